using System.Text.Json;

namespace NimbraNS;

/// <summary>
/// Reads the plugin's billing lists: a JSON array of objects whose fields are found by name. A missing field keeps
/// its default; a text that does not fit throws a <see cref="JsonException"/>, or a <see cref="InvalidOperationException"/>
/// or <see cref="FormatException"/> for a field of the wrong kind.
/// </summary>
internal static class BillingPayload
{
    public static List<BillingItemDetails> ItemDetails(string json) => Read(json, item => new BillingItemDetails
    {
        id = Text(item, "id"),
        type = Text(item, "type"),
        price = Text(item, "price"),
        originalPrice = Text(item, "originalPrice"),
    });

    public static List<BillingIapUnconsumedItem> UnconsumedItems(string json) => Read(json, item => new BillingIapUnconsumedItem
    {
        id = Text(item, "id"),
        orderId = Text(item, "orderId"),
    });

    public static List<BillingSubscriptionItem> SubscriptionItems(string json) => Read(json, item => new BillingSubscriptionItem
    {
        id = Text(item, "id"),
        expireTime = item.TryGetProperty("expireTime", out var time) ? time.GetInt64() : 0,
    });

    private static List<T> Read<T>(string json, Func<JsonElement, T> read)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Array)
            throw new JsonException("expected an array, got " + document.RootElement.ValueKind);
        var items = new List<T>();
        foreach (var element in document.RootElement.EnumerateArray())
        {
            if (element.ValueKind != JsonValueKind.Object)
                throw new JsonException("expected an object, got " + element.ValueKind);
            items.Add(read(element));
        }
        return items;
    }

    private static string Text(JsonElement item, string name) =>
        item.TryGetProperty(name, out var value) ? value.GetString() ?? "" : "";
}
