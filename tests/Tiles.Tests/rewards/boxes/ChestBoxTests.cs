/*
 * Checks the chest's countdown, its opening, its cash offer and its picture by driving a built
 * scene through simulated time. BoxWorld builds the scene from a gap in seconds and has already
 * run one frame when its constructor returns, so the clock shown is just under the full gap. The
 * tests then step time with Run and Tap, which also moves time on by a frame, and read back the
 * chest's texts, pictures and popup. Exact opening moments are tested by stopping Margin short of
 * the gap and then stepping twice Margin across it.
 */
using Tiles.Game.Effects;
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.State;

namespace Tiles.Tests.Rewards.Boxes;

public sealed class ChestBoxTests
{
    private const float Frame = World.FixedFrame;

    // Long runs add up frames in single precision; this much either side of a whole second still tells the seconds apart.
    private const float Margin = 0.05f;

    /// <summary>
    /// A configured gap of 0 does not open the chest at once but counts 120 seconds, while 60 is
    /// taken as it stands.
    /// </summary>
    [Theory]
    [InlineData(0, 120)]
    [InlineData(60, 60)]
    public void The_chest_counts_the_configured_gap_down_and_opens_exactly_then(int configured, int seconds)
    {
        using var w = new BoxWorld(chestGap: configured);
        Assert.Equal(seconds, w.ChestBox.countdownTime);
        // The remaining time is rounded down and a frame has already gone, so 120 reads "1:" "59"
        // and 60 reads "0:" "59".
        Assert.Equal(((seconds - 1) / 60 + ":", ((seconds - 1) % 60).ToString("00")), w.ChestTime);

        w.Run(seconds - Margin);
        Assert.False(w.ChestOpen);
        Assert.True(w.Hub.Find(BoxWorld.Chest + "/boxClose").ActiveSelf);
        // Less than a second is left here, so the clock already reads zero while the chest is
        // still closed.
        Assert.Equal(("0:", "00"), w.ChestTime);

        w.Run(2 * Margin);
        Assert.True(w.ChestOpen);
        Assert.True(w.ChestBox.mIsOpen);
        Assert.False(w.Hub.Find(BoxWorld.Chest + "/boxClose").ActiveSelf);
        Assert.False(w.Hub.Find(BoxWorld.Chest + "/minutorTxt").ActiveSelf);
        Assert.False(w.Hub.Find(BoxWorld.Chest + "/secTxt").ActiveSelf);
    }

    [Theory]
    [InlineData(120, 54f, "1:", "05")]
    [InlineData(120, 0f, "1:", "59")]
    [InlineData(120, 59f, "1:", "00")]
    [InlineData(90, 80f, "0:", "09")]
    public void The_time_reads_minutes_and_a_colon_then_two_digit_seconds(int gap, float after, string minutes, string seconds)
    {
        using var w = new BoxWorld(chestGap: gap);
        // Margin keeps the reading clear of a whole second: 120 less 54.05 and the set-up frame
        // leaves about 65.9, shown as "1:" "05".
        w.Run(after + Margin);
        Assert.Equal((minutes, seconds), w.ChestTime);
    }

    [Fact]
    public void Taps_on_the_closed_chest_do_nothing()
    {
        using var w = new BoxWorld(chestGap: 30);
        w.Run(5f);
        w.Tap(BoxWorld.Chest);
        w.Tap(BoxWorld.Chest);

        Assert.False(w.Hub.Hub.ppcPop!.ActiveSelf);
        Assert.Equal(0, w.Hub.Hub.recordCountPop);
        Assert.False(w.ChestOpen);
        // A frame went by in the set-up and one with each tap.
        w.Run(25f - 3 * Frame - Margin);
        Assert.False(w.ChestOpen);
        w.Run(2 * Margin);
        Assert.True(w.ChestOpen);
    }

    [Fact]
    public void A_tap_on_the_open_chest_offers_the_level_cash_reward_once_and_counts_the_gap_down_afresh()
    {
        using var w = new BoxWorld(chestGap: 10);
        w.Run(10f);
        w.Run(0.5f);
        Assert.True(w.ChestOpen);

        w.Tap(BoxWorld.Chest);
        var pop = w.Hub.Hub.ppcPop!;
        Assert.True(pop.ActiveSelf);
        // Below $100 the level reward is three times a draw from 50 to 70.
        Assert.InRange(pop.GetComponent<PpcPop>()!.getPpC(), 150f, 210f);
        // The logged source tells this offer apart from other cash offers that use the same popup.
        Assert.Contains(w.Hub.Lines, l => l.Contains("showPpc True, from:" + PPCCoinFrom.ChestBox));
        Assert.False(w.ChestOpen);
        Assert.False(w.ChestBox.mIsOpen);
        Assert.Equal(("0:", "09"), w.ChestTime);

        // The popup gone, a second tap on the chest that closed pays nothing.
        pop.SetActive(false);
        w.Run(Frame);
        w.Tap(BoxWorld.Chest);
        Assert.False(pop.ActiveSelf);

        // The new countdown started with the tap, two frames back.
        w.Run(10f - 2 * Frame - Margin);
        Assert.False(w.ChestOpen);
        w.Run(2 * Margin);
        Assert.True(w.ChestOpen);
    }

    [Fact]
    public void An_open_chest_jiggles_and_closing_puts_its_picture_back_at_rest()
    {
        using var w = new BoxWorld(chestGap: 2);
        var open = w.Hub.Find(BoxWorld.Chest + "/box");
        // The pose is taken while the chest is still closed, before any jiggle has touched it.
        var rest = (open.LocalPosition, open.LocalRotation, open.LocalScale);
        w.Run(2.1f);
        var seen = new HashSet<float>();
        for (int i = 0; i < 10; i++)
        {
            w.Run(Frame);
            seen.Add(open.LocalRotation);
            Assert.InRange(open.LocalRotation, -6.01f, 6.01f);
            // The scale wobbles as jelly, within the jelly's strength.
            Assert.InRange(open.LocalScale.X, 1f - JellyAnimition.LoopStrength - 1e-3f, 1f + JellyAnimition.LoopStrength + 1e-3f);
        }
        // Staying within the limits would also hold for a picture that never moves, so several
        // different turns are required.
        Assert.True(seen.Count > 5);

        w.Tap(BoxWorld.Chest);
        w.Run(0.3f);
        Assert.Equal(rest, (open.LocalPosition, open.LocalRotation, open.LocalScale));
    }

    [Fact]
    public void A_chest_shown_before_the_configuration_is_read_counts_the_configured_gap()
    {
        using var w = new BoxWorld(chestGap: 60, addedBeforeScene: true);
        // 60 differs from the 120 seconds that a gap of 0 gives, so this fails if the chest keeps
        // a countdown chosen before the configuration arrived.
        Assert.Equal(60, w.ChestBox.countdownTime);
        Assert.Equal("0:", w.ChestTime.Minutes);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_boxes_show_only_in_cash_mode(bool cash)
    {
        using var w = new BoxWorld(cash: cash);
        foreach (var path in new[] { BoxWorld.Chest, BoxWorld.Exchange, BoxWorld.Treasure })
            Assert.Equal(cash, w.Hub.Find(path).ActiveSelf);
    }
}
