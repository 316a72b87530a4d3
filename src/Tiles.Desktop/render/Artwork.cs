using Tiles.Desktop.Art;
using Tiles.Platform;

namespace Tiles.Desktop;

/// <summary>
/// Keeps the generated pictures at about the window's own resolution: drawn anew when the canvas grows or shrinks
/// far enough that scaled textures would look soft or shimmer.
/// </summary>
public sealed class Artwork
{
    private const float MinTexelsPerUnit = 0.2f;
    private const float MaxTexelsPerUnit = 1.5f;

    private readonly TextureBook _textures;
    private readonly PictureCatalog _catalog;

    public Artwork(TextureBook textures, PictureCatalog catalog)
    {
        _textures = textures;
        _catalog = catalog;
    }

    /// <summary>Texture pixels per canvas unit of the pictures now loaded; 0 before the first load.</summary>
    public float TexelsPerUnit { get; private set; }

    /// <summary>The texture resolution used for a canvas shown at <paramref name="pixelsPerUnit"/>.</summary>
    public static float TexelsFor(float pixelsPerUnit) => Math.Clamp(pixelsPerUnit, MinTexelsPerUnit, MaxTexelsPerUnit);

    /// <summary>Loads pictures drawn elsewhere at <paramref name="texelsPerUnit"/>.</summary>
    public void Load(IReadOnlyDictionary<string, Pixmap> pixmaps, float texelsPerUnit)
    {
        foreach (var (id, pixmap) in pixmaps)
            _textures.Add(id, pixmap.Width, pixmap.Height, pixmap.Pixels);
        TexelsPerUnit = texelsPerUnit;
    }

    /// <summary>Draws the pictures for a canvas shown at <paramref name="pixelsPerUnit"/> unless the loaded ones still fit it.</summary>
    public void EnsureFor(float pixelsPerUnit)
    {
        float wanted = TexelsFor(pixelsPerUnit);
        if (TexelsPerUnit > 0f && wanted <= TexelsPerUnit * 1.25f && wanted >= TexelsPerUnit / 1.6f)
            return;
        Load(ArtBook.Generate(_catalog, wanted), wanted);
    }
}
