using System.Globalization;

namespace Tiles.Platform;

/// <summary>
/// Whole-file writes that a crash cannot tear: the content goes to a temporary file in the same folder, is flushed to
/// disk, then renamed over the old file, so the file is always either the old or the new one.
/// </summary>
public static class AtomicFile
{
    private const int AlreadyExists = 17;

    public static string TempPath(string path) => path + ".tmp";

    /// <summary>Writes the whole file through a temporary one. Any failure is left to the caller; the old file stays as it was.</summary>
    public static void Write(string path, Action<Stream> write)
    {
        string temp = TempPath(path);
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            DiscardTemp(temp);
            throw;
        }
    }

    public static void Write(string path, byte[] bytes) => Write(path, stream => stream.Write(bytes));

    /// <summary>
    /// Moves a damaged file to "name.unreadable-date-time", with "-2", "-3", ... added when that name is taken, so an
    /// earlier copy is never overwritten. Returns the new name; a move that fails throws its IO error.
    /// </summary>
    public static string KeepAside(string path, DateTime now)
    {
        string stem = path + ".unreadable-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (int n = 1; ; n++)
        {
            string aside = n == 1 ? stem : stem + "-" + n.ToString(CultureInfo.InvariantCulture);
            if (File.Exists(aside) || Directory.Exists(aside))
                continue;
            try
            {
                File.Move(path, aside, overwrite: false);
                return aside;
            }
            catch (IOException e) when (e.HResult == AlreadyExists)
            {
            }
        }
    }

    /// <summary>Removes a half-written temporary file so it takes no space; a folder of that name is left alone.</summary>
    private static void DiscardTemp(string temp)
    {
        try
        {
            if (File.Exists(temp))
                File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
