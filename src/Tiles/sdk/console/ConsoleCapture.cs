using Tiles.Platform;

namespace Tiles.Sdk.LogConsole;

/// <summary>
/// The console's side of the log stream. Any thread may write a line, so the stream's handler only queues plain lines
/// and errors under a lock; the main thread takes them from there. The handler never logs (it would feed itself) and
/// never touches the scene.
/// </summary>
public sealed class ConsoleCapture : IDisposable
{
    /// <summary>The most lines any list keeps; the queue keeps no more either, should the main thread fall behind.</summary>
    public const int Bound = 2000;

    private readonly object _gate = new();
    private readonly Logger _log;
    private Queue<LogMsg> _waiting = new();
    private Queue<LogMsg> _taken = new();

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
            _waiting.Enqueue(msg);
            if (_waiting.Count > Bound)
                _waiting.Dequeue();
        }
    }

    /// <summary>
    /// The lines queued since the last call, oldest first, for the main thread; valid until the next call. Nothing is
    /// allocated when nothing was logged.
    /// </summary>
    public Queue<LogMsg> Take()
    {
        _taken.Clear();
        lock (_gate)
            (_waiting, _taken) = (_taken, _waiting);
        return _taken;
    }

    public void Dispose() => _log.LogReceived -= OnLog;
}
