using System.Security.Cryptography;

namespace Tiles.State;

/// <summary>SHA-256 of a file as lower-case hex; read on a worker so a large package does not stall a frame.</summary>
public static class PackageHash
{
    public static Task<string> OfFileAsync(string path) => Task.Run(() => OfFile(path));

    public static string OfFile(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        return Convert.ToHexStringLower(SHA256.HashData(stream));
    }
}
