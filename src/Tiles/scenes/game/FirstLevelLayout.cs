using System.Numerics;
using Tiles.Game;
using Tiles.Platform;

namespace Tiles.Scenes;

/// <summary>
/// The first level: a 3 x 3 base with three tiles on top. Consecutive points share a picture, so the rows of the base
/// are triples, and the last three points are the top triple the guide lifts; under it lies the bottom tile (point 0),
/// which nothing else covers, so it is free once that triple is gone.
/// </summary>
public static class FirstLevelLayout
{
    public static readonly IReadOnlyList<Vector3> Points =
    [
        new(0f, 0f, 0f), new(-150f, 0f, 0f), new(150f, 0f, 0f),
        new(-150f, 165f, 0f), new(0f, 165f, 0f), new(150f, 165f, 0f),
        new(-150f, -165f, 0f), new(0f, -165f, 0f), new(150f, -165f, 0f),
        new(-75f, 82.5f, 0f), new(75f, 82.5f, 0f), new(0f, -82.5f, 0f),
    ];

    public static GameObject Build()
    {
        var layout = new GameObject("FirstLevelLayout") { Components = { new GameMapPos() } };
        for (int i = 0; i < Points.Count; i++)
            layout.Children.Add(new GameObject("p" + i) { LocalPosition = Points[i], Size = TileTemplate.Size });
        return layout;
    }
}
