namespace Tiles.Platform;

/// <summary>
/// The player's data folder, or a file the game keeps in it, cannot be used. The message is for the player: it names
/// the path and says what to do. The program ends with it rather than play on and lose progress.
/// </summary>
public class DataFolderException : Exception
{
    public DataFolderException(string path, string message, Exception? inner = null)
        : base(message, inner)
    {
        Path = path;
    }

    public string Path { get; }
}

/// <summary>Another running game holds the data folder; a second one on it would overwrite the first one's progress.</summary>
public sealed class DataFolderInUseException(string path, string message, Exception? inner = null)
    : DataFolderException(path, message, inner);
