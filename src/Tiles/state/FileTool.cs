using Tiles.Platform;

namespace Tiles.State;

/// <summary>Small file operations on the game's own folders; errors are logged, never thrown.</summary>
public static class FileTool
{
    /// <summary>Creates the folder part of <paramref name="filePath"/> when missing; nothing for an empty path.</summary>
    public static void CreateDirectory(string filePath)
    {
        string? folder = Path.GetDirectoryName(filePath);
        if (string.IsNullOrEmpty(folder) || !GameFolders.Allows(filePath, "FileTool CreateDirectory"))
            return;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("FileTool CreateDirectory ERR：" + e.Message);
        }
    }

    /// <summary>Creates or replaces the file whole: a crash leaves the old content or the new, never a mix.</summary>
    public static void CreatFile(string filePath, byte[] bytes)
    {
        if (!GameFolders.Allows(filePath, "FileTool CreatFile"))
            return;
        try
        {
            AtomicFile.Write(filePath, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("FileTool CreatFile ERR：" + e.Message);
        }
    }

    public static void deleteFile(string path)
    {
        if (!GameFolders.Allows(path, "FileTool deleteFile"))
            return;
        try
        {
            if (File.Exists(path))
                File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("FileTool deleteFile ERR：" + e.Message);
        }
    }
}
