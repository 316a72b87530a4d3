/*
 * Paints a bauble in layers, from the loop and cap through the shaded glass to its band, dots,
 * highlights and edge, centred across the canvas width.
 */
using Tiles.Platform;
using static Tiles.Desktop.Art.Figure;

namespace Tiles.Desktop.Art;

/// <summary>The menu's glass ornament: a clear blue bauble with a gold cap and loop, a band of dots and a shine.</summary>
internal static class OrnamentArt
{
    private static readonly Rgba GlassLight = Tone.Hex("#bfeaff");
    private static readonly Rgba GlassMid = Tone.Hex("#4fb3f0");
    private static readonly Rgba GlassDeep = Tone.Hex("#2467b8");
    private static readonly Rgba CapDark = Tone.Hex("#b87a16");

    public static void Bauble(Canvas c)
    {
        // Only the centre follows the width; the other measures are fixed, and the glass reaches
        // down to 92 + 62 = 154.
        float w = c.Width, cx = w / 2f, cy = 92f, r = 62f;
        c.Fill(Ring(cx, 14f, 9f, 4.5f), CapDark, 1f);
        c.Fill(Rect(cx - 17f, 20f, cx + 17f, 36f, 4f), new LinearPaint(cx - 17f, 0f, cx + 17f, 0f, CapDark, Style.Gold, Tone.Hex("#fff0b0"), Style.Gold, CapDark), 1f);
        var glass = Circle(cx, cy, r);
        c.Fill(glass, new RadialPaint(cx - 20f, cy - 22f, r * 1.5f, GlassLight, GlassMid, GlassDeep), 1.2f);
        c.Fill(Rect(cx - r, cy - 9f, cx + r, cy + 9f).And(glass), Tone.Alpha(Rgba.White, 0.28f), 1f);
        // The outermost dots end at 2 × 22 + 4.5 = 48.5 from the centre, well inside the radius of
        // 62.
        for (int i = -2; i <= 2; i++)
            c.Fill(Circle(cx + i * 22f, cy, 4.5f), Style.Gold, 1f);
        c.Fill(Ellipse(cx - 24f, cy - 28f, 16f, 10f), Tone.Alpha(Rgba.White, 0.7f), 6f);
        c.Fill(Circle(cx + 30f, cy + 30f, 4f), Tone.Alpha(Rgba.White, 0.5f), 2f);
        c.Fill(glass.Outline(2.5f), Tone.Alpha(GlassDeep, 0.9f), 1f);
    }
}
