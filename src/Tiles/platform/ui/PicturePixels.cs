namespace Tiles.Platform;

/// <summary>
/// Where a writable copy of a catalogue picture gets its first pixels: the host draws the picture at one texel per
/// canvas unit (the desktop from its artwork, a test from a fixture). Without a source the copy is opaque white, so
/// a headless world still has something to write on.
/// </summary>
public sealed class PicturePixels
{
    /// <summary>Fills a texture of the picture's size with the picture; set by the host.</summary>
    public Action<string, WritableTexture>? Source { get; set; }

    /// <summary>A fresh texture of the picture's native size, one texel per unit; null for an id the catalogue lacks.</summary>
    public static WritableTexture? Copy(World world, string pictureId)
    {
        if (!world.Pictures.TryGet(pictureId, out var info))
            return null;
        var texture = new WritableTexture(Math.Max(1, (int)MathF.Round(info.Size.X)), Math.Max(1, (int)MathF.Round(info.Size.Y)));
        if (world.Single<PicturePixels>().Source is { } source)
            source(pictureId, texture);
        else
            texture.Fill(new Rgba32(255, 255, 255));
        texture.Apply();
        return texture;
    }
}
