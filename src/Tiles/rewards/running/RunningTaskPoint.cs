using Tiles.Platform;

namespace Tiles.Rewards;

/// <summary>One point of a running task bar: its open, claimed and ready looks, its button, its threshold and, on the luck bar, its amount.</summary>
public sealed class RunningTaskPoint : Component
{
    public required GameObject point1 { get; init; }
    public required GameObject point2 { get; init; }
    public required GameObject AnimObj { get; init; }
    public required Button pointBtn { get; init; }
    public required Text text { get; init; }
    public Text? mPpcNum { get; init; }
    public GameObject? handObj { get; init; }
}
