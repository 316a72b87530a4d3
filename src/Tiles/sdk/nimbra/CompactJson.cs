using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace NimbraNS;

/// <summary>The JSON texts sent to the plugin: no spaces, keys in the map's own order, text kept readable.</summary>
internal static class CompactJson
{
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Map(Dictionary<string, string> data) => Write(writer =>
    {
        writer.WriteStartObject();
        foreach (var (key, value) in data)
            writer.WriteString(key, value);
        writer.WriteEndObject();
    });

    /// <summary>{"pattern":[...]}, the shape the plugin takes a vibration waveform in.</summary>
    public static string Pattern(int[] pattern) => Write(writer =>
    {
        writer.WriteStartObject();
        writer.WriteStartArray("pattern");
        foreach (int step in pattern)
            writer.WriteNumberValue(step);
        writer.WriteEndArray();
        writer.WriteEndObject();
    });

    private static string Write(Action<Utf8JsonWriter> body)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, Options))
            body(writer);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
