using Tiles.Platform;
using static Tiles.Desktop.Art.Figure;

namespace Tiles.Desktop.Art;

/// <summary>White effect pieces, tinted where they are used: the clear burst's ring, confetti, star and spark, and the win rays.</summary>
internal static class CelebrationArt
{
    /// <summary>A ring bright at its middle line, fading to both sides.</summary>
    public static void Ring(Canvas c)
    {
        float r = c.Width * 0.5f;
        var ramp = new ColourRamp(
            (0f, Tone.Alpha(Rgba.White, 0f)),
            (0.62f, Tone.Alpha(Rgba.White, 0f)),
            (0.84f, Rgba.White),
            (0.93f, Tone.Alpha(Rgba.White, 0.55f)),
            (1f, Tone.Alpha(Rgba.White, 0f)));
        c.Fill(Circle(r, r, r), new RadialPaint(r, r, r, r, ramp));
    }

    /// <summary>A paper strip with a shaded fold, so it reads as turning when it spins.</summary>
    public static void Confetti(Canvas c)
    {
        float w = c.Width, h = c.Height;
        var strip = Rect(2f, 2f, w - 2f, h - 2f, 4f);
        c.Fill(strip, Rgba.White, 0.8f);
        c.Fill(strip.Minus(Rect(0f, 0f, w, h * 0.55f)), Tone.Alpha(Tone.Hex("#d8d0d8"), 0.9f), 0.8f);
    }

    /// <summary>A plump five-point star with a soft shine.</summary>
    public static void Star(Canvas c)
    {
        float r = c.Width * 0.5f;
        c.Fill(Figure.Star(r, r + 1f, 5, r - 3f, (r - 3f) * 0.5f, 3f), Tone.Alpha(Tone.Hex("#ece4dc"), 1f), 1f);
        c.Fill(Figure.Star(r, r, 5, r - 6f, (r - 6f) * 0.5f, 3f), Rgba.White, 1f);
        Style.Shine(c, r - 6f, r - 8f, 4f, 0.9f);
    }

    /// <summary>A four-point twinkle with a glow round it.</summary>
    public static void Spark(Canvas c)
    {
        float r = c.Width * 0.5f;
        c.Fill(Circle(r, r, r), new RadialPaint(r, r, r, Tone.Alpha(Rgba.White, 0.8f), Tone.Alpha(Rgba.White, 0f)));
        c.Fill(Style.Twinkle(r, r, r * 0.9f), Rgba.White, 1f);
    }

    /// <summary>Sixteen soft wedges round the middle, fading outward, to turn slowly behind a reward.</summary>
    public static void Rays(Canvas c)
    {
        float r = c.Width * 0.5f;
        var wedge = Poly(r, r, r - 26f, 0f, r + 26f, 0f);
        Shape wedges = wedge;
        for (int i = 1; i < 16; i++)
            wedges = wedges.Or(wedge.Rotate(i * 22.5f, r, r));
        c.Fill(wedges, new RadialPaint(r, r, r, Tone.Alpha(Rgba.White, 0.9f), Tone.Alpha(Rgba.White, 0.5f), Tone.Alpha(Rgba.White, 0f)), 2f);
    }
}
