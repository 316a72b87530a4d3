/*
 * Turns a single colour into a raised button. Pill and Round only work out a face and the same
 * outline 8 units lower as its lip; Finish paints both and derives the rim, lip and gradient
 * shades from the colour. Its fills overlap, so their order matters.
 */
using Tiles.Platform;
using static Tiles.Desktop.Art.Figure;

namespace Tiles.Desktop.Art;

/// <summary>Pill and round buttons: a vertical gradient face with a light top edge over a darker lip.</summary>
internal static class ButtonArt
{
    public static readonly Rgba Green = Tone.Hex("#5ccb4a");
    public static readonly Rgba Orange = Tone.Hex("#ff9f2e");
    public static readonly Rgba Blue = Tone.Hex("#3fa2f0");
    public static readonly Rgba Red = Tone.Hex("#f25757");
    public static readonly Rgba Grey = Tone.Hex("#b7aea5");

    /// <summary>A stretchable pill; the lip and shadow take the bottom 18 units.</summary>
    public static void Pill(Canvas c, Rgba colour)
    {
        float w = c.Width, h = c.Height;
        float r = (h - 18f) * 0.5f;
        Finish(c, Rect(4f, 4f, w - 4f, h - 18f, r), Rect(4f, 12f, w - 4f, h - 10f, r), colour);
    }

    /// <summary>
    /// At width 100, r is 42: the face spans y 4 to 88 and the lip 12 to 96, so the canvas must be
    /// about as tall as it is wide.
    /// </summary>
    public static void Round(Canvas c, Rgba colour)
    {
        float cx = c.Width * 0.5f;
        float r = c.Width * 0.5f - 8f;
        Finish(c, Circle(cx, r + 4f, r), Circle(cx, r + 12f, r), colour);
    }

    private static void Finish(Canvas c, Shape face, Shape lip, Rgba colour)
    {
        var rim = Tone.Dark(colour, 0.5f);
        var fb = face.Bounds;
        c.Fill(lip.Move(0f, 4f), Tone.Alpha(Style.Shadow, 0.3f), 4f);
        c.Fill(lip.Or(face).Grow(2.5f), rim);
        c.Fill(lip, Tone.Dark(colour, 0.3f));
        c.Fill(face, new LinearPaint(0f, fb.Y0, 0f, fb.Y1, Tone.Light(colour, 0.35f), colour, Tone.Dark(colour, 0.06f)));
        float band = fb.Height * 0.16f;
        // Taking away the face moved down by the band leaves a crescent along the top; the next
        // fill moves it up 5 instead, leaving a thin strip at the bottom.
        c.Fill(face.Grow(-5f).Minus(face.Move(0f, band)), Tone.Alpha(Rgba.White, 0.45f), 1.5f);
        c.Fill(face.Minus(face.Move(0f, -5f)), Tone.Alpha(Tone.Dark(colour, 0.15f), 0.6f), 1.5f);
    }
}
