namespace Tiles.Desktop.Art;

/// <summary>A generated picture: RGBA bytes, row by row from the top, colour premultiplied by alpha.</summary>
public sealed class Pixmap
{
    public Pixmap(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Four bytes per pixel, R G B A, premultiplied.</summary>
    public byte[] Pixels { get; }
}
