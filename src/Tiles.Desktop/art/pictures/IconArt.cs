/*
 * Builds each glyph as a single combined shape and passes it to Style.Glyph in one call, so its
 * parts are painted together. Coordinates are fixed, with y growing downwards and angles therefore
 * growing clockwise. Speaker is the common base of the two sound icons, and Head supplies the tips
 * for the curved arrows, whose angles must match an end of their arc.
 */
using System.Numerics;
using static Tiles.Desktop.Art.Figure;

namespace Tiles.Desktop.Art;

/// <summary>White button glyphs, drawn in a 100 × 100 box.</summary>
internal static class IconArt
{
    public static void SoundOn(Canvas c) =>
        Style.Glyph(c, Speaker().Or(Arc(46f, 50f, 16f, 8f, -50f, 100f)).Or(Arc(46f, 50f, 31f, 8f, -50f, 100f)));

    /// <summary>
    /// The strokes cross at (74, 50), in the space where SoundOn has its waves.
    /// </summary>
    public static void SoundOff(Canvas c) =>
        Style.Glyph(c, Speaker().Or(Capsule(62f, 37f, 86f, 63f, 5f)).Or(Capsule(86f, 37f, 62f, 63f, 5f)));

    public static void Settings(Canvas c)
    {
        // Teeth reach down to y = 30 while the disc's top is at 22, so the 8-unit overlap leaves
        // no gap as they are turned in 45° steps.
        Shape gear = Circle(50f, 50f, 28f);
        for (int i = 0; i < 8; i++)
            gear = gear.Or(Rect(43f, 9f, 57f, 30f, 4f).Rotate(i * 45f, 50f, 50f));
        Style.Glyph(c, gear.Minus(Circle(50f, 50f, 12f)));
    }

    /// <summary>
    /// The shaft starts at x = 38, inside the head that ends at 46, so the two join without a seam.
    /// </summary>
    public static void Back(Canvas c) =>
        Style.Glyph(c, Poly(14f, 50f, 46f, 20f, 46f, 80f).Grow(4f).Or(Rect(38f, 39f, 86f, 61f, 9f)));

    public static void Close(Canvas c) =>
        Style.Glyph(c, Capsule(26f, 26f, 74f, 74f, 10f).Or(Capsule(74f, 26f, 26f, 74f, 10f)));

    /// <summary>A curved arrow turning back anticlockwise.</summary>
    public static void StepBack(Canvas c) =>
        Style.Glyph(c, Arc(54f, 54f, 26f, 12f, -150f, 240f).Or(Head(54f, 54f, 26f, -150f, false)));

    /// <summary>Two arrows chasing each other round.</summary>
    public static void Refresh(Canvas c) =>
        Style.Glyph(c, Arc(50f, 50f, 28f, 11f, -70f, 130f).Or(Head(50f, 50f, 28f, 60f, true))
            .Or(Arc(50f, 50f, 28f, 11f, 110f, 130f)).Or(Head(50f, 50f, 28f, 240f, true)));

    public static void Hint(Canvas c)
    {
        var bulb = Circle(50f, 42f, 24f).Blend(Rect(38f, 52f, 62f, 70f, 5f), 8f)
            .Or(Rect(38f, 73f, 62f, 79f, 3f)).Or(Rect(41f, 82f, 59f, 88f, 3f));
        // This upright ray seeds the union and the loop adds four more, turned about the bulb's
        // centre (50, 42) so that they keep the same distance from the glass.
        Shape rays = Capsule(50f, 4f, 50f, 9f, 3f);
        foreach (float turn in new[] { -65f, -35f, 35f, 65f })
            rays = rays.Or(Capsule(50f, 4f, 50f, 9f, 3f).Rotate(turn, 50f, 42f));
        Style.Glyph(c, bulb.Or(rays));
    }

    public static void Play(Canvas c) => Style.Glyph(c, Poly(36f, 26f, 76f, 50f, 36f, 74f).Grow(7f));

    public static void Check(Canvas c) => Style.Glyph(c, Figure.Line(16f, 22f, 52f, 42f, 72f, 80f, 30f));

    /// <summary>A speech bubble with three dots: getting in touch.</summary>
    public static void Support(Canvas c) =>
        Style.Glyph(c, Rect(10f, 16f, 90f, 70f, 20f).Or(Poly(24f, 62f, 20f, 88f, 46f, 66f).Grow(2f))
            .Minus(Circle(31f, 43f, 6.5f)).Minus(Circle(50f, 43f, 6.5f)).Minus(Circle(69f, 43f, 6.5f)));

    /// <summary>
    /// The box ends at x = 30 and the cone starts at 26 with the same height, 38 to 62, so they
    /// merge smoothly.
    /// </summary>
    private static Shape Speaker() => Rect(12f, 38f, 30f, 62f, 4f).Or(Poly(26f, 38f, 46f, 20f, 46f, 80f, 26f, 62f).Grow(2f));

    /// <summary>An arrow head at an angle on a circle, pointing along it.</summary>
    private static Shape Head(float cx, float cy, float r, float degrees, bool clockwise)
    {
        float a = degrees * MathF.PI / 180f;
        var at = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        var normal = new Vector2(MathF.Cos(a), MathF.Sin(a));
        // Both choices are the radius direction turned by a quarter. For centre (50, 50), r = 28,
        // 0° and clockwise, the base point is (78, 50) and along is (0, 1), giving a tip at (78,
        // 64) and back corners at (92, 46) and (64, 46) before the 2-unit growth.
        var along = clockwise ? new Vector2(-normal.Y, normal.X) : new Vector2(normal.Y, -normal.X);
        var tip = at + along * 14f;
        var left = at + normal * 14f - along * 4f;
        var right = at - normal * 14f - along * 4f;
        return new PolygonShape(tip, left, right).Grow(2f);
    }
}
