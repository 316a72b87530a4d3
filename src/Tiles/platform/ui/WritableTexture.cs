using System.Globalization;

namespace Tiles.Platform;

/// <summary>
/// A picture the game writes pixel by pixel: straight (not premultiplied) RGBA bytes, pixel (0, 0) at the lower
/// left. The host shows it through a <see cref="RawImage"/> and uploads it again whenever <see cref="Revision"/>
/// moved on, so a batch of writes costs one upload when it is applied.
/// </summary>
public sealed class WritableTexture
{
    private readonly byte[] _texels;

    public WritableTexture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        _texels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Moves on with every <see cref="Apply"/>; the host uploads when it differs from the one it has.</summary>
    public int Revision { get; private set; }

    /// <summary>Set once the owner let go of it; the host frees its copy.</summary>
    public bool IsReleased { get; private set; }

    /// <summary>The bytes, top row first, R G B A straight; what the host uploads and what a loader fills.</summary>
    public Span<byte> TopDownRows => _texels;

    public bool Contains(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height;

    public Rgba32 GetPixel(int x, int y)
    {
        int i = Index(x, y);
        return new Rgba32(_texels[i], _texels[i + 1], _texels[i + 2], _texels[i + 3]);
    }

    public void SetPixel(int x, int y, Rgba32 colour)
    {
        int i = Index(x, y);
        _texels[i] = colour.R;
        _texels[i + 1] = colour.G;
        _texels[i + 2] = colour.B;
        _texels[i + 3] = colour.A;
    }

    public byte GetAlpha(int x, int y) => _texels[Index(x, y) + 3];

    /// <summary>Changes only the alpha, so a cleared pixel keeps its colour.</summary>
    public void SetAlpha(int x, int y, byte alpha) => _texels[Index(x, y) + 3] = alpha;

    /// <summary>Fills every pixel with one colour.</summary>
    public void Fill(Rgba32 colour)
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
                SetPixel(x, y, colour);
        }
    }

    /// <summary>The writes so far are to be shown.</summary>
    public void Apply() => Revision++;

    public void Release() => IsReleased = true;

    // The one place where rows flip: pixel rows count up from the bottom, the bytes run from the top row down.
    private int Index(int x, int y)
    {
        if (!Contains(x, y))
            throw new ArgumentOutOfRangeException(nameof(x), string.Create(CultureInfo.InvariantCulture, $"pixel ({x}, {y}) lies outside {Width} x {Height}"));
        return ((Height - 1 - y) * Width + x) * 4;
    }
}

/// <summary>One pixel of a <see cref="WritableTexture"/>, straight alpha.</summary>
public readonly record struct Rgba32(byte R, byte G, byte B, byte A = 255);
