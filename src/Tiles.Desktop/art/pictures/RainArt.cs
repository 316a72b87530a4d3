/*
 * Paints a red envelope as a still picture and as the frames of its burst, laying fills from back
 * to front, so the order of the calls decides what covers what. Burst turns its frame number into
 * a progress from 0 to 1 and derives its distances, sizes and opacities from that and the canvas
 * size alone, so frames can be drawn in any order. Both pictures stamp the same coin through Seal.
 */
using Tiles.Platform;
using Tiles.Scenes;
using static Tiles.Desktop.Art.Figure;

namespace Tiles.Desktop.Art;

/// <summary>The falling red envelope with its gold seal, and the frames of it bursting open into gold.</summary>
internal static class RainArt
{
    private static readonly Rgba Red = Tone.Hex("#e8313c");
    private static readonly Rgba RedRim = Tone.Hex("#8a1420");
    private static readonly Rgba Flap = Tone.Hex("#c91f2d");
    private static readonly Rgba GoldRim = Tone.Hex("#a5600e");
    private static readonly Rgba PaleGold = Tone.Hex("#fff0a8");

    public static void Envelope(Canvas c)
    {
        float w = c.Width, h = c.Height;
        var body = Rect(10f, 8f, w - 10f, h - 10f, 18f);
        Style.Sticker(c, body, Red, 4f, RedRim);
        // The triangle is grown by 8 to round its corners, then cut by the body shrunk by 4, so
        // the flap stays inside the paper and leaves a red margin around it.
        var flap = Poly(4f, 4f, w - 4f, 4f, w * 0.5f, h * 0.5f).Grow(8f).And(body.Grow(-4f));
        c.Fill(flap.Move(0f, 6f), Tone.Alpha(RedRim, 0.45f), 4f);
        c.Fill(flap, LinearPaint.Vertical(flap.Bounds, Flap, Tone.Dark(Flap, 0.15f)));
        // The top 16 units are cut away so the gold line follows just the two slanting edges and
        // not the top of the flap.
        c.Fill(flap.Outline(2.5f).Minus(Rect(0f, 0f, w, 16f)), Tone.Alpha(Style.Gold, 0.75f));
        c.Fill(Rect(24f, h - 36f, w - 24f, h - 30f, 3f), Tone.Alpha(Style.Gold, 0.7f));
        Seal(c, w * 0.5f, h * 0.5f, w * 0.19f);
        Style.Shine(c, 30f, 30f, 6f, 0.6f);
    }

    /// <summary>One frame of the burst: the seal flashes, gold coins and sparks fly out and the paper fades.</summary>
    public static void Burst(Canvas c, int frame)
    {
        // The first frame gives 0 and the last gives 1, which needs a frame count of at least two;
        // with one the division would be 0 / 0.
        float t = frame / (Pictures.RainBurstFrames - 1f);
        // Falls slowly at first: 1 at the start, 0.8 halfway and 0.2 at the end, so paper and
        // coins are still faintly there in the last frame.
        float fade = 1f - t * t * 0.8f;
        float w = c.Width, h = c.Height;
        using var _ = c.Within(w * 0.5f, h * 0.5f);

        float flash = 40f + 50f * t;
        float bright = MathF.Pow(1f - t, 1.3f);
        c.Fill(Circle(0f, 0f, flash), new RadialPaint(0f, 0f, flash, Tone.Alpha(Rgba.White, bright), Tone.Alpha(PaleGold, 0.8f * bright), Tone.Alpha(Style.Gold, 0f)));
        c.Fill(Circle(0f, 0f, 30f + 46f * t).Outline(3f + 12f * (1f - t)), Tone.Alpha(Style.Gold, 0.9f * fade), 1.2f);

        for (int i = 0; i < 6; i++)
        {
            float a = (i * 60f + 15f) * MathF.PI / 180f;
            float reach = 20f + 58f * t;
            float x = reach * MathF.Cos(a), y = reach * MathF.Sin(a);
            // Rotation comes before the move, so each scrap spins about its own middle instead of
            // swinging around the envelope's centre.
            var piece = Rect(-9f, -12f, 9f, 12f, 3f).Rotate(i * 47f + 90f * t, 0f, 0f).Move(x * 1.1f, y * 1.2f);
            c.Fill(piece, Tone.Alpha(i % 2 == 0 ? Red : Flap, fade));
        }
        for (int i = 0; i < 5; i++)
        {
            float a = (i * 72f - 90f) * MathF.PI / 180f;
            float reach = 10f + 52f * t;
            float r = 11f * (1f - 0.35f * t);
            float x = reach * MathF.Cos(a), y = reach * MathF.Sin(a);
            c.Fill(Circle(x, y, r + 2.5f), Tone.Alpha(GoldRim, fade));
            c.Fill(Circle(x, y, r), Tone.Alpha(Style.Gold, fade));
            c.Fill(Circle(x - r * 0.3f, y - r * 0.3f, r * 0.35f), Tone.Alpha(Rgba.White, 0.7f * fade));
        }
        for (int i = 0; i < 6; i++)
        {
            // The 45 degree start puts each spark midway between two paper scraps, which start at
            // 15.
            float a = (i * 60f + 45f) * MathF.PI / 180f;
            float reach = 28f + 44f * t;
            var spark = Style.Twinkle(reach * MathF.Cos(a), reach * MathF.Sin(a), 13f * (1f - 0.4f * t));
            c.Fill(spark.Grow(2f), Tone.Alpha(Style.Gold, fade));
            c.Fill(spark, Tone.Alpha(Rgba.White, fade));
        }
        // The origin is already at the centre here, and the radius matches Envelope, so the burst
        // opens with the seal whole.
        if (frame == 0)
            Seal(c, 0f, 0f, w * 0.19f);
    }

    private static void Seal(Canvas c, float x, float y, float r)
    {
        Style.Sticker(c, Circle(x, y, r), Style.Gold, 3f, GoldRim);
        c.Fill(Circle(x, y, r * 0.72f).Outline(2.5f), Tone.Alpha(GoldRim, 0.5f));
        c.Fill(Dollar(x, y + 1f, r * 1.1f, r * 0.2f), Tone.Alpha(GoldRim, 0.85f));
    }
}
