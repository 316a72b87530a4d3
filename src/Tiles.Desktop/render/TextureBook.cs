using Microsoft.Xna.Framework.Graphics;

namespace Tiles.Desktop;

/// <summary>
/// The GPU textures of the game's pictures, by picture id. A picture is uploaded the first time it is asked for, so
/// start-up sends only what the first frame shows and the rest follows as screens first show it.
/// </summary>
public sealed class TextureBook : IDisposable
{
    private readonly Dictionary<string, Texture2D> _textures = new();
    private readonly Dictionary<string, (int Width, int Height, byte[] Pixels)> _waiting = new();
    private readonly GraphicsDevice _device;

    public TextureBook(GraphicsDevice device) => _device = device;

    /// <summary>A white pixel for plain fills.</summary>
    public Texture2D White { get; private set; } = null!;

    /// <summary>Keeps the pixels of a picture, replacing any earlier texture of the id; uploaded on first use.</summary>
    public void Add(string id, int width, int height, byte[] premultipliedRgba)
    {
        if (_textures.Remove(id, out var old))
            old.Dispose();
        _waiting[id] = (width, height, premultipliedRgba);
    }

    public void AddWhite()
    {
        White = new Texture2D(_device, 1, 1);
        White.SetData([Microsoft.Xna.Framework.Color.White]);
    }

    public Texture2D? Get(string id)
    {
        if (_textures.TryGetValue(id, out var texture))
            return texture;
        if (!_waiting.Remove(id, out var picture))
            return null;
        texture = new Texture2D(_device, picture.Width, picture.Height, false, SurfaceFormat.Color);
        texture.SetData(picture.Pixels);
        _textures[id] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values)
            t.Dispose();
        White?.Dispose();
    }
}
