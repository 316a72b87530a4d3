namespace Tiles.Platform;

/// <summary>The one log of the game. Diagnostic lines are written only while <see cref="DebugEnabled"/> is on.</summary>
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

    /// <summary>A line that is always written.</summary>
    public void Info(string message) => _sink(message);

    /// <summary>A failure the player should know of, written wherever errors are read.</summary>
    public void Error(string message) => _errorSink(message);

    /// <summary>A diagnostic line, written only with the debug switch on.</summary>
    public void Debug(string message)
    {
        if (DebugEnabled)
            _sink(message);
    }

    public static Logger ToStandardError() => new(line => Console.Error.WriteLine(line));

    /// <summary>Every line into the log file; errors also on standard error, where the player reads them.</summary>
    public static Logger ToFile(LogFile file) => new(file.Write, line =>
    {
        file.Write("error: " + line);
        Console.Error.WriteLine("tiles: " + line);
    });
}
