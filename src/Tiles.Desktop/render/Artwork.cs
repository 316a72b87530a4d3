using System.Collections.Concurrent;
using Tiles.Desktop.Art;
using Tiles.Platform;

namespace Tiles.Desktop;

/// <summary>
/// The generated pictures at about the window's own resolution. Pictures are drawn when first needed or ahead on
/// worker threads, and all are drawn anew when the canvas grows or shrinks so far that they would look soft or shimmer.
/// </summary>
public sealed class Artwork
{
    private const float MinTexelsPerUnit = 0.2f;
    private const float MaxTexelsPerUnit = 1.5f;

    private readonly PictureCatalog _catalog;
    private ConcurrentDictionary<string, Pixmap> _drawn = new();

    public Artwork(PictureCatalog catalog, float texelsPerUnit)
    {
        _catalog = catalog;
        TexelsPerUnit = texelsPerUnit;
    }

    /// <summary>Texture pixels per canvas unit of the pictures.</summary>
    public float TexelsPerUnit { get; private set; }

    /// <summary>The texture resolution used for a canvas shown at <paramref name="pixelsPerUnit"/>.</summary>
    public static float TexelsFor(float pixelsPerUnit) => Math.Clamp(pixelsPerUnit, MinTexelsPerUnit, MaxTexelsPerUnit);

    /// <summary>Draws these pictures now, side by side, unless they are drawn already.</summary>
    public void Draw(IEnumerable<string> ids)
    {
        var drawn = _drawn;
        float texels = TexelsPerUnit;
        var missing = ids.Where(id => !drawn.ContainsKey(id) && _catalog.TryGet(id, out _)).ToArray();
        foreach (var (id, pixmap) in ArtBook.Generate(_catalog, missing, texels))
            drawn.TryAdd(id, pixmap);
    }

    /// <summary>Draws every picture not drawn yet; meant for a worker thread.</summary>
    public void DrawRest() => Draw(_catalog.Ids);

    public bool IsDrawn(string id) => _drawn.ContainsKey(id);

    /// <summary>The pixels of a picture, drawn now if nobody has yet; null for an id the catalogue lacks.</summary>
    public Pixmap? Pixels(string id)
    {
        if (_drawn.TryGetValue(id, out var pixmap))
            return pixmap;
        if (!_catalog.TryGet(id, out _))
            return null;
        Draw([id]);
        return _drawn.GetValueOrDefault(id);
    }

    /// <summary>The size in pixels of every picture of the catalogue at the current resolution, drawn or not.</summary>
    public List<AtlasEntry> PixelSizes()
    {
        float texels = TexelsPerUnit;
        var sizes = new List<AtlasEntry>();
        foreach (string id in _catalog.Ids)
        {
            _catalog.TryGet(id, out var info);
            var (w, h) = ArtBook.PixelSize(info, texels);
            sizes.Add(new AtlasEntry(id, w, h));
        }
        return sizes;
    }

    /// <summary>Moves to the resolution of a canvas shown at <paramref name="pixelsPerUnit"/>; true when the pictures were dropped for it.</summary>
    public bool Retarget(float pixelsPerUnit)
    {
        float wanted = TexelsFor(pixelsPerUnit);
        if (wanted <= TexelsPerUnit * 1.25f && wanted >= TexelsPerUnit / 1.6f)
            return false;
        TexelsPerUnit = wanted;
        _drawn = new ConcurrentDictionary<string, Pixmap>();
        return true;
    }
}
