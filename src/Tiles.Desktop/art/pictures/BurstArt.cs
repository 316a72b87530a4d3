using Tiles.Platform;
using Tiles.Scenes;
using static Tiles.Desktop.Art.Figure;

namespace Tiles.Desktop.Art;

/// <summary>The clear animation of a tile type: a flash, a widening ring and sparkles flying out in its colour.</summary>
internal static class BurstArt
{
    public static void Frame(Canvas c, int type, int frame)
    {
        var colour = Faces.Colour(type);
        var light = Tone.Light(colour, 0.55f);
        float t = (frame + 1f) / Pictures.ClearFrameCount;
        float fade = 1f - t;
        float cx = c.Width * 0.5f, cy = c.Height * 0.5f;
        float scale = c.Width / 220f;
        using var _ = c.Within(cx, cy, scale);

        float flash = 30f + 50f * t;
        c.Fill(Circle(0f, 0f, flash), new RadialPaint(0f, 0f, flash, Tone.Alpha(Rgba.White, 0.95f * fade), Tone.Alpha(light, 0.6f * fade), Tone.Alpha(light, 0f)));
        float ring = 34f + 62f * t;
        c.Fill(Circle(0f, 0f, ring).Outline(3f + 14f * fade), Tone.Alpha(light, 0.25f + 0.7f * fade), 1.5f);

        for (int i = 0; i < 8; i++)
        {
            float a = (i * 45f + type * 11f) * MathF.PI / 180f;
            float reach = 28f + 74f * t;
            float x = reach * MathF.Cos(a), y = reach * MathF.Sin(a);
            float size = 15f * (1f - 0.55f * t);
            var sparkle = i % 2 == 0 ? Rgba.White : Tone.Light(colour, 0.2f);
            c.Fill(Style.Twinkle(x, y, size + 2.5f), Tone.Alpha(Tone.Dark(colour, 0.2f), 0.5f * (0.4f + fade)), 1f);
            c.Fill(Style.Twinkle(x, y, size), Tone.Alpha(sparkle, 0.4f + 0.6f * fade));
        }

        for (int i = 0; i < 10; i++)
        {
            float a = (i * 36f + 18f + type * 7f) * MathF.PI / 180f;
            float reach = 18f + (60f + 25f * (i % 3)) * t;
            c.Fill(Circle(reach * MathF.Cos(a), reach * MathF.Sin(a), 2f + 5f * fade), Tone.Alpha(i % 2 == 0 ? colour : Style.Gold, 0.3f + 0.7f * fade));
        }
    }
}
