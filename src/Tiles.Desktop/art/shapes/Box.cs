/*
 * Holds the extents that shapes report and combine, where a box without area counts as empty.
 */
namespace Tiles.Desktop.Art;

/// <summary>An axis-aligned box in drawing units, y down.</summary>
public readonly record struct Box(float X0, float Y0, float X1, float Y1)
{
    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

    public float Height => Y1 - Y0;

    public static Box Around(float cx, float cy, float rx, float ry) => new(cx - rx, cy - ry, cx + rx, cy + ry);

    public Box Grow(float r) => new(X0 - r, Y0 - r, X1 + r, Y1 + r);

    /// <summary>
    /// An empty box is skipped, or its stray corner would stretch the result.
    /// </summary>
    public Box Union(Box o) => IsEmpty ? o : o.IsEmpty ? this : new(MathF.Min(X0, o.X0), MathF.Min(Y0, o.Y0), MathF.Max(X1, o.X1), MathF.Max(Y1, o.Y1));

    /// <summary>
    /// Boxes that do not meet give crossed edges, such as X0 = 20 and X1 = 10, which IsEmpty
    /// reports.
    /// </summary>
    public Box Intersect(Box o) => new(MathF.Max(X0, o.X0), MathF.Max(Y0, o.Y0), MathF.Min(X1, o.X1), MathF.Min(Y1, o.Y1));
}
