namespace Tiles.Platform;

/// <summary>
/// An exclusive lock on a file in the data folder, held while a world runs on it: a second game on the same folder
/// would keep its own copy of the progress and overwrite the first one's. The system drops the lock when the process
/// ends, however it ends, so a crash never leaves the folder locked.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "tiles.lock";

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream) => _stream = stream;

    public static DataFolderLock Take(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            // FileShare.None is an exclusive flock on Linux: refused to any other open of the file, in this process too.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (File.Exists(path))
        {
            throw new DataFolderInUseException(folder,
                $"the data folder {folder} is in use by another game that is still running; close that one first, or start this one with --data-dir DIR on another folder.", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException(folder,
                $"the data folder {folder} cannot be locked for this game ({FolderCheck.Reason(e)} on {path}); remove {path} or choose another folder with --data-dir DIR.", e);
        }
    }

    public void Dispose() => _stream.Dispose();
}
