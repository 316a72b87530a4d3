namespace NimbraNS;

/// <summary>A one-time purchase that was paid but not yet consumed.</summary>
public sealed class BillingIapUnconsumedItem
{
    public string id = "";
    public string orderId = "";
}
