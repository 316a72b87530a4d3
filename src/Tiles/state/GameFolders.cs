using Tiles.Platform;

namespace Tiles.State;

/// <summary>The places the game's own files may be: plain names inside the data or cache folder, nothing else.</summary>
public static class GameFolders
{
    /// <summary>A file name with no folder part and no "..": it cannot lead out of the folder it is put in.</summary>
    public static bool IsPlainName(string name) =>
        name.Length > 0 && !name.Contains('/') && !name.Contains('\\') && !name.Contains("..", StringComparison.Ordinal);

    /// <summary>True when <paramref name="path"/> lies inside the data or cache folder; otherwise logs the refusal by <paramref name="who"/>.</summary>
    public static bool Allows(string path, string who)
    {
        if (IsInside(path))
            return true;
        Log.Warning(who + " refused a path outside the game's folders: \"" + path + "\"");
        return false;
    }

    private static bool IsInside(string path)
    {
        if (path.Length == 0)
            return false;
        string full = Path.GetFullPath(path);
        var folders = World.Current.Folders;
        return Below(full, folders.Data) || Below(full, folders.Cache);
    }

    private static bool Below(string full, string folder)
    {
        string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        return full.StartsWith(root, StringComparison.Ordinal) && full.Length > root.Length;
    }
}
