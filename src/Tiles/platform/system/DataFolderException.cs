namespace Tiles.Platform;

/// <summary>
/// The player's data folder, or a file the game keeps in it, cannot be used. The message is for the player: it names
/// the path and says what to do. The program ends with it rather than play on and lose progress.
/// </summary>
public sealed class DataFolderException : Exception
{
    public DataFolderException(string path, string message, Exception? inner = null)
        : base(message, inner)
    {
        Path = path;
    }

    public string Path { get; }
}
