/*
 * Builds each face from simple shapes joined, cut and blended, then paints them back to front, so
 * stems and leaves that go first have their ends hidden by the body. The caller's colour usually
 * tints the main body, and darker or lighter tones of it make the details; Cloud uses it for the
 * rim and keeps the body white. Details that could spill over are intersected with a slightly
 * shrunken copy of the body, which keeps the rim clear. The methods work independently and share
 * only the fixed stem and leaf colours.
 */
using System.Numerics;
using Tiles.Platform;
using static Tiles.Desktop.Art.Figure;

namespace Tiles.Desktop.Art;

/// <summary>Tile faces from nature, each drawn in a box from −50 to 50 about the face centre.</summary>
internal static class NatureFaces
{
    private static readonly Rgba Stem = Tone.Hex("#8b5a3c");
    private static readonly Rgba Green = Tone.Hex("#55b83e");

    public static void Apple(Canvas c, Rgba colour)
    {
        // Starts just inside the body, which is painted later and hides the stem's lower end.
        Style.Flat(c, Capsule(0f, -20f, 5f, -44f, 4.5f), Stem);
        var body = Circle(-15f, 6f, 31f).Blend(Circle(15f, 6f, 31f), 12f).Minus(Circle(0f, -30f, 9f)).Minus(Circle(0f, 42f, 4f));
        Style.Sticker(c, body, colour);
        Style.Sticker(c, Figure.Leaf(20f, -36f, 32f, 15f, -25f), Green, 3f);
        Style.Shine(c, -25f, -7f, 6f);
    }

    public static void Cherry(Canvas c, Rgba colour)
    {
        // Both stalks end at this point, so they meet however their curves are changed.
        var top = new Vector2(8f, -40f);
        Style.Flat(c, Figure.Line(5f, Quad(new Vector2(-18f, 2f), new Vector2(-12f, -30f), top)), Green, 2.5f);
        Style.Flat(c, Figure.Line(5f, Quad(new Vector2(20f, 8f), new Vector2(16f, -20f), top)), Green, 2.5f);
        Style.Sticker(c, Figure.Leaf(24f, -38f, 30f, 14f, -15f), Green, 3f);
        // The fruit's top is at y = 0 and its stalk ends at y = 2, so the join is covered; the
        // other pair overlaps by the same 2 units.
        Style.Sticker(c, Circle(-18f, 22f, 22f), colour);
        Style.Sticker(c, Circle(20f, 26f, 20f), colour);
        Style.Shine(c, -26f, 14f, 5f);
        Style.Shine(c, 13f, 19f, 4.5f);
    }

    public static void Leaf(Canvas c, Rgba colour)
    {
        Style.Flat(c, Capsule(-30f, 30f, -44f, 44f, 4f), Tone.Dark(colour, 0.25f));
        // The class name is needed here, because a plain Leaf would mean this class's own method;
        // Star and Heart need it for the same reason.
        var leaf = Figure.Leaf(2f, -2f, 104f, 58f, -45f);
        Style.Sticker(c, leaf, colour);
        var vein = Tone.Alpha(Tone.Light(colour, 0.55f), 0.9f);
        c.Fill(Figure.Line(3.5f, -30f, 30f, 32f, -32f).And(leaf.Grow(-6f)), vein);
        for (int i = 0; i < 3; i++)
        {
            // The midrib lies on y = -x, so (t, -t) is a point on it. With t at -14, 2 and 18,
            // each pass draws two side veins that mirror each other across that line.
            float t = -14f + i * 16f;
            c.Fill(Figure.Line(2.5f, t, -t, t - 2f, -t - 18f).And(leaf.Grow(-7f)), vein);
            c.Fill(Figure.Line(2.5f, t, -t, t + 18f, -t + 2f).And(leaf.Grow(-7f)), vein);
        }
    }

    public static void Flower(Canvas c, Rgba colour)
    {
        // Petals turn about (0, 0) in steps of 72 degrees, so the flower is assembled there and
        // only then moved down 3, onto the centre disc's position.
        Shape petals = Circle(0f, -25f, 19f);
        for (int i = 1; i < 5; i++)
            petals = petals.Blend(Circle(0f, -25f, 19f).Rotate(i * 72f), 4f);
        Style.Sticker(c, petals.Move(0f, 3f), colour);
        Style.Sticker(c, Circle(0f, 3f, 15f), Tone.Hex("#ffd23a"), 3f, shadow: false);
        Style.Shine(c, -5f, -2f, 4f);
    }

    public static void Star(Canvas c, Rgba colour)
    {
        Style.Sticker(c, Figure.Star(0f, 4f, 5, 52f, 25f, 6f), colour);
        Style.Shine(c, -10f, -12f, 5f);
    }

    public static void Heart(Canvas c, Rgba colour)
    {
        Style.Sticker(c, Figure.Heart(0f, 2f, 98f), colour);
        Style.Shine(c, -24f, -18f, 7f);
    }

