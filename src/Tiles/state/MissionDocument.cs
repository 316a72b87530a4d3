/*
 * Converts missions to JSON text and back. Write sends each mission through WriteMission, and Read
 * rebuilds each through ReadMission, keeping the order of the list. The two helpers must agree on
 * key names: a key missing on reading falls back to a default without an error, so a mismatch
 * would silently lose the value.
 */
using System.Text;
using System.Text.Json;

namespace Tiles.State;

/// <summary>The mission list as stored: {"datas": [missions]}, each mission's keys in a fixed order.</summary>
public static class MissionDocument
{
    public static string Write(IEnumerable<MissionSystem> missions)
    {
        using var buffer = new MemoryStream();
        // The writer buffers its output; leaving this block flushes it, which must happen before
        // the buffer is turned into text.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteStartArray("datas");
            foreach (var m in missions)
                WriteMission(writer, m);
            writer.WriteEndArray();
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>The missions in document order; throws <see cref="FormatException"/> for a document of another shape.</summary>
    public static List<MissionSystem> Read(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            var datas = document.RootElement.GetProperty("datas");
            var missions = new List<MissionSystem>(datas.GetArrayLength());
            foreach (var element in datas.EnumerateArray())
                missions.Add(ReadMission(element));
            return missions;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            // FormatException is not in the filter because a number that does not fit an int
            // already throws that type and passes through unchanged.
            throw new FormatException(e.Message, e);
        }
    }

    /// <summary>
    /// Enums are stored as their numbers, so renumbering a member changes the meaning of stored
    /// missions. A null time is written as JSON null and comes back as null.
    /// </summary>
    private static void WriteMission(Utf8JsonWriter writer, MissionSystem m)
    {
        writer.WriteStartObject();
        writer.WriteNumber("index", m.index);
        writer.WriteNumber("style", (int)m.style);
        writer.WriteNumber("dollor", m.dollor);
        writer.WriteNumber("targetType", (int)m.targetType);
        writer.WriteNumber("targetNum", m.targetNum);
        writer.WriteString("describeText", m.describeText);
        writer.WriteString("recordTime", m.recordTime);
        writer.WriteString("beginTime", m.beginTime);
        writer.WriteString("endTime", m.endTime);
        writer.WriteNumber("sortid", m.sortid);
        writer.WriteEndObject();
    }

    /// <summary>
    /// Only the container "datas" is required; an empty object still yields a mission of zeros,
    /// null times and an empty description. The enum casts do not check the range, so an undefined
    /// number is kept as it is.
    /// </summary>
    private static MissionSystem ReadMission(JsonElement e) => new()
    {
        index = Int(e, "index"),
        style = (MissionSystemRewardStyle)Int(e, "style"),
        dollor = e.TryGetProperty("dollor", out var d) ? d.GetSingle() : 0,
        targetType = (MissionTargetType)Int(e, "targetType"),
        targetNum = Int(e, "targetNum"),
        describeText = Text(e, "describeText") ?? "",
        recordTime = Text(e, "recordTime"),
        beginTime = Text(e, "beginTime"),
        endTime = Text(e, "endTime"),
        sortid = Int(e, "sortid"),
    };

    /// <summary>
    /// Zero stands for a missing key only; a JSON null or a text value throws, and Read reports it
    /// as FormatException.
    /// </summary>
    private static int Int(JsonElement e, string key) => e.TryGetProperty(key, out var v) ? v.GetInt32() : 0;

    private static string? Text(JsonElement e, string key) => e.TryGetProperty(key, out var v) ? v.GetString() : null;
}
