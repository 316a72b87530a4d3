using Tiles.Platform;

namespace Tiles.Desktop.Art;

/// <summary>The finishes shared by all pictures.</summary>
internal static class Style
{
    /// <summary>Warm brown used for every shadow, so nothing reads as hard black.</summary>
    public static readonly Rgba Shadow = new(0.36f, 0.18f, 0.12f);

    public static readonly Rgba Gold = Tone.Hex("#ffc531");
    public static readonly Rgba Cash = Tone.Hex("#3cbf5c");

    /// <summary>
    /// The saturated look of tile faces and items: an outline in a deep shade of the colour (or the given rim),
    /// a light-to-full gradient body, a shade along the bottom and a shine along the top.
    /// </summary>
    public static void Sticker(Canvas c, Shape shape, Rgba colour, float outline = 3.5f, Rgba? rim = null, bool shadow = true)
    {
        var b = shape.Bounds;
        float h = b.Height;
        float shade = MathF.Max(2.5f, h * 0.1f), shine = MathF.Max(2.5f, h * 0.14f);
        using var s = c.Bake(shape, outline + shine + 6f);
        var edge = rim ?? Tone.Dark(colour, 0.5f);
        var grown = s.Grow(outline);
        if (shadow)
            c.Fill(grown.Move(0f, 3f), Tone.Alpha(Shadow, 0.22f), 2.5f);
        c.Fill(grown, edge);
        c.Fill(s, LinearPaint.Vertical(b, Tone.Light(colour, 0.35f), colour, Tone.Mix(colour, edge, 0.1f)));
        c.Fill(s.Minus(s.Move(0f, -shade)), Tone.Alpha(Tone.Mix(colour, edge, 0.45f), 0.5f), 1.5f);
        c.Fill(s.Grow(-outline * 0.5f).Minus(s.Move(0f, shine)), Tone.Alpha(Rgba.White, 0.45f), 1f);
    }

    /// <summary>A flat fill with the sticker's outline, for small details.</summary>
    public static void Flat(Canvas c, Shape s, Rgba colour, float outline = 3f, Rgba? rim = null)
    {
        c.Fill(s.Grow(outline), rim ?? Tone.Dark(colour, 0.5f));
        c.Fill(s, colour);
    }

    /// <summary>A round white shine spot.</summary>
    public static void Shine(Canvas c, float x, float y, float r, float alpha = 0.85f) =>
        c.Fill(Figure.Circle(x, y, r), Tone.Alpha(Rgba.White, alpha), r * 0.35f);

    /// <summary>A white glyph for buttons: a soft drop shadow, a faint rim, a white face.</summary>
    public static void Glyph(Canvas c, Shape shape)
    {
        using var s = c.Bake(shape, 8f);
        c.Fill(s.Move(0f, 4f), Tone.Alpha(Shadow, 0.32f), 2.5f);
        c.Fill(s.Grow(2f), Tone.Alpha(Shadow, 0.2f));
        c.Fill(s, LinearPaint.Vertical(s.Bounds, Rgba.White, Tone.Hex("#fff1e2")));
    }

    /// <summary>A four-point twinkle.</summary>
    public static Shape Twinkle(float x, float y, float r) => Figure.Star(x, y, 4, r, r * 0.3f);
}
