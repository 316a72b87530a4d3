namespace Tiles.Bench;

/// <summary>Steady-state allocation of the real window host, per screen.</summary>
public sealed record HostLoopResult(
    double MenuBytesPerFrame, double MenuFramesPerSecond, int MenuFrames,
    double GameBytesPerFrame, double GameFramesPerSecond, int GameFrames);
