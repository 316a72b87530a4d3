using Tiles.Platform;
using static Tiles.Desktop.Art.Figure;

namespace Tiles.Desktop.Art;

/// <summary>Coloured pieces around the menu's buttons: the sign-in's big gift and the pop-out button tray.</summary>
internal static class MenuItemArt
{
    private static readonly Rgba GoldRim = Tone.Hex("#b86a10");
    private static readonly Rgba TrayFace = Tone.Hex("#5a3526");

    /// <summary>A wrapped box with a gold ribbon and a big bow, twinkling; drawn in a 100 box scaled to the picture.</summary>
    public static void Gift(Canvas c)
    {
        using var _ = c.Within(0f, 0f, c.Width / 100f);
        var box = Tone.Hex("#e84a8a");
        var ribbon = Style.Gold;
        Style.Sticker(c, Figure.Leaf(33f, 22f, 34f, 22f, 28f), ribbon, 3f, GoldRim);
        Style.Sticker(c, Figure.Leaf(67f, 22f, 34f, 22f, -28f), ribbon, 3f, GoldRim);
        c.Fill(Figure.Leaf(36f, 24f, 18f, 9f, 28f).Or(Figure.Leaf(64f, 24f, 18f, 9f, -28f)), Tone.Alpha(GoldRim, 0.45f), 1f);
        Style.Sticker(c, Rect(16f, 44f, 84f, 92f, 7f), box);
        c.Fill(Rect(16f, 44f, 84f, 54f).And(Rect(16f, 44f, 84f, 92f, 7f)), Tone.Alpha(Tone.Dark(box, 0.4f), 0.35f));
        Style.Sticker(c, Rect(10f, 30f, 90f, 48f, 6f), Tone.Light(box, 0.12f), 3.5f, shadow: false);
        Style.Sticker(c, Rect(43f, 30f, 57f, 92f, 2f), ribbon, 2.5f, GoldRim, false);
        Style.Sticker(c, Circle(50f, 30f, 8f), ribbon, 3f, GoldRim, false);
        Style.Shine(c, 22f, 36f, 3.5f);
        c.Fill(Style.Twinkle(87f, 16f, 9f), Rgba.White);
        c.Fill(Style.Twinkle(12f, 62f, 6f), Tone.Alpha(Rgba.White, 0.9f));
    }

    /// <summary>A stretchable soft panel, dark and see-through, for a row of buttons that pops out.</summary>
    public static void Tray(Canvas c)
    {
        float w = c.Width, h = c.Height;
        var face = Rect(6f, 4f, w - 6f, h - 10f, 40f);
        c.Fill(face.Move(0f, 5f), Tone.Alpha(Style.Shadow, 0.22f), 4f);
        c.Fill(face.Grow(2f), Tone.Alpha(Rgba.White, 0.3f));
        c.Fill(face, new LinearPaint(0f, 4f, 0f, h - 10f, Tone.Alpha(Tone.Light(TrayFace, 0.08f), 0.7f), Tone.Alpha(Tone.Dark(TrayFace, 0.15f), 0.78f)));
        c.Fill(face.Grow(-3f).Minus(face.Move(0f, 8f)), Tone.Alpha(Tone.Dark(TrayFace, 0.5f), 0.3f), 2f);
    }
}
