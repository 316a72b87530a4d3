using System.Globalization;
using System.Text.Json;

namespace Tiles.Platform;

/// <summary>
/// Integers, floats and strings by key, persisted as one JSON file. The values live in memory; every
/// <see cref="Save"/> writes all of them, so a save that failed is made good by the next one that succeeds.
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

    /// <summary>
    /// Loads the store from the data folder. A damaged file is kept aside and the game starts from defaults; a value
    /// that cannot be read is left out alone. A file that is there but cannot be read, or a damaged one that cannot be
    /// moved, throws <see cref="DataFolderException"/> so that nothing is overwritten.
    /// </summary>
    /// <param name="clock">Dates the name of a kept-aside file; the system clock when null.</param>
    public static PreferenceStore Open(string dataFolder, Logger log, WallClock? clock = null)
    {
        var store = new PreferenceStore(Path.Combine(dataFolder, FileName), log);
        store.Load(clock?.Now ?? DateTime.Now);
        return store;
    }

    /// <summary>Why the last save failed; null when it succeeded or none was made.</summary>
    public SaveFailure? SaveFailure { get; private set; }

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

    /// <summary>
    /// Persists the whole store at once. A failure of any kind leaves the values in memory and is kept in
    /// <see cref="SaveFailure"/> until a later save succeeds; it is logged as an error when it begins or its reason changes.
    /// </summary>
    public void Save()
    {
        if (_path is null)
            return;
        try
        {
            PreferenceFile.Write(_path, Write);
        }
        catch (Exception e)
        {
            var failure = Platform.SaveFailure.Of(e, _path);
            if (failure.Reason != SaveFailure?.Reason)
                _log.Error("progress not saved to " + _path + ": " + failure.Reason + " (" + failure.Detail + "); trying again at the next change");
            else
                _log.Debug("progress still not saved: " + failure.Detail);
            SaveFailure = failure;
            return;
        }
        if (SaveFailure is not null)
            _log.Info("progress saved again to " + _path);
        SaveFailure = null;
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

    private void Load(DateTime now)
    {
        if (_path is null || PreferenceFile.Read(_path) is not byte[] bytes)
            return;
        var skipped = new List<string>();
        if (PreferenceReader.TryRead(bytes, this, skipped, out string damage))
        {
            foreach (string line in skipped)
                _log.Info("preferences: " + line);
            return;
        }
        DeleteAll();
        string aside = PreferenceFile.KeepAside(_path, now);
        _log.Info("preferences unreadable, kept as " + Path.GetFileName(aside) + "; starting from defaults (" + damage + ")");
    }
}
