using Tiles.Platform;

namespace Tiles.Desktop;

/// <summary>
/// The GPU copies of the game's writable textures. A copy is uploaded when its texture shows a revision it has not
/// sent yet, at most once a frame, premultiplied on the way (a pixel cleared to alpha 0 draws nothing whatever colour
/// it kept). A copy is freed when its texture is released or was not drawn for a whole frame. The GPU side comes in
/// as three calls, so the rules can be tried without a device.
/// </summary>
public sealed class WritableUploads<TCopy>(Func<WritableTexture, TCopy> create, Action<TCopy, byte[], int> upload, Action<TCopy> free)
    : IDisposable
{
    private readonly Dictionary<WritableTexture, Entry> _entries = new();
    private readonly List<WritableTexture> _gone = new();
    private byte[] _buffer = [];
    private int _frame;

    private sealed class Entry(TCopy copy)
    {
        public TCopy Copy { get; } = copy;
        public int Revision { get; set; } = -1;
        public int UploadedIn { get; set; } = -1;
        public int DrawnIn { get; set; }
    }

    /// <summary>How many uploads were made so far.</summary>
    public int Uploads { get; private set; }

    /// <summary>Number of GPU copies held now.</summary>
    public int Count => _entries.Count;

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
            free(_entries[texture].Copy);
            _entries.Remove(texture);
        }
        _gone.Clear();
        _frame++;
    }

    /// <summary>The GPU copy of the texture, brought up to date unless it was already this frame.</summary>
    public TCopy Get(WritableTexture texture)
    {
        if (!_entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry(create(texture));
            _entries.Add(texture, entry);
        }
        entry.DrawnIn = _frame;
        if (entry.Revision != texture.Revision && entry.UploadedIn != _frame)
        {
            int length = texture.Width * texture.Height * 4;
            if (_buffer.Length < length)
                _buffer = new byte[length];
            Premultiply(texture.TopDownRows, _buffer);
            upload(entry.Copy, _buffer, length);
            Uploads++;
            entry.Revision = texture.Revision;
            entry.UploadedIn = _frame;
        }
        return entry.Copy;
    }

    /// <summary>Straight RGBA to premultiplied, channel by channel, rounded to nearest.</summary>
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
            free(entry.Copy);
        _entries.Clear();
    }
}
