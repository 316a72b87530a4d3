/*
 * Composes each object from a few outlines and paints them back to front, with highlights and
 * small details last. Most faces take a colour for their main part and keep metal, ribbon or
 * jewels in fixed colours, while Cash and Bills take none. Cash paints Bills and then adds a coin.
 * ItemArt also draws Bills and Gem, scaled, so a change to either shows there too.
 */
using System.Numerics;
using Tiles.Platform;
using static Tiles.Desktop.Art.Figure;

namespace Tiles.Desktop.Art;

/// <summary>Tile faces of made things, each drawn in a box from −50 to 50 about the face centre.</summary>
internal static class ObjectFaces
{
    public static void Gem(Canvas c, Rgba colour)
    {
        var gem = Poly(-24f, -36f, 24f, -36f, 47f, -12f, 0f, 44f, -47f, -12f);
        Style.Sticker(c, gem, colour);
        // The facets are see-through white or dark layers over the body, so they suit whatever
        // colour is passed. Their points stop short of the outline at the sides and bottom, for
        // example at x = 45 against 47, to leave the rim visible.
        c.Fill(Poly(-24f, -36f, 24f, -36f, 13f, -12f, -13f, -12f), Tone.Alpha(Rgba.White, 0.35f));
        c.Fill(Poly(-13f, -12f, 13f, -12f, 0f, 40f), Tone.Alpha(Rgba.White, 0.22f));
        c.Fill(Poly(13f, -12f, 45f, -12f, 0f, 42f), Tone.Alpha(Tone.Dark(colour, 0.4f), 0.3f));
        c.Fill(Figure.Line(2f, -45f, -12f, 45f, -12f), Tone.Alpha(Tone.Dark(colour, 0.35f), 0.5f));
        Style.Shine(c, -22f, -26f, 4f);
    }

    public static void Crown(Canvas c, Rgba colour)
    {
        var tips = Shape.Union(Circle(-44f, -26f, 6.5f), Circle(0f, -38f, 7.5f), Circle(44f, -26f, 6.5f));
        // The balls are joined to the crown before painting, so one rim runs round both.
        var crown = Poly(-40f, 32f, 40f, 32f, 44f, -24f, 22f, -4f, 0f, -34f, -22f, -4f, -44f, -24f).Grow(1f).Or(tips);
        Style.Sticker(c, crown, colour, 3.5f, Tone.Hex("#b86a10"));
        // Reaches from y = 18 to 36 and so covers the crown's lower edge at 32.
        Style.Sticker(c, Rect(-42f, 18f, 42f, 36f, 6f), Tone.Hex("#ff9f1c"), 3f, Tone.Hex("#b86a10"), false);
        Style.Sticker(c, Circle(0f, 6f, 8f), Tone.Hex("#ec3a52"), 2.5f, shadow: false);
        Style.Sticker(c, Circle(-25f, 11f, 5f), Tone.Hex("#3d8af0"), 2.5f, shadow: false);
        Style.Sticker(c, Circle(25f, 11f, 5f), Tone.Hex("#3d8af0"), 2.5f, shadow: false);
        Style.Shine(c, -2f, 3f, 2.5f);
    }

    public static void Bell(Canvas c, Rgba colour)
    {
        // The clapper goes first; the bell, whose lower edge is at about y = 31, hides its upper
        // part, and the rest shows down to 45.
        Style.Sticker(c, Circle(0f, 36f, 9f), Tone.Hex("#ffc531"), 3f);
        Style.Sticker(c, Circle(0f, -38f, 7f), colour, 3f);
        // The skirt is 27 wide to each side at y = -8, exactly where the circle is widest, so the
        // two meet without a step.
        var dome = Circle(0f, -8f, 27f).Blend(Poly(-27f, -8f, 27f, -8f, 40f, 24f, -40f, 24f), 8f);
        var bell = dome.Blend(Rect(-45f, 18f, 45f, 31f, 6.5f), 4f);
        Style.Sticker(c, bell, colour);
        c.Fill(Figure.Line(3f, -40f, 17f, 40f, 17f).And(bell.Grow(-2f)), Tone.Alpha(Tone.Dark(colour, 0.35f), 0.5f));
        Style.Shine(c, -13f, -18f, 5f);
    }

