namespace Tiles.Platform;

/// <summary>A subscriber to the log stream: the line, the stack it was written from (empty for plain lines) and its kind.</summary>
public delegate void LogCallback(string condition, string stackTrace, LogType type);
