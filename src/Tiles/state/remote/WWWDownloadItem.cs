/*
 * Downloads through a single capped web request, whose state also feeds the progress getters, and
 * saves the bytes once it succeeds.
 */
using Tiles.Platform;

namespace Tiles.State;

/// <summary>Fetches a small file whole into memory and writes it only when all of it arrived.</summary>
public sealed class WWWDownloadItem(string srcUrl, string savePath, string fileName, long cap) : DownloadItem(srcUrl, savePath, fileName)
{
    private WebRequest? _request;

    public override float GetProcess() => _request?.Progress ?? 0f;

    public override long GetCurrentLength() => _request?.Received ?? 0;

    public override long GetLength() => 0;

    /// <summary>
    /// Only drops the reference, so progress reads 0 again; a running Download holds its own local
    /// and carries on.
    /// </summary>
    public override void Destroy() => _request = null;

    protected override IEnumerator<Wait> Download(Action<string>? callback)
    {
        var request = World.Net.Get(m_srcUrl, cap);
        _request = request;
        m_isStartDownload = true;
        yield return request.Wait();
        m_isStartDownload = false;
        if (request.Succeeded)
            FileTool.CreatFile(m_saveFilePath, request.Bytes);
        else
            Log.Info("Download Error:" + request.Error + " (" + m_fileNameWithoutExt + m_fileExt + ")");
        IsFinished = true;
        // Reached after a failed request too, so the callback tells that the job ended, not that
        // the file was written.
        callback?.Invoke(m_saveFilePath);
    }
}
