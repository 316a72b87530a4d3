/*
 * Drives the hub's decline button, interstitial entry point and popup methods in a fresh scene per
 * test, then compares the stored decline count, the ad card on screen and the callback runs. Hub
 * calls act at once, but cards and their notices need game time, so the tests run frames between a
 * call and its check. The stored count ties the cases together: declines raise it, and an
 * interstitial that is clicked or closed sets it back to zero.
 */
using Tiles.Sdk.StandIn;

namespace Tiles.Tests.Rewards;

/// <summary>The decline rule and the interstitials it shows, and the hub's other ad paths.</summary>
public sealed class HubAdTests
{
    [Fact]
    public void Two_declines_are_free_then_each_shows_an_interstitial_until_one_is_seen_and_the_count_starts_again()
    {
        using var w = new HubWorld();
        var counts = new List<int>();
        for (int i = 0; i < 2; i++)
        {
            w.Hub.clickNoThanksBtn();
            counts.Add(w.State.GetNoThanksTime());
            Assert.Null(w.Card);
        }

        // The third decline finds the count at 2 and shows the card instead of raising it, so the
        // list gets a second 2. Only once the card is gone does the count read 0.
        w.Hub.clickNoThanksBtn();
        w.Run(0.1f);
        Assert.Equal(PluginAds.InterstitialTitle, w.Card);
        counts.Add(w.State.GetNoThanksTime());
        w.Run(w.AdGone);
        Assert.Null(w.Card);
        counts.Add(w.State.GetNoThanksTime());

        w.Hub.clickNoThanksBtn();
        counts.Add(w.State.GetNoThanksTime());
        Assert.Equal([1, 2, 2, 0, 1], counts);
    }

    [Fact]
    public void A_clicked_interstitial_runs_the_callback_once_even_when_its_close_follows()
    {
        using var w = new HubWorld();
        // Starts from 2 so that the zero checked below can only come from the click on the ad.
        w.State.saveNoThanksTime(2);
        int ran = 0;
        w.Hub.showChap(true, () => ran++);
        w.Run(0.5f);

        w.TapCard();
        Assert.Equal(1, ran);
        Assert.Equal(0, w.State.GetNoThanksTime());
        // Lets the card close as well; a close that ran the callback again would make this 2.
        w.Run(w.AdGone);
        Assert.Equal(1, ran);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    public void Declines_count_only_in_cash_mode_without_ad_skip(bool cash, bool skip, bool counted)
    {
        using var w = new HubWorld(cash: cash);
        w.State.setJumpAD(skip);
        // Only the difference is checked, so events logged before the click do not matter. With ad
        // skip on, the click is still logged but not counted.
        int clicksBefore = w.Events().Count(e => e == "stuff_click");

        w.Hub.clickNoThanksBtn();
        w.Run(0.1f);

        Assert.Equal(counted ? 1 : 0, w.State.GetNoThanksTime());
        Assert.Equal(cash ? 1 : 0, w.Events().Count(e => e == "stuff_click") - clicksBefore);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Without_an_interstitial_to_show_the_callback_runs_at_once(bool cash, bool adsOn)
    {
        using var w = new HubWorld(cash: cash, adsOn: adsOn);
        int ran = 0;
        w.Hub.showChap(true, () => ran++);
        // Checked before any frame runs, so the callback must have run inside showChap itself.
        Assert.Equal(1, ran);
        w.Run(0.2f);
        Assert.Null(w.Card);
    }

    [Fact]
    public void Offline_the_hub_shows_no_reward_and_counts_no_decline()
    {
        using var w = new HubWorld(offline: true);
        w.Hub.showPpc(Tiles.State.PPCCoinFrom.Daily, 5f, null);
        w.Hub.showCoins(Tiles.State.PPCCoinFrom.Daily, 500, null);
        w.Hub.clickNoThanksBtn();

        Assert.False(w.Hub.ppcPop!.ActiveSelf);
        Assert.False(w.Hub.coinsPop!.ActiveSelf);
        Assert.Equal(0, w.Hub.recordCountPop);
        Assert.Equal(0, w.State.GetNoThanksTime());
    }

    [Fact]
    public void Absent_popups_change_nothing_and_the_rate_prompt_is_not_used_up()
    {
        using var w = new HubWorld();
        w.Hub.dailyReward = null;
        w.Hub.EvaluationPanel = null;
        w.Hub.showRataUs();
        w.Hub.ShowDailyReword();
        w.Hub.checkShowDailyReword();
        w.Hub.closeDailyReword();

        // The flag and the stored value must stay untouched, or a missing panel would use up the
        // prompt.
        Assert.False(w.State.bshowRataUs);
        Assert.Equal(0, w.State.GetRataUs());
        Assert.Equal(0, w.Hub.recordCountPop);
        Assert.False(w.Hub.isShowDailying);
        Assert.DoesNotContain(w.Events(), e => e.StartsWith("game_week_gift", StringComparison.Ordinal));
    }
}
