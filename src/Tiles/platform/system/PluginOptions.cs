namespace Tiles.Platform;

/// <summary>One entry of the cash switch timeline: <see cref="At"/> seconds after the plugin starts, the switch turns on or off.</summary>
public readonly record struct SwitchChange(float At, bool On);

/// <summary>What the native plugin stand-in plays: its answers, the notices it sends after start and the calls it fails.</summary>
public sealed record PluginOptions
{
    public const string DefaultInviteCode = "test_inviteCode";

    /// <summary>The longest ad card, ten minutes; a longer one is a typing slip.</summary>
    public const float LongestAd = 600;

    /// <summary>The cash switch reports after start, in time order; by default off at once.</summary>
    public IReadOnlyList<SwitchChange> Switch { get; init; } = [new SwitchChange(0, false)];

    /// <summary>Sent once, right after the first switch report.</summary>
    public string InviteCode { get; init; } = DefaultInviteCode;

    /// <summary>Whether ads are ever ready; without them the shows do nothing.</summary>
    public bool AdsOn { get; init; } = true;

    /// <summary>How long a video or interstitial card counts down.</summary>
    public float AdSeconds { get; init; } = 5;

    /// <summary>When set, start fails with this text instead of succeeding.</summary>
    public string? InitFailure { get; init; }

    public string CountryCode { get; init; } = "US";
    public string CountryLanguageCode { get; init; } = "en_US";
    public string IpCountryCode { get; init; } = "US";
    public bool BillingInitSuccess { get; init; } = true;

    /// <summary>The billing lists sent after the invite code, each a compact JSON array; null ones are not sent.</summary>
    public string? IapItemDetails { get; init; }
    public string? IapUnconsumedItems { get; init; }
    public string? SubscriptionItemDetails { get; init; }
    public string? Subscriptions { get; init; }

    /// <summary>Methods that fail as a broken native call does, by name.</summary>
    public IReadOnlyCollection<string> Throws { get; init; } = [];
}
