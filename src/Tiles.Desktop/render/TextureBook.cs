using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tiles.Desktop.Art;

namespace Tiles.Desktop;

/// <summary>
/// The game's pictures on the GPU, by picture id: packed on a few atlas pages (see <see cref="AtlasLayout"/>), so
/// that a frame changes texture seldom; a picture too large for a page gets a texture of its own. The layout is
/// made for every picture of the catalogue at the artwork's resolution, but a picture is uploaded into its place
/// only the first time it is asked for, so start-up sends only what the first frame shows. The first layout, and
/// the visible parts of the pictures drawn by then, are worked out on a worker thread from the moment the book
/// exists, while the window gets ready to draw.
/// </summary>
public sealed class TextureBook : IDisposable
{
    /// <summary>Large enough for all pictures but the full-screen ones at the usual resolutions, small enough for any GL.</summary>
    public const int PageSize = 4096;

    private readonly Dictionary<string, SpriteRegion?> _regions = new();
    private readonly List<Texture2D> _ownTextures = new();
    private readonly GraphicsDevice _device;
    private readonly Artwork _artwork;
    private Task<Plan>? _planned;
    private Dictionary<string, Rectangle> _visible = new();
    private AtlasLayout? _layout;
    private Texture2D?[] _pages = [];

    public TextureBook(GraphicsDevice device, Artwork artwork)
    {
        _device = device;
        _artwork = artwork;
        _planned = Task.Run(MakePlan);
    }

    private sealed record Plan(AtlasLayout Layout, Dictionary<string, Rectangle> Visible);

    public GraphicsDevice Device => _device;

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
        var layout = _layout ??= TakeLayout();
        if (layout.TryGet(id, out var place) && place.Width == pixmap.Width && place.Height == pixmap.Height)
        {
            var page = Page(place.Page);
            page.SetData(0, new Rectangle(place.X, place.Y, place.Width, place.Height), pixmap.Pixels, 0, pixmap.Pixels.Length);
            foreach (var (strip, texels) in EdgeStrips(pixmap, AtlasLayout.Padding))
                page.SetData(0, new Rectangle(place.X + strip.X, place.Y + strip.Y, strip.Width, strip.Height), texels, 0, texels.Length);
            return Region(id, page, pixmap, place.X, place.Y);
        }
        var texture = new Texture2D(_device, pixmap.Width, pixmap.Height, false, SurfaceFormat.Color);
        texture.SetData(pixmap.Pixels);
        _ownTextures.Add(texture);
        return Region(id, texture, pixmap, 0, 0);
    }

    /// <summary>
    /// The pictures drawn by the time the first one is asked for are the first frame's: they get small pages of their
    /// own, so the first frame does not wait for the driver to clear a page made for all pictures.
    /// </summary>
    private Plan MakePlan()
    {
        var all = _artwork.PixelSizes();
        var first = all.FindAll(p => _artwork.IsDrawn(p.Id));
        var visible = new Dictionary<string, Rectangle>();
        foreach (var picture in first)
        {
            if (_artwork.Pixels(picture.Id) is { } pixmap)
                visible[picture.Id] = VisibleTexels(pixmap);
        }
        return new Plan(AtlasLayout.Pack([first.ToArray(), all.ToArray()], PageSize), visible);
    }

    private AtlasLayout TakeLayout()
    {
        var plan = _planned?.GetAwaiter().GetResult() ?? MakePlan();
        _planned = null;
        _visible = plan.Visible;
        _pages = new Texture2D?[plan.Layout.Pages.Count];
        return plan.Layout;
    }

    private Texture2D Page(int index)
    {
        if (_pages[index] is { } page)
            return page;
        var (w, h) = _layout!.Pages[index];
        return _pages[index] = new Texture2D(_device, w, h, false, SurfaceFormat.Color);
    }

    private SpriteRegion Region(string id, Texture2D texture, Pixmap pixmap, int x, int y)
    {
        var content = _visible.Remove(id, out var known) ? known : VisibleTexels(pixmap);
        content.Offset(x, y);
        return new SpriteRegion(texture, new Rectangle(x, y, pixmap.Width, pixmap.Height), content);
    }

    /// <summary>
    /// The ring of <paramref name="pad"/> texels around a picture as clamping would read it, the picture's outermost
    /// texels repeated outwards: a strip above and one below (corners included) and one at either side, each with
    /// its place relative to the picture's top left texel.
    /// </summary>
    public static (Rectangle Place, byte[] Texels)[] EdgeStrips(Pixmap pixmap, int pad)
    {
        int w = pixmap.Width, h = pixmap.Height, outer = w + 2 * pad;
        var source = pixmap.Pixels;
        byte[] Row(int y)
        {
            var row = new byte[outer * 4 * pad];
            for (int r = 0; r < pad; r++)
            {
                var line = row.AsSpan(r * outer * 4, outer * 4);
                for (int x = 0; x < outer; x++)
                    source.AsSpan((y * w + Math.Clamp(x - pad, 0, w - 1)) * 4, 4).CopyTo(line[(x * 4)..]);
            }
            return row;
        }
        byte[] Column(int x)
        {
            var column = new byte[pad * h * 4];
            for (int y = 0; y < h; y++)
            {
                for (int c = 0; c < pad; c++)
                    source.AsSpan((y * w + x) * 4, 4).CopyTo(column.AsSpan((y * pad + c) * 4));
            }
            return column;
        }
        return
        [
            (new Rectangle(-pad, -pad, outer, pad), Row(0)),
            (new Rectangle(-pad, h, outer, pad), Row(h - 1)),
            (new Rectangle(-pad, 0, pad, h), Column(0)),
            (new Rectangle(w, 0, pad, h), Column(w - 1)),
        ];
    }

    /// <summary>
    /// The smallest rectangle holding every texel that is not all zero, grown by one texel on each side within the
    /// picture; empty for a picture with nothing in it.
    /// </summary>
    public static Rectangle VisibleTexels(Pixmap pixmap)
    {
        int w = pixmap.Width, h = pixmap.Height, stride = w * 4;
        var pixels = pixmap.Pixels.AsSpan();
        int top = 0;
        while (top < h && pixels.Slice(top * stride, stride).IndexOfAnyExcept((byte)0) < 0)
            top++;
        if (top == h)
            return Rectangle.Empty;
        int bottom = h - 1;
        while (pixels.Slice(bottom * stride, stride).IndexOfAnyExcept((byte)0) < 0)
            bottom--;
        int left = w, right = -1;
        for (int y = top; y <= bottom; y++)
        {
            var row = pixels.Slice(y * stride, stride);
            int first = row.IndexOfAnyExcept((byte)0);
            if (first < 0)
                continue;
            left = Math.Min(left, first / 4);
            right = Math.Max(right, row.LastIndexOfAnyExcept((byte)0) / 4);
        }
        int x0 = Math.Max(0, left - 1), y0 = Math.Max(0, top - 1);
        int x1 = Math.Min(w, right + 2), y1 = Math.Min(h, bottom + 2);
        return new Rectangle(x0, y0, x1 - x0, y1 - y0);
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
        _visible.Clear();
        _planned = null;
        _layout = null;
    }

    public void Dispose() => Clear();
}
