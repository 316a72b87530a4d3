/*
 * Checks the cash reward popup from its texts to its payment: the goal it shows, when it offers an
 * ad, how a take ends with or without one, and when a rating is asked for afterwards. Balances,
 * levels, orders and flags are mostly stored before the world starts, then the hub is asked for a
 * reward through showPpc. A take with an ad goes through the ad, then the flight, then the report
 * to the caller and the credit; a take without one starts at the flight. The tests run time in
 * those same stages, so that each state in between can be checked.
 */
using Tiles.Platform;
using Tiles.Scenes;
using Tiles.State;
using static Tiles.Tests.Rewards.Popups.PopupFixture;

namespace Tiles.Tests.Rewards.Popups;

public sealed class PpcPopTests
{
    /// <summary>
    /// The video starts at exactly 5 dollars: 5 offers it and 4.99 does not. A guide reward gets
    /// none even at a balance of 30.
    /// </summary>
    [Theory]
    [InlineData(PPCCoinFrom.RewardContinuousConsumption, 0.5f, 12f, true, "12/1000")]
    [InlineData(PPCCoinFrom.Daily, 3f, 5f, true, "5/1000")]
    [InlineData(PPCCoinFrom.GameFlash, 2f, 4.99f, false, "4.99/1000")]
    [InlineData(PPCCoinFrom.NoviceGuide, 1.25f, 30f, false, "30/1000")]
    public void The_texts_give_the_amount_and_the_balance_towards_the_next_order_and_the_video_is_offered_from_5_dollars(
        PPCCoinFrom from, float amount, float balance, bool video, string progress)
    {
        using var w = new HubWorld(beforeStart: world => SetBalance(world, balance));
        w.Hub.showPpc(from, amount, null);
        var pop = w.PpcPop();

        // The invariant culture keeps the decimal point, so 0.5 is expected as "0.5" whatever the
        // machine's locale.
        string dollars = amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal("Get $" + dollars, w.TextAt(Cash + PpcPopScene.AmountPath));
        Assert.Equal("You have get <color=#fff600>" + dollars + "</color> ", w.TextAt(Cash + PpcPopScene.Tip1Path));
        Assert.Equal("Up to  <size=48> <color=#fff600>1000</color></size> can redeem", w.TextAt(Cash + PpcPopScene.Tip2Path));
        Assert.Equal(progress, w.TextAt(Cash + PpcPopScene.ProgressTextPath));
        // The bar is the balance over the goal, compared to five decimals: 12 / 1000 = 0.012.
        Assert.Equal(balance / 1000f, pop.fill, 5);
        Assert.False(w.Find(Cash + PpcPopScene.GradePath).ActiveSelf);
        Assert.Equal(video, pop.isShowAd);
        Assert.Equal(video, w.Shown(Cash + PpcPopScene.AdMarkPath));
        Assert.True(w.Shown(CashTake));
        Assert.Contains("stuff_impression", w.Events());
        Assert.Contains((int)TypeAudio.SoundPpcOpen, ((SilentAudioDevice)w.World.Audio).Played);
    }

