using System.Numerics;

namespace Tiles.Scenes;

/// <summary>
/// The common layout: 171 points on six layers. Odd layers sit on a grid shifted by half a tile (up to 6 x 6), even
/// layers on the whole-tile grid (up to 5 x 7), so every upper tile rests on the corners of up to four below it.
/// The points grow outward from the middle in the pools a level is dealt on (the first 30, 50, 62, 68, 99 points and
/// all of them): the first 30 are a four-layer pyramid, so the smallest levels are a compact pile rather than a few
/// tiles strewn over the board. Every pool is symmetric and holds every point that lies under one of its points, and
/// within a pool lower layers come first, so a point is never drawn over one that lies above it.
/// </summary>
public static class CommonLayout
{
    /// <summary>Each entry stands for its mirror images across both axes: layer, x, y in board units.</summary>
    private static readonly (int Layer, float X, float Y)[][] Pools =
    [
        // 30: a 4 x 4 base, 3 x 3 on it, then 2 x 2 and one on top
        [
            (1, 75f, 82.5f), (1, 225f, 82.5f), (1, 75f, 247.5f), (1, 225f, 247.5f),
            (2, 0f, 0f), (2, 150f, 0f), (2, 0f, 165f), (2, 150f, 165f),
            (3, 75f, 82.5f),
            (4, 0f, 0f),
        ],
        // 50: the base widens to 6 x 6
        [(1, 375f, 82.5f), (1, 375f, 247.5f), (1, 375f, 412.5f), (1, 75f, 412.5f), (1, 225f, 412.5f)],
        // 62 and 68: the second layer spreads over the wider base
        [(2, 300f, 0f), (2, 300f, 165f), (2, 0f, 330f), (2, 150f, 330f)],
        [(2, 300f, 330f), (2, 0f, 495f)],
        // 99: the pyramid's upper layers widen and a sixth tile crowns it
        [
            (3, 225f, 82.5f), (3, 75f, 247.5f), (3, 225f, 247.5f), (3, 375f, 82.5f),
            (4, 150f, 0f), (4, 0f, 165f), (4, 150f, 165f), (4, 300f, 0f),
            (5, 75f, 82.5f),
            (6, 0f, 0f),
        ],
        // 171: every layer is filled out to the edges
        [
            (2, 150f, 495f), (2, 300f, 495f),
            (3, 375f, 247.5f), (3, 375f, 412.5f), (3, 75f, 412.5f), (3, 225f, 412.5f),
            (4, 300f, 165f), (4, 0f, 330f), (4, 150f, 330f), (4, 300f, 330f), (4, 0f, 495f), (4, 150f, 495f), (4, 300f, 495f),
            (5, 225f, 82.5f), (5, 75f, 247.5f), (5, 225f, 247.5f), (5, 75f, 412.5f), (5, 225f, 412.5f),
            (6, 150f, 0f), (6, 0f, 165f),
        ],
    ];

    private static readonly (int Layer, Vector3 Point)[] Spots = Expand();

    /// <summary>The points in stacking order; z is unused.</summary>
    public static readonly IReadOnlyList<Vector3> Points = Spots.Select(s => s.Point).ToArray();

    /// <summary>The layer of every point, 1 at the bottom.</summary>
    public static readonly IReadOnlyList<int> Layers = Spots.Select(s => s.Layer).ToArray();

    private static (int, Vector3)[] Expand()
    {
        var spots = new List<(int, Vector3)>();
        foreach (var pool in Pools)
        {
            foreach (var (layer, x, y) in pool)
            {
                foreach (var point in new[] { new Vector3(x, y, 0f), new Vector3(-x, y, 0f), new Vector3(x, -y, 0f), new Vector3(-x, -y, 0f) }.Distinct())
                    spots.Add((layer, point));
            }
        }
        return spots.ToArray();
    }
}
