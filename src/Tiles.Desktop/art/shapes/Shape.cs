using System.Numerics;

namespace Tiles.Desktop.Art;

/// <summary>
/// A region given by its signed distance: negative inside, positive outside, in drawing units.
/// Combinators return new shapes, so a picture is described as a small tree built once per band.
/// </summary>
public abstract class Shape
{
    public abstract float Distance(float x, float y);

    /// <summary>A box that holds every point with a negative distance.</summary>
    public abstract Box Bounds { get; }

    public virtual Shape Transform(Matrix3x2 matrix) => new TransformedShape(this, matrix);

    public Shape Move(float dx, float dy) => Transform(Matrix3x2.CreateTranslation(dx, dy));

    /// <summary>Turns clockwise on screen (y points down) about a pivot.</summary>
    public Shape Rotate(float degrees, float cx = 0f, float cy = 0f) =>
        Transform(Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, new Vector2(cx, cy)));

    /// <summary>Grows the region by r (shrinks for negative r), rounding its corners.</summary>
    public Shape Grow(float r) => new OffsetShape(this, r);

    /// <summary>A band of the given width centred on the edge.</summary>
    public Shape Outline(float width) => new OutlineShape(this, width);

    public Shape Or(Shape other) => new UnionShape([this, other]);

    public Shape Minus(Shape other) => new SubtractShape(this, other);

    public Shape And(Shape other) => new IntersectShape(this, other);

    /// <summary>Union that melts the two shapes together over a distance k.</summary>
    public Shape Blend(Shape other, float k) => new SmoothUnionShape(this, other, k);

    public static Shape Union(params Shape[] shapes) => new UnionShape(shapes);
}
