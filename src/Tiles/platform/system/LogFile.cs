using System.Globalization;
using System.Text;

namespace Tiles.Platform;

/// <summary>
/// The game's log in its data folder, as a device keeps one: "tiles.log" for this run, the run before kept as
/// "tiles.previous.log". Writing stops at <see cref="Cap"/> with a closing line, so a chatty run cannot fill the disk.
/// Any thread may write. A log that cannot be written is said once on standard error, and the game plays on without it.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "tiles.log";
    public const string PreviousFileName = "tiles.previous.log";
    public const long Cap = 1024 * 1024;

    private const string FullLine = "log full; the rest of this run is not logged";

    private readonly object _gate = new();
    private readonly string _path;
    private StreamWriter? _writer;
    private long _written;

    private LogFile(string folder)
    {
        _path = Path.Combine(folder, FileName);
    }

    /// <summary>Keeps the last run's log and starts this run's; never throws.</summary>
    public static LogFile Open(string folder)
    {
        var log = new LogFile(folder);
        try
        {
            if (File.Exists(log._path))
                File.Move(log._path, Path.Combine(folder, PreviousFileName), overwrite: true);
            var stream = new FileStream(log._path, FileMode.Create, FileAccess.Write, FileShare.Read);
            log._writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
            log.Write("log opened " + DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.GiveUp(e);
        }
        return log;
    }

    /// <summary>Appends one line with the time of day.</summary>
    public void Write(string message)
    {
        lock (_gate)
        {
            if (_writer is null)
                return;
            string line = DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture) + " " + message;
            long bytes = Encoding.UTF8.GetByteCount(line) + 1;
            try
            {
                if (_written + bytes + FullLine.Length + 1 > Cap)
                {
                    _writer.WriteLine(FullLine);
                    Close();
                    return;
                }
                _writer.WriteLine(line);
                _written += bytes;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                GiveUp(e);
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
            Close();
    }

    private void GiveUp(Exception e)
    {
        Close();
        string reason = Directory.Exists(_path) ? "a folder is in the way" : FolderCheck.Reason(e);
        Console.Error.WriteLine($"tiles: the log file {_path} cannot be written ({reason}); the game goes on without it.");
    }

    private void Close()
    {
        try
        {
            _writer?.Dispose();
        }
        catch (IOException)
        {
            // The last buffered bytes could not be written either; the log was already given up or full.
        }
        _writer = null;
    }
}
