using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tiles.Desktop.Art;

namespace Tiles.Desktop;

/// <summary>
/// The game's pictures on the GPU, by picture id: packed on a few atlas pages (see <see cref="AtlasLayout"/>), so
/// that a frame changes texture seldom; a picture too large for a page gets a texture of its own. The layout is
/// made for every picture of the catalogue at the artwork's resolution, but a picture is uploaded into its place
/// only the first time it is asked for, so start-up sends only what the first frame shows.
/// </summary>
public sealed class TextureBook : IDisposable
{
    /// <summary>Large enough for all pictures but the full-screen ones at the usual resolutions, small enough for any GL.</summary>
    public const int PageSize = 4096;

    private readonly Dictionary<string, SpriteRegion?> _regions = new();
    private readonly List<Texture2D> _ownTextures = new();
    private readonly GraphicsDevice _device;
    private readonly Artwork _artwork;
    private AtlasLayout? _layout;
    private Texture2D?[] _pages = [];

    public TextureBook(GraphicsDevice device, Artwork artwork)
    {
        _device = device;
        _artwork = artwork;
    }

    public bool TryGet(string id, out SpriteRegion region)
    {
        if (!_regions.TryGetValue(id, out var known))
        {
            known = Upload(id);
            _regions[id] = known;
        }
        region = known.GetValueOrDefault();
        return known is not null;
    }

    private SpriteRegion? Upload(string id)
    {
        var pixmap = _artwork.Pixels(id);
        if (pixmap is null)
            return null;
        var layout = _layout ??= MakeLayout();
        if (layout.TryGet(id, out var place) && place.Width == pixmap.Width && place.Height == pixmap.Height)
        {
            var page = Page(place.Page);
            int p = AtlasLayout.Padding;
            page.SetData(0, new Rectangle(place.X - p, place.Y - p, place.Width + 2 * p, place.Height + 2 * p), Padded(pixmap, p), 0, (place.Width + 2 * p) * (place.Height + 2 * p) * 4);
            return new SpriteRegion(page, new Rectangle(place.X, place.Y, place.Width, place.Height));
        }
        var texture = new Texture2D(_device, pixmap.Width, pixmap.Height, false, SurfaceFormat.Color);
        texture.SetData(pixmap.Pixels);
        _ownTextures.Add(texture);
        return new SpriteRegion(texture, new Rectangle(0, 0, pixmap.Width, pixmap.Height));
    }

    private AtlasLayout MakeLayout()
    {
        var layout = AtlasLayout.Pack(_artwork.PixelSizes(), PageSize);
        _pages = new Texture2D?[layout.Pages.Count];
        return layout;
    }

    private Texture2D Page(int index)
    {
        if (_pages[index] is { } page)
            return page;
        var (w, h) = _layout!.Pages[index];
        return _pages[index] = new Texture2D(_device, w, h, false, SurfaceFormat.Color);
    }

    /// <summary>The picture with its outermost texels repeated <paramref name="pad"/> times around it, as clamping would read them.</summary>
    public static byte[] Padded(Pixmap pixmap, int pad)
    {
        int w = pixmap.Width, h = pixmap.Height, pw = w + 2 * pad, ph = h + 2 * pad;
        var source = pixmap.Pixels;
        var padded = new byte[pw * ph * 4];
        for (int y = 0; y < ph; y++)
        {
            int sy = Math.Clamp(y - pad, 0, h - 1);
            var row = padded.AsSpan(y * pw * 4, pw * 4);
            source.AsSpan(sy * w * 4, w * 4).CopyTo(row[(pad * 4)..]);
            for (int x = 0; x < pad; x++)
            {
                source.AsSpan(sy * w * 4, 4).CopyTo(row[(x * 4)..]);
                source.AsSpan((sy * w + w - 1) * 4, 4).CopyTo(row[((pad + w + x) * 4)..]);
            }
        }
        return padded;
    }

    /// <summary>Drops every texture and the layout, e.g. after the pictures were drawn at another resolution.</summary>
    public void Clear()
    {
        foreach (var page in _pages)
            page?.Dispose();
        foreach (var texture in _ownTextures)
            texture.Dispose();
        _pages = [];
        _ownTextures.Clear();
        _regions.Clear();
        _layout = null;
    }

    public void Dispose() => Clear();
}
