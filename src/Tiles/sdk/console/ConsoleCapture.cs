using Tiles.Platform;

namespace Tiles.Sdk.LogConsole;

/// <summary>
/// The console's side of the log stream. Any thread may write a line, so the stream's handler only queues plain lines
/// and errors under a lock; the main thread takes them from there. The handler never logs (it would feed itself) and
/// never touches the scene.
/// </summary>
public sealed class ConsoleCapture : IDisposable
{
    /// <summary>The most lines a list keeps; the queue of each kind keeps no more either, should the main thread fall behind.</summary>
    public const int Bound = 2000;

    private readonly object _gate = new();
    private readonly Logger _log;
    private long _written;
    private Queue<(long Order, LogMsg Msg)> _plain = new();
    private Queue<(long Order, LogMsg Msg)> _errors = new();
    private Queue<(long Order, LogMsg Msg)> _takenPlain = new();
    private Queue<(long Order, LogMsg Msg)> _takenErrors = new();

    public ConsoleCapture(Logger log)
    {
        _log = log;
        log.LogReceived += OnLog;
    }

    private void OnLog(string condition, string stackTrace, LogType type)
    {
        if (type is not (LogType.Log or LogType.Error))
            return;
        var msg = LogMsg.From(condition, stackTrace, type);
        lock (_gate)
        {
            var queue = type == LogType.Error ? _errors : _plain;
            queue.Enqueue((_written++, msg));
            if (queue.Count > Bound)
                queue.Dequeue();
        }
    }

    /// <summary>
    /// Moves the lines queued since the last call into the lists, in the order they were written; for the main thread.
    /// Each kind's queue holds its newest lines up to the bound, so every list ends with its own newest lines even when
    /// one call brings more than the bound. Nothing is allocated when nothing was logged. True when any line came.
    /// </summary>
    public bool MoveInto(RecentItems<LogMsg> all, RecentItems<LogMsg> plain, RecentItems<LogMsg> errors)
    {
        lock (_gate)
        {
            (_plain, _takenPlain) = (_takenPlain, _plain);
            (_errors, _takenErrors) = (_takenErrors, _errors);
        }
        if (_takenPlain.Count == 0 && _takenErrors.Count == 0)
            return false;
        while (_takenPlain.Count > 0 || _takenErrors.Count > 0)
        {
            bool plainFirst = _takenErrors.Count == 0
                || (_takenPlain.Count > 0 && _takenPlain.Peek().Order < _takenErrors.Peek().Order);
            var (_, msg) = plainFirst ? _takenPlain.Dequeue() : _takenErrors.Dequeue();
            all.Add(msg);
            (plainFirst ? plain : errors).Add(msg);
        }
        return true;
    }

    public void Dispose() => _log.LogReceived -= OnLog;
}
