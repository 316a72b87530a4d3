using System.Numerics;

namespace Tiles.Scenes;

/// <summary>
/// The common layout: 171 points on five layers, bottom layer first. Odd layers sit on a grid of 5 x 7 tiles, even
/// layers on the grid shifted by half a tile (6 x 6), so every upper tile covers the corners of the tiles below it.
/// The points come in mirror groups, and every pool a level is dealt on (the first 30, 50, 62, 68, 99 points and all
/// of them) is a complete, symmetric stack: no point lies under a point that comes before it.
/// </summary>
public static class CommonLayout
{
    /// <summary>Each entry stands for its mirror images across both axes: layer, x, y in board units.</summary>
    private static readonly (int Layer, float X, float Y)[] Groups =
    [
        // the first 30: a 5 x 5 base with a small pyramid
        (1, 0f, 0f), (1, 0f, 165f), (1, 150f, 0f), (1, 150f, 165f), (1, 0f, 330f), (2, 75f, 82.5f), (1, 150f, 330f),
        (1, 300f, 0f), (1, 300f, 165f), (1, 300f, 330f), (3, 0f, 0f),
        // to 50: the base grows to 5 x 7
        (1, 0f, 495f), (2, 75f, 247.5f), (1, 150f, 495f), (2, 225f, 82.5f), (1, 300f, 495f), (3, 0f, 165f),
        // to 62
        (2, 225f, 247.5f), (2, 75f, 412.5f), (3, 150f, 0f), (3, 0f, 330f),
        // to 68
        (3, 150f, 165f), (3, 0f, 495f),
        // to 99: the second layer is complete and widens the board to six columns
        (2, 225f, 412.5f), (2, 375f, 82.5f), (2, 375f, 247.5f), (2, 375f, 412.5f), (4, 75f, 82.5f), (3, 150f, 330f),
        (3, 300f, 0f), (3, 300f, 165f), (5, 0f, 0f),
        // to 171
        (3, 300f, 330f), (4, 75f, 247.5f), (3, 150f, 495f), (4, 225f, 82.5f), (3, 300f, 495f), (4, 225f, 247.5f),
        (5, 0f, 165f), (4, 75f, 412.5f), (5, 150f, 0f), (4, 225f, 412.5f), (5, 150f, 165f), (4, 375f, 82.5f),
        (4, 375f, 247.5f), (4, 375f, 412.5f), (5, 0f, 330f), (5, 150f, 330f), (5, 300f, 0f), (5, 300f, 165f),
        (5, 300f, 330f), (5, 150f, 495f),
    ];

    /// <summary>The points in stacking order; z is unused.</summary>
    public static readonly IReadOnlyList<Vector3> Points = Expand();

    private static Vector3[] Expand()
    {
        var points = new List<Vector3>();
        foreach (var (_, x, y) in Groups)
            points.AddRange(new[] { new Vector3(x, y, 0f), new Vector3(-x, y, 0f), new Vector3(x, -y, 0f), new Vector3(-x, -y, 0f) }.Distinct());
        return points.ToArray();
    }
}
