/*
 * Turns the remote check's JSON text into strings that DownManager converts to numbers and
 * addresses. Parse reads the object into a dictionary of raw elements, then Read picks out each
 * known key, so keys it does not ask for are ignored whatever their type. Malformed JSON and
 * wrongly typed values both surface as FormatException, the one type the caller has to catch.
 */
using System.Text.Json;

namespace Tiles.State;

/// <summary>The remote check's answer: a JSON object of string values; a key left out reads as empty.</summary>
public sealed record AppConfigModel
{
    public string show_gm { get; init; } = "";
    public string force_update { get; init; } = "";
    public string config_version { get; init; } = "";
    public string app_version { get; init; } = "";
    public string apk_url { get; init; } = "";
    public string config_url { get; init; } = "";
    public string apk_sha256 { get; init; } = "";

    /// <summary>Reads the answer; throws <see cref="FormatException"/> when it is not an object of strings.</summary>
    public static AppConfigModel Parse(string text)
    {
        Dictionary<string, JsonElement>? values;
        try
        {
            values = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(text);
        }
        catch (JsonException e)
        {
            throw new FormatException(e.Message, e);
        }
        // The JSON text null deserializes to a null dictionary without an exception, so it needs
        // its own refusal.
        if (values is null)
            throw new FormatException("the answer is not a JSON object");
        return new AppConfigModel
        {
            show_gm = Read(values, "show_gm"),
            force_update = Read(values, "force_update"),
            config_version = Read(values, "config_version"),
            app_version = Read(values, "app_version"),
            apk_url = Read(values, "apk_url"),
            config_url = Read(values, "config_url"),
            apk_sha256 = Read(values, "apk_sha256"),
        };
    }

    public override string ToString() =>
        "AppConfigModel [show_gm:" + show_gm + ", forceUpdate:" + force_update + ", confVer:" + config_version + ", appVer:" + app_version
        + ", confUrl:" + config_url + ", appUrl:" + apk_url + "]";

    /// <summary>
    /// A missing key and a JSON null both give "". The text "3" is returned as it stands, while the
    /// bare number 3 throws, which rejects the whole answer.
    /// </summary>
    private static string Read(Dictionary<string, JsonElement> values, string key)
    {
        if (!values.TryGetValue(key, out var value) || value.ValueKind == JsonValueKind.Null)
            return "";
        return value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : throw new FormatException(key + " is not a text");
    }
}
