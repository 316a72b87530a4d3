namespace Tiles.Bench;

/// <summary>One steady stretch of a real window loop, whole frames from update to update, present included.</summary>
public sealed record WindowStretch
{
    public required int Frames { get; init; }
    public required double FramesPerSecond { get; init; }
    public required double MedianFrameMs { get; init; }
    public required double P95FrameMs { get; init; }
    public required double DrawsPerFrame { get; init; }
    public required double TextureChangesPerFrame { get; init; }
    public required double SpritesPerFrame { get; init; }

    /// <summary>Minor page faults of the main thread, the one that runs the loop and talks to the driver.</summary>
    public required double PageFaultsPerFrame { get; init; }

    /// <summary>Frames per second as the GL driver counted them, NaN when it wrote no count.</summary>
    public double DriverFramesPerSecond { get; init; } = double.NaN;
}

/// <summary>The game's window and the bare quad loop at one window size, one process per run, runs alternating.</summary>
public sealed record WindowSizeResult(string Size, IReadOnlyList<WindowStretch> Game, IReadOnlyList<WindowStretch> Bare);
