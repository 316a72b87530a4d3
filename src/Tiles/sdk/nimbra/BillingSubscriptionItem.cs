namespace NimbraNS;

/// <summary>A subscription order and when it runs out, in milliseconds of the plugin's server time.</summary>
public sealed class BillingSubscriptionItem
{
    public string id = "";
    public long expireTime;
}
