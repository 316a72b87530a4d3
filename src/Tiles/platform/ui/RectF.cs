using System.Numerics;

namespace Tiles.Platform;

/// <summary>An axis-aligned rectangle: X and Y are its lower left corner (y up).</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Top => Y + Height;
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Top;

    public bool IsEmpty => Width <= 0f || Height <= 0f;

    /// <summary>The overlap of both rectangles; empty (zero size) when they do not meet.</summary>
    public RectF Intersect(RectF o)
    {
        float x = MathF.Max(X, o.X), y = MathF.Max(Y, o.Y);
        float right = MathF.Min(Right, o.Right), top = MathF.Min(Top, o.Top);
        return right > x && top > y ? new RectF(x, y, right - x, top - y) : new RectF(x, y, 0f, 0f);
    }

    public bool Overlaps(RectF o) => o.X < Right && o.Right > X && o.Y < Top && o.Top > Y;
}
