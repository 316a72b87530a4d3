using Tiles.Platform;

namespace Tiles.State;

/// <summary>
/// Streams a large file into "name.temp" beside its target, resuming from what that file holds. Only a download that
/// reached its full length is renamed to the target; a cut one stays as ".temp" for the next start.
/// </summary>
public sealed class HttpDownloadItem(string srcUrl, string savePath, string fileName, long cap) : DownloadItem(srcUrl, savePath, fileName)
{
    public const string m_tempFileExt = ".temp";

    private FileDownload? _download;

    public string m_tempSaveFilePath => m_savePath + "/" + m_fileNameWithoutExt + m_tempFileExt;

    public long m_fileLength => _download?.Total ?? 0;

    public long m_currentLength => _download?.Current ?? 0;

    /// <summary>Why the last attempt ended short, "" when it did not.</summary>
    public string Failure { get; private set; } = "";

    public override float GetProcess() => m_fileLength > 0 ? Math.Clamp((float)m_currentLength / m_fileLength, 0f, 1f) : 0f;

    public override long GetCurrentLength() => m_currentLength;

    public override long GetLength() => m_fileLength;

    protected override IEnumerator<Wait> Download(Action<string>? callback)
    {
        if (!GameFolders.Allows(m_tempSaveFilePath, "HttpDownloadItem"))
        {
            Failure = "path refused";
            IsFinished = true;
            yield break;
        }
        var download = World.Net.Download(m_srcUrl, m_tempSaveFilePath, cap);
        _download = download;
        m_isStartDownload = true;
        yield return download.Wait();
        m_isStartDownload = false;
        IsFinished = true;
        if (!download.Complete)
        {
            Failure = download.Error;
            Log.Info("HttpDownloadItem stopped at " + download.Current + " of " + download.Total + " bytes, kept for a later resume: " + download.Error);
            yield break;
        }
        try
        {
            File.Move(m_tempSaveFilePath, m_saveFilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failure = e.Message;
            Log.Info("HttpDownloadItem could not rename the finished download: " + e.Message);
            yield break;
        }
        callback?.Invoke(m_saveFilePath);
    }
}
