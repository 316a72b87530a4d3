namespace Tiles.Bench;

/// <summary>Time from launching a program until it reports its first drawn frame, and until it has exited.</summary>
public sealed class StartupResult
{
    public required Samples GameFirstFrame { get; init; }
    public required Samples GameExit { get; init; }
    public required Samples BareFirstFrame { get; init; }
    public required Samples BareExit { get; init; }
    public required string WindowSize { get; init; }
}
