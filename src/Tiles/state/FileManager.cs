using Tiles.Platform;

namespace Tiles.State;

/// <summary>
/// The game's own files in the data folder's "SaveFiles/": their paths, the reward logs and the JSON documents.
/// Names are fixed by the game; a name that could leave the folder is refused.
/// </summary>
public sealed partial class FileManager
{
    private const string FolderName = "SaveFiles";

    public static FileManager Instance => World.Current.Single<FileManager>();

    /// <summary>The data folder, created when missing; a failure is logged and the path returned anyway.</summary>
    public string getFilePersistentDataPath() => Ensure(World.Current.Folders.Data + "/" + FolderName + "/");

    /// <summary>A file of the data folder; "" (and a log line) for a name that is not a plain file name.</summary>
    public string getFilePersistentDataPath(string name, string suffix)
    {
        string file = name + suffix;
        if (!GameFolders.IsPlainName(file))
        {
            Log.Warning("FileManager refused the file name \"" + file + "\"");
            return "";
        }
        return getFilePersistentDataPath() + file;
    }

    public string getFilePersistentOrResourceDataPath(string name, string suffix) => getFilePersistentDataPath(name, suffix);

    public string getFileLocalPath() => getFilePersistentDataPath() + "ppcRecord.txt";

    public string getFileLocalExchangeNewReocrdPath() => getFilePersistentDataPath() + "ExchangeNewRecord.txt";

    public string getFileCachePath() => Ensure(World.Current.Folders.Cache + "/" + FolderName + "/");

    /// <summary>Replaces <paramref name="fpath"/> with the text of the app's resource "TextXml/" + <paramref name="xmlFileName"/>.</summary>
    public void writeFromResource(string fpath, string xmlFileName)
    {
        const string Failure = "FileManager writeFromResource err:";
        string? text = AppResources.Text("TextXml/" + xmlFileName);
        if (text is null)
        {
            Log.Warning(Failure + "no resource TextXml/" + xmlFileName);
            return;
        }
        if (!GameFolders.Allows(fpath, "FileManager writeFromResource"))
            return;
        try
        {
            AtomicFile.Write(fpath, System.Text.Encoding.UTF8.GetBytes(text));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(Failure + e.Message);
        }
    }

    private static string Ensure(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("SaveFiles folder not created: " + e.Message);
        }
        return folder;
    }
}
