using Tiles.Platform;

namespace Tiles.Rewards;

/// <summary>Turns its object steadily about the screen axis, as rays behind a reward do.</summary>
public sealed class RotationAnim : Component
{
    /// <summary>Degrees per second.</summary>
    public float mInitSpeed { get; set; } = 50f;

    protected internal override void Update()
    {
        var go = GameObject;
        go.LocalRotation = (go.LocalRotation + mInitSpeed * World.Clock.DeltaTime) % 360f;
    }
}
