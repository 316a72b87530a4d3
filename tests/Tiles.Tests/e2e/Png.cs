/*
 * Reads a PNG's pixel size from its first 24 bytes, after checking the four signature bytes.
 */
using System.Buffers.Binary;

namespace Tiles.Tests.E2e;

public static class Png
{
    /// <summary>Width and height from a PNG file's header.</summary>
    public static (int Width, int Height) Size(string file)
    {
        // A file shorter than 24 bytes throws here.
        byte[] head = File.ReadAllBytes(file).AsSpan(0, 24).ToArray();
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], head[..4]);
        return (BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(20)));
    }
}
