/*
 * Paints four pictures straight onto a canvas handed in by the caller. Video and Poster both begin
 * with Screen, which lays down the shadow, frame and background and returns the inner shape; they
 * then intersect their scenery with that shape so it cannot spill over the frame. Timer and Banner
 * work without it. Later fills cover earlier ones, so the order of calls is the stacking order.
 */
using Tiles.Platform;
using static Tiles.Desktop.Art.Figure;

namespace Tiles.Desktop.Art;

/// <summary>The stand-in ads: a paused video still, a poster, the countdown badge and the banner strip.</summary>
internal static class AdArt
{
    private static readonly Rgba Frame = Tone.Hex("#3d4f7a");

    /// <summary>A sunny landscape behind a big round play mark, framed like a player.</summary>
    public static void Video(Canvas c)
    {
        float w = c.Width, h = c.Height;
        var screen = Screen(c, Tone.Hex("#8fd3ff"), Tone.Hex("#d9f3ff"));
        // The glow keeps one hue and fades only in alpha. The sun drawn next hides its inner 52
        // units, so the visible part starts near alpha 0.9 · (1 − 52/120) = 0.51 and reaches 0 at
        // 120.
        c.Fill(Circle(w * 0.76f, h * 0.28f, 120f).And(screen), new RadialPaint(w * 0.76f, h * 0.28f, 120f, Tone.Alpha(Tone.Hex("#fff6b0"), 0.9f), Tone.Alpha(Tone.Hex("#fff6b0"), 0f)));
        Style.Sticker(c, Circle(w * 0.76f, h * 0.28f, 52f), Tone.Hex("#ffd23f"), 3f, Tone.Hex("#e09a1a"), false);
        Cloud(c, w * 0.22f, h * 0.22f, 1f);
        Cloud(c, w * 0.5f, h * 0.14f, 0.7f);
        // Each hill is the top of an ellipse centred below the canvas: 1.02h − 0.38h = 0.64h,
        // which is where its gradient box starts, and 1.08h − 0.42h = 0.66h for the next. Move an
        // ellipse and its box has to move too.
        c.Fill(Ellipse(w * 0.2f, h * 1.02f, w * 0.55f, h * 0.38f).And(screen), LinearPaint.Vertical(new Box(0f, h * 0.64f, w, h), Tone.Hex("#8be07a"), Tone.Hex("#4cb25a")));
        c.Fill(Ellipse(w * 0.86f, h * 1.08f, w * 0.6f, h * 0.42f).And(screen), LinearPaint.Vertical(new Box(0f, h * 0.66f, w, h), Tone.Hex("#6fd06b"), Tone.Hex("#3b9c4d")));
        float cx = w * 0.5f, cy = h * 0.5f;
        c.Fill(Circle(cx, cy + 8f, 92f), Tone.Alpha(Style.Shadow, 0.3f), 10f);
        c.Fill(Circle(cx, cy, 92f), Tone.Alpha(Rgba.White, 0.92f));
        c.Fill(Circle(cx, cy, 92f).Outline(6f), Tone.Alpha(Frame, 0.35f));
        Style.Sticker(c, RegularPolygon(cx + 12f, cy, 3, 54f, 8f, 90f), Tone.Hex("#f25757"), 3f, Tone.Hex("#a83434"), false);
        ControlBar(c, screen.Bounds);
    }

    /// <summary>A gift box in a burst of rays, for the ad without a video.</summary>
    public static void Poster(Canvas c)
    {
        float w = c.Width, h = c.Height;
        var screen = Screen(c, Tone.Hex("#ffb0c8"), Tone.Hex("#ffe3b8"));
        float cx = w * 0.5f, cy = h * 0.5f;
        for (int i = 0; i < 12; i++)
        {
            // Rays start 30° apart and span 14°, leaving gaps of 16°: ray 1 runs from 30° to 44°.
            // A length of w takes them past the corners unless the canvas is much taller than
            // wide, and the screen trims the excess.
            float a0 = i * 30f * MathF.PI / 180f, a1 = a0 + 14f * MathF.PI / 180f;
            var ray = Poly(cx, cy, cx + MathF.Cos(a0) * w, cy + MathF.Sin(a0) * w, cx + MathF.Cos(a1) * w, cy + MathF.Sin(a1) * w);
            c.Fill(ray.And(screen), Tone.Alpha(Rgba.White, 0.28f), 2f);
        }
        var red = Tone.Hex("#f25757");
        var rim = Tone.Hex("#a83434");
        Style.Sticker(c, Rect(cx - 120f, cy - 30f, cx + 120f, cy + 140f, 18f), red, 4f, rim);
        // The lid reaches 20 units below the top of the body, so it must be drawn second to hide
        // that edge.
        Style.Sticker(c, Rect(cx - 140f, cy - 80f, cx + 140f, cy - 10f, 16f), Tone.Light(red, 0.1f), 4f, rim);
        var band = Style.Gold;
        var bandRim = Tone.Hex("#b86a10");
        Style.Sticker(c, Rect(cx - 22f, cy - 80f, cx + 22f, cy + 140f, 4f), band, 3f, bandRim, false);
        Style.Sticker(c, Ellipse(cx - 46f, cy - 108f, 44f, 28f).Rotate(-20f, cx - 46f, cy - 108f), band, 3f, bandRim);
        Style.Sticker(c, Ellipse(cx + 46f, cy - 108f, 44f, 28f).Rotate(20f, cx + 46f, cy - 108f), band, 3f, bandRim);
        Style.Sticker(c, Circle(cx, cy - 96f, 20f), band, 3f, bandRim, false);
        foreach (var (x, y, r) in new[] { (cx - 230f, cy - 150f, 26f), (cx + 220f, cy - 170f, 30f), (cx + 250f, cy + 90f, 22f), (cx - 250f, cy + 120f, 18f) })
            Style.Sticker(c, Style.Twinkle(x, y, r), Tone.Hex("#fff2a0"), 2.5f, Tone.Hex("#e0a020"), false);
    }