    public static void Key(Canvas c, Rgba colour)
    {
        // Laid out flat along the x axis and turned once at the end, which keeps the shaft and
        // teeth easy to measure. The teeth start at y = 2, inside the shaft, so no gap can open
        // between them.
        var key = Figure.Ring(-24f, 0f, 17f, 13f)
            .Or(Rect(-10f, -5.5f, 44f, 5.5f, 3f))
            .Or(Rect(26f, 2f, 33f, 17f, 2.5f))
            .Or(Rect(37f, 2f, 44f, 13f, 2.5f))
            .Rotate(-42f).Move(-2f, 4f);
        Style.Sticker(c, key, colour);
        Style.Shine(c, -30f, 0f, 3.5f);
    }

    public static void Note(Canvas c, Rgba colour)
    {
        // Each head is tilted about (0, 0) before it is moved; the other way round, the turn would
        // also swing it about the face centre.
        var heads = Ellipse(0f, 0f, 15f, 10.5f).Rotate(-22f).Move(-24f, 30f)
            .Or(Ellipse(0f, 0f, 15f, 10.5f).Rotate(-22f).Move(24f, 22f));
        var stems = Rect(-14f, -30f, -8f, 30f, 2f).Or(Rect(34f, -42f, 40f, 22f, 2f));
        // The beam covers the tops of both stems, which start slightly below its upper edge.
        var beam = Poly(-14f, -34f, 40f, -46f, 40f, -30f, -14f, -18f);
        Style.Sticker(c, heads.Or(stems).Or(beam), colour);
        Style.Shine(c, -29f, 26f, 3.5f);
        Style.Shine(c, 19f, 18f, 3.5f);
    }

    public static void Ring(Canvas c, Rgba colour)
    {
        var silver = Tone.Hex("#e4ebf5");
        var steel = Tone.Hex("#6b7fa6");
        // Band, seat and stone are painted in that order, so the stone's point at y = -10 rests
        // over the seat. Only the stone takes the caller's colour.
        Style.Sticker(c, Figure.Ring(0f, 16f, 28f, 10f), silver, 3.5f, steel);
        Style.Sticker(c, Rect(-11f, -16f, 11f, -6f, 2f), silver, 3f, steel, false);
        var gem = Poly(-14f, -46f, 14f, -46f, 25f, -33f, 0f, -10f, -25f, -33f);
        Style.Sticker(c, gem, colour, 3f);
        c.Fill(Poly(-14f, -46f, 14f, -46f, 7f, -33f, -7f, -33f), Tone.Alpha(Rgba.White, 0.4f));
        Style.Shine(c, -14f, 40f, 3.5f);
    }

    public static void Candy(Canvas c, Rgba colour)
    {
        var wrap = Tone.Light(colour, 0.25f);
        // The wrapper ends start at x = ±18, inside the ball's radius of 25, so the ball covers
        // their points.
        Style.Sticker(c, Poly(-18f, 0f, -48f, -22f, -42f, 0f, -48f, 22f).Grow(2f), wrap, 3f, Tone.Dark(colour, 0.45f));
        Style.Sticker(c, Poly(18f, 0f, 48f, -22f, 42f, 0f, 48f, 22f).Grow(2f), wrap, 3f, Tone.Dark(colour, 0.45f));
        var ball = Circle(0f, 0f, 25f);
        Style.Sticker(c, ball, colour);
        var stripes = Shape.Union(
            Figure.Line(7f, -34f, 14f, 14f, -34f),
            Figure.Line(7f, -18f, 34f, 34f, -18f),
            Figure.Line(7f, -40f, -8f, -8f, -40f));
        // The intersection trims the stripes' long ends and leaves the outer 1 unit of the ball
        // uncovered.
        c.Fill(stripes.And(ball.Grow(-1f)), Tone.Alpha(Rgba.White, 0.8f));
        Style.Shine(c, -10f, -12f, 4f);
    }

