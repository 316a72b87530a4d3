using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Tiles.Platform;

namespace Tiles.Sdk.StandIn;

/// <summary>
/// A JSON file saying what the stand-in plays, read strictly: an object of known keys, each once, each of its type.
/// Keys left out keep their defaults.
/// </summary>
public static class PluginFile
{
    /// <summary>
    /// Prices belong here too and must be JSON strings: "price": "0.99" fits, "price": 0.99 is
    /// refused.
    /// </summary>
    private static readonly string[] DetailFields = ["id", "type", "price", "originalPrice"];

    /// <summary>
    /// Used only to list the keys in the unknown-key message. The switch in Apply decides what is
    /// accepted, so a new key has to be added in both places.
    /// </summary>
    private static readonly string[] Keys =
    [
        "switch", "cash", "invite", "ads", "adSeconds", "initFailure", "countryCode", "countryLanguageCode", "ipCountryCode",
        "billingInitSuccess", "iapItemDetails", "iapUnconsumedItems", "subscriptionItemDetails", "subscriptions", "throws",
    ];

    /// <summary>Reads the file; throws <see cref="FormatException"/> naming the file and what is wrong.</summary>
    public static PluginOptions Read(string path)
    {
        // Made absolute first, so an error shows which folder a relative path was resolved
        // against.
        string full = Path.GetFullPath(path);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Opening a folder as a file fails with an access error, which would mislead, so a
            // folder is looked for before the exception is put into words.
            string reason = Directory.Exists(full) ? "it is a folder" : FolderCheck.Reason(e);
            throw new FormatException($"the plugin file {full} cannot be read ({reason})");
        }
        try
        {
            return Parse(bytes);
        }
        catch (FormatException e)
        {
            // Joins the two halves of the sentence, for example "the plugin file PATH sets 'ads'
            // twice".
            throw new FormatException($"the plugin file {full} {e.Message}");
        }
    }

    /// <summary>Reads the file's text; throws <see cref="FormatException"/> saying what is wrong.</summary>
    public static PluginOptions Parse(ReadOnlySpan<byte> json)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json.ToArray());
        }
        catch (JsonException e)
        {
            throw new FormatException($"is not JSON (line {(e.LineNumber ?? 0) + 1}, byte {(e.BytePositionInLine ?? 0) + 1})");
        }
        // The elements are only readable while the document is open. The readers return strings,
        // numbers and lists of their own, so the options outlive it.
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new FormatException("must hold a JSON object of settings");
            var options = new PluginOptions();
            var seen = new HashSet<string>();
            bool cash = false;
            foreach (var property in doc.RootElement.EnumerateObject())
            {
                // JsonDocument keeps repeated properties and enumerates them all, so without this
                // check the later value would silently win.
                if (!seen.Add(property.Name))
                    throw new FormatException($"sets '{property.Name}' twice");
                cash |= property.Name == "cash";
                options = Apply(options, property.Name, property.Value);
            }
            // Both keys write Switch, so with both present the result would depend on their order
            // in the file. The check runs after the loop, so an error in a single value is told
            // first.
            if (cash && seen.Contains("switch"))
                throw new FormatException("sets both 'cash' and 'switch'; 'cash' is a switch at 0 s, keep one");
            return options;
        }
    }

    /// <summary>
    /// Returns a changed copy and leaves the given options as they were; Parse must keep the
    /// result.
    /// </summary>
    private static PluginOptions Apply(PluginOptions o, string key, JsonElement v) => key switch
    {
        "switch" => o with { Switch = Timeline(key, v) },
        "cash" => o with { Switch = [new SwitchChange(0, Flag(key, v))] },
        "invite" => o with { InviteCode = Code(key, v) },
        "ads" => o with { AdsOn = Flag(key, v) },
        "adSeconds" => o with { AdSeconds = Seconds(key, v) },
        "initFailure" => o with { InitFailure = Text(key, v) },
        "countryCode" => o with { CountryCode = Code(key, v) },
        "countryLanguageCode" => o with { CountryLanguageCode = Code(key, v) },
        "ipCountryCode" => o with { IpCountryCode = Code(key, v) },
        "billingInitSuccess" => o with { BillingInitSuccess = Flag(key, v) },
        "iapItemDetails" => o with { IapItemDetails = List(key, v, DetailFields, []) },
        "iapUnconsumedItems" => o with { IapUnconsumedItems = List(key, v, ["id", "orderId"], []) },
        "subscriptionItemDetails" => o with { SubscriptionItemDetails = List(key, v, DetailFields, []) },
        "subscriptions" => o with { Subscriptions = List(key, v, ["id"], ["expireTime"]) },
        "throws" => o with { Throws = Methods(key, v) },
        _ => throw new FormatException($"has an unknown key '{key}'; the keys are {string.Join(", ", Keys)}"),
    };

    /// <summary>
    /// Only the JSON literals count: "true" in quotes, 1 and null are refused.
    /// </summary>
    private static bool Flag(string key, JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Wrong(key, "true or false", v),
    };

    /// <summary>
    /// JSON null is refused and does not mean "left out". An empty text passes here, so an empty
    /// 'initFailure' is still non-null and PluginStart reports a failed init.
    /// </summary>
    private static string Text(string key, JsonElement v) =>
        v.ValueKind == JsonValueKind.String ? v.GetString()! : throw Wrong(key, "a text", v);

    private static string Code(string key, JsonElement v) =>
        Text(key, v) is { Length: > 0 } code ? code : throw Wrong(key, "a text that is not empty", v);

    /// <summary>
    /// The range is checked on the double before narrowing to float. Both ends are allowed: 0
    /// passes, -0.5 does not.
    /// </summary>
    private static float Seconds(string key, JsonElement v) =>
        v.ValueKind == JsonValueKind.Number && v.GetDouble() is >= 0 and <= PluginOptions.LongestAd
            ? (float)v.GetDouble()
            : throw Wrong(key, $"seconds from 0 to {PluginOptions.LongestAd.ToString(CultureInfo.InvariantCulture)}", v);

    /// <summary>
    /// The filter catches only complaints about the timeline's text, giving "has a 'switch' that
    /// needs its times in order, ...". When the value is no string, Text has already named the key,
    /// so that error passes unchanged.
    /// </summary>
    private static IReadOnlyList<SwitchChange> Timeline(string key, JsonElement v)
    {
        try
        {
            return SwitchTimelineText.Parse(Text(key, v));
        }
        catch (FormatException e) when (v.ValueKind == JsonValueKind.String)
        {
            throw new FormatException($"has a '{key}' that {e.Message}");
        }
    }

    /// <summary>
    /// An empty array gives an empty list, and a name given twice stays twice. One unknown name
    /// refuses the whole file.
    /// </summary>
    private static IReadOnlyCollection<string> Methods(string key, JsonElement v)
    {
        if (v.ValueKind != JsonValueKind.Array)
            throw Wrong(key, "a list of method names", v);
        var names = new List<string>();
        foreach (var item in v.EnumerateArray())
        {
            string name = Text(key, item);
            if (!PluginSignature.Exists(name))
                throw new FormatException($"names '{name}' in '{key}', which is no method of the plugin");
            names.Add(name);
        }
        return names;
    }

    /// <summary>A billing list: objects with exactly the given text and whole-number fields, kept as compact JSON.</summary>
    private static string List(string key, JsonElement v, string[] texts, string[] numbers)
    {
        // Describes the wanted object for the error, such as {id: text, expireTime: whole number}
        // for 'subscriptions'.
        string shape = "{" + string.Join(", ", texts.Select(t => t + ": text").Concat(numbers.Select(n => n + ": whole number"))) + "}";
        if (v.ValueKind != JsonValueKind.Array)
            throw Wrong(key, "a list of " + shape, v);
        foreach (var item in v.EnumerateArray())
        {
            // The equal count together with every name being found rules out extra, missing and
            // repeated fields. The kind is tested first because enumerating anything but an object
            // throws. A whole number must fit a long, so 1.5 is refused.
            bool fits = item.ValueKind == JsonValueKind.Object
                && item.EnumerateObject().Count() == texts.Length + numbers.Length
                && texts.All(t => item.TryGetProperty(t, out var f) && f.ValueKind == JsonValueKind.String)
                && numbers.All(n => item.TryGetProperty(n, out var f) && f.ValueKind == JsonValueKind.Number && f.TryGetInt64(out _));
            if (!fits)
                throw Wrong(key, "a list of " + shape, item);
        }
        // The writer has to be disposed before the buffer is read, as that flushes its last bytes.
        // An empty array becomes the text [], which is not null, so PluginStart still sends it.
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer))
            v.WriteTo(json);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// Returns the exception for the caller to throw, which lets it stand in expressions. The raw
    /// text keeps its quotes, so "5" and 5 look different in the message.
    /// </summary>
    private static FormatException Wrong(string key, string expected, JsonElement got) =>
        new($"needs {expected} for '{key}', got {got.GetRawText()}");
}
