/*
 * Fills the shared mission list, opens the mission popup through the hub and checks the rows,
 * scrolling and claims. World stores level 12, so a mission's target decides whether it can be
 * claimed, and a record time marks it as claimed. Claims run through the cash popup or the coin
 * reward popup, and the tests then look at whether the record time was set.
 */
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.Scenes;
using Tiles.State;

namespace Tiles.Tests.Rewards.Missions;

public sealed class MissionListTests
{
    /// <summary>
    /// Each mission pays 5 and asks for a level. Leaving out the claim time makes it unclaimed.
    /// </summary>
    private static MissionSystem Mission(int index, int target, string? claimed = null, MissionSystemRewardStyle style = MissionSystemRewardStyle.PPC) => new()
    {
        index = index, style = style, dollor = 5, targetType = MissionTargetType.Level, targetNum = target, describeText = "m" + index, recordTime = claimed,
    };

    private static HubWorld World() => new(beforeStart: w => w.Prefs.SetInt("TotelLevel", 12), signedIn: true);

    /// <summary>
    /// The mission list belongs to a singleton that outlives a single showing, so it is cleared
    /// before being refilled. The rows returned are the popup's own list of row components.
    /// </summary>
    private static List<MissionItem> Show(HubWorld w, params MissionSystem[] missions)
    {
        PpcProperties.Instance.gameTasks.Clear();
        PpcProperties.Instance.gameTasks.AddRange(missions);
        w.Hub.openMissionSystemPop();
        return w.Hub.MissionSystemPop!.Find(MissionSystemScene.ContentPath)!.GetComponent<AddMissionItem>()!.listUnit;
    }

    [Fact]
    public void Rows_sort_claimable_then_in_progress_then_claimed_keeping_list_order()
    {
        using var w = World();
        // At level 12, missions 3 and 5 (targets 10 and 11) can be claimed, 1 and 4 (20 and 30)
        // are in progress, and 2 and 6 carry a claim time. Each group keeps its list order, which
        // gives 3, 5, 1, 4, 2, 6.
        var rows = Show(w, Mission(1, 20), Mission(2, 5, "2024/03/05 10:00:00"), Mission(3, 10), Mission(4, 30), Mission(5, 11), Mission(6, 40, "2024/03/05 10:00:00"));
        Assert.Equal([3, 5, 1, 4, 2, 6], rows.Select(r => r.mission!.index));
        Assert.Equal(["MissionItem1", "MissionItem2"], rows.Take(2).Select(r => r.GameObject.Name));
        var full = rows[0];
        // Progress is capped at the target, so level 12 against 10 reads 10/10 and not 12/10.
        Assert.Equal(("10/10", 1f, true), (full.txtProgress.Value, full.progressBar.Amount, full.ReceiveBtn.ActiveSelf));
        var claimedBelow = rows[5];
        Assert.True(claimedBelow.greyback.ActiveSelf);
        Assert.False(claimedBelow.ReceiveBtn.ActiveSelf || claimedBelow.ReceiveBtn2.ActiveSelf);
        // Mission 6 counts as claimed although level 12 is below its target of 40: the record time
        // alone decides.
        Assert.Equal("12/40", claimedBelow.txtProgress.Value);
        Assert.True(rows[2].ReceiveBtn2.ActiveSelf);
        Assert.Equal("$5", full.rewardText.Value);
    }

    [Fact]
    public void The_rows_scroll_inside_the_panel_and_a_new_showing_starts_at_the_top()
    {
        using var w = World();
        var rows = Show(w, Enumerable.Range(1, 20).Select(i => Mission(i, 30)).ToArray());
        var scroll = w.Hub.MissionSystemPop!.Find(RewardCardParts.CardName + "/ScrollView")!.GetComponent<ScrollRect>()!;
        // The furthest scroll is the height of all twenty rows less the height of the view.
        Assert.Equal(20 * MissionSystemScene.RowHeight - MissionSystemScene.ViewSize.Y, scroll.MaxOffset);
        scroll.Wheel(3);
        w.Run(0.1f);
        Assert.Equal(3 * scroll.WheelStep, scroll.Offset);
        // A turn far past the end must stop at the last row.
        scroll.Wheel(1000);
        Assert.Equal(scroll.MaxOffset, scroll.Offset);
        w.Hub.closeMissionSystemPop();
        // Two rows fit in the view, so there is nothing to scroll, and the offset left from the
        // long list must return to 0.
        Show(w, Mission(1, 30), Mission(2, 30));
        Assert.Equal((0f, 0f), (scroll.Offset, scroll.MaxOffset));
    }

