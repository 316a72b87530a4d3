/*
 * Draws one still of a tile's clear animation, deriving sizes and alphas from a progress t that
 * runs from 0 to 1. Faces supplies the tile colour, and Within puts the origin at the canvas
 * centre until the method returns. The flash goes down first, then the ring, stars and dots over
 * it.
 */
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
        var light = Tone.Light(colour, 0.5f);
        // The last frame, ClearFrameCount − 1, gives t = 1. A higher frame would make 1 − t
        // negative, and Pow would then return NaN.
        float t = frame / (Pictures.ClearFrameCount - 1f);
        float fade = 1f - t * t * 0.75f;
        using var _ = c.Within(c.Width * 0.5f, c.Height * 0.5f);

        float flash = 44f + 40f * t;
        float bright = MathF.Pow(1f - t, 1.5f);
        c.Fill(Circle(0f, 0f, flash), new RadialPaint(0f, 0f, flash, Tone.Alpha(Rgba.White, bright), Tone.Alpha(light, 0.85f * bright), Tone.Alpha(light, 0f)));
        float ring = 40f + 62f * t;
        c.Fill(Circle(0f, 0f, ring).Outline(4f + 16f * (1f - t)), Tone.Alpha(colour, 0.85f * fade * (1f - 0.6f * t)), 1.2f);

        for (int i = 0; i < 8; i++)
        {
            float a = (i * 45f + type * 11f) * MathF.PI / 180f;
            float reach = 36f + 70f * t;
            float size = 18f * (1f - 0.45f * t);
            var star = Style.Twinkle(reach * MathF.Cos(a), reach * MathF.Sin(a), size);
            c.Fill(star.Grow(2.5f), Tone.Alpha(i % 2 == 0 ? colour : Style.Gold, fade));
            c.Fill(star, Tone.Alpha(Rgba.White, fade));
        }

        for (int i = 0; i < 8; i++)
        {
            // The extra 22.5° puts the dots midway between the stars. Reach varies with i % 3,
            // ending at 74, 88 or 102.
            float a = (i * 45f + 22.5f + type * 11f) * MathF.PI / 180f;
            float reach = 24f + (50f + 14f * (i % 3)) * t;
            var dot = Circle(reach * MathF.Cos(a), reach * MathF.Sin(a), 3f + 4f * (1f - t));
            c.Fill(dot, Tone.Alpha(i % 2 == 0 ? Style.Gold : colour, fade));
        }
    }
}
