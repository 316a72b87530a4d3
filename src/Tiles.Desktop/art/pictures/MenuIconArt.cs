using static Tiles.Desktop.Art.Figure;

namespace Tiles.Desktop.Art;

/// <summary>White glyphs for the menu's and the game screen's round buttons, drawn in a 100 × 100 box.</summary>
internal static class MenuIconArt
{
    // The clear gap cut round a part that overlaps another, so both read apart at button size.
    private const float Gap = 5f;

    /// <summary>A wall calendar: two binder rings over a header band and a grid of days.</summary>
    public static void Calendar(Canvas c)
    {
        var rings = Capsule(34f, 10f, 34f, 28f, 5.5f).Or(Capsule(66f, 10f, 66f, 28f, 5.5f));
        Shape days = Rect(25f, 47f, 39f, 59f, 3f);
        foreach (var (x, y) in new[] { (43f, 47f), (61f, 47f), (25f, 65f), (43f, 65f), (61f, 65f) })
            days = days.Or(Rect(x, y, x + 14f, y + 12f, 3f));
        var page = Rect(12f, 20f, 88f, 88f, 12f).Minus(Rect(20f, 40f, 80f, 80f, 5f)).Or(days);
        Style.Glyph(c, page.Minus(rings.Grow(Gap)).Or(rings));
    }

    /// <summary>A shopping bag with a handle arching over it.</summary>
    public static void Shop(Canvas c)
    {
        var bag = Poly(21f, 42f, 79f, 42f, 85f, 88f, 15f, 88f).Grow(4f);
        var handle = Arc(50f, 42f, 18f, 9f, 180f, 180f);
        Style.Glyph(c, bag.Minus(Circle(34f, 52f, 5f)).Minus(Circle(66f, 52f, 5f)).Or(handle));
    }

    /// <summary>A four-leaf clover of heart-shaped leaves on a curling stem.</summary>
    public static void Clover(Canvas c)
    {
        Shape leaves = Heart(50f, 29f, 38f);
        for (int i = 1; i < 4; i++)
            leaves = leaves.Or(Heart(50f, 29f, 38f).Rotate(i * 90f, 50f, 48f));
        var stem = Figure.Line(9f, Quad(new(50f, 50f), new(56f, 80f), new(78f, 90f)));
        Style.Glyph(c, leaves.Rotate(-12f, 50f, 48f).Or(stem));
    }

    /// <summary>A spin wheel of alternating wedges in a rim, a pointer over its top.</summary>
    public static void Wheel(Canvas c)
    {
        const float cx = 50f, cy = 57f;
        var disc = Circle(cx, cy, 27f);
        Shape wedges = Wedge(cx, cy, 0f);
        for (int i = 1; i < 4; i++)
            wedges = wedges.Or(Wedge(cx, cy, i * 90f));
        var wheel = Ring(cx, cy, 33f, 8f).Or(wedges.And(disc)).Or(Circle(cx, cy, 7f));
        var pointer = Poly(39f, 7f, 61f, 7f, 50f, 28f).Grow(3f);
        Style.Glyph(c, wheel.Minus(pointer.Grow(Gap)).Or(pointer));
    }

    /// <summary>A scratch card with scratch marks, a coin showing at its corner.</summary>
    public static void Scratch(Canvas c)
    {
        var scratches = Figure.Line(7f, 22f, 46f, 34f, 34f).Or(Figure.Line(7f, 24f, 62f, 48f, 38f)).Or(Figure.Line(7f, 38f, 62f, 56f, 44f));
        var card = Rect(8f, 18f, 82f, 76f, 10f).Minus(scratches);
        var coin = Circle(70f, 70f, 20f).Minus(Dollar(70f, 70f, 24f, 5f));
        Style.Glyph(c, card.Minus(Circle(70f, 70f, 20f + Gap)).Or(coin));
    }

