/*
 * Builds the log line by joining fixed labels with the option values, formatted independently of
 * the machine's culture. The invite code goes through LogMask first.
 */
using System.Globalization;
using Tiles.Platform;
using Tiles.Sdk.Feedback;

namespace Tiles.Sdk.StandIn;

/// <summary>What the stand-in plays, in one line for the log, so a run's log says which plugin it met.</summary>
public static class PluginOptionsText
{
    public static string Describe(PluginOptions o)
    {
        // Lists are named, not printed. The test is for null alone, so a list holding just [] is
        // named too.
        var lists = new List<string>();
        if (o.IapItemDetails is not null)
            lists.Add("iap items");
        if (o.IapUnconsumedItems is not null)
            lists.Add("unconsumed");
        if (o.SubscriptionItemDetails is not null)
            lists.Add("subscription items");
        if (o.Subscriptions is not null)
            lists.Add("subscriptions");
        // Seconds keep at most three decimals: 12.5 gives "12.5 s". A non-null InitFailure counts
        // as failing, the same test PluginStart makes.
        return "switch " + SwitchTimelineText.Format(o.Switch)
            + "; invite " + LogMask.Code(o.InviteCode)
            + "; ads " + (o.AdsOn ? "on" : "off") + ", " + o.AdSeconds.ToString("0.###", CultureInfo.InvariantCulture) + " s"
            + "; init " + (o.InitFailure is null ? "succeeds" : "fails: " + o.InitFailure)
            + "; countries " + o.CountryCode + " " + o.CountryLanguageCode + " " + o.IpCountryCode
            + "; billing init " + (o.BillingInitSuccess ? "succeeds" : "fails")
            + "; lists " + (lists.Count == 0 ? "none" : string.Join(", ", lists))
            + "; failing " + (o.Throws.Count == 0 ? "none" : string.Join(", ", o.Throws));
    }
}
