namespace Tiles.Bench;

/// <summary>Allocation and frame rate of the real window host over one stretch of its run.</summary>
public readonly record struct HostStretch(double BytesPerFrame, double FramesPerSecond, int Frames);

/// <summary>Allocation of the real window host: the menu, the game screen while its banner plays, and after it.</summary>
public sealed record HostLoopResult(HostStretch Menu, HostStretch Banner, HostStretch Game);
