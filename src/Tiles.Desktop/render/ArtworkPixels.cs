using Tiles.Desktop.Art;
using Tiles.Platform;

namespace Tiles.Desktop;

/// <summary>
/// First pixels of the game's writable textures: the catalogue picture drawn at one texel per canvas unit, whatever
/// the window's resolution, turned back to straight alpha. Each picture is drawn once and kept.
/// </summary>
public sealed class ArtworkPixels(PictureCatalog catalog)
{
    private readonly Dictionary<string, Pixmap> _drawn = new();

    public void Fill(string pictureId, WritableTexture texture)
    {
        if (!_drawn.TryGetValue(pictureId, out var pixmap))
        {
            pixmap = ArtBook.Generate(catalog, [pictureId], 1f)[pictureId];
            _drawn[pictureId] = pixmap;
        }
        if (pixmap.Width != texture.Width || pixmap.Height != texture.Height)
            throw new ArgumentException("picture " + pictureId + " is drawn at another size than the texture it fills", nameof(texture));
        Unpremultiply(pixmap.Pixels, texture.TopDownRows);
    }

    public static void Unpremultiply(ReadOnlySpan<byte> premultiplied, Span<byte> straight)
    {
        for (int i = 0; i + 3 < premultiplied.Length; i += 4)
        {
            int a = premultiplied[i + 3];
            straight[i + 3] = (byte)a;
            for (int c = 0; c < 3; c++)
                straight[i + c] = a == 0 ? (byte)0 : (byte)Math.Min(255, (premultiplied[i + c] * 255 + a / 2) / a);
        }
    }
}
