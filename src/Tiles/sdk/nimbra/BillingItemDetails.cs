namespace NimbraNS;

/// <summary>A product the store offers, for one-time purchase or subscription.</summary>
public sealed class BillingItemDetails
{
    public string id = "";
    public string type = "";
    public string price = "";
    public string originalPrice = "";
}
