/*
 * Paints simple pictures in code and registers each under the same id in the texture book and the
 * picture catalog. Load lists the pictures and hands Add a painter, which Add calls once per
 * pixel. The painters return colours with separate alpha, and Add multiplies the alpha in when it
 * writes the bytes.
 */
using System.Numerics;
using Tiles.Desktop;
using Tiles.Platform;

namespace Tiles.Bench;

/// <summary>
/// Stand-in artwork at one texel per canvas unit, as the game loads its own: a full-screen gradient, stretchable
/// panels, a tile body, ten tile faces and a few icons. Only sizes and counts matter for timing, not looks.
/// </summary>
public static class BenchPictures
{
    public const string Background = "bench_bg";
    public const string Panel = "bench_panel";
    public const string Well = "bench_well";
    public const string TileBody = "bench_tile";
    public const string Star = "bench_star";
    public const string Icon = "bench_icon";
    public const string Badge = "bench_badge";
    public const int FaceCount = 10;
    /// <summary>
    /// Equals the corner radius painted on the panel, so the curved corners lie wholly inside the
    /// border.
    /// </summary>
    public const float PanelBorder = 40f;

    /// <summary>
    /// Load registers types 0 to FaceCount - 1; another number gives an id without a picture.
    /// </summary>
    public static string Face(int type) => "bench_face_" + type.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static void Load(TextureBook textures, PictureCatalog catalog)
    {
        Add(textures, catalog, Background, 1080, 2340, 0f, (x, y, w, h) => Mix(new Vector4(0.85f, 0.96f, 0.92f, 1f), new Vector4(0.70f, 0.85f, 0.97f, 1f), y / (float)h));
        Add(textures, catalog, Panel, 160, 160, PanelBorder, (x, y, w, h) => Rounded(x, y, w, h, 40f, new Vector4(0.98f, 0.93f, 0.84f, 1f)));
        Add(textures, catalog, Well, 130, 150, 0f, (x, y, w, h) => Rounded(x, y, w, h, 22f, new Vector4(0.55f, 0.42f, 0.33f, 1f)));
        Add(textures, catalog, TileBody, 130, 150, 0f, (x, y, w, h) => Rounded(x, y, w, h, 24f, Mix(new Vector4(1f, 0.98f, 0.92f, 1f), new Vector4(0.90f, 0.84f, 0.72f, 1f), y / (float)h)));
        Add(textures, catalog, Star, 48, 48, 0f, (x, y, w, h) => Disc(x, y, w, h, new Vector4(1f, 0.85f, 0.2f, 1f)));
        Add(textures, catalog, Icon, 96, 96, 0f, (x, y, w, h) => Disc(x, y, w, h, new Vector4(0.35f, 0.65f, 0.3f, 1f)));
        Add(textures, catalog, Badge, 56, 56, 0f, (x, y, w, h) => Disc(x, y, w, h, new Vector4(0.9f, 0.25f, 0.2f, 1f)));
        for (int type = 0; type < FaceCount; type++)
        {
            float hue = type / (float)FaceCount;
            // Three cosines about a third of a turn apart give each face its own hue. Type 0 has
            // red 1, green about 0.26 and blue about 0.23.
            var colour = new Vector4(0.5f + 0.5f * MathF.Cos(6.283f * hue), 0.5f + 0.5f * MathF.Cos(6.283f * (hue - 0.33f)), 0.5f + 0.5f * MathF.Cos(6.283f * (hue - 0.66f)), 1f);
            Add(textures, catalog, Face(type), 96, 96, 0f, (x, y, w, h) => Disc(x, y, w, h, colour));
        }
    }

    private static void Add(TextureBook textures, PictureCatalog catalog, string id, int width, int height, float border, Func<int, int, int, int, Vector4> paint)
    {
        var pixels = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                var c = paint(x, y, width, height);
                int i = (y * width + x) * 4;
                // Colour is stored premultiplied by alpha. The cast drops the fraction, so 0.5 at
                // full alpha becomes 127, and painters must stay within 0 to 1 because nothing
                // clamps here.
                pixels[i] = (byte)(c.X * c.W * 255f);
                pixels[i + 1] = (byte)(c.Y * c.W * 255f);
                pixels[i + 2] = (byte)(c.Z * c.W * 255f);
                pixels[i + 3] = (byte)(c.W * 255f);
            }
        }
        textures.Add(id, width, height, pixels);
        catalog.Add(id, new PictureInfo(new Vector2(width, height), border));
    }

    private static Vector4 Mix(Vector4 a, Vector4 b, float t) => Vector4.Lerp(a, b, t);

    private static Vector4 Rounded(int x, int y, int w, int h, float radius, Vector4 colour)
    {
        // How far the pixel's centre lies beyond the straight middle, where it is 0. With width
        // 160 and radius 40, x = 0 gives 39.5 and x = 80 gives 0.
        float dx = MathF.Max(MathF.Max(radius - x - 0.5f, x + 0.5f - (w - radius)), 0f);
        float dy = MathF.Max(MathF.Max(radius - y - 0.5f, y + 0.5f - (h - radius)), 0f);
        // The added half pixel keeps straight edges solid: 40 - 39.5 + 0.5 is 1. At the outermost
        // corner the distance is about 55.9, which clamps to 0.
        float coverage = Math.Clamp(radius - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
        return colour with { W = colour.W * coverage };
    }

    private static Vector4 Disc(int x, int y, int w, int h, Vector4 colour)
    {
        float r = MathF.Min(w, h) / 2f;
        float d = MathF.Sqrt(MathF.Pow(x + 0.5f - w / 2f, 2) + MathF.Pow(y + 0.5f - h / 2f, 2));
        // Alpha fades over the last pixel inside the radius. In a 48 x 48 disc, pixel (47, 24)
        // lies about 23.51 from the centre, so it keeps 0.49 of its alpha.
        return colour with { W = colour.W * Math.Clamp(r - d, 0f, 1f) };
    }
}
