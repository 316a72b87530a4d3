using System.Globalization;
using Tiles.Platform;

namespace Tiles.State;

/// <summary>A job that fetches one address into a file of a folder and reports the file's path when it ends.</summary>
public abstract class DownloadItem
{
    protected DownloadItem(string srcUrl, string savePath, string fileName)
    {
        m_srcUrl = srcUrl;
        m_savePath = savePath;
        m_fileNameWithoutExt = Path.GetFileNameWithoutExtension(fileName);
        m_fileExt = Path.GetExtension(fileName);
        m_saveFilePath = string.Format(CultureInfo.InvariantCulture, "{0}/{1}{2}", savePath, m_fileNameWithoutExt, m_fileExt);
    }

    public string m_srcUrl { get; }
    public string m_savePath { get; }
    public string m_fileNameWithoutExt { get; }
    public string m_fileExt { get; }
    public string m_saveFilePath { get; }
    public bool m_isStartDownload { get; protected set; }

    /// <summary>True once the job ended, whether or not a file came of it.</summary>
    public bool IsFinished { get; protected set; }

    protected World World { get; } = World.Current;

    public virtual void StartDownload(Action<string>? callback)
    {
        if (m_srcUrl.Length > 0 && m_savePath.Length > 0)
            FileTool.CreateDirectory(m_saveFilePath);
        World.Scheduler.Run(Download(callback));
    }

    public abstract float GetProcess();

    public abstract long GetCurrentLength();

    public abstract long GetLength();

    public virtual void Destroy()
    {
    }

    protected abstract IEnumerator<Wait> Download(Action<string>? callback);
}
