using Microsoft.Xna.Framework.Graphics;
using Tiles.Platform;

namespace Tiles.Desktop;

/// <summary>
/// The GPU copies of the game's writable textures. A copy is uploaded when its texture shows a revision it has not
/// sent yet, at most once a frame, premultiplied on the way (a pixel cleared to alpha 0 draws nothing whatever colour
/// it kept). A copy is freed when its texture is released or was not drawn for a whole frame.
/// </summary>
public sealed class WritableUploads : IDisposable
{
    private readonly Dictionary<WritableTexture, Entry> _entries = new();
    private readonly List<WritableTexture> _gone = new();
    private byte[] _buffer = [];
    private int _frame;

    private sealed class Entry(Texture2D texture)
    {
        public Texture2D Texture { get; } = texture;
        public int Revision { get; set; } = -1;
        public int UploadedIn { get; set; } = -1;
        public int DrawnIn { get; set; }
    }

    /// <summary>How many uploads were made so far; for measurements.</summary>
    public int Uploads { get; private set; }

    /// <summary>A new frame: copies that went unused in the last one, or whose texture was let go, are freed.</summary>
    public void BeginFrame()
    {
        foreach (var (texture, entry) in _entries)
        {
            if (texture.IsReleased || entry.DrawnIn < _frame)
                _gone.Add(texture);
        }
        foreach (var texture in _gone)
        {
            _entries[texture].Texture.Dispose();
            _entries.Remove(texture);
        }
        _gone.Clear();
        _frame++;
    }

    /// <summary>The GPU copy of the texture, brought up to date unless it was already this frame.</summary>
    public Texture2D Get(GraphicsDevice device, WritableTexture texture)
    {
        if (!_entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry(new Texture2D(device, texture.Width, texture.Height, false, SurfaceFormat.Color));
            _entries.Add(texture, entry);
        }
        entry.DrawnIn = _frame;
        if (entry.Revision != texture.Revision && entry.UploadedIn != _frame)
        {
            Upload(entry.Texture, texture);
            entry.Revision = texture.Revision;
            entry.UploadedIn = _frame;
        }
        return entry.Texture;
    }

    /// <summary>Number of GPU copies held now.</summary>
    public int Count => _entries.Count;

    private void Upload(Texture2D target, WritableTexture texture)
    {
        int length = texture.Width * texture.Height * 4;
        if (_buffer.Length < length)
            _buffer = new byte[length];
        Premultiply(texture.TopDownRows, _buffer);
        target.SetData(_buffer, 0, length);
        Uploads++;
    }

    /// <summary>Straight RGBA to premultiplied, byte by byte, rounding to nearest.</summary>
    public static void Premultiply(ReadOnlySpan<byte> straight, Span<byte> premultiplied)
    {
        for (int i = 0; i + 3 < straight.Length; i += 4)
        {
            int a = straight[i + 3];
            premultiplied[i] = (byte)((straight[i] * a + 127) / 255);
            premultiplied[i + 1] = (byte)((straight[i + 1] * a + 127) / 255);
            premultiplied[i + 2] = (byte)((straight[i + 2] * a + 127) / 255);
            premultiplied[i + 3] = (byte)a;
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            entry.Texture.Dispose();
        _entries.Clear();
    }
}
