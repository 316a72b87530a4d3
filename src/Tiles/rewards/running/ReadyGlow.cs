using System.Numerics;
using Tiles.Platform;

namespace Tiles.Rewards;

/// <summary>
/// The ready point's highlight breathes: it swells and brightens, then settles, on a steady beat. The beat follows the
/// game clock, so the bar's refreshes, which hide and show the highlight, never restart it.
/// </summary>
public sealed class ReadyGlow : Component
{
    public const float Period = 1.2f;
    public const float MinScale = 0.85f;
    public const float MaxScale = 1.1f;
    public const float MinAlpha = 0.55f;

    /// <summary>0 at rest, 1 at the fullest breath, at a clock time.</summary>
    public static float Breath(double time) => 0.5f - 0.5f * MathF.Cos((float)(time % Period / Period) * MathF.Tau);

    protected override void OnEnable() => Apply();

    protected internal override void Update() => Apply();

    private void Apply()
    {
        if (Owner is null)
            return;
        float breath = Breath(World.Clock.Time);
        float scale = MinScale + (MaxScale - MinScale) * breath;
        GameObject.LocalScale = new Vector3(scale, scale, 1f);
        GameObject.Alpha = MinAlpha + (1f - MinAlpha) * breath;
    }
}
