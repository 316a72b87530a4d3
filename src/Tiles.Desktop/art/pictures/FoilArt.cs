/*
 * Covers a canvas with metallic foil in one of two tone sets. The layers go down as diagonal
 * gradient, slanted stripes, two inner outlines, twinkles and finally the dark edge. The twinkles
 * come from a seeded generator, so they land in the same places each time.
 */
using Tiles.Platform;
using static Tiles.Desktop.Art.Figure;

namespace Tiles.Desktop.Art;

/// <summary>The scratch card's rub-off covers: rounded foil with a sheen, a pressed rim and scattered twinkles.</summary>
internal static class FoilArt
{
    public static readonly (Rgba Light, Rgba Mid, Rgba Dark) Silver = (Tone.Hex("#f4f6fa"), Tone.Hex("#b9c0cc"), Tone.Hex("#8b93a3"));
    public static readonly (Rgba Light, Rgba Mid, Rgba Dark) Gold = (Tone.Hex("#fff2b8"), Tone.Hex("#f2c14e"), Tone.Hex("#c98b1c"));

    public static void Foil(Canvas c, (Rgba Light, Rgba Mid, Rgba Dark) tone)
    {
        float w = c.Width, h = c.Height;
        var sheet = Rect(4f, 4f, w - 4f, h - 4f, 56f);
        c.Fill(sheet, new LinearPaint(0f, 0f, w, h, tone.Mid, tone.Light, tone.Mid, tone.Dark, tone.Mid, tone.Light, tone.Mid));
        for (int band = 0; band < 5; band++)
        {
            // For w = 1000 the stripes' top left corners fall at −100, 160, 420, 680 and 940; each
            // leans left by 0.6h on its way down.
            float x = band * w * 0.26f - w * 0.1f;
            var stripe = Poly(x, 0f, x + 60f, 0f, x + 60f - h * 0.6f, h, x - h * 0.6f, h);
            c.Fill(stripe.Minus(sheet.Grow(-2f).Minus(sheet.Grow(-3f)).Or(Rect(-w, -h, 0f, 2f * h))), Tone.Alpha(Rgba.White, 0.16f), 10f);
        }
        c.Fill(sheet.Grow(-14f).Outline(5f), Tone.Alpha(tone.Dark, 0.55f), 1.5f);
        c.Fill(sheet.Grow(-22f).Outline(2.5f), Tone.Alpha(Rgba.White, 0.45f), 1f);
        var random = new Random(11);
        for (int i = 0; i < 26; i++)
        {
            // Centres stay 60 units inside the canvas and radii stay below 22, which keeps
            // twinkles off the border. This needs a canvas larger than 120 each way.
            float x = 60f + (float)random.NextDouble() * (w - 120f), y = 60f + (float)random.NextDouble() * (h - 120f);
            float r = 8f + (float)random.NextDouble() * 14f;
            c.Fill(Style.Twinkle(x, y, r), Tone.Alpha(Rgba.White, 0.55f), 1f);
        }
        c.Fill(sheet.Outline(3f), tone.Dark, 1f);
    }
}
