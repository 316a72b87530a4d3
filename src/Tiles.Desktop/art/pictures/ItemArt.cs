/*
 * Paints single items by laying shapes on the canvas from back to front, so the order of calls
 * decides what covers what. Cash and Gem reuse the tile faces in ObjectFaces, which are drawn
 * about (0, 0), by shifting and scaling the canvas first. Coin, Flag and Lock use fixed
 * coordinates, while Dot takes its size from the canvas width.
 */
using Tiles.Platform;
using static Tiles.Desktop.Art.Figure;

namespace Tiles.Desktop.Art;

/// <summary>Coloured items shown on their own: coin, cash, gem, flag, lock, the red dot and the guide's hand.</summary>
internal static class ItemArt
{
    private static readonly Rgba GoldRim = Tone.Hex("#b86a10");

    public static void Coin(Canvas c)
    {
        Style.Sticker(c, Circle(50f, 50f, 42f), Style.Gold, 4f, GoldRim);
        c.Fill(Circle(50f, 50f, 31f).Outline(4f), Tone.Alpha(GoldRim, 0.45f));
        // The dim star sits 2 units lower and goes first, so the pale one covers all but its lower
        // edges.
        c.Fill(Figure.Star(50f, 52f, 5, 19f, 8.5f, 2f).Move(0f, 2f), Tone.Alpha(GoldRim, 0.45f));
        c.Fill(Figure.Star(50f, 52f, 5, 19f, 8.5f, 2f), Tone.Hex("#fff0a8"));
        Style.Shine(c, 30f, 30f, 5f);
    }

    public static void Cash(Canvas c)
    {
        // Moves the face's origin to (50, 48) at 0.95 scale, so a point at x = 46 lands at 50 +
        // 43.7 = 93.7.
        using var _ = c.Within(50f, 48f, 0.95f);
        ObjectFaces.Bills(c);
    }

    public static void Gem(Canvas c)
    {
        using var _ = c.Within(50f, 49f, 0.9f);
        ObjectFaces.Gem(c, Tone.Hex("#ff5fa8"));
    }

    public static void Flag(Canvas c)
    {
        Style.Sticker(c, Ellipse(30f, 88f, 14f, 5f), Tone.Hex("#a98b73"), 2.5f, shadow: false);
        Style.Sticker(c, Capsule(30f, 14f, 30f, 88f, 4f), Tone.Hex("#d8c2ad"), 2.5f, Tone.Hex("#7d5a44"));
        var top = Cubic(new(32f, 16f), new(48f, 6f), new(64f, 28f), new(86f, 18f));
        // Runs right to left, against the top edge, so the joined points go round the cloth
        // without crossing.
        var bottom = Cubic(new(86f, 52f), new(64f, 62f), new(48f, 40f), new(32f, 50f));
        Style.Sticker(c, new PolygonShape([.. top, .. bottom]), Tone.Hex("#f25757"), 3.5f);
        Style.Sticker(c, Circle(30f, 12f, 6f), Style.Gold, 2.5f, GoldRim, false);
    }

    public static void Lock(Canvas c)
    {
        var steel = Tone.Hex("#dfe6ef");
        // The legs' radius of 4.5 is half the arc's thickness of 9, so they continue it evenly;
        // their ends at y = 54 hide behind the body, which starts at 48.
        var shackle = Arc(50f, 42f, 20f, 9f, 180f, 180f).Or(Capsule(30f, 42f, 30f, 54f, 4.5f)).Or(Capsule(70f, 42f, 70f, 54f, 4.5f));
        Style.Sticker(c, shackle, steel, 3f, Tone.Hex("#6b7fa6"));
        Style.Sticker(c, Rect(20f, 48f, 80f, 90f, 11f), Style.Gold, 3.5f, GoldRim);
        c.Fill(Circle(50f, 63f, 6.5f).Or(Poly(46.5f, 64f, 53.5f, 64f, 56f, 78f, 44f, 78f)), Tone.Hex("#7a4512"));
    }

    /// <summary>The red notification dot with a white ring.</summary>
    public static void Dot(Canvas c)
    {
        // At width 40, r is 20: the white disc gets radius 17 and the red one 12, leaving a ring 5
        // wide.
        float r = c.Width * 0.5f;
        c.Fill(Circle(r, r + 1.5f, r - 3f), Tone.Alpha(Style.Shadow, 0.3f), 2f);
        c.Fill(Circle(r, r - 1f, r - 3f), Rgba.White);
        Style.Sticker(c, Circle(r, r - 1f, r - 8f), Tone.Hex("#f2434f"), 1.5f, shadow: false);
    }

    /// <summary>A hand pointing up, its fingertip at the top middle.</summary>
    public static void Hand(Canvas c)
    {
        var skin = Tone.Hex("#ffe2c4");
        var rim = Tone.Hex("#c07b52");
        var hand = Capsule(62f, 20f, 62f, 96f, 14f)
            .Blend(Rect(46f, 74f, 122f, 144f, 26f), 6f)
            .Blend(Capsule(84f, 84f, 84f, 100f, 12f), 3f)
            .Blend(Capsule(104f, 90f, 104f, 104f, 11f), 3f)
            .Blend(Capsule(52f, 116f, 30f, 94f, 12f), 4f);
        // Sleeve, hand and finger creases share one angle and pivot, so change them together.
        Style.Sticker(c, Rect(58f, 138f, 124f, 170f, 10f).Rotate(-12f, 75f, 90f), Tone.Hex("#4a90e2"), 3.5f);
        Style.Sticker(c, hand.Rotate(-12f, 75f, 90f), skin, 4f, rim);
        c.Fill(Figure.Line(3f, 72f, 96f, 96f, 96f).Rotate(-12f, 75f, 90f), Tone.Alpha(rim, 0.45f));
        c.Fill(Figure.Line(3f, 94f, 102f, 114f, 104f).Rotate(-12f, 75f, 90f), Tone.Alpha(rim, 0.45f));
    }
}
