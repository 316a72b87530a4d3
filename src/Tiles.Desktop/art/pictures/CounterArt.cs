using Tiles.Platform;
using static Tiles.Desktop.Art.Figure;

namespace Tiles.Desktop.Art;

/// <summary>The top strip's pieces: the balance pill and the quick-reward flash badge.</summary>
internal static class CounterArt
{
    private static readonly Rgba PillFace = Tone.Hex("#6b3f2a");

    /// <summary>A stretchable dark pill with a soft inner shade and a light rim, for numbers in bold white and gold.</summary>
    public static void Pill(Canvas c)
    {
        float w = c.Width, h = c.Height;
        float r = (h - 12f) * 0.5f;
        var face = Rect(6f, 4f, w - 6f, h - 8f, r);
        c.Fill(face.Move(0f, 4f), Tone.Alpha(Style.Shadow, 0.25f), 3f);
        c.Fill(face.Grow(3f), Tone.Alpha(Rgba.White, 0.85f));
        c.Fill(face, new LinearPaint(0f, 4f, 0f, h - 8f, Tone.Alpha(Tone.Dark(PillFace, 0.25f), 0.9f), Tone.Alpha(PillFace, 0.82f), Tone.Alpha(Tone.Light(PillFace, 0.1f), 0.8f)));
        c.Fill(face.Grow(-4f).Minus(face.Move(0f, 9f)), Tone.Alpha(Tone.Dark(PillFace, 0.5f), 0.35f), 2f);
    }

    /// <summary>A gold burst around a red disc with a lightning bolt: a reward that will not wait.</summary>
    public static void FlashBadge(Canvas c)
    {
        Style.Sticker(c, Star(50f, 50f, 12, 47f, 38f, 2f), Style.Gold, 3f, Tone.Hex("#c77a12"));
        Style.Sticker(c, Circle(50f, 50f, 30f), Tone.Hex("#f2484a"), 3f);
        using (c.Within(50f, 51f, 0.42f))
            NatureFaces.Lightning(c, Tone.Hex("#ffe23a"));
        Style.Shine(c, 36f, 34f, 4.5f);
    }
}
