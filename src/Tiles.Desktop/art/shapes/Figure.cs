/*
 * Gives pictures one-line calls for building shapes, meant to be imported with using static.
 * Simple figures pass straight to a shape class, while stars, polygons, leaves and the dollar sign
 * first work out points or circles and then combine them. Angles are in degrees with y down, so
 * -90 is up and positive turns are clockwise. Quad and Cubic return points rather than shapes,
 * which fit the Line overload that takes an array.
 */
using System.Numerics;

namespace Tiles.Desktop.Art;

/// <summary>Short constructors for the shapes the pictures are made of.</summary>
public static class Figure
{
    public static Shape Circle(float cx, float cy, float r) => new CircleShape(cx, cy, r);

    public static Shape Ellipse(float cx, float cy, float rx, float ry) => new EllipseShape(cx, cy, rx, ry);

    public static Shape Rect(float x0, float y0, float x1, float y1, float radius = 0f) => new RoundRectShape(x0, y0, x1, y1, radius);

    public static Shape Capsule(float ax, float ay, float bx, float by, float r) => new CapsuleShape(ax, ay, bx, by, r);

    /// <summary>
    /// The same capsule with its own radius at each end: ra at a and rb at b.
    /// </summary>
    public static Shape Taper(float ax, float ay, float bx, float by, float ra, float rb) => new CapsuleShape(ax, ay, bx, by, ra, rb);

    public static Shape Arc(float cx, float cy, float r, float width, float startDegrees, float sweepDegrees) =>
        new ArcShape(cx, cy, r, width, startDegrees, sweepDegrees);

    /// <summary>
    /// The stroke lies half on each side of r, so a radius of 431 and a width of 6 cover 428 to
    /// 434.
    /// </summary>
    public static Shape Ring(float cx, float cy, float r, float width) => new CircleShape(cx, cy, r).Outline(width);

    /// <summary>A polygon from x, y pairs.</summary>
    public static Shape Poly(params float[] xy) => new PolygonShape(Points(xy));

    /// <summary>A stroke through x, y pairs.</summary>
    public static Shape Line(float width, params float[] xy) => new PolylineShape(width, Points(xy));

    public static Shape Line(float width, Vector2[] points) => new PolylineShape(width, points);

    /// <summary>A star with its first point straight up; rounding softens the corners without growing it.</summary>
    public static Shape Star(float cx, float cy, int points, float outer, float inner, float rounding = 0f, float turnDegrees = 0f)
    {
        var v = new Vector2[points * 2];
        for (int i = 0; i < v.Length; i++)
        {
            float a = (turnDegrees - 90f) * MathF.PI / 180f + i * MathF.PI / points;
            // Even points are tips and odd ones are notches. The rounding is taken off here and
            // grown back below, so the tips still end at outer: 25 with a rounding of 3 puts them
            // at 22, then back at 25. It must stay smaller than inner.
            float r = (i % 2 == 0 ? outer : inner) - rounding;
            v[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }

        Shape star = new PolygonShape(v);
        return rounding > 0f ? star.Grow(rounding) : star;
    }

    public static Shape RegularPolygon(float cx, float cy, int sides, float r, float rounding = 0f, float turnDegrees = 0f)
    {
        var v = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = (turnDegrees - 90f) * MathF.PI / 180f + i * MathF.Tau / sides;
            // As in Star, the corners are drawn in by the rounding first, so that growing the
            // polygon brings them back out to r.
            v[i] = new Vector2(cx + (r - rounding) * MathF.Cos(a), cy + (r - rounding) * MathF.Sin(a));
        }

        Shape poly = new PolygonShape(v);
        return rounding > 0f ? poly.Grow(rounding) : poly;
    }

    /// <summary>A heart about its middle, width across the lobes.</summary>
    public static Shape Heart(float cx, float cy, float width) => new HeartShape(cx, cy, width);

