using Microsoft.Xna.Framework.Graphics;

namespace Tiles.Desktop;

/// <summary>
/// The GPU textures of the game's pictures, by picture id. A picture is uploaded the first time it is asked for, so
/// start-up sends only what the first frame shows and the rest follows as screens first show it.
/// </summary>
public sealed class TextureBook : IDisposable
{
    private readonly Dictionary<string, Texture2D?> _textures = new();
    private readonly GraphicsDevice _device;
    private readonly Artwork _artwork;

    public TextureBook(GraphicsDevice device, Artwork artwork)
    {
        _device = device;
        _artwork = artwork;
    }

    public Texture2D? Get(string id)
    {
        if (_textures.TryGetValue(id, out var texture))
            return texture;
        var pixmap = _artwork.Pixels(id);
        if (pixmap is not null)
        {
            texture = new Texture2D(_device, pixmap.Width, pixmap.Height, false, SurfaceFormat.Color);
            texture.SetData(pixmap.Pixels);
        }
        _textures[id] = texture;
        return texture;
    }

    /// <summary>Drops every texture, e.g. after the pictures were drawn at another resolution.</summary>
    public void Clear()
    {
        foreach (var t in _textures.Values)
            t?.Dispose();
        _textures.Clear();
    }

    public void Dispose() => Clear();
}
