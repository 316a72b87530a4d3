using Tiles.Platform;
using static Tiles.Desktop.Art.Figure;

namespace Tiles.Desktop.Art;

/// <summary>
/// The board tile: a cream body with a thicker lip below, and the face and star overlay that lie over the same
/// 150 × 165 rectangle. The face area is the top 150 × 150, centred at (75, 75).
/// </summary>
internal static class TileArt
{
    private const float FaceX = 75f, FaceY = 75f, FaceScale = 1.15f;

    public static void Body(Canvas c)
    {
        c.Fill(Rect(6f, 16f, 144f, 164f, 28f), Tone.Alpha(Style.Shadow, 0.4f), 4f);
        c.Fill(Rect(1.5f, 1.5f, 148.5f, 159.5f, 29f), Tone.Hex("#c9a272"));
        c.Fill(Rect(4f, 10f, 146f, 157f, 26.5f), new LinearPaint(0f, 100f, 0f, 157f, Tone.Hex("#ecd3a6"), Tone.Hex("#d9b382")));
        var face = Rect(4f, 4f, 146f, 146f, 26f);
        c.Fill(face, new LinearPaint(0f, 4f, 0f, 146f, Tone.Hex("#fffdf6"), Tone.Hex("#fbf1dd")));
        c.Fill(face.Minus(face.Move(0f, -5f)), Tone.Alpha(Tone.Hex("#ead5b0"), 0.7f), 1.5f);
        c.Fill(face.Grow(-1f).Minus(face.Move(0f, 3f)), Tone.Alpha(Rgba.White, 0.9f), 0.8f);
    }

    public static void Face(Canvas c, int type)
    {
        using var _ = c.Within(FaceX, FaceY, FaceScale);
        Faces.Draw(c, type);
    }

    /// <summary>A gold star at the tile's top right corner.</summary>
    public static void Star(Canvas c)
    {
        var glow = Tone.Hex("#fff3b0");
        c.Fill(Circle(116f, 34f, 32f), new RadialPaint(116f, 34f, 32f, Tone.Alpha(glow, 0.9f), Tone.Alpha(glow, 0f)));
        Style.Sticker(c, Figure.Star(116f, 35f, 5, 25f, 11.5f, 3f), Style.Gold, 3f, Tone.Hex("#c06d10"));
        Style.Shine(c, 111f, 29f, 2.5f);
    }
}
