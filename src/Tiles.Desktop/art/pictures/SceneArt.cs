/*
 * Paints full-screen backgrounds, the plaque and ribbon that titles are written on, and white
 * shapes. Each picture is a stack of fills from back to front: halo, then shadow, then body, then
 * highlights, with sparkles last. The two backgrounds differ just in colours and in the seed
 * handed to Background, while both title pictures end in Sparkles. Horizontal positions mostly
 * follow the canvas width, but many vertical ones are fixed numbers, so those pictures expect a
 * canvas of a given height.
 */
using Tiles.Platform;
using Tiles.Scenes;
using static Tiles.Desktop.Art.Figure;

namespace Tiles.Desktop.Art;

/// <summary>Screen backgrounds, the logo backdrop, the ready-go banner and the plain helper pictures.</summary>
internal static class SceneArt
{
    public static void MenuBackground(Canvas c) =>
        Background(c, Tone.Hex("#fff6e4"), Tone.Hex("#ffd2b3"), Tone.Hex("#ffe9c9"), 3);

    public static void GameBackground(Canvas c) =>
        Background(c, Tone.Hex("#e6f8ec"), Tone.Hex("#b9e0f8"), Tone.Hex("#f4fff2"), 7);

    /// <summary>A vertical gradient with a soft light at the top and slow bubbles and tile outlines drifting in it.</summary>
    private static void Background(Canvas c, Rgba top, Rgba bottom, Rgba glow, int seed)
    {
        float w = c.Width, h = c.Height;
        c.Flood(new LinearPaint(0f, 0f, 0f, h, top, bottom));
        c.Fill(Ellipse(w * 0.5f, 0f, w * 0.9f, h * 0.3f), new RadialPaint(w * 0.5f, 0f, w * 0.9f, h * 0.3f, new ColourRamp(Tone.Alpha(glow, 0.9f), Tone.Alpha(glow, 0f))));
        // The fixed seed gives the same layout on each drawing. Both loops below draw from this
        // one sequence, so adding, removing or reordering a NextDouble call moves everything that
        // comes after it.
        var random = new Random(seed);
        for (int i = 0; i < 14; i++)
        {
            float x = (float)random.NextDouble() * w, y = (float)random.NextDouble() * h;
            // Radii run from 40 to 160 and opacities from 0.12 to 0.28; the softness grows with
            // the radius, so big bubbles look as blurred as small ones.
            float r = 40f + (float)random.NextDouble() * 120f;
            float a = 0.12f + (float)random.NextDouble() * 0.16f;
            c.Fill(Circle(x, y, r), Tone.Alpha(Rgba.White, a), r * 0.25f);
        }

        for (int i = 0; i < 9; i++)
        {
            float x = (float)random.NextDouble() * w, y = (float)random.NextDouble() * h;
            float s = 60f + (float)random.NextDouble() * 50f;
            float turn = (float)random.NextDouble() * 50f - 25f;
            // Height is 1.1 times the width, the same proportion as the 150 × 165 board tile, and
            // the turn of up to 25 degrees either way is about the tile's own centre.
            var tile = Rect(x - s * 0.5f, y - s * 0.55f, x + s * 0.5f, y + s * 0.55f, s * 0.18f).Rotate(turn, x, y);
            c.Fill(tile.Outline(6f), Tone.Alpha(Rgba.White, 0.22f), 1.5f);
        }
    }

    /// <summary>A coral plaque with three tiles standing on its top edge, their pictures clear of it; the title is drawn on it as text.</summary>
    public static void LogoBackdrop(Canvas c)
    {
        float w = c.Width;
        const float top = 170f, bottom = 460f;
        c.Fill(Ellipse(w * 0.5f, 290f, w * 0.55f, 250f), new RadialPaint(w * 0.5f, 290f, w * 0.55f, 250f, new ColourRamp(Tone.Alpha(Tone.Hex("#fff3c4"), 0.9f), Tone.Alpha(Tone.Hex("#fff3c4"), 0f))));
        // The tiles go down before the plaque so that it hides their lower edges: the middle one,
        // centred at 96 and about 157 tall, reaches y = 174, while the white border starts at 160.
        // Their x positions are fixed and symmetric about 460, so they sit centred on a canvas 920
        // wide.
        PeekingTile(c, 190f, 112f, 1, 0.95f, -12f);
        PeekingTile(c, 460f, 96f, 6, 0.95f, 3f);
        PeekingTile(c, 730f, 110f, 5, 0.95f, 12f);
        var plaque = Rect(50f, top, w - 50f, bottom, 84f);
        c.Fill(plaque.Grow(10f).Move(0f, 14f), Tone.Alpha(Style.Shadow, 0.3f), 10f);
        c.Fill(plaque.Grow(10f).Move(0f, 10f), Tone.Hex("#c2405a"));
        c.Fill(plaque.Grow(10f), Rgba.White);
        c.Fill(plaque, new LinearPaint(0f, top, 0f, bottom, Tone.Hex("#ff9c6b"), Tone.Hex("#ff6f7d"), Tone.Hex("#f0506e")));
        // Subtracting a copy moved down by 56 leaves a band of light along the top; shrinking by 8
        // first keeps it off the border.
        c.Fill(plaque.Grow(-8f).Minus(plaque.Move(0f, 56f)), Tone.Alpha(Rgba.White, 0.35f), 2f);
        // The same trick with a copy moved up by 12 leaves a darker strip along the bottom, 12
        // units deep.
        c.Fill(plaque.Minus(plaque.Move(0f, -12f)), Tone.Alpha(Tone.Hex("#c2405a"), 0.5f), 3f);
        Sparkles(c, [(40f, 160f, 22f), (w - 36f, 190f, 26f), (90f, 484f, 16f), (w - 110f, 490f, 20f), (w * 0.5f + 140f, 28f, 14f), (w * 0.5f - 150f, 40f, 12f)]);
    }