    /// <summary>A white badge with a blue ring for the seconds left.</summary>
    public static void Timer(Canvas c)
    {
        // Circles are placed from the width but the inner gradient ends at Height − 30, so the two
        // line up only on a square canvas.
        float r = c.Width * 0.5f;
        c.Fill(Circle(r, r + 8f, r - 12f), Tone.Alpha(Style.Shadow, 0.28f), 8f);
        c.Fill(Circle(r, r, r - 12f), Tone.Hex("#2f7fd0"));
        c.Fill(Circle(r, r, r - 30f), new LinearPaint(0f, 30f, 0f, c.Height - 30f, Rgba.White, Tone.Hex("#eaf4ff")));
        c.Fill(Circle(r, r, r - 20f).Outline(4f), Tone.Alpha(Rgba.White, 0.5f));
    }

    /// <summary>A full-width strip: a blue gradient with a light top edge; its words and tag are drawn over it.</summary>
    public static void Banner(Canvas c)
    {
        float w = c.Width, h = c.Height;
        c.Flood(new LinearPaint(0f, 0f, 0f, h, Tone.Hex("#5cb8ff"), Tone.Hex("#3a8ee6"), Tone.Hex("#2f74c8")));
        c.Fill(Rect(0f, 0f, w, 5f), Tone.Alpha(Rgba.White, 0.55f));
        c.Fill(Rect(0f, h - 5f, w, h), Tone.Alpha(Tone.Hex("#1d4f94"), 0.6f));
        // The fixed seed repeats the same bubbles on each run. Values are drawn in the order x, y,
        // radius, alpha; adding or reordering a draw changes the bubbles after it.
        var random = new Random(5);
        for (int i = 0; i < 10; i++)
        {
            float x = (float)random.NextDouble() * w, y = (float)random.NextDouble() * h;
            float r = 20f + (float)random.NextDouble() * 50f;
            c.Fill(Circle(x, y, r), Tone.Alpha(Rgba.White, 0.08f + (float)random.NextDouble() * 0.08f), r * 0.3f);
        }
    }

    /// <summary>The rounded player frame and the screen inside it, filled with a vertical sky.</summary>
    private static Shape Screen(Canvas c, Rgba top, Rgba bottom)
    {
        float w = c.Width, h = c.Height;
        // The frame stops at h − 12 so that its shadow, 8 units lower, has its outline end at h −
        // 4, inside the canvas.
        var outer = Rect(4f, 4f, w - 4f, h - 12f, 40f);
        c.Fill(outer.Move(0f, 8f), Tone.Alpha(Style.Shadow, 0.28f), 6f);
        c.Fill(outer, Frame);
        var screen = Rect(18f, 18f, w - 18f, h - 26f, 28f);
        c.Fill(screen, new LinearPaint(0f, 18f, 0f, h - 26f, top, bottom));
        return screen;
    }

    private static void Cloud(Canvas c, float x, float y, float s)
    {
        // The puffs and base are joined before filling, because separate fills at alpha 0.92 would
        // show denser patches where they overlap.
        var cloud = Circle(x, y, 34f * s).Or(Circle(x + 40f * s, y + 8f * s, 28f * s)).Or(Circle(x - 40f * s, y + 10f * s, 26f * s))
            .Or(Rect(x - 60f * s, y + 4f * s, x + 62f * s, y + 34f * s, 16f * s));
        c.Fill(cloud, Tone.Alpha(Rgba.White, 0.92f), 1.5f);
    }

    /// <summary>A paused player's bar along the bottom of the screen: a track with a short filled stretch and a knob.</summary>
    private static void ControlBar(Canvas c, Box screen)
    {
        float y = screen.Y1 - 34f, x0 = screen.X0 + 40f, x1 = screen.X1 - 40f;
        c.Fill(Capsule(x0, y, x1, y, 6f), Tone.Alpha(Rgba.White, 0.55f));
        // For a screen from x = 18 to 582 the track runs from 58 to 542, and the filled stretch
        // ends at 58 + 484 · 0.2 = 154.8, where the knob sits.
        float at = x0 + (x1 - x0) * 0.2f;
        c.Fill(Capsule(x0, y, at, y, 6f), Tone.Hex("#f25757"));
        c.Fill(Circle(at, y, 13f), Rgba.White);
    }
}