    public static void Cup(Canvas c, Rgba colour)
    {
        var steam = Tone.Alpha(Tone.Hex("#9bb6c8"), 0.8f);
        c.Fill(Figure.Line(5f, Cubic(new(-14f, -24f), new(-22f, -34f), new(-6f, -40f), new(-14f, -50f))), steam);
        // The same curve as the first wisp, moved 18 to the right.
        c.Fill(Figure.Line(5f, Cubic(new(4f, -24f), new(-4f, -34f), new(12f, -40f), new(4f, -50f))), steam);
        // The handle is a half ring centred on the mug's right side at x = 24, sweeping from
        // straight up round to straight down. The mug's own middle is x = -7, which the drink and
        // the heart use as their centre.
        var mug = Rect(-38f, -18f, 24f, 38f, 13f).Or(Arc(24f, 10f, 14f, 9f, -90f, 180f));
        Style.Sticker(c, mug, colour);
        c.Fill(Ellipse(-7f, -12f, 25f, 5.5f), Tone.Hex("#8a5a3c"));
        c.Fill(Figure.Heart(-7f, 14f, 22f), Tone.Alpha(Rgba.White, 0.75f));
    }

    public static void Gift(Canvas c, Rgba colour)
    {
        var ribbon = Tone.Hex("#ffc531");
        var rim = Tone.Hex("#b86a10");
        Style.Sticker(c, Figure.Leaf(-15f, -34f, 30f, 18f, 25f), ribbon, 3f, rim);
        Style.Sticker(c, Figure.Leaf(15f, -34f, 30f, 18f, -25f), ribbon, 3f, rim);
        Style.Sticker(c, Rect(-38f, -6f, 38f, 44f, 6f), colour);
        // The lid overlaps the top of the box by 4 units, so no gap shows between them.
        Style.Sticker(c, Rect(-45f, -22f, 45f, -2f, 6f), Tone.Light(colour, 0.12f), 3.5f, shadow: false);
        // Painted after box and lid so that it runs unbroken over both; the knot then covers its
        // upper end.
        c.Fill(Rect(-8f, -22f, 8f, 44f), ribbon);
        c.Fill(Rect(-8f, -22f, 8f, 44f).Outline(2f), Tone.Alpha(rim, 0.6f));
        Style.Sticker(c, Circle(0f, -24f, 7f), ribbon, 3f, rim, false);
    }

    /// <summary>The cash tile: green bills with a gold coin.</summary>
    public static void Cash(Canvas c)
    {
        Bills(c);
        Style.Sticker(c, Circle(34f, 36f, 14f), Style.Gold, 3f, Tone.Hex("#b86a10"));
        c.Fill(Circle(34f, 36f, 8.5f).Outline(2f), Tone.Alpha(Tone.Hex("#b86a10"), 0.6f));
        Style.Shine(c, 29f, 31f, 3f);
    }

    /// <summary>Two green bills, the front one with a dollar badge.</summary>
    public static void Bills(Canvas c)
    {
        var dark = Tone.Hex("#1f7a3a");
        Style.Sticker(c, Rect(-44f, -26f, 44f, 26f, 7f).Rotate(-14f).Move(-4f, -8f), Tone.Hex("#2fa650"), 3.5f, dark);
        var front = Rect(-46f, -28f, 46f, 28f, 7f).Rotate(6f).Move(0f, 6f);
        Style.Sticker(c, front, Style.Cash, 3.5f, dark);
        // Uses the front bill's turn and move, and must change with them to keep an even margin of
        // 7.
        c.Fill(Rect(-39f, -21f, 39f, 21f, 5f).Outline(2.5f).Rotate(6f).Move(0f, 6f), Tone.Alpha(Tone.Hex("#c9f5d4"), 0.8f));
        // Centred where the front bill's middle ends up after its move, but not turned, so the
        // dollar sign stays upright.
        c.Fill(Circle(0f, 6f, 17f), Tone.Hex("#d4f7dc"));
        c.Fill(Dollar(0f, 6f, 26f, 5f), dark);
    }
}
