namespace Tiles.Platform;

/// <summary>
/// Makes sure a folder of the game exists and takes new files, before anything is kept there. Each way it can fail
/// becomes a <see cref="DataFolderException"/> that names the folder and what to do.
/// </summary>
public static class FolderCheck
{
    private const string Advice = "or choose another folder with --data-dir DIR";

    /// <param name="kind">What the folder is for, as the player is told: "data folder", "cache folder".</param>
    public static void Ensure(string folder, string kind)
    {
        if (File.Exists(folder))
            throw new DataFolderException(folder, $"the {kind} {folder} is a file; move that file away {Advice}.");
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException(folder, $"the {kind} {folder} cannot be created ({WhyNotCreated(folder, e)}); create it yourself {Advice}.", e);
        }
        ProbeWrite(folder, kind);
    }

    /// <summary>Write permission bits do not tell the whole story (read-only mounts, root-owned files), so a file is made and removed.</summary>
    private static void ProbeWrite(string folder, string kind)
    {
        string probe = Path.Combine(folder, ".write-probe-" + Environment.ProcessId + "-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var stream = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            stream.WriteByte(0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException(folder, $"the {kind} {folder} cannot be written ({Reason(e)}); make it writable for your user {Advice}.", e);
        }
    }

    private static string WhyNotCreated(string folder, Exception e)
    {
        for (string? above = Path.GetDirectoryName(folder); above is not null; above = Path.GetDirectoryName(above))
        {
            if (File.Exists(above))
                return above + " is a file";
            if (Directory.Exists(above))
                return (e is UnauthorizedAccessException ? "no permission to make folders in " : "folders cannot be made in ") + above;
        }
        return Reason(e);
    }

    /// <summary>The cause in a few words; the runtime's own message repeats the path.</summary>
    public static string Reason(Exception e) => e switch
    {
        UnauthorizedAccessException => "permission denied",
        FileNotFoundException => "no such file",
        DirectoryNotFoundException => "a folder on the way does not exist",
        _ => e.Message,
    };
}
