namespace Tiles.Platform;

/// <summary>The most a request may bring in: a larger answer is a failure, never a full disk.</summary>
public static class NetLimits
{
    /// <summary>An answer read as text (the remote check, the time, a report's answer).</summary>
    public const long Answer = 64 * 1024;

    /// <summary>A downloaded reward configuration.</summary>
    public const long Configuration = 1024 * 1024;

    /// <summary>A downloaded update package.</summary>
    public const long Package = 256L * 1024 * 1024;

    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);
}