    public static void Moon(Canvas c, Rgba colour)
    {
        // The cutting circle is offset up and to the right and reaches past the moon's edge there,
        // so the crescent opens that way and is thickest at the lower left.
        var moon = Circle(-4f, 2f, 44f).Minus(Circle(20f, -14f, 36f));
        Style.Sticker(c, moon, colour);
        Style.Sticker(c, Style.Twinkle(30f, 26f, 14f), Tone.Hex("#ffe27a"), 2.5f);
        Style.Shine(c, -30f, 4f, 5f);
    }

    public static void Sun(Canvas c, Rgba colour)
    {
        Style.Sticker(c, Figure.Star(0f, 0f, 10, 52f, 34f, 4f), Tone.Hex("#ffc02e"), 3f, Tone.Dark(colour, 0.45f));
        // The disc's radius of 29 stays inside the rays' inner radius of 34, so a band of the ray
        // colour shows between the points.
        Style.Sticker(c, Circle(0f, 0f, 29f), colour);
        Style.Shine(c, -10f, -11f, 6f);
    }

    public static void Cloud(Canvas c, Rgba colour)
    {
        var cloud = Circle(-22f, 8f, 19f).Blend(Circle(0f, -7f, 25f), 6f).Blend(Circle(23f, 5f, 20f), 6f)
            .Blend(Rect(-42f, 6f, 42f, 28f, 11f), 6f);
        Style.Sticker(c, cloud, Rgba.White, 4f, colour);
        // Subtracting a copy moved up by 7 leaves only a strip along the lower edges, which serves
        // as shading.
        c.Fill(cloud.Minus(cloud.Move(0f, -7f)), Tone.Alpha(Tone.Light(colour, 0.45f), 0.6f), 2f);
    }

    public static void Drop(Canvas c, Rgba colour)
    {
        const float r = 32f, cy = 14f, tip = -48f;
        // Finds where lines from the tip touch the circle, so the sides run into it without a
        // kink. Here cos = 32 / 62, about 0.52, and sin is about 0.86, putting the touch points
        // near (±27.4, -2.5). The tip must stay farther than r from the centre, or the square root
        // gets a negative number.
        float cos = r / (cy - tip), sin = MathF.Sqrt(1f - cos * cos);
        var cone = Poly(0f, tip, r * sin, cy - r * cos, 0f, cy, -r * sin, cy - r * cos);
        Style.Sticker(c, Circle(0f, cy, r).Or(cone), colour);
        Style.Shine(c, -14f, 8f, 7f);
        c.Fill(Arc(0f, cy, r - 9f, 4f, 20f, 60f), Tone.Alpha(Rgba.White, 0.5f));
    }

    public static void Lightning(Canvas c, Rgba colour)
    {
        // The points span x from -28 to 30, so the shift by -1 centres the bolt.
        var bolt = Poly(6f, -50f, 30f, -50f, 10f, -12f, 30f, -12f, -18f, 50f, -5f, 6f, -28f, 6f).Move(-1f, 0f);
        Style.Sticker(c, bolt.Grow(1.5f), colour, 3.5f, Tone.Hex("#e07412"));
    }

    public static void Snowflake(Canvas c, Rgba colour)
    {
        // All 19 parts go into one union, so the sticker's rim follows the whole flake instead of
        // crossing it at every joint. An arm reaches 44 + 5 = 49, just inside the box.
        var parts = new List<Shape> { RegularPolygon(0f, 0f, 6, 12f, 2f) };
        for (int i = 0; i < 6; i++)
        {
            float turn = i * 60f;
            parts.Add(Capsule(0f, 0f, 0f, -44f, 5f).Rotate(turn));
            parts.Add(Capsule(0f, -24f, -12f, -36f, 4f).Rotate(turn));
            parts.Add(Capsule(0f, -24f, 12f, -36f, 4f).Rotate(turn));
        }

        Style.Sticker(c, Shape.Union([.. parts]), colour, 3f, Tone.Hex("#2f7fc8"));
    }

    public static void Mushroom(Canvas c, Rgba colour)
    {
        Style.Sticker(c, Rect(-16f, -4f, 16f, 46f, 13f), Tone.Hex("#fff0d6"), 3.5f, Tone.Hex("#c2895a"));
        // The rectangle keeps only the upper half of the ellipse, and the blended capsule gives
        // the flat cut a rounded brim. The cap is painted after the stalk and hides its top.
        var cap = Ellipse(0f, 0f, 48f, 42f).And(Rect(-60f, -60f, 60f, 0f)).Blend(Capsule(-38f, 0f, 38f, 0f, 8f), 8f).Move(0f, -2f);
        Style.Sticker(c, cap, colour);
        var dots = Shape.Union(Circle(-24f, -18f, 8f), Circle(6f, -30f, 7f), Circle(26f, -10f, 6.5f), Circle(-3f, -9f, 5f), Circle(-40f, -2f, 4f));
        c.Fill(dots.And(cap.Grow(-2f)), Tone.Hex("#fff6ea"));
    }

