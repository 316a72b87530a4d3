namespace Tiles.Platform;

/// <summary>The one log of the game. Diagnostic lines are written only while <see cref="DebugEnabled"/> is on.</summary>
public sealed class Logger
{
    private readonly Action<string> _sink;

    public Logger(Action<string> sink) => _sink = sink;

    public bool DebugEnabled { get; set; }

    /// <summary>A line that is always written.</summary>
    public void Info(string message) => _sink(message);

    /// <summary>A diagnostic line, written only with the debug switch on.</summary>
    public void Debug(string message)
    {
        if (DebugEnabled)
            _sink(message);
    }

    public static Logger ToStandardError() => new(line => Console.Error.WriteLine(line));
}
