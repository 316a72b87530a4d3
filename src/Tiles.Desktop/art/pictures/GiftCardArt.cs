using Tiles.Platform;
using static Tiles.Desktop.Art.Figure;

namespace Tiles.Desktop.Art;

/// <summary>Plain gift cards: a rounded card in one colour with a soft band, no marks; the name is text over it.</summary>
internal static class GiftCardArt
{
    /// <summary>One colour per brand, in the shop's order.</summary>
    public static readonly Rgba[] Colours =
    [
        Tone.Hex("#2f5fb8"), Tone.Hex("#d8562e"), Tone.Hex("#2d3a48"), Tone.Hex("#2b9a63"),
        Tone.Hex("#7a4fd0"), Tone.Hex("#1f6fa0"), Tone.Hex("#3b4f6b"), Tone.Hex("#3f8f2f"),
    ];

    public static void Card(Canvas c, Rgba colour)
    {
        float w = c.Width, h = c.Height;
        float r = MathF.Min(w, h) * 0.12f;
        c.Fill(Rect(8f, 16f, w - 8f, h - 2f, r), Tone.Alpha(Style.Shadow, 0.3f), 6f);
        var face = Rect(4f, 4f, w - 4f, h - 10f, r);
        c.Fill(face, new LinearPaint(0f, 4f, w, h - 10f, Tone.Light(colour, 0.18f), colour, Tone.Dark(colour, 0.22f)));
        c.Fill(Rect(4f, h * 0.58f, w - 4f, h * 0.7f).And(face), Tone.Alpha(Rgba.White, 0.12f));
        c.Fill(face.Grow(-2f).Minus(face.Move(0f, 6f)), Tone.Alpha(Rgba.White, 0.35f), 1f);
    }
}