    [Fact]
    public void The_play_mark_follows_the_cash_switch()
    {
        using var w = new HubWorld(beforeStart: world => SetBalance(world, 10f));
        w.Hub.showPpc(PPCCoinFrom.Daily, 1f, null);
        string badge = Cash + PpcPopScene.AdMarkPath + "/Video";
        Assert.True(w.Shown(badge));

        // The switch is flipped while the popup is up, so the badge has to react without another
        // showPpc.
        w.State.refreshIsOpen(false);
        Assert.False(w.Shown(badge));
        w.State.refreshIsOpen(true);
        Assert.True(w.Shown(badge));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_treasure_box_pays_its_own_amount_and_a_box_paid_before_offers_only_the_close(bool paidBefore)
    {
        using var w = new HubWorld(beforeStart: world => SetBalance(world, 10f));
        var box = w.State.GetTreasureBox(w.State.getTotelLevel());
        // Marking the box as paid has to come before the show, because the popup decides there
        // whether to offer the take.
        if (paidBefore)
            w.State.saveLevelTreasureBox(box.num);
        var caller = new Caller();
        // The requested amount is 0, so the dollars in the texts and in getPpC can only come from
        // the box of the current level.
        w.Hub.showPpc(PPCCoinFrom.TreasureBox, 0f, caller);
        var pop = w.PpcPop();

        string dollars = box.dollor.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(box.dollor, pop.getPpC());
        Assert.Equal(" Level <color=#EBFF00>" + box.num + "</color> open", w.TextAt(Cash + PpcPopScene.GradePath));
        Assert.True(w.Shown(Cash + PpcPopScene.GradePath));
        Assert.Equal("Get $" + dollars, w.TextAt(Cash + PpcPopScene.AmountPath));
        Assert.Equal(!paidBefore, w.Shown(CashTake));
        Assert.Equal(!paidBefore, pop.isShowAd);
        Assert.True(w.Shown(CashClose));
        if (paidBefore)
            return;

        w.Tap(CashTake);
        w.Run(w.AdGone);
        // The box already counts as used when the ad is gone, while its cash is still in flight
        // and the balance is still 10.
        Assert.True(w.State.checkUsedTreasureBoxLevel(box.num));
        Assert.Equal(10f, w.State.getPPC());
        w.Run(FlightSeconds);
        Assert.Equal(["finish 1"], caller.Heard);
        Assert.Equal(Dollars.Round(10f + box.dollor), w.State.getPPC());
    }

    /// <summary>
    /// The first tier is 1000 and the second 1500. A recent order on the first moves the goal to
    /// 1500, while an older one whose wait is over gives 1000 again, even if the second tier is
    /// still waiting. With all five orders waiting there is no goal, which is shown as 0.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 1000f)]
    [InlineData(new[] { "2024/03/04 10:20:30" }, 1500f)]
    [InlineData(new[] { "2024/03/01 10:00:00" }, 1000f)]
    [InlineData(new[] { "2024/03/01 10:00:00", "2024/03/04 10:20:30" }, 1000f)]
    [InlineData(new[] { "2024/03/04 10:20:30", "2024/03/05 10:00:00", "2024/03/05 10:00:00", "2024/03/05 10:00:00", "2024/03/05 10:00:00" }, 0f)]
    public void The_goal_is_the_first_tier_not_ordered_or_past_its_wait_and_without_one_the_goal_lines_hide(string[] placed, float goal)
    {
        using var w = new HubWorld(beforeStart: world =>
        {
            SetBalance(world, 20f);
            PlaceOrders(world, placed);
        });
        w.Hub.showPpc(PPCCoinFrom.Daily, 1f, null);

        Assert.Equal(goal, w.PpcPop().goal);
        // The tip, the progress text and the bar hide together when the goal is 0; otherwise the
        // text is the balance over the goal, such as "20/1500".
        Assert.Equal(goal != 0f, w.Shown(Cash + PpcPopScene.Tip2Path));
        Assert.Equal(goal != 0f, w.Shown(Cash + PpcPopScene.ProgressTextPath));
        Assert.Equal(goal != 0f, w.Shown(Cash + PpcPopScene.ProgressPath));
        if (goal != 0f)
            Assert.Equal("20/" + goal, w.TextAt(Cash + PpcPopScene.ProgressTextPath));
    }

    /// <summary>
    /// A video logs one stuff_get_success and an interstitial logs two, whether the interstitial
    /// ends by itself or is clicked.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 2)]
    [InlineData(true, true, 2)]
    public void With_an_ad_offered_the_take_shows_a_video_or_else_an_interstitial_and_pays_when_it_ends_or_is_clicked(bool noVideo, bool click, int successEvents)
    {
        // Making the plugin's video query throw stands for having no video, which leads the take
        // to the interstitial.
        using var w = new HubWorld(adSeconds: 2f, beforeStart: world => SetBalance(world, 10f), pluginThrows: noVideo ? ["hasRewardedVideoAd"] : null);
        var caller = new Caller();
        w.Hub.showPpc(PPCCoinFrom.BonusSpin, 0.75f, caller);

        w.Tap(CashTake);
        // A second take while the ad is up must not start another ad or raise the video count,
        // which only a video raises.
        w.PpcPop().doubleVideo();
        Assert.True(w.Shown(AdPanel));
        Assert.Equal(noVideo ? "Ad" : "Video ad", w.TextAt(AdPanel + "/Ribbon/Title"));
        Assert.Equal(noVideo ? 0 : 1, w.State.getPpcVideoTimes());
        // A click on the interstitial starts the flight at once, so this path does not wait for
        // the ad to end.
        if (click)
            w.Tap(AdPanel);
        else
            w.Run(w.AdGone);
        Assert.Empty(caller.Heard);

        w.Run(FlightSeconds);
        Assert.Equal(["finish 1"], caller.Heard);
        // The caller is told while the balance is still 10; the credit then makes it 10 + 0.75 =
        // 10.75.
        Assert.Equal(10f, caller.CashWhenTold);
        Assert.Equal(10.75f, w.State.getPPC());
        Assert.Contains("game_lucky_get_PP=lucky_get_PP_1", w.Events());
        Assert.Equal(successEvents, w.Events().Count(e => e == "stuff_get_success"));
        // After a click the ad still has its own end to come, and this wait lets it pass to show
        // that it brings no second report.
        w.Run(w.AdGone);
        Assert.False(w.Hub.ppcPop!.ActiveSelf);
        Assert.Equal(0, w.Hub.recordCountPop);
        Assert.Single(caller.Heard);
    }

    [Fact]
    public void With_no_ad_to_show_the_take_says_so_keeps_the_reward_up_and_works_again()
    {
        // With ads off the failed take is neither a payment nor a decline: the popup stays up and
        // counted, the caller hears nothing, and every further tap logs the error again.
        using var w = new HubWorld(adsOn: false, beforeStart: world => SetBalance(world, 10f));
        var caller = new Caller();
        w.Hub.showPpc(PPCCoinFrom.Daily, 2f, caller);

        w.Tap(CashTake);
        w.Run(1f);
        Assert.True(w.Hub.ppcPop!.ActiveSelf);
        Assert.Equal(1, w.Hub.recordCountPop);
        Assert.Empty(caller.Heard);
        Assert.Equal(0, w.State.GetNoThanksTime());
        Assert.Single(w.Events(), e => e == "game_ads_error=ads_error_1");

        w.Tap(CashTake);
        Assert.Equal(2, w.Events().Count(e => e == "game_ads_error=ads_error_1"));
        // Ad skip removes the need for an ad, so the same popup can now pay: 10 + 2 = 12.
        w.State.setJumpAD(true);
        w.Tap(CashTake);
        w.Run(TakeSeconds);
        Assert.Equal(["finish 1"], caller.Heard);
        Assert.Equal(12f, w.State.getPPC());
    }

    /// <summary>
    /// Three separate reasons to pay without an ad, one per row: a balance below 5, a guide reward,
    /// and ad skip. The last two have a balance of 30, so the balance cannot be the cause.
    /// </summary>
    [Theory]
    [InlineData(4.99f, PPCCoinFrom.Daily, false, false)]
    [InlineData(30f, PPCCoinFrom.NoviceGuide, false, true)]
    [InlineData(30f, PPCCoinFrom.Daily, true, true)]
    public void A_small_balance_a_guide_reward_or_ad_skip_pays_without_an_ad_and_only_the_first_logs_nothing(
        float balance, PPCCoinFrom from, bool adSkip, bool logged)
    {
        using var w = new HubWorld(beforeStart: world =>
        {
            SetBalance(world, balance);
            world.Prefs.SetInt("IsJumpAD", adSkip ? 1 : 0);
        });
        var caller = new Caller();
        w.Hub.showPpc(from, 1f, caller);

        w.Tap(CashTake);
        Assert.False(w.Shown(AdPanel));
        w.Run(TakeSeconds);

        Assert.Equal(["finish 1"], caller.Heard);
        Assert.Equal(Dollars.Round(balance + 1f), w.State.getPPC());
        Assert.Equal(0, w.State.getPpcVideoTimes());
        var events = w.Events();
        Assert.Equal(logged, events.Contains("stuff_click"));
        // The name of the take event depends on the source of the reward, so either prefix is
        // accepted.
        Assert.Equal(logged, events.Any(e => e.StartsWith("game_get_PP=", StringComparison.Ordinal) || e.StartsWith("game_week_gift_details_collect=", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_repeated_ad_notice_or_an_extra_take_during_the_ad_pays_once(bool video)
    {
        using var w = new HubWorld(beforeStart: world => SetBalance(world, 10f), pluginThrows: video ? null : ["hasRewardedVideoAd"]);
        var caller = new Caller();
        w.Hub.showPpc(PPCCoinFrom.GameFlash, 1f, caller);

        w.Tap(CashTake);
        // Called directly while the ad is up, as if its end had been announced twice.
        w.PpcPop().collectionAnim();
        w.PpcPop().collectionAnim();
        w.Run(w.AdGone + FlightSeconds);
        var ads = Tiles.Sdk.AdsSDKManager.Instance;
        // Everything has been paid by now, so these late notices must change nothing and the
        // balance stays at 10 + 1 = 11. The listeners may be unset, depending on which ad was
        // shown.
        ads.mShowVideolistener?.onRewardedVideoAdClosed("game");
        ads.mShowChapListener?.onInterstitialAdClicked("game");
        ads.mShowChapListener?.onInterstitialAdClose("game");
        w.Run(2f);

        Assert.Equal(["finish 1"], caller.Heard);
        Assert.Equal(11f, w.State.getPPC());
        Assert.False(w.Hub.ppcPop!.ActiveSelf);
    }

    [Fact]
    public void Closing_declines_credits_nothing_counts_a_decline_and_a_late_ad_end_pays_nothing()
    {
        using var w = new HubWorld(beforeStart: world => SetBalance(world, 10f));
        var caller = new Caller();
        w.Hub.showPpc(PPCCoinFrom.Daily, 1f, caller);

        w.PpcPop().close();
        // The second close must not reach the caller or raise the decline count again.
        w.PpcPop().close();
        Tiles.Sdk.AdsSDKManager.Instance.mShowVideolistener?.onRewardedVideoAdClosed("game");
        w.Run(2f);

        Assert.Equal(["close"], caller.Heard);
        Assert.Equal(10f, w.State.getPPC());
        Assert.Equal(1, w.State.GetNoThanksTime());
        Assert.Equal(0, w.Hub.recordCountPop);
        Assert.Contains("game_week_gift_details_off=week_gift_on_0", w.Events());
    }

    /// <summary>
    /// Level 5 is the first that asks, and an earlier rating stops it. The 4.99 row shows that the
    /// balance before the pay decides, since the reward lifts it to 5.99 and still no rating is
    /// asked for.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 10f, true)]
    [InlineData(5, 0, 10f, true)]
    [InlineData(4, 0, 10f, false)]
    [InlineData(7, 1, 10f, false)]
    [InlineData(7, 0, 4.99f, false)]
    public void Past_level_4_the_first_earned_cash_of_a_run_asks_for_a_rating_half_a_second_after_the_pay(int level, int rated, float balance, bool asks)
    {
        using var w = new HubWorld(beforeStart: world =>
        {
            SetLevel(world, level);
            SetBalance(world, balance);
            world.Prefs.SetInt("RataUs", rated);
            // Ad skip makes the take fly at once, so the waits below are counted from the flight
            // alone.
            world.Prefs.SetInt("IsJumpAD", 1);
        });
        var panel = w.AddRatePanel();
        var caller = new Caller();
        w.Hub.showPpc(PPCCoinFrom.Daily, 1f, caller);

        w.Tap(CashTake);
        w.Run(FlightSeconds);
        Assert.Single(caller.Heard);
        // The panel must still be closed three frames before the delay is up and, where it is due,
        // open one frame after it. The margin absorbs the spare frame in FlightSeconds.
        w.Run(Tiles.Rewards.PpcPop.RatePromptDelay - 3 * World.FixedFrame);
        Assert.False(panel.ActiveSelf);
        w.Run(4 * World.FixedFrame);
        Assert.Equal(asks, panel.ActiveSelf);
        // Opening the panel raises the stored count by one, from 0 to 1.
        Assert.Equal(rated + (asks ? 1 : 0), w.State.GetRataUs());
        if (!asks)
            return;

        // Once a run, even when the stored count says the player never rated.
        w.Hub.CloseEvaluationPanel();
        w.World.Prefs.SetInt("RataUs", 0);
        w.Hub.showPpc(PPCCoinFrom.Daily, 1f, null);
        w.Tap(CashTake);
        // A second beyond the flight is well past the prompt delay, so a panel that was going to
        // open would be open by now.
        w.Run(FlightSeconds + 1f);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(0, w.Hub.recordCountPop);
    }
}
