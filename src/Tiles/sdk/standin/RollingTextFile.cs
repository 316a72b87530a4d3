using System.Text;
using Tiles.Platform;

namespace Tiles.Sdk.StandIn;

/// <summary>
/// A record file of the stand-in in the data folder. Once the next entry would take it past <see cref="Cap"/>, it is
/// moved to FILE.1 (replacing the one before) and starts anew. Any thread may append. A file that cannot be written
/// is said once as an error; the entries are then dropped and the game plays on.
/// </summary>
public sealed class RollingTextFile
{
    public const long Cap = 1024 * 1024;

    private readonly object _gate = new();
    private readonly Logger _log;
    private long? _size;
    private bool _failureSaid;

    public RollingTextFile(string path, Logger log)
    {
        Path = path;
        _log = log;
    }

    public string Path { get; }

    public void Append(string entry)
    {
        string? failure = null;
        lock (_gate)
        {
            try
            {
                Write(Encoding.UTF8.GetBytes(entry));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _size = null;
                if (!_failureSaid)
                {
                    _failureSaid = true;
                    string reason = Directory.Exists(Path) ? "a folder is in the way" : FolderCheck.Reason(e);
                    failure = $"the plugin stand-in cannot write {Path} ({reason}); the game plays on without it.";
                }
            }
        }
        // Outside the lock: an error line may come straight back here as a report from the log stream.
        if (failure is not null)
            _log.Error(failure);
    }

    private void Write(byte[] bytes)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        long size = _size ??= File.Exists(Path) ? new FileInfo(Path).Length : 0;
        if (size > 0 && size + bytes.Length > Cap)
        {
            File.Move(Path, Path + ".1", overwrite: true);
            size = 0;
        }
        using (var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read))
            stream.Write(bytes);
        _size = size + bytes.Length;
    }
}
