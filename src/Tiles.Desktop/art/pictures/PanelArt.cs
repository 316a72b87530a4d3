/*
 * Paints panels as stacked fills: a shadow or edge first, then a shaded face, then thin light or
 * dark strips that suggest depth. A strip is made by subtracting a shifted copy of a shape from
 * itself: shifting down leaves the top edge, shifting up the bottom one. SlotBar has fixed
 * coordinates, while the others measure from the canvas size; Card, Inset and Ribbon keep fixed
 * margins, so their middles stretch.
 */
using Tiles.Platform;
using Tiles.Scenes;
using static Tiles.Desktop.Art.Figure;

namespace Tiles.Desktop.Art;

/// <summary>The slot bar tray and its wells, popup cards and ribbons.</summary>
internal static class PanelArt
{
    private static readonly Rgba WellColour = Tone.Hex("#93593a");

    /// <summary>A caramel tray, darker than the board; its seven wells are pictures of their own, one under every slot.</summary>
    public static void SlotBar(Canvas c)
    {
        c.Fill(Rect(14f, 24f, 986f, 192f, 44f), Tone.Alpha(Style.Shadow, 0.35f), 6f);
        c.Fill(Rect(4f, 4f, 996f, 186f, 48f), Tone.Hex("#8a5230"));
        var tray = Rect(8f, 7f, 992f, 182f, 44f);
        c.Fill(tray, new LinearPaint(0f, 7f, 0f, 182f, Tone.Hex("#e3a66c"), Tone.Hex("#c98550"), Tone.Hex("#b0703f")));
        // The tray shrunk by 2 starts at y = 9 and the subtracted copy at 13, leaving a light
        // strip 4 units high at the top.
        c.Fill(tray.Grow(-2f).Minus(tray.Move(0f, 6f)), Tone.Alpha(Rgba.White, 0.35f), 1f);
    }

    public static void SlotWell(Canvas c) => Well(c, c.Width * 0.5f, c.Height * 0.5f);

    private static void Well(Canvas c, float cx, float cy)
    {
        // The well is always 128 by 148 about the centre given, whatever the canvas size. The
        // light edge below adds 2 at each side and 4 at the bottom.
        var well = Rect(cx - 64f, cy - 74f, cx + 64f, cy + 74f, 24f);
        c.Fill(well.Grow(2f).Move(0f, 2f), Tone.Alpha(Rgba.White, 0.28f), 1f);
        c.Fill(well, new LinearPaint(0f, cy - 74f, 0f, cy + 74f, Tone.Dark(WellColour, 0.2f), WellColour));
        // The dark strip under the top edge makes the well look sunken.
        c.Fill(well.Minus(well.Move(0f, 8f)), Tone.Alpha(Tone.Dark(WellColour, 0.45f), 0.5f), 3f);
    }

    /// <summary>A stretchable card: warm orange frame round a cream inner panel.</summary>
    public static void Card(Canvas c)
    {
        float w = c.Width, h = c.Height;
        c.Fill(Rect(10f, 20f, w - 10f, h - 2f, 60f), Tone.Alpha(Style.Shadow, 0.3f), 8f);
        var frame = Rect(6f, 6f, w - 6f, h - 12f, 58f);
        c.Fill(frame.Grow(3f), Tone.Hex("#d98440"));
        c.Fill(frame, new LinearPaint(0f, 6f, 0f, h - 12f, Tone.Hex("#ffd597"), Tone.Hex("#f5ab5e")));
        c.Fill(frame.Grow(-2f).Minus(frame.Move(0f, 6f)), Tone.Alpha(Rgba.White, 0.5f), 1f);
        // Sits 20 units inside the frame on all four sides, which sets the width of the orange
        // border.
        var inner = Rect(26f, 26f, w - 26f, h - 32f, 40f);
        c.Fill(inner.Grow(2f), Tone.Hex("#e39a55"));
        c.Fill(inner, new LinearPaint(0f, 26f, 0f, h - 32f, Tone.Hex("#fffbf2"), Tone.Hex("#fff0da")));
        c.Fill(inner.Minus(inner.Move(0f, 6f)), Tone.Alpha(Tone.Hex("#e8b984"), 0.45f), 2f);
    }

    /// <summary>A stretchable sunken box for rows and counters inside a card.</summary>
    public static void Inset(Canvas c)
    {
        float w = c.Width, h = c.Height;
        var box = Rect(2f, 2f, w - 2f, h - 2f, 30f);
        c.Fill(box, Tone.Hex("#f3ddbd"));
        c.Fill(box.Minus(box.Move(0f, 6f)), Tone.Alpha(Tone.Hex("#c99a66"), 0.5f), 2.5f);
        // Shifted up rather than down, so the light falls on the bottom 3 units.
        c.Fill(box.Minus(box.Move(0f, -3f)), Tone.Alpha(Rgba.White, 0.6f), 1f);
    }

    /// <summary>A header ribbon: a band over two notched tails.</summary>
    public static void Ribbon(Canvas c, Rgba colour)
    {
        float w = c.Width;
        var deep = Tone.Dark(colour, 0.35f);
        var rim = Tone.Dark(colour, 0.55f);
        // The second tail mirrors the first by measuring from w. Each runs to 130 units from its
        // side, 40 beyond the band's edge at 90, so the band hides the inner ends.
        var tails = Poly(8f, 52f, 130f, 52f, 130f, 150f, 8f, 150f, 42f, 101f)
            .Or(Poly(w - 8f, 52f, w - 130f, 52f, w - 130f, 150f, w - 8f, 150f, w - 42f, 101f));
        c.Fill(tails.Grow(3f).Move(0f, 5f), Tone.Alpha(Style.Shadow, 0.25f), 4f);
        Style.Sticker(c, tails, Tone.Dark(colour, 0.15f), 3f, rim, false);
        // These folds start above the band's lower edge at 132 and are painted before it, so only
        // the part down to 150 shows.
        c.Fill(Poly(96f, 128f, 130f, 150f, 130f, 128f).Or(Poly(w - 96f, 128f, w - 130f, 150f, w - 130f, 128f)), deep);
        var band = Rect(90f, 12f, w - 90f, 132f, 22f);
        c.Fill(band.Grow(3f).Move(0f, 5f), Tone.Alpha(Style.Shadow, 0.25f), 4f);
        Style.Sticker(c, band, colour, 3.5f, rim, false);
        c.Fill(band.Grow(-10f).Outline(2.5f), Tone.Alpha(Rgba.White, 0.35f));
    }
}
