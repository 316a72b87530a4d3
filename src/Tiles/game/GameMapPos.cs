using System.Numerics;
using Tiles.Platform;

namespace Tiles.Game;

/// <summary>The first-level layout: its children mark the points, bottom tile first.</summary>
public sealed class GameMapPos : Component
{
    public List<Vector3> MapVector3 { get; } = new();

    /// <summary>Reads the children's local positions in child order and hides the markers.</summary>
    public void initData()
    {
        MapVector3.Clear();
        for (int i = 0; i < GameObject.ChildCount; i++)
        {
            var child = GameObject.GetChild(i);
            MapVector3.Add(child.LocalPosition);
            child.SetActive(false);
        }
    }

    public List<Vector3> GetMapPos() => MapVector3;
}
