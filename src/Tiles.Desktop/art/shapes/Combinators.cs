/*
 * Builds new shapes out of existing ones by changing or merging their distances, which are
 * negative inside, zero on the edge and positive outside. Each wrapper asks its inner shapes at
 * the given point and adjusts the answer, so a chain of them is evaluated anew for each point.
 * Bounds must cover the result but may be larger than it.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tiles.Desktop.Art;

internal sealed class TransformedShape : Shape
{
    private readonly Shape _inner;
    private readonly Matrix3x2 _forward;
    private readonly Matrix3x2 _inverse;
    private readonly float _scale;

    public TransformedShape(Shape inner, Matrix3x2 forward)
    {
        _inner = inner;
        _forward = forward;
        if (!Matrix3x2.Invert(forward, out _inverse))
            throw new ArgumentException("The transform cannot be inverted.", nameof(forward));
        // The square root of the area change: doubling both axes gives a determinant of 4 and a
        // scale of 2. Distances stay exact for moves, turns and even scaling, and are approximate
        // when the axes stretch differently.
        _scale = MathF.Sqrt(MathF.Abs(forward.GetDeterminant()));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        float lx = x * _inverse.M11 + y * _inverse.M21 + _inverse.M31;
        float ly = x * _inverse.M12 + y * _inverse.M22 + _inverse.M32;
        return _inner.Distance(lx, ly) * _scale;
    }

    public override Box Bounds
    {
        get
        {
            // Turning can make any corner the outermost one, so all four are mapped before taking
            // the extremes.
            var b = _inner.Bounds;
            var p0 = Vector2.Transform(new Vector2(b.X0, b.Y0), _forward);
            var p1 = Vector2.Transform(new Vector2(b.X1, b.Y0), _forward);
            var p2 = Vector2.Transform(new Vector2(b.X0, b.Y1), _forward);
            var p3 = Vector2.Transform(new Vector2(b.X1, b.Y1), _forward);
            var min = Vector2.Min(Vector2.Min(p0, p1), Vector2.Min(p2, p3));
            var max = Vector2.Max(Vector2.Max(p0, p1), Vector2.Max(p2, p3));
            return new Box(min.X, min.Y, max.X, max.Y);
        }
    }

    /// <summary>
    /// Folds the new matrix into the old one, applied after it, so a chain of transforms costs one
    /// mapping per point.
    /// </summary>
    public override Shape Transform(Matrix3x2 matrix) => new TransformedShape(_inner, _forward * matrix);
}

internal sealed class OffsetShape(Shape inner, float r) : Shape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y) => inner.Distance(x, y) - r;

    /// <summary>
    /// A negative r shrinks the shape, and the inner bounds still cover it.
    /// </summary>
    public override Box Bounds => r > 0f ? inner.Bounds.Grow(r) : inner.Bounds;
}

internal sealed class OutlineShape(Shape inner, float width) : Shape
{
    /// <summary>
    /// The band straddles the edge, half its width inside and half outside.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y) => MathF.Abs(inner.Distance(x, y)) - width * 0.5f;

    public override Box Bounds => inner.Bounds.Grow(width * 0.5f);
}

internal sealed class UnionShape : Shape
{
    private readonly Shape[] _parts;
    private readonly Box _bounds;

    public UnionShape(Shape[] parts)
    {
        if (parts.Length == 0)
            throw new ArgumentException("A union needs at least one shape.", nameof(parts));
        // The array is kept, not copied, and the bounds are computed just here, so it must not
        // change afterwards.
        _parts = parts;
        _bounds = parts[0].Bounds;
        for (int i = 1; i < parts.Length; i++)
            _bounds = _bounds.Union(parts[i].Bounds);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        float d = _parts[0].Distance(x, y);
        for (int i = 1; i < _parts.Length; i++)
            d = MathF.Min(d, _parts[i].Distance(x, y));
        return d;
    }

    public override Box Bounds => _bounds;
}

internal sealed class SmoothUnionShape(Shape a, Shape b, float k) : Shape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        float da = a.Distance(x, y);
        float db = b.Distance(x, y);
        // h runs from 0, where b alone counts, to 1, where a does; they mix just where the
        // distances differ by less than k, which must be above zero.
        float h = Math.Clamp(0.5f + 0.5f * (db - da) / k, 0f, 1f);
        return db + (da - db) * h - k * h * (1f - h);
    }

    /// <summary>
    /// The bulge is greatest where both distances are equal: h is 0.5 and the result drops by k /
    /// 4, or 2.5 for k = 10.
    /// </summary>
    public override Box Bounds => a.Bounds.Union(b.Bounds).Grow(k * 0.25f);
}

internal sealed class SubtractShape(Shape a, Shape b) : Shape
{
    /// <summary>
    /// Negating b swaps its inside and outside, so a point counts when it is in a and not in b.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y) => MathF.Max(a.Distance(x, y), -b.Distance(x, y));

    public override Box Bounds => a.Bounds;
}

internal sealed class IntersectShape(Shape a, Shape b) : Shape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y) => MathF.Max(a.Distance(x, y), b.Distance(x, y));

    public override Box Bounds => a.Bounds.Intersect(b.Bounds);
}
