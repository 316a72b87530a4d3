using System.Text;
using System.Text.Json;
using Tiles.Platform;

namespace Tiles.State;

/// <summary>
/// The JSON documents of the data folder, written whole and read whole. One that does not parse is moved aside under
/// a name of its own, logged once and read as absent; the other documents are not touched.
/// </summary>
public sealed partial class FileManager
{
    /// <summary>Replaces the document "<paramref name="name"/>.json" with the text and a newline.</summary>
    public void WriteDocument(string name, string text)
    {
        string path = getFilePersistentDataPath(name, ".json");
        if (path.Length == 0)
            return;
        Log.Info("SaveJson " + path);
        FileTool.CreatFile(path, Encoding.UTF8.GetBytes(text + "\n"));
    }

    /// <summary>The text of the document "<paramref name="name"/>.json", or null when it is absent, unreadable or not JSON.</summary>
    public string? ReadDocument(string name)
    {
        string path = getFilePersistentDataPath(name, ".json");
        if (path.Length == 0 || !File.Exists(path))
            return null;
        string text;
        try
        {
            text = File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("FileManager " + name + ".json not read: " + e.Message);
            return null;
        }
        if (Parses(text, out string problem))
            return text;
        SetAside(path, problem);
        return null;
    }

    private static bool Parses(string text, out string problem)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            problem = "";
            return true;
        }
        catch (JsonException e)
        {
            problem = e.Message;
            return false;
        }
    }

    private static void SetAside(string path, string problem)
    {
        try
        {
            string aside = AtomicFile.KeepAside(path, World.Current.WallClock.Now);
            Log.Warning("FileManager " + path + " is not valid JSON (" + problem + "); kept aside as " + aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("FileManager " + path + " is not valid JSON (" + problem + ") and could not be set aside: " + e.Message);
        }
    }
}
