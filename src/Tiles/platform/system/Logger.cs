using System.Diagnostics;

namespace Tiles.Platform;

/// <summary>
/// The one log of the game. Diagnostic lines are written only while <see cref="DebugEnabled"/> is on. Every written
/// entry also goes to the subscribers of <see cref="LogReceived"/>, on the thread that wrote it.
/// </summary>
public sealed class Logger
{
    private readonly Action<string> _sink;
    private readonly Action<string> _errorSink;

    public Logger(Action<string> sink)
        : this(sink, sink)
    {
    }

    /// <param name="sink">Where every line goes.</param>
    /// <param name="errorSink">Where errors go; they are for the player to read, so they may also reach the terminal.</param>
    public Logger(Action<string> sink, Action<string> errorSink)
    {
        _sink = sink;
        _errorSink = errorSink;
    }

    public bool DebugEnabled { get; set; }

    /// <summary>
    /// The log stream: every entry, raised on the writing thread, so a subscriber must be safe from any thread. A
    /// subscriber that throws is noted as a plain line, never as an error, so a failing subscriber cannot feed itself.
    /// </summary>
    public event LogCallback? LogReceived;

    /// <summary>A line that is always written.</summary>
    public void Info(string message)
    {
        _sink(message);
        Raise(message, "", LogType.Log);
    }

    /// <summary>Something odd that the game can live with.</summary>
    public void Warning(string message)
    {
        _sink("warning: " + message);
        Raise(message, "", LogType.Warning);
    }

    /// <summary>A failure the player should know of, written wherever errors are read.</summary>
    public void Error(string message)
    {
        _errorSink(message);
        if (LogReceived is not null)
            Raise(message, new StackTrace(1, fNeedFileInfo: false).ToString(), LogType.Error);
    }

    /// <summary>An exception caught where nothing better can be done with it, written wherever errors are read.</summary>
    public void Exception(Exception exception)
    {
        string condition = exception.GetType().Name + ": " + exception.Message;
        _errorSink(condition);
        Raise(condition, exception.StackTrace ?? "", LogType.Exception);
    }

    /// <summary>A diagnostic line, written only with the debug switch on.</summary>
    public void Debug(string message)
    {
        if (DebugEnabled)
            Info(message);
    }

    private void Raise(string condition, string stackTrace, LogType type)
    {
        if (LogReceived is not LogCallback handlers)
            return;
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                handler(condition, stackTrace, type);
            }
            catch (Exception e)
            {
                _sink("log subscriber failed: " + e.GetType().Name + ": " + e.Message);
            }
        }
    }

    public static Logger ToStandardError() => new(line => Console.Error.WriteLine(line));

    /// <summary>Every line into the log file; errors also on standard error, where the player reads them.</summary>
    public static Logger ToFile(LogFile file) => new(file.Write, line =>
    {
        file.Write("error: " + line);
        Console.Error.WriteLine("tiles: " + line);
    });
}
