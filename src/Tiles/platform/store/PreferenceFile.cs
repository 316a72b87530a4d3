using System.Text.Json;

namespace Tiles.Platform;

/// <summary>
/// The store's file on disk: read whole, written atomically (a temporary file flushed to disk, then renamed over the
/// old one, so a crash leaves either the old or the new state), and a damaged one kept aside under a name of its own.
/// </summary>
internal static class PreferenceFile
{
    public static string TempPath(string path) => AtomicFile.TempPath(path);

    /// <summary>The file's bytes, or null when there is none yet. A file that is there but cannot be read stops the game.</summary>
    public static byte[]? Read(string path)
    {
        if (Directory.Exists(path))
            throw new DataFolderException(path, path + " is a folder, not the game's save file: move it out of the way and start the game again.");
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            throw new DataFolderException(path,
                "cannot read " + path + ": permission denied. Give your user read and write access to it and to its folder (chmod u+rwX), then start the game again.", e);
        }
        catch (IOException e)
        {
            throw new DataFolderException(path, "cannot read " + path + ": " + e.Message + ". Check the disk, then start the game again.", e);
        }
    }

    /// <summary>Writes the whole file through a temporary one. Any failure is left to the caller; the old file stays as it was.</summary>
    public static void Write(string path, Action<Utf8JsonWriter> write) => AtomicFile.Write(path, stream =>
    {
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        write(writer);
    });

    /// <summary>
    /// Moves a damaged file to "prefs.json.unreadable-date-time", with "-2", "-3", ... added when that name is taken,
    /// so an earlier copy is never overwritten. Returns the new name; a file that cannot be moved stops the game.
    /// </summary>
    public static string KeepAside(string path, DateTime now)
    {
        try
        {
            return AtomicFile.KeepAside(path, now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            string folder = Path.GetDirectoryName(path) ?? path;
            throw new DataFolderException(path,
                path + " is damaged and could not be set aside (" + e.Message + "). Make " + folder
                + " writable, or move the file away yourself, then start the game again.", e);
        }
    }
}
