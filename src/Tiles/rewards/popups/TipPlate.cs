using System.Numerics;
using Tiles.Platform;

namespace Tiles.Rewards;

/// <summary>The plate under a popup's tip lines: it stacks the lines that show from its top and fits its height round them.</summary>
public sealed class TipPlate : Component
{
    public float Padding { get; init; } = 34f;
    public float Gap { get; init; } = 20f;

    public void Fit()
    {
        var go = GameObject;
        float height = 2f * Padding - Gap;
        foreach (var line in go.Children)
        {
            if (line.ActiveSelf)
                height += line.Size.Y + Gap;
        }
        go.Size = go.Size with { Y = height };
        float y = height / 2f - Padding;
        foreach (var line in go.Children)
        {
            if (!line.ActiveSelf)
                continue;
            line.LocalPosition = new Vector3(line.LocalPosition.X, y - line.Size.Y / 2f, 0f);
            y -= line.Size.Y + Gap;
        }
    }
}
