/*
 * Turns cash-out entries into JSON text and back. Write emits them in the order given and Read
 * returns them in that order, so newest first holds only if the caller supplies it. The property
 * names are spelled out on both sides, so a renamed key must change in Write and Read together.
 */
using System.Text;
using System.Text.Json;

namespace Tiles.State;

/// <summary>The cash-out info list as stored: {"models": [{"id", "time", "ppc", "status"}]}, newest first.</summary>
public static class ExchangeInfoDocument
{
    public static string Write(IEnumerable<ExchangeNewinfoModel> models)
    {
        using var buffer = new MemoryStream();
        // Disposing the writer flushes its last bytes into the buffer, so this block must end
        // before the buffer is read.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteStartArray("models");
            foreach (var m in models)
            {
                writer.WriteStartObject();
                writer.WriteNumber("id", m.id);
                writer.WriteString("time", m.time);
                writer.WriteString("ppc", m.ppc);
                writer.WriteString("status", m.status);
                writer.WriteEndObject();
            }
            writer.WriteEndArray();
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>The entries in stored order; throws <see cref="FormatException"/> for a document of another shape.</summary>
    public static List<ExchangeNewinfoModel> Read(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            var list = new List<ExchangeNewinfoModel>();
            foreach (var e in document.RootElement.GetProperty("models").EnumerateArray())
                list.Add(new ExchangeNewinfoModel(e.GetProperty("id").GetInt32(), Text(e, "time"), Text(e, "ppc"), Text(e, "status")));
            return list;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            throw new FormatException(e.Message, e);
        }
    }

    /// <summary>
    /// A missing key or a JSON null gives "", but a number or object makes GetString throw, which
    /// Read reports as FormatException.
    /// </summary>
    private static string Text(JsonElement e, string key) => e.TryGetProperty(key, out var v) ? v.GetString() ?? "" : "";
}