    private static void PeekingTile(Canvas c, float cx, float cy, int type, float scale, float degrees)
    {
        // This puts the origin at the tile's centre with its scale and turn, and the next line
        // steps back half a tile, because TileArt draws from the top left corner. In the other
        // order the tile would turn about that corner. Both last until the method returns, the
        // inner one ending first.
        using var turned = c.Within(cx, cy, scale, degrees);
        using var _ = c.Within(-Pictures.TileSize.X * 0.5f, -Pictures.TileSize.Y * 0.5f);
        TileArt.Body(c);
        TileArt.Face(c, type);
    }

    /// <summary>A wide sunny ribbon for "Ready Go!", with sparkles; the words are drawn over it as text.</summary>
    public static void ReadyBanner(Canvas c)
    {
        float w = c.Width;
        var rim = Tone.Hex("#c25a16");
        c.Fill(Ellipse(w * 0.5f, 150f, w * 0.5f, 150f), new RadialPaint(w * 0.5f, 150f, w * 0.5f, 150f, new ColourRamp(Tone.Alpha(Tone.Hex("#fff6c8"), 0.85f), Tone.Alpha(Tone.Hex("#fff6c8"), 0f))));
        var tails = Poly(24f, 110f, 170f, 110f, 170f, 250f, 24f, 250f, 70f, 180f)
            .Or(Poly(w - 24f, 110f, w - 170f, 110f, w - 170f, 250f, w - 24f, 250f, w - 70f, 180f));
        c.Fill(tails.Grow(4f).Move(0f, 6f), Tone.Alpha(Style.Shadow, 0.25f), 5f);
        Style.Sticker(c, tails, Tone.Hex("#ff7a3a"), 4f, rim, false);
        // Small dark triangles under the band's lower corners make the tails seem to fold behind
        // it. They must come after the tails and before the band, which covers their upper part.
        c.Fill(Poly(130f, 222f, 170f, 250f, 170f, 222f).Or(Poly(w - 130f, 222f, w - 170f, 250f, w - 170f, 222f)), Tone.Hex("#b8481c"));
        var band = Rect(120f, 60f, w - 120f, 230f, 50f);
        c.Fill(band.Grow(8f).Move(0f, 8f), Tone.Alpha(Style.Shadow, 0.3f), 6f);
        c.Fill(band.Grow(8f), Rgba.White);
        // The sticker's own shadow is off because a wider one was already laid under the white
        // border; a second would darken that border.
        Style.Sticker(c, band, Tone.Hex("#ffb42e"), 3f, rim, false);
        c.Fill(band.Grow(-14f).Outline(3f), Tone.Alpha(Rgba.White, 0.4f));
        Sparkles(c, [(90f, 60f, 26f), (w - 92f, 64f, 30f), (160f, 272f, 16f), (w - 180f, 276f, 18f), (w * 0.5f, 30f, 18f)]);
    }

    private static void Sparkles(Canvas c, (float X, float Y, float R)[] sparkles)
    {
        foreach (var (x, y, r) in sparkles)
        {
            // The halo reaches full transparency at its own radius, so its circle leaves no
            // visible edge.
            c.Fill(Circle(x, y, r * 1.2f), new RadialPaint(x, y, r * 1.2f, Tone.Alpha(Rgba.White, 0.7f), Tone.Alpha(Rgba.White, 0f)));
            Style.Sticker(c, Style.Twinkle(x, y, r), Tone.Hex("#fff2a0"), 2.5f, Tone.Hex("#e0a020"), false);
        }
    }

    /// <summary>White fading out from the centre, smooth enough to scale up.</summary>
    public static void Glow(Canvas c)
    {
        // Radius and centre both come from the width, so the glow is centred just on a square
        // canvas.
        float r = c.Width * 0.5f;
        var ramp = new ColourRamp(
            (0f, Rgba.White),
            (0.3f, Tone.Alpha(Rgba.White, 0.65f)),
            (0.65f, Tone.Alpha(Rgba.White, 0.2f)),
            (1f, Tone.Alpha(Rgba.White, 0f)));
        c.Fill(Circle(r, r, r), new RadialPaint(r, r, r, r, ramp));
    }

    public static void Solid(Canvas c) => c.Flood(Rgba.White);

    /// <summary>
    /// The shape touches all four canvas edges, and its corner radius stays 28 whatever the size.
    /// </summary>
    public static void RoundRect(Canvas c) => c.Fill(Rect(0f, 0f, c.Width, c.Height, 28f), Rgba.White);
}
