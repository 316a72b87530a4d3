using System.Globalization;
using System.Text.Json;

namespace Tiles.Platform;

/// <summary>
/// Reads the store's JSON into a store, one value at a time: a value of the wrong kind, or a section that is missing
/// or not an object, costs only itself. Only a file that is not a JSON object at all counts as damaged.
/// </summary>
internal static class PreferenceReader
{
    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    /// <summary>Fills <paramref name="store"/> from <paramref name="bytes"/>; returns false, and why, when the file is damaged.</summary>
    /// <param name="skipped">Receives a line for each value or section that could not be read.</param>
    public static bool TryRead(ReadOnlyMemory<byte> bytes, PreferenceStore store, List<string> skipped, out string damage)
    {
        damage = "";
        if (bytes.Span.StartsWith(ByteOrderMark))
            bytes = bytes[ByteOrderMark.Length..];
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes);
        }
        catch (JsonException e)
        {
            damage = e.Message;
            return false;
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                damage = "not a JSON object";
                return false;
            }
            foreach (var p in Section(root, "int", skipped))
            {
                if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out int v))
                    store.SetInt(p.Name, v);
                else
                    skipped.Add(Mistyped("int", p));
            }
            foreach (var p in Section(root, "float", skipped))
            {
                if (TryFloat(p.Value, out float v))
                    store.SetFloat(p.Name, v);
                else
                    skipped.Add(Mistyped("float", p));
            }
            foreach (var p in Section(root, "string", skipped))
            {
                if (p.Value.ValueKind == JsonValueKind.String)
                    store.SetString(p.Name, p.Value.GetString()!);
                else
                    skipped.Add(Mistyped("string", p));
            }
            return true;
        }
    }

    /// <summary>The values of one section; none, and a line in <paramref name="skipped"/>, when it is missing or not an object.</summary>
    private static IEnumerable<JsonProperty> Section(JsonElement root, string name, List<string> skipped)
    {
        if (!root.TryGetProperty(name, out var section))
        {
            skipped.Add("section \"" + name + "\" is missing");
            return [];
        }
        if (section.ValueKind != JsonValueKind.Object)
        {
            skipped.Add("section \"" + name + "\" is not an object: " + section.GetRawText());
            return [];
        }
        return section.EnumerateObject();
    }

    private static string Mistyped(string section, JsonProperty p) =>
        "\"" + p.Name + "\" in \"" + section + "\" holds the wrong kind of value, " + p.Value.GetRawText() + "; it reads as absent";

    /// <summary>Floats are written as text in the round-trip form; a plain number is read too. Neither may be infinite or NaN.</summary>
    private static bool TryFloat(JsonElement value, out float v)
    {
        v = 0f;
        bool read = value.ValueKind switch
        {
            JsonValueKind.String => float.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out v),
            JsonValueKind.Number => value.TryGetSingle(out v),
            _ => false,
        };
        return read && float.IsFinite(v);
    }
}