    public static void Fish(Canvas c, Rgba colour)
    {
        // The fin's base lies inside the body, which is painted over it.
        var fin = Poly(-16f, -20f, 2f, -38f, 10f, -20f);
        Style.Sticker(c, fin.Grow(2f), Tone.Dark(colour, 0.15f), 3f);
        var body = Ellipse(-8f, 2f, 36f, 27f).Blend(Poly(20f, 2f, 48f, -24f, 41f, 2f, 48f, 28f), 8f);
        Style.Sticker(c, body, colour);
        c.Fill(Arc(-4f, 2f, 16f, 3.5f, -55f, 110f), Tone.Dark(colour, 0.3f));
        c.Fill(Circle(-25f, -4f, 8f), Rgba.White);
        c.Fill(Circle(-26f, -4f, 4f), Tone.Dark(colour, 0.7f));
        Style.Shine(c, -27.5f, -6f, 1.5f, 1f);
    }

    public static void Shell(Canvas c, Rgba colour)
    {
        var hinge = new Vector2(0f, 30f);
        const float reach = 50f;
        var rim = new Vector2[5];
        var fan = new List<Vector2> { hinge };
        for (int i = 0; i < rim.Length; i++)
        {
            // Five angles from -145 to -35 degrees, evenly spaced about straight up (-90), so the
            // fan is symmetrical.
            float a = (-145f + i * 27.5f) * MathF.PI / 180f;
            rim[i] = hinge + reach * new Vector2(MathF.Cos(a), MathF.Sin(a));
            fan.Add(rim[i]);
        }

        // The hinge comes first and the rim points follow from left to right, which gives an
        // outline that doesn't cross itself.
        Shape shell = new PolygonShape([.. fan]);
        // Neighbouring rim points are about 23.8 apart, less than two radii of 14, so the circles
        // overlap and form a scalloped edge.
        foreach (var p in rim)
            shell = shell.Blend(Circle(p.X, p.Y, 14f), 3f);
        shell = shell.Or(Rect(-15f, 24f, 15f, 40f, 5f));
        Style.Sticker(c, shell, colour);
        var line = Tone.Alpha(Tone.Dark(colour, 0.3f), 0.55f);
        // Lerp doesn't clamp, so 1.12 carries the rib past the rim point, to 56 units from the
        // hinge.
        foreach (var p in rim)
            c.Fill(Rib(3f, hinge, Vector2.Lerp(hinge, p, 1.12f)).And(shell.Grow(-4f)), line);
        Style.Shine(c, -10f, -26f, 4f);
    }

    public static void Clover(Canvas c, Rgba colour)
    {
        Style.Flat(c, Figure.Line(6f, Quad(new Vector2(4f, 6f), new Vector2(10f, 32f), new Vector2(28f, 48f))), Tone.Dark(colour, 0.2f), 2.5f);
        Shape leaves = Figure.Heart(0f, -22f, 44f);
        for (int i = 1; i < 4; i++)
            leaves = leaves.Blend(Figure.Heart(0f, -22f, 44f).Rotate(i * 90f), 3f);
        // The leaves are first placed round (0, 0), since each quarter turn pivots there; the tilt
        // and shift must come last.
        Style.Sticker(c, leaves.Rotate(12f).Move(-2f, -2f), colour);
        Style.Shine(c, -14f, -30f, 4f);
    }

    public static void Carrot(Canvas c, Rgba colour)
    {
        Style.Sticker(c, Figure.Leaf(22f, -36f, 36f, 13f, -100f), Green, 3f);
        Style.Sticker(c, Figure.Leaf(34f, -30f, 36f, 13f, -55f), Green, 3f);
        Style.Sticker(c, Figure.Leaf(38f, -16f, 32f, 12f, -15f), Green, 3f);
        // Tapers from radius 20 at the top to 5 at the tip, and covers the lower ends of the three
        // leaves painted before it.
        var body = Taper(18f, -16f, -32f, 38f, 20f, 5f);
        Style.Sticker(c, body, colour);
        var ridge = Tone.Alpha(Tone.Dark(colour, 0.35f), 0.6f);
        c.Fill(Figure.Line(3f, 0f, -12f, 12f, 0f).And(body.Grow(-2f)), ridge);
        c.Fill(Figure.Line(3f, -16f, 10f, -8f, 18f).And(body.Grow(-2f)), ridge);
        c.Fill(Figure.Line(3f, 8f, 8f, 16f, -2f).And(body.Grow(-2f)), ridge);
    }

    private static Shape Rib(float width, Vector2 a, Vector2 b) => Figure.Line(width, [a, b]);
}
