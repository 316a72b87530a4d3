/*
 * Signed distances for round and rounded shapes, in the same units as their coordinates. Each
 * Distance moves the point into a frame where the shape is simple, by centring, mirroring or
 * scaling, and solves it there in closed form. Bounds come from the same parameters and may be
 * looser than the shape, but must still enclose its inside.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tiles.Desktop.Art;

public sealed class CircleShape(float cx, float cy, float r) : Shape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        float dx = x - cx, dy = y - cy;
        return MathF.Sqrt(dx * dx + dy * dy) - r;
    }

    public override Box Bounds => Box.Around(cx, cy, r, r);
}

/// <summary>An axis-aligned ellipse; the distance is a close estimate, exact on the axes.</summary>
public sealed class EllipseShape(float cx, float cy, float rx, float ry) : Shape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        float px = (x - cx) / rx, py = (y - cy) / ry;
        float k0 = MathF.Sqrt(px * px + py * py);
        float qx = px / rx, qy = py / ry;
        float k1 = MathF.Sqrt(qx * qx + qy * qy);
        // The normalised radius error is divided by its slope to turn it back into drawing units.
        // With rx = 4, ry = 2 and a point 6 right of the centre, k0 = 1.5 and k1 = 0.375, giving
        // 2. Near the centre k1 approaches zero, so the depth to the nearer side is returned
        // directly.
        return k1 > 1e-6f ? k0 * (k0 - 1f) / k1 : -MathF.Min(rx, ry);
    }

    public override Box Bounds => Box.Around(cx, cy, rx, ry);
}

public sealed class RoundRectShape(float x0, float y0, float x1, float y1, float radius) : Shape
{
    private readonly float _cx = (x0 + x1) * 0.5f, _cy = (y0 + y1) * 0.5f;
    /// <summary>
    /// A radius beyond half the shorter side is cut to that half, which turns the short sides into
    /// half circles. The corners must come in order, x0 &lt;= x1 and y0 &lt;= y1, or the half sizes
    /// turn negative.
    /// </summary>
    private readonly float _r = MathF.Min(radius, MathF.Min(x1 - x0, y1 - y0) * 0.5f);
    private readonly float _hx = (x1 - x0) * 0.5f, _hy = (y1 - y0) * 0.5f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        // Folding by Abs leaves one quadrant, and q is measured from the centre of its corner arc.
        // Positive parts give the distance outside that centre, the Min term the depth inside. For
        // a 10 by 6 box with radius 2, a point 7 right of the centre has q = (4, -1) and distance
        // 4 - 2 = 2.
        float qx = MathF.Abs(x - _cx) - _hx + _r;
        float qy = MathF.Abs(y - _cy) - _hy + _r;
        float ox = MathF.Max(qx, 0f), oy = MathF.Max(qy, 0f);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0f) - _r;
    }

    public override Box Bounds => new(x0, y0, x1, y1);
}

/// <summary>A segment with round ends whose radius runs from ra at a to rb at b.</summary>
public sealed class CapsuleShape(float ax, float ay, float bx, float by, float ra, float rb) : Shape
{
    public CapsuleShape(float ax, float ay, float bx, float by, float r)
        : this(ax, ay, bx, by, r, r)
    {
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        float px = x - ax, py = y - ay, dx = bx - ax, dy = by - ay;
        float len2 = dx * dx + dy * dy;
        // Equal end points leave t at 0, so the shape becomes a circle of radius ra.
        float t = len2 > 0f ? Math.Clamp((px * dx + py * dy) / len2, 0f, 1f) : 0f;
        float ex = px - dx * t, ey = py - dy * t;
        return MathF.Sqrt(ex * ex + ey * ey) - (ra + (rb - ra) * t);
    }

    public override Box Bounds
    {
        get
        {
            // The larger radius pads both ends, so the box is loose around the thin one.
            float r = MathF.Max(ra, rb);
            return new Box(MathF.Min(ax, bx) - r, MathF.Min(ay, by) - r, MathF.Max(ax, bx) + r, MathF.Max(ay, by) + r);
        }
    }
}

/// <summary>
/// A stroke of the given width along a circle from one angle, sweeping clockwise on screen, with round ends.
/// Angles in degrees, 0 pointing right, 90 pointing down.
/// </summary>
public sealed class ArcShape : Shape
{
    private readonly float _cx, _cy, _r, _half, _start, _sweep;
    private readonly Vector2 _a, _b;

    public ArcShape(float cx, float cy, float r, float width, float startDegrees, float sweepDegrees)
    {
        _cx = cx;
        _cy = cy;
        _r = r;
        _half = width * 0.5f;
        _start = startDegrees * MathF.PI / 180f;
        // Clamped so that a full turn is the most an arc can cover; a negative sweep leaves a dot
        // at the start angle.
        _sweep = Math.Clamp(sweepDegrees, 0f, 360f) * MathF.PI / 180f;
        _a = new Vector2(cx + r * MathF.Cos(_start), cy + r * MathF.Sin(_start));
        _b = new Vector2(cx + r * MathF.Cos(_start + _sweep), cy + r * MathF.Sin(_start + _sweep));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        float dx = x - _cx, dy = y - _cy;
        float rel = MathF.Atan2(dy, dx) - _start;
        // Wraps the angle past the start into one positive turn, so arcs may cross 0 degrees. With
        // a start of 270 and a point at 0, rel goes from -270 to 90.
        rel -= MathF.Floor(rel / MathF.Tau) * MathF.Tau;
        if (rel <= _sweep)
            return MathF.Abs(MathF.Sqrt(dx * dx + dy * dy) - _r) - _half;
        float da = Vector2.Distance(new Vector2(x, y), _a);
        float db = Vector2.Distance(new Vector2(x, y), _b);
        return MathF.Min(da, db) - _half;
    }

    /// <summary>
    /// Encloses the full circle whatever the sweep is.
    /// </summary>
    public override Box Bounds => Box.Around(_cx, _cy, _r + _half, _r + _half);
}

/// <summary>A heart made of a square standing on its corner and two half circles; exact distance.</summary>
public sealed class HeartShape(float cx, float cy, float width) : Shape
{
    // The unit heart has its tip at the origin, is 1.207 wide and 1.104 tall.
    private const float UnitWidth = 1.2071f, UnitHeight = 1.1036f;
    private readonly float _s = width / UnitWidth;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        float px = MathF.Abs(x - cx) / _s;
        // Flips y so the tip, lowest on screen, becomes the origin; the notch between the lobes
        // lies at (0, 1).
        float py = (cy + UnitHeight * 0.5f * _s - y) / _s;
        float d;
        // Beyond this diagonal the nearest edge is the half circle, whose radius 0.35355 is half
        // the square's side, root 2 / 4. Otherwise it is the notch or the straight side along px =
        // py, and the sign tells which side of that line the point is on.
        if (px + py > 1f)
        {
            float dx = px - 0.25f, dy = py - 0.75f;
            d = MathF.Sqrt(dx * dx + dy * dy) - 0.35355f;
        }
        else
        {
            float ax = px, ay = py - 1f;
            float m = 0.5f * MathF.Max(px + py, 0f);
            float bx = px - m, by = py - m;
            d = MathF.Sqrt(MathF.Min(ax * ax + ay * ay, bx * bx + by * by)) * MathF.Sign(px - py);
        }

        return d * _s;
    }

    public override Box Bounds => Box.Around(cx, cy, width * 0.5f, UnitHeight * 0.5f * _s);
}
