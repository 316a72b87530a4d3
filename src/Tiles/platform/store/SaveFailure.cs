namespace Tiles.Platform;

/// <summary>Why the store's last save did not reach the disk: a short reason for the player and the system's own words for the log.</summary>
public sealed record SaveFailure(string Reason, string Detail)
{
    private const int NoSpace = 28;
    private const int ReadOnlyFileSystem = 30;
    private const int QuotaExceeded = 122;

    /// <summary>Names the cause of a failed save of the file at <paramref name="path"/>, looking first for a folder in the way.</summary>
    public static SaveFailure Of(Exception error, string path)
    {
        string temp = PreferenceFile.TempPath(path);
        string reason = Directory.Exists(temp) ? "A folder blocks " + Path.GetFileName(temp)
            : Directory.Exists(path) ? "A folder blocks " + Path.GetFileName(path)
            : error switch
            {
                IOException { HResult: NoSpace or QuotaExceeded } => "The disk is full",
                IOException { HResult: ReadOnlyFileSystem } => "The data folder is read-only",
                DirectoryNotFoundException => "The data folder is missing",
                UnauthorizedAccessException => "No permission to write files",
                _ => "The save file can't be written",
            };
        return new SaveFailure(reason, error.GetType().Name + ": " + error.Message);
    }
}
