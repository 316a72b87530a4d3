using System.Globalization;
using System.Text.Json;

namespace Tiles.Platform;

/// <summary>
/// Integers, floats and strings by key, persisted as one JSON file. Every <see cref="Save"/> writes a temporary file,
/// flushes it to disk and renames it over the old one, so a crash leaves either the old or the new state.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, int> _ints = new();
    private readonly Dictionary<string, float> _floats = new();
    private readonly Dictionary<string, string> _strings = new();
    private readonly string? _path;
    private readonly Logger _log;

    private PreferenceStore(string? path, Logger log)
    {
        _path = path;
        _log = log;
    }

    /// <summary>A store that lives in memory only.</summary>
    public static PreferenceStore InMemory(Logger log) => new(null, log);

    /// <summary>Loads the store from the data folder. An unreadable file is moved aside and the game starts from defaults.</summary>
    public static PreferenceStore Open(string dataFolder, Logger log)
    {
        var store = new PreferenceStore(Path.Combine(dataFolder, FileName), log);
        store.Load();
        return store;
    }

    public int GetInt(string key, int defaultValue = 0) => _ints.TryGetValue(key, out int v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => _floats.TryGetValue(key, out float v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") => _strings.TryGetValue(key, out string? v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        RemoveOtherKinds(key);
        _ints[key] = value;
    }

    public void SetFloat(string key, float value)
    {
        RemoveOtherKinds(key);
        _floats[key] = value;
    }

    public void SetString(string key, string value)
    {
        RemoveOtherKinds(key);
        _strings[key] = value;
    }

    public bool HasKey(string key) => _ints.ContainsKey(key) || _floats.ContainsKey(key) || _strings.ContainsKey(key);

    public void DeleteKey(string key) => RemoveOtherKinds(key);

    public void DeleteAll()
    {
        _ints.Clear();
        _floats.Clear();
        _strings.Clear();
    }

    /// <summary>Persists the whole store at once.</summary>
    public void Save()
    {
        if (_path is null)
            return;
        string temp = _path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                    Write(writer);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, _path, overwrite: true);
        }
        catch (IOException e)
        {
            _log.Info("preferences not saved: " + e.Message);
        }
        catch (UnauthorizedAccessException e)
        {
            _log.Info("preferences not saved: " + e.Message);
        }
    }

    private void RemoveOtherKinds(string key)
    {
        _ints.Remove(key);
        _floats.Remove(key);
        _strings.Remove(key);
    }

    private void Write(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteStartObject("int");
        foreach (var (key, value) in _ints)
            writer.WriteNumber(key, value);
        writer.WriteEndObject();
        writer.WriteStartObject("float");
        foreach (var (key, value) in _floats)
            writer.WriteString(key, value.ToString("R", CultureInfo.InvariantCulture));
        writer.WriteEndObject();
        writer.WriteStartObject("string");
        foreach (var (key, value) in _strings)
            writer.WriteString(key, value);
        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    private void Load()
    {
        if (_path is null || !File.Exists(_path))
            return;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(_path));
            var root = document.RootElement;
            foreach (var p in root.GetProperty("int").EnumerateObject())
                _ints[p.Name] = p.Value.GetInt32();
            foreach (var p in root.GetProperty("float").EnumerateObject())
                _floats[p.Name] = float.Parse(p.Value.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture);
            foreach (var p in root.GetProperty("string").EnumerateObject())
                _strings[p.Name] = p.Value.GetString()!;
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException or IOException)
        {
            DeleteAll();
            string aside = _path + ".unreadable-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            File.Move(_path, aside, overwrite: true);
            _log.Info("preferences unreadable, kept as " + Path.GetFileName(aside) + "; starting from defaults (" + e.Message + ")");
        }
    }
}
