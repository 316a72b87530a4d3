using Microsoft.Xna.Framework.Graphics;

namespace Tiles.Desktop;

/// <summary>The GPU textures of the game's pictures, by picture id, with how many pixels each canvas unit got.</summary>
public sealed class TextureBook : IDisposable
{
    private readonly Dictionary<string, Texture2D> _textures = new();
    private readonly GraphicsDevice _device;

    public TextureBook(GraphicsDevice device) => _device = device;

    /// <summary>A white pixel for plain fills.</summary>
    public Texture2D White { get; private set; } = null!;

    public void Add(string id, int width, int height, byte[] premultipliedRgba)
    {
        var texture = new Texture2D(_device, width, height, false, SurfaceFormat.Color);
        texture.SetData(premultipliedRgba);
        if (_textures.Remove(id, out var old))
            old.Dispose();
        _textures[id] = texture;
    }

    public void AddWhite()
    {
        White = new Texture2D(_device, 1, 1);
        White.SetData([Microsoft.Xna.Framework.Color.White]);
    }

    public Texture2D? Get(string id) => _textures.GetValueOrDefault(id);

    public void Dispose()
    {
        foreach (var t in _textures.Values)
            t.Dispose();
        White?.Dispose();
    }
}
