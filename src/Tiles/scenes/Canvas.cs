using System.Numerics;

namespace Tiles.Scenes;

/// <summary>The design canvas every screen is laid out on: 1080 x 2340 units, origin at the centre, y up.</summary>
public static class Canvas
{
    public const float Width = 1080f;
    public const float Height = 2340f;

    public static readonly Vector2 Size = new(Width, Height);
}
