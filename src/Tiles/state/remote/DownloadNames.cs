using System.Text;

namespace Tiles.State;

/// <summary>The local names of downloads: plain names that can only lead into the downloads folder.</summary>
public static class DownloadNames
{
    public const string Folder = "downloads";
    public const string Fallback = "update.pkg";
    public const int LongestName = 64;

    /// <summary>The last segment of the address, every character but A-Z, a-z, 0-9, '.', '_' and '-' made '_'; a name that is empty, starts with a dot or is too long becomes the fallback.</summary>
    public static string FromAddress(string address)
    {
        string segment = "";
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri))
        {
            string path = uri.AbsolutePath;
            segment = Uri.UnescapeDataString(path[(path.LastIndexOf('/') + 1)..]);
        }
        var name = new StringBuilder(segment.Length);
        foreach (char c in segment)
            name.Append(char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-' ? c : '_');
        string cleaned = name.ToString();
        return cleaned.Length == 0 || cleaned.Length > LongestName || cleaned[0] == '.' ? Fallback : cleaned;
    }

    /// <summary>Whether <paramref name="path"/> names a file directly inside <paramref name="folder"/>.</summary>
    public static bool ResolvesInside(string path, string folder)
    {
        string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        string full = Path.GetFullPath(path);
        return full.StartsWith(root, StringComparison.Ordinal) && full.Length > root.Length && full.IndexOf(Path.DirectorySeparatorChar, root.Length) < 0;
    }
}
