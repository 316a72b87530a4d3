using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Tiles.Platform;

namespace Tiles.Sdk.StandIn;

/// <summary>
/// Where the stand-in keeps what would go to the analytics backend: one JSON line per event in "plugin/events.jsonl",
/// and the error reports in "plugin/errors.log", both in the data folder.
/// </summary>
public sealed class PluginAnalytics
{
    public const string EventsFile = "plugin/events.jsonl";
    public const string ErrorsFile = "plugin/errors.log";

    private readonly WallClock _clock;
    private readonly RollingTextFile _events;
    private readonly RollingTextFile _errors;

    public PluginAnalytics(World world)
    {
        _clock = world.WallClock;
        _events = new RollingTextFile(Path.Combine(world.Folders.Data, EventsFile), world.Log);
        _errors = new RollingTextFile(Path.Combine(world.Folders.Data, ErrorsFile), world.Log);
    }

    /// <summary>
    /// Writes one event: the call it came by, its name and whichever of the value, map, number and important flag
    /// the call has. A map that is not a JSON object of texts is a fault of the caller.
    /// </summary>
    public void Event(string call, string name, string? value = null, string? data = null, int? number = null, bool? important = null)
    {
        using var map = data is null ? null : Map(call, data);
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", Now());
            json.WriteString("call", call);
            json.WriteString("name", name);
            if (value is not null)
                json.WriteString("value", value);
            if (map is not null)
            {
                json.WritePropertyName("data");
                map.RootElement.WriteTo(json);
            }
            if (number is int n)
                json.WriteNumber("number", n);
            if (important is bool flag)
                json.WriteBoolean("important", flag);
            json.WriteEndObject();
        }
        _events.Append(Encoding.UTF8.GetString(buffer.WrittenSpan) + "\n");
    }

    /// <summary>Keeps one error report; safe from any thread.</summary>
    public void Error(string message) => _errors.Append("[" + Now() + "] " + message + "\n");

    private string Now() => _clock.Now.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);

    private static JsonDocument Map(string call, string data)
    {
        JsonDocument map;
        try
        {
            map = JsonDocument.Parse(data);
        }
        catch (JsonException)
        {
            throw NotAMap(call, data);
        }
        if (map.RootElement.ValueKind == JsonValueKind.Object && map.RootElement.EnumerateObject().All(p => p.Value.ValueKind == JsonValueKind.String))
            return map;
        map.Dispose();
        throw NotAMap(call, data);
    }

    private static NativeBridgeException NotAMap(string call, string data) =>
        new(call + " takes its map as a JSON object of texts, got '" + data + "'");
}