    /// <summary>A pointed leaf (two circle arcs) from tip to tip, turned clockwise from pointing right.</summary>
    public static Shape Leaf(float cx, float cy, float length, float width, float turnDegrees = 0f)
    {
        float l = length * 0.5f, w = width * 0.5f;
        // Radius of the circle that passes through both tips and the widest point. A length of 8
        // and a width of 4 give l = 4, w = 2, r = 5 and d = 3, and the tips fit since 4² + 3² =
        // 5². The width must be above zero.
        float r = (l * l + w * w) / (2f * w);
        float d = r - w;
        Shape leaf = new CircleShape(0f, d, r).And(new CircleShape(0f, -d, r));
        // The turn happens while the leaf is still centred on the origin, so it does not shift the
        // leaf.
        return leaf.Rotate(turnDegrees).Move(cx, cy);
    }

    /// <summary>A dollar sign: an S stroke with a bar through it.</summary>
    public static Shape Dollar(float cx, float cy, float height, float stroke)
    {
        // Two bowls of vertical radius q are stacked, and the stroke adds half its width at each
        // end. A height of 100 and a stroke of 20 give q = 20: 80 along the middle line plus 20
        // makes 100. The height must exceed the stroke.
        float q = (height - stroke) * 0.25f;
        float rx = q * 1.05f;
        var pts = new List<Vector2>();
        for (int i = 0; i <= 20; i++)
        {
            // The upper bowl runs from the upper right over the top and down the left side, ending
            // at the middle (cx, cy).
            float a = (-35f - 235f * i / 20f) * MathF.PI / 180f;
            pts.Add(new Vector2(cx + rx * MathF.Cos(a), cy - q + q * MathF.Sin(a)));
        }

        // Starts at 1 because step 0 would repeat the middle point; the lower bowl then runs down
        // the right side to the lower left.
        for (int i = 1; i <= 20; i++)
        {
            float a = (-90f + 235f * i / 20f) * MathF.PI / 180f;
            pts.Add(new Vector2(cx + rx * MathF.Cos(a), cy + q + q * MathF.Sin(a)));
        }

        var s = new PolylineShape(stroke, [.. pts]);
        // The bar's centre line passes the S by 0.3 of the stroke at each end, and its round caps
        // reach further still.
        float bar = height * 0.5f + stroke * 0.3f;
        return s.Or(new CapsuleShape(cx, cy - bar, cx, cy + bar, stroke * 0.36f));
    }

    /// <summary>Points along a quadratic curve from a to b pulled towards c.</summary>
    public static Vector2[] Quad(Vector2 a, Vector2 c, Vector2 b, int steps = 16)
    {
        var v = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            // The cast avoids integer division, and steps must be at least 1. The curve touches a
            // and b but just leans towards c: halfway it is a / 4 + c / 2 + b / 4.
            float t = (float)i / steps, u = 1f - t;
            v[i] = u * u * a + 2f * u * t * c + t * t * b;
        }

        return v;
    }

    /// <summary>Points along a cubic curve from a to b with controls c1, c2.</summary>
    public static Vector2[] Cubic(Vector2 a, Vector2 c1, Vector2 c2, Vector2 b, int steps = 20)
    {
        var v = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float t = (float)i / steps, u = 1f - t;
            // The weights add up to 1 at each step; halfway they are 1/8, 3/8, 3/8 and 1/8.
            v[i] = u * u * u * a + 3f * u * u * t * c1 + 3f * u * t * t * c2 + t * t * t * b;
        }

        return v;
    }

    private static Vector2[] Points(float[] xy)
    {
        // Without this check the halved length below would silently drop an unpaired last number.
        if (xy.Length % 2 != 0)
            throw new ArgumentException("Coordinates come in x, y pairs.", nameof(xy));
        var v = new Vector2[xy.Length / 2];
        for (int i = 0; i < v.Length; i++)
            v[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return v;
    }
}
