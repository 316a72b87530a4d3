/*
 * Draws the cash box in two states at fixed coordinates centred on x = 110, whatever the canvas
 * size. Closed and Open share Chest for the body and Plate for the coin on the front, and differ
 * in what they stack around them. Closed puts the lid over the chest, while Open paints rays, lid,
 * notes and coins first and the chest afterwards.
 */
using Tiles.Platform;
using static Tiles.Desktop.Art.Figure;

namespace Tiles.Desktop.Art;

/// <summary>The floating cash box, closed and opened.</summary>
internal static class CashBoxArt
{
    private static readonly Rgba Body = Tone.Hex("#3cbf5c");
    private static readonly Rgba Rim = Tone.Hex("#1f7a3a");
    private static readonly Rgba GoldRim = Tone.Hex("#b86a10");

    public static void Closed(Canvas c)
    {
        c.Fill(Ellipse(110f, 204f, 84f, 12f), Tone.Alpha(Style.Shadow, 0.3f), 6f);
        Chest(c);
        Style.Sticker(c, Rect(16f, 66f, 204f, 118f, 22f), Tone.Light(Body, 0.15f), 4f, Rim, false);
        // The lid has just covered the top of the chest's bands, so they are repeated over its
        // height to look continuous.
        Bands(c, 66f, 118f);
        Plate(c, 112f);
    }

    public static void Open(Canvas c)
    {
        var rays = Figure.Star(110f, 92f, 12, 108f, 40f);
        c.Fill(rays, new RadialPaint(110f, 92f, 108f, Tone.Alpha(Tone.Hex("#fff3a0"), 0.95f), Tone.Alpha(Tone.Hex("#fff3a0"), 0f)));
        c.Fill(Ellipse(110f, 204f, 84f, 12f), Tone.Alpha(Style.Shadow, 0.3f), 6f);
        var lid = Poly(38f, 30f, 182f, 30f, 204f, 96f, 16f, 96f).Grow(6f);
        Style.Sticker(c, lid, Tone.Dark(Body, 0.35f), 4f, Rim, false);
        c.Fill(lid.Grow(-10f).Outline(5f), Tone.Alpha(Style.Gold, 0.9f));
        Note(c, 72f, 100f, -18f);
        Note(c, 146f, 96f, 16f);
        Note(c, 108f, 88f, -3f);
        foreach (var (x, y) in new[] { (50f, 104f), (170f, 106f), (128f, 108f) })
        {
            Style.Sticker(c, Circle(x, y, 13f), Style.Gold, 3f, GoldRim, false);
            Style.Shine(c, x - 4f, y - 4f, 3f);
        }

        // The chest comes after the contents so that its front, starting at y = 104, hides the
        // lower part of the coins and they seem to sit inside.
        Chest(c);
        // With a radius of 24, a centre at 128 puts the plate's top at 104, level with the chest's
        // edge.
        Plate(c, 128f);
    }

    private static void Chest(Canvas c)
    {
        Style.Sticker(c, Rect(24f, 104f, 196f, 196f, 18f), Body, 4f, Rim);
        Bands(c, 104f, 196f);
    }

    private static void Bands(Canvas c, float top, float bottom)
    {
        foreach (float x in new[] { 56f, 144f })
        {
            c.Fill(Rect(x, top, x + 20f, bottom), Style.Gold);
            c.Fill(Rect(x, top, x + 20f, bottom).Outline(2f), Tone.Alpha(GoldRim, 0.6f));
        }
    }

    private static void Plate(Canvas c, float y)
    {
        Style.Sticker(c, Circle(110f, y, 24f), Style.Gold, 3.5f, GoldRim, false);
        c.Fill(Dollar(110f, y, 30f, 5.5f), Tone.Hex("#8a4a0c"));
    }

    private static void Note(Canvas c, float x, float y, float turn)
    {
        // The bill and its disc turn about the same point (x, y), which is not the bill's centre;
        // a different pivot for either would pull the disc off the middle.
        var bill = Rect(x - 20f, y - 34f, x + 20f, y + 10f, 5f).Rotate(turn, x, y);
        Style.Sticker(c, bill, Body, 3f, Rim, false);
        c.Fill(Circle(x, y - 12f, 8f).Rotate(turn, x, y), Tone.Hex("#d4f7dc"));
    }
}
