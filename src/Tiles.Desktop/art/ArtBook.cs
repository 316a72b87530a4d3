using System.Buffers;
using Tiles.Platform;

namespace Tiles.Desktop.Art;

/// <summary>Draws every picture of the catalogue at start-up.</summary>
public static class ArtBook
{
    // Pictures are cut into bands of about this many pixels so large backgrounds spread over all cores too;
    // a band is never thinner than MinBandRows, since baked shapes re-sample a margin above and below it.
    private const int BandPixels = 32768;
    private const int MinBandRows = 48;

    /// <summary>
    /// A picture for every id in the catalogue, each its native size times pixelsPerUnit (at least one pixel).
    /// Throws when an id has no drawing, naming the ids.
    /// </summary>
    public static IReadOnlyDictionary<string, Pixmap> Generate(PictureCatalog catalog, float pixelsPerUnit = 1f) =>
        Generate(catalog, catalog.Ids, pixelsPerUnit);

    /// <summary>The pictures of the given ids only; each must be in the catalogue.</summary>
    public static IReadOnlyDictionary<string, Pixmap> Generate(PictureCatalog catalog, IEnumerable<string> which, float pixelsPerUnit)
    {
        if (!float.IsFinite(pixelsPerUnit) || pixelsPerUnit <= 0f)
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), pixelsPerUnit, "Pixels per unit must be a positive number.");

        var ids = which.Distinct().ToArray();
        var missing = ids.Where(id => !Drawings.All.ContainsKey(id)).ToArray();
        if (missing.Length > 0)
            throw new InvalidOperationException("No artwork for picture id(s): " + string.Join(", ", missing));

        var pictures = new Dictionary<string, Pixmap>(ids.Length);
        var bands = new List<Band>();
        foreach (var id in ids)
        {
            catalog.TryGet(id, out var info);
            var (w, h) = PixelSize(info, pixelsPerUnit);
            var pixmap = new Pixmap(w, h);
            pictures.Add(id, pixmap);
            int rows = Math.Max(MinBandRows, BandPixels / w);
            for (int top = 0; top < h; top += rows)
                bands.Add(new Band(Drawings.All[id], pixmap, top, Math.Min(h, top + rows)));
        }

        Parallel.ForEach(bands, band => band.Run(pixelsPerUnit));
        return pictures;
    }

    /// <summary>The size in pixels a picture is drawn at: its native size times pixelsPerUnit, at least one pixel.</summary>
    public static (int Width, int Height) PixelSize(PictureInfo info, float pixelsPerUnit) =>
        (Math.Max(1, (int)MathF.Round(info.Size.X * pixelsPerUnit)), Math.Max(1, (int)MathF.Round(info.Size.Y * pixelsPerUnit)));

    private sealed record Band(Action<Canvas> Draw, Pixmap Target, int Top, int Bottom)
    {
        public void Run(float pixelsPerUnit)
        {
            int floats = (Bottom - Top) * Target.Width * 4;
            var scratch = ArrayPool<float>.Shared.Rent(floats);
            try
            {
                var canvas = new Canvas(Target.Width, Target.Height, pixelsPerUnit, Top, Bottom, scratch);
                Draw(canvas);
                canvas.CopyTo(Target);
            }
            finally
            {
                ArrayPool<float>.Shared.Return(scratch);
            }
        }
    }
}