    [Fact]
    public void An_empty_list_leaves_the_rows()
    {
        using var w = World();
        Show(w, Mission(1, 10));
        w.Hub.closeMissionSystemPop();
        // Showing an empty list does not clear the popup: the single row from the earlier showing
        // is still there.
        var rows = Show(w);
        Assert.Single(rows);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_cash_claim_is_stored_when_collected_and_a_decline_leaves_it_claimable(bool take, bool claimed)
    {
        using var w = World();
        var rows = Show(w, Mission(1, 10));
        // Claiming closes the list and hands over to the cash popup; the mission is marked only by
        // what happens there.
        rows[0].OnReceiveBtn();
        Assert.False(w.Hub.MissionSystemPop!.ActiveSelf);
        var pop = w.Hub.ppcPop!.GetComponent<PpcPop>()!;
        if (take)
            pop.collectionAnim();
        else
            pop.close();
        // Leaves time for the collect animation to finish before the record time is read.
        w.Run(3f);
        Assert.Equal(claimed, PpcProperties.Instance.gameTasks[0].recordTime is not null);
    }

    /// <summary>Balance, ads ready: doubled free below $5, doubled after a counted video, or a toast and nothing without one.</summary>
    [Theory]
    [InlineData(1f, true, 10f, 0, false)]
    [InlineData(100f, true, 10f, 1, false)]
    [InlineData(100f, false, 0f, 0, true)]
    public void A_coin_double_pays_twice_free_below_five_dollars_or_after_a_video(float balance, bool adsOn, float coins, int videos, bool toast)
    {
        using var w = new HubWorld(adsOn: adsOn, beforeStart: world => world.Prefs.SetInt("TotelLevel", 12));
        // The balance picks the path: 1 is under the five-dollar limit and doubles free, while 100
        // needs a video.
        w.State.savePPC(balance, PPCCoinFrom.Daily);
        int gems = w.State.GetTotalGems();
        var rows = Show(w, Mission(1, 10, style: MissionSystemRewardStyle.COIN));
        rows[0].OnReceiveBtn();
        var reward = w.Hub.MissionSystemRewardPop!.GetComponent<MissionSystemReward>()!;
        reward.doubleVideo();
        Assert.Equal(videos, w.State.getPpcVideoTimes());
        if (videos > 0)
        {
            // Half a second in, the video is still playing, so nothing may be paid yet and the
            // popup must stay.
            w.Run(0.5f);
            Assert.Equal(0, w.State.GetTotalGems() - gems);
            Assert.True(w.Hub.MissionSystemRewardPop.ActiveSelf);
            // Closing the popup during the video must not lose the reward: the full 10 is still
            // expected once the ad has gone.
            reward.close();
            w.Run(w.AdGone);
        }
        else
        {
            w.Run(0.1f);
        }
        Assert.Equal(toast, w.Find("MainControll/GameTip").ActiveSelf);
        w.Run(3f);
        // The mission pays 5, so the double is 10; with no video to show it is 0.
        Assert.Equal(coins, w.State.GetTotalGems() - gems);
        // The mission is marked claimed only if coins were paid. With no ad it stays claimable,
        // although the popup has closed.
        Assert.Equal(coins > 0, PpcProperties.Instance.gameTasks[0].recordTime is not null);
        Assert.False(w.Hub.MissionSystemRewardPop.ActiveSelf);
    }

    [Theory]
    [InlineData(MissionSystemRewardStyle.PPC)]
    [InlineData(MissionSystemRewardStyle.COIN)]
    public void A_refused_reward_closes_the_list_and_leaves_the_mission_claimable(MissionSystemRewardStyle style)
    {
        using var w = World();
        var rows = Show(w, Mission(1, 10, style: style));
        // With this switch off the reward is refused, so neither reward popup may open, yet the
        // list still closes.
        w.State.mIsOpen = false;
        rows[0].OnReceiveBtn();
        w.Run(1f);
        Assert.False(w.Hub.MissionSystemPop!.ActiveSelf);
        Assert.False(w.Hub.ppcPop!.ActiveSelf || w.Hub.MissionSystemRewardPop!.ActiveSelf);
        Assert.Null(PpcProperties.Instance.gameTasks[0].recordTime);
        w.State.mIsOpen = true;
        // Show clears the shared list before filling it, so the missions are copied to an array
        // first; otherwise there would be nothing left to put back.
        Assert.True(Show(w, PpcProperties.Instance.gameTasks.ToArray())[0].ReceiveBtn.ActiveSelf);
    }
}
