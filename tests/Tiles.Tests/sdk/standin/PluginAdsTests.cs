/*
 * Follows an ad from the plugin call to the notices the game receives. Calls go in through
 * PluginWorld, its Screen records cards and banners and lets a test tap or finish them, and Inbox
 * collects notices as "name:argument". Notices arrive when a frame runs, so each test steps one
 * before reading the inbox.
 */
namespace Tiles.Tests.Sdk.StandIn;

/// <summary>Video and interstitial cards, the banner strip, and the notices each sends.</summary>
public sealed class PluginAdsTests
{
    /// <summary>
    /// Each row holds the show method, the card's title, the shown and clicked notices, and the end
    /// notices in the order they must arrive; for a video the reward precedes the close.
    /// </summary>
    public static TheoryData<string, string, string, string, string[]> Cards => new()
    {
        { "showRewardedVideoAd", "Video ad", "onRewardedVideoAdPlayStart", "onRewardedVideoAdPlayClicked", ["onReward", "onRewardedVideoAdClosed"] },
        { "showInterstitialAd", "Ad", "onInterstitialAdShow", "onInterstitialAdClicked", ["onInterstitialAdClose"] },
    };

    [Theory]
    [MemberData(nameof(Cards))]
    public void A_card_sends_shown_then_clicked_once_then_its_end_notices_in_later_frames(string show, string title, string shown, string clicked, string[] end)
    {
        using var p = new PluginWorld(o => o with { AdSeconds = 3 });

        p.Call(show, "game");
        // The card is already up, but its notice waits for the next frame.
        Assert.Empty(p.Inbox.Got);
        p.Frame();
        Assert.Equal([shown + ":game"], p.Inbox.Got);
        Assert.Equal([(title, 3f)], p.Screen.Cards);

        p.Screen.Tap();
        // The screen drops the click callback after the first tap, so this one must add no notice.
        p.Screen.Tap();
        p.Screen.Finish();
        p.Frame();

        Assert.Equal([shown + ":game", clicked + ":game", .. end.Select(e => e + ":game")], p.Inbox.Got);
    }

    /// <summary>
    /// Video and interstitial share one card slot, so a card of either kind blocks the other.
    /// </summary>
    [Theory]
    [InlineData("showRewardedVideoAd", "showRewardedVideoAd")]
    [InlineData("showRewardedVideoAd", "showInterstitialAd")]
    [InlineData("showInterstitialAd", "showRewardedVideoAd")]
    public void A_show_while_a_card_is_up_is_ignored(string first, string second)
    {
        using var p = new PluginWorld();

        p.Call(first, "a");
        p.Call(second, "b");
        p.Frame();

        Assert.Single(p.Screen.Cards);
        Assert.Single(p.Inbox.Got);
        Assert.EndsWith(":a", p.Inbox.Got[0]);
        Assert.Contains(p.Lines, l => l.EndsWith(" for b ignored, a card is already up", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_banner_shows_where_asked_says_its_taps_and_closes_once(int position)
    {
        using var p = new PluginWorld();

        p.Call("showBannerAd", position);
        Assert.Equal(position, p.Screen.BannerPosition);
        p.Screen.TapBanner();
        p.Screen.TapBanner();
        p.Call("dismissBannerAd");
        // With the banner already gone, a second dismissal must not send another onBannerClose.
        // Banner taps differ from card taps: both are reported.
        p.Call("dismissBannerAd");
        p.Frame();

        Assert.Null(p.Screen.BannerPosition);
        Assert.Equal(["onBannerShow:banner", "onBannerClicked:banner", "onBannerClicked:banner", "onBannerClose:banner"], p.Inbox.Got);
    }

    [Fact]
    public void With_ads_off_nothing_is_ready_and_the_shows_do_nothing()
    {
        using var p = new PluginWorld(o => o with { AdsOn = false });

        p.Call("showRewardedVideoAd", "game");
        p.Call("showInterstitialAd", "game");
        p.Call("showBannerAd", 1);
        p.Call("dismissBannerAd");
        p.Frame();

        Assert.Empty(p.Screen.Cards);
        Assert.Null(p.Screen.BannerPosition);
        Assert.Empty(p.Inbox.Got);
        // Calls are recorded even when ads are off and they have no effect.
        Assert.Equal(4, p.Plugin.Calls.Count);
    }
}
