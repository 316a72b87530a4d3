namespace Tiles.Platform;

/// <summary>What kind of entry a log line is, as the log stream reports it.</summary>
public enum LogType
{
    Log,
    Warning,
    Error,
    Exception,
}
