using System.Numerics;
using Tiles.Platform;

namespace Tiles.Rewards;

/// <summary>
/// The fill of a progress bar: its object, anchored at its left edge, is as wide as the amount of its full width, so
/// the rounded ends of a stretched picture keep their shape at any amount.
/// </summary>
public sealed class BarFill : Component
{
    private float _amount = 1f;

    /// <summary>The object's width at an amount of 1.</summary>
    public float FullWidth { get; init; }

    /// <summary>How full the bar is, 0 to 1; other values, and no number at all, are taken as the nearest end.</summary>
    public float Amount
    {
        get => _amount;
        set
        {
            float amount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            _amount = amount;
            var go = GameObject;
            go.Size = new Vector2(FullWidth * amount, go.Size.Y);
        }
    }
}