    /// <summary>A closed gift envelope: the flap's edge and a round seal where it meets.</summary>
    public static void Envelope(Canvas c)
    {
        var seal = Circle(50f, 54f, 10f);
        var body = Rect(16f, 14f, 84f, 88f, 10f).Minus(Figure.Line(6f, 12f, 30f, 50f, 54f, 88f, 30f));
        Style.Glyph(c, body.Minus(seal.Grow(Gap)).Or(seal));
    }

    /// <summary>A bill with an arrow leaving it: paying the balance out.</summary>
    public static void Redeem(Canvas c)
    {
        var arrow = Capsule(54f, 46f, 80f, 20f, 5.5f).Or(Poly(90f, 10f, 90f, 38f, 62f, 10f).Grow(2.5f));
        var bill = Rect(8f, 38f, 76f, 84f, 9f).Minus(Dollar(36f, 61f, 30f, 6f));
        Style.Glyph(c, bill.Minus(arrow.Grow(Gap)).Or(arrow));
    }

    /// <summary>A clipboard with three ticked lines.</summary>
    public static void Task(Canvas c)
    {
        var clip = Rect(34f, 6f, 66f, 24f, 6f);
        Shape marks = Rect(38f, 12f, 62f, 18f, 3f);
        foreach (float y in new[] { 42f, 58f, 74f })
            marks = marks.Or(Figure.Line(5f, 26f, y, 31f, y + 5f, 40f, y - 5f)).Or(Capsule(48f, y, 70f, y, 3.5f));
        var board = Rect(16f, 14f, 84f, 92f, 11f);
        Style.Glyph(c, board.Minus(clip.Grow(Gap)).Or(clip).Minus(marks));
    }

    /// <summary>A house: a roof with a chimney over walls with a door.</summary>
    public static void Home(Canvas c)
    {
        var roof = Poly(50f, 12f, 90f, 50f, 10f, 50f).Grow(3f).Or(Rect(64f, 16f, 76f, 40f, 3f));
        var walls = Rect(22f, 42f, 78f, 88f, 6f).Minus(Rect(42f, 62f, 58f, 96f, 5f));
        Style.Glyph(c, roof.Or(walls));
    }

    /// <summary>Four small squares: more to play.</summary>
    public static void More(Canvas c) =>
        Style.Glyph(c, Shape.Union(Rect(14f, 14f, 46f, 46f, 9f), Rect(54f, 14f, 86f, 46f, 9f),
            Rect(14f, 54f, 46f, 86f, 9f), Rect(54f, 54f, 86f, 86f, 9f)));

    public static void Rate(Canvas c) => Style.Glyph(c, Star(50f, 53f, 5, 43f, 20f, 5f));

    /// <summary>A thumbs-up: a raised thumb over four curled fingers, beside a cuff.</summary>
    public static void Social(Canvas c)
    {
        var thumb = Taper(42f, 50f, 54f, 12f, 12f, 8.5f);
        Shape hand = Rect(32f, 44f, 60f, 92f, 10f);
        foreach (float y in new[] { 50f, 63f, 76f, 88f })
            hand = hand.Or(Capsule(56f, y, 84f, y, 6.5f));
        var joints = Shape.Union(Capsule(66f, 56.5f, 92f, 56.5f, 1.6f), Capsule(66f, 69.5f, 92f, 69.5f, 1.6f), Capsule(66f, 82f, 92f, 82f, 1.6f));
        var cuff = Rect(10f, 46f, 26f, 92f, 5f);
        Style.Glyph(c, hand.Blend(thumb, 8f).Minus(joints).Or(cuff));
    }

    /// <summary>An eighth of a turn from an angle (0 straight up, clockwise), reaching well past the rim.</summary>
    private static Shape Wedge(float cx, float cy, float degrees)
    {
        var a = (degrees - 90f) * MathF.PI / 180f;
        var b = a + MathF.PI / 4f;
        return Poly(cx, cy, cx + 60f * MathF.Cos(a), cy + 60f * MathF.Sin(a), cx + 60f * MathF.Cos(b), cy + 60f * MathF.Sin(b));
    }
}
