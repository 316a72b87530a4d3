/*
 * Paints a wheel face and its separate pointer in fixed coordinates around the centre C, so the
 * sizes do not follow the canvas. Disc works from back to front: shadow, rim, sectors, dividers,
 * the ring that hides the sectors' outer ends, lights, and the hub over the point where the
 * dividers meet. Angles are in degrees with y down, so -90 is the top and growing angles run
 * clockwise.
 */
using Tiles.Platform;
using static Tiles.Desktop.Art.Figure;

namespace Tiles.Desktop.Art;

/// <summary>The prize wheel: ten sectors in two warm colours, gold dividers, a red rim of lights and a gold hub; and its pointer.</summary>
internal static class WheelArt
{
    private const float C = 440f;
    private const float FaceRadius = 378f;
    /// <summary>
    /// The 36 degrees in Disc and Sector is 360 / 10 written out, so it must change along with this
    /// count. The count must stay even, or the first and last sectors would share a colour.
    /// </summary>
    private const int Sectors = 10;
    private const int Lights = 20;

    private static readonly Rgba SectorRed = Tone.Hex("#f05a4f");
    private static readonly Rgba SectorYellow = Tone.Hex("#ffc83d");
    private static readonly Rgba RimRed = Tone.Hex("#c62f3a");
    private static readonly Rgba RimDeep = Tone.Hex("#7a1424");
    private static readonly Rgba GoldRim = Tone.Hex("#a8600e");
    private static readonly Rgba Bulb = Tone.Hex("#fff6c8");
    private static readonly Rgba BulbWarm = Tone.Hex("#ffd23f");

    public static void Disc(Canvas c)
    {
        c.Fill(Circle(C, C + 6f, 432f), Tone.Alpha(Style.Shadow, 0.3f), 8f);
        c.Fill(Circle(C, C, 434f), new RadialPaint(C, C, 434f, Tone.Light(RimRed, 0.1f), RimRed, RimDeep));
        c.Fill(Ring(C, C, 431f, 6f), Style.Gold);
        for (int k = 0; k < Sectors; k++)
        {
            var colour = k % 2 == 0 ? SectorRed : SectorYellow;
            c.Fill(Sector(k), new RadialPaint(C, C, FaceRadius, Tone.Light(colour, 0.3f), colour, Tone.Dark(colour, 0.12f)));
        }
        for (int k = 0; k < Sectors; k++)
        {
            // This is the leading edge of sector k, half a sector before its middle: -108 degrees
            // for k = 0, whose middle is at -90.
            float a = (k * 36f - 90f - 18f) * MathF.PI / 180f;
            c.Fill(Line(7f, C, C, C + FaceRadius * MathF.Cos(a), C + FaceRadius * MathF.Sin(a)), Style.Gold);
        }
        c.Fill(Ring(C, C, FaceRadius + 2f, 12f), Style.Gold);
        c.Fill(Ring(C, C, FaceRadius + 8f, 2.5f), Tone.Alpha(GoldRim, 0.7f));
        for (int i = 0; i < Lights; i++)
        {
            // Twenty lights stand 18 degrees apart, and the even count keeps the two bulb colours
            // alternating all the way round.
            float a = i * 360f / Lights * MathF.PI / 180f;
            float x = C + 408f * MathF.Cos(a), y = C + 408f * MathF.Sin(a);
            var glow = i % 2 == 0 ? Bulb : BulbWarm;
            c.Fill(Circle(x, y, 17f), Tone.Alpha(glow, 0.45f), 8f);
            Style.Sticker(c, Circle(x, y, 10f), glow, 2.5f, GoldRim, false);
            Style.Shine(c, x - 3f, y - 3f, 3f);
        }
        Style.Sticker(c, Circle(C, C, 74f), Style.Gold, 5f, GoldRim);
        Style.Sticker(c, Star(C, C, 5, 46f, 20f, 4f, -90f), Tone.Hex("#ff7043"), 3f, RimDeep, false);
        Style.Shine(c, C - 26f, C - 30f, 9f);
    }

    public static void Pointer(Canvas c)
    {
        // The triangle's upper corners lie inside the circle, so the blend shows just a drop
        // narrowing to its tip at y = 150.
        var drop = Circle(60f, 54f, 42f).Blend(Poly(26f, 70f, 94f, 70f, 60f, 150f), 10f);
        Style.Sticker(c, drop, RimRed, 5f, Style.Gold);
        Style.Sticker(c, Circle(60f, 54f, 18f), Style.Gold, 3f, GoldRim, false);
        Style.Shine(c, 46f, 36f, 7f);
    }

    /// <summary>The k-th sector, centred on the k-th cell clockwise from the top.</summary>
    private static Shape Sector(int k)
    {
        const int steps = 12;
        // Room for the centre and steps + 1 rim points, as x, y pairs: 14 points, 28 numbers.
        var xy = new float[(steps + 2) * 2];
        xy[0] = C;
        xy[1] = C;
        float start = k * 36f - 90f - 18f;
        for (int i = 0; i <= steps; i++)
        {
            float a = (start + 36f * i / steps) * MathF.PI / 180f;
            // The extra 4 units tuck the edge under the gold ring, which covers radii 374 to 386
            // and so hides the straight 3 degree chords.
            xy[2 + i * 2] = C + (FaceRadius + 4f) * MathF.Cos(a);
            xy[3 + i * 2] = C + (FaceRadius + 4f) * MathF.Sin(a);
        }
        return Poly(xy);
    }
}
