/*
 * Signed distance to shapes built from straight edges: a filled polygon and a stroked chain. Both
 * constructors check the point count, keep the array, and compute the bounds once through
 * PolygonShape.BoundsOf. Distance then walks the edges, keeps the smallest squared distance and
 * takes one square root at the end. The polygon gets its sign from edge crossings, the chain by
 * subtracting half its width.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tiles.Desktop.Art;

/// <summary>A closed polygon, convex or not, by its corners in order.</summary>
public sealed class PolygonShape : Shape
{
    private readonly Vector2[] _points;
    private readonly Box _bounds;

    public PolygonShape(params Vector2[] points)
    {
        if (points.Length < 3)
            throw new ArgumentException("A polygon needs three corners.", nameof(points));
        // The array is kept, not copied, and the bounds are fixed here, so a caller must not
        // change the points afterwards.
        _points = points;
        _bounds = BoundsOf(points);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        var p = new Vector2(x, y);
        var v = _points;
        float d = Vector2.DistanceSquared(p, v[0]);
        float sign = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            float t = Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, Vector2.DistanceSquared(w, e * t));
            // An edge flips the sign when a ray towards +x crosses it. The lower end counts and
            // the upper does not, so a corner at the ray's height is not counted twice. For the
            // square (0,0), (4,0), (4,4), (0,4) and the point (1,2), only the right edge flips,
            // giving -1.
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
                sign = -sign;
        }

        return sign * MathF.Sqrt(d);
    }

    public override Box Bounds => _bounds;

    internal static Box BoundsOf(Vector2[] points)
    {
        // Seeding from the first point needs a non-empty array, which both constructors check
        // before calling.
        var min = points[0];
        var max = points[0];
        foreach (var q in points)
        {
            min = Vector2.Min(min, q);
            max = Vector2.Max(max, q);
        }

        return new Box(min.X, min.Y, max.X, max.Y);
    }
}

/// <summary>A stroke of constant width through a chain of points, with round joints and ends.</summary>
public sealed class PolylineShape : Shape
{
    private readonly Vector2[] _points;
    private readonly float _half;
    private readonly Box _bounds;

    public PolylineShape(float width, params Vector2[] points)
    {
        if (points.Length < 2)
            throw new ArgumentException("A line needs two points.", nameof(points));
        _points = points;
        _half = width * 0.5f;
        _bounds = PolygonShape.BoundsOf(points).Grow(_half);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        var p = new Vector2(x, y);
        float best = float.MaxValue;
        for (int i = 1; i < _points.Length; i++)
        {
            var a = _points[i - 1];
            var e = _points[i] - a;
            var w = p - a;
            float len2 = Vector2.Dot(e, e);
            // Two equal neighbouring points give a zero-length segment; t = 0 then treats it as a
            // dot instead of dividing by zero.
            float t = len2 > 0f ? Math.Clamp(Vector2.Dot(w, e) / len2, 0f, 1f) : 0f;
            best = MathF.Min(best, Vector2.DistanceSquared(w, e * t));
        }

        return MathF.Sqrt(best) - _half;
    }

    public override Box Bounds => _bounds;
}
