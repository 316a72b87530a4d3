/*
 * Checks the flash badge on the game screen, which offers a cash reward for ten seconds, hides for
 * twenty and starts over. The phase follows from the wall clock and a start time kept in the
 * preferences, so tests either run time forward or store a start before the app begins.
 * CounterWorld.Run moves clock and game together, and its constructor sets the clock to Start
 * without shifting it, so a fresh scene has its full countdown. Taps, cash mode and the
 * neighbouring treasure box are tested through the same scene.
 */
using System.Globalization;
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.State;

namespace Tiles.Tests.Rewards;

public class GameFlashTests
{
    /// <summary>
    /// Milliseconds are cut to hundredths, not rounded: 7345 gives 07:34, and 9 gives 00:00.
    /// </summary>
    [Theory]
    [InlineData(7345, "07:34")]
    [InlineData(7045, "07:04")]
    [InlineData(10000, "10:00")]
    [InlineData(9, "00:00")]
    [InlineData(0, "00:00")]
    public void The_countdown_shows_seconds_and_hundredths(int remainingMs, string text) =>
        Assert.Equal(text, GameFlash.CountdownText(remainingMs));

    /// <summary>
    /// Whole seconds left decide: from 6 up the badge is bright, below that odd seconds are dim and
    /// even ones bright. So 5999 counts as 5 and dims, 4999 counts as 4 and brightens.
    /// </summary>
    [Theory]
    [InlineData(9000, GameFlash.UI_Alpha_in)]
    [InlineData(6000, GameFlash.UI_Alpha_in)]
    [InlineData(5999, GameFlash.UI_Alpha_out)]
    [InlineData(5000, GameFlash.UI_Alpha_out)]
    [InlineData(4999, GameFlash.UI_Alpha_in)]
    [InlineData(1000, GameFlash.UI_Alpha_out)]
    [InlineData(999, GameFlash.UI_Alpha_in)]
    public void It_blinks_through_its_last_six_seconds(int remainingMs, float alpha) =>
        Assert.Equal(alpha, GameFlash.TargetAlphaFor(remainingMs));

    private static GameObject FlashOf(CounterWorld w) => w.World.Find("GameCanvas/GameFlash")!;

    /// <summary>
    /// The cycle shows and hides this child, while cash mode switches the parent. Tests must pick
    /// the right one of the two.
    /// </summary>
    private static GameObject Badge(CounterWorld w) => FlashOf(w).Find("flash")!;

    private static string Countdown(CounterWorld w) => CounterWorld.TextOf(Badge(w).Find("secTxt")!);

    private static string Stored(DateTime at) => at.ToString(UIUtil.TimeFormat, CultureInfo.InvariantCulture);

    [Fact]
    public void Ten_seconds_shown_twenty_hidden_and_the_start_is_stored_in_the_fixed_form()
    {
        using var w = new CounterWorld(cash: true, gameScreen: true);
        Assert.Equal(Stored(CounterWorld.Start), w.World.Prefs.GetString(GameFlash.Key_Stretch_CountDownTime));
        Assert.True(Badge(w).ActiveSelf);

        // Leaves 7.345 seconds, in the middle of a hundredth, so small float errors in the steps
        // cannot change the text.
        w.Run(2.655f);
        Assert.Equal("07:34", Countdown(w));
        // About 10.06 seconds in, just past the shown part; the next run ends just before 30 and
        // the last just after it.
        w.Run(7.4f);
        Assert.False(Badge(w).ActiveSelf);
        w.Run(19.9f);
        Assert.False(Badge(w).ActiveSelf);
        w.Run(0.2f);
        Assert.True(Badge(w).ActiveSelf);
        Assert.StartsWith("09:", Countdown(w));
    }

    [Fact]
    public void The_badge_eases_towards_dim_in_an_odd_second_and_back_in_an_even_one()
    {
        using var w = new CounterWorld(cash: true, gameScreen: true);
        // Leaves 6.1 seconds, before the blinking starts. The following runs end at 5.1 and 4.1,
        // each late in its second, giving the easing time to come near its target without having
        // to reach it.
        w.Run(3.9f);
        Assert.Equal(1f, Badge(w).Alpha);
        w.Run(1f);
        Assert.InRange(Badge(w).Alpha, GameFlash.UI_Alpha_out, 0.45f);
        w.Run(1f);
        Assert.InRange(Badge(w).Alpha, 0.8f, 1f);
    }

    /// <summary>
    /// Elapsed time is taken modulo 30: 31 is one second into the second cycle, leaving 9, and 3602
    /// is two seconds into a later one, leaving 8. At 15 the badge is in its hidden part.
    /// </summary>
    [Theory]
    [InlineData(3.0, true, "07:00")]
    [InlineData(15.0, false, null)]
    [InlineData(31.0, true, "09:00")]
    [InlineData(3600.0 + 2.0, true, "08:00")]
    public void The_cycle_goes_on_from_the_stored_start_across_a_restart(double secondsSince, bool shown, string? text)
    {
        using var w = new CounterWorld(cash: true, gameScreen: true, beforeStart: world =>
            world.Prefs.SetString(GameFlash.Key_Stretch_CountDownTime, Stored(CounterWorld.Start.AddSeconds(-secondsSince))));

        Assert.Equal(shown, Badge(w).ActiveSelf);
        if (text is not null)
            Assert.Equal(text, Countdown(w));
        // The stored start must stay as it was; rewriting it on launch would give a new flash at
        // every restart.
        Assert.Equal(Stored(CounterWorld.Start.AddSeconds(-secondsSince)), w.World.Prefs.GetString(GameFlash.Key_Stretch_CountDownTime));
    }

    /// <summary>
    /// The third value has its date in another order than the stored form, and the last is readable
    /// but lies after the pinned 10:20:30.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not a time")]
    [InlineData("03/05/2024 10:20:00")]
    [InlineData("2024/03/05 10:25:00")]
    public void An_absent_unreadable_or_future_start_makes_the_cycle_start_now(string stored)
    {
        using var w = new CounterWorld(cash: true, gameScreen: true, beforeStart: world =>
            world.Prefs.SetString(GameFlash.Key_Stretch_CountDownTime, stored));

        Assert.True(Badge(w).ActiveSelf);
        Assert.Equal("10:00", Countdown(w));
        Assert.Equal(Stored(CounterWorld.Start), w.World.Prefs.GetString(GameFlash.Key_Stretch_CountDownTime));
    }

    [Fact]
    public void A_clock_set_back_past_the_start_restarts_the_cycle_instead_of_waiting()
    {
        using var w = new CounterWorld(cash: true, gameScreen: true);
        // Runs into the hidden part first, so a visible badge afterwards can only mean a restarted
        // cycle.
        w.Run(12f);
        Assert.False(Badge(w).ActiveSelf);

        w.World.WallClock.Shift(TimeSpan.FromHours(-2));
        w.Run(World.FixedFrame);

        Assert.True(Badge(w).ActiveSelf);
    }

    [Fact]
    public void A_tap_opens_one_cash_reward_and_the_flash_waits_for_the_next_cycle()
    {
        using var w = new CounterWorld(cash: true, gameScreen: true);
        w.Run(1f);

        var at = Badge(w).Position;
        w.World.Input.PointerDown(new(at.X, at.Y));
        w.World.Input.PointerUp(new(at.X, at.Y));
        w.Run(World.FixedFrame);
        // A second click right after the tap, sent straight to the handler because the badge is
        // hidden by now. The single log line proves that it gave no second reward.
        FlashOf(w).GetComponent<GameFlash>()!.doClick();

        Assert.Single(w.Lines, l => l.Contains("MainControll showPpc True GameFlash 0", StringComparison.Ordinal));
        Assert.False(Badge(w).ActiveSelf);
        // The twenty hidden seconds count from the tap, not from the end of the ten: tapped at
        // about 1, the badge is still hidden at 19.5 and back at 21.5.
        w.Run(18.5f);
        Assert.False(Badge(w).ActiveSelf);
        w.Run(2f);
        Assert.True(Badge(w).ActiveSelf);
    }

    [Fact]
    public void The_flash_and_the_treasure_box_follow_cash_mode_and_the_box_asks_for_its_reward()
    {
        using var w = new CounterWorld(cash: false, gameScreen: true);
        var box = w.World.Find("GameCanvas/ProgressBarToPpc")!;
        Assert.False(FlashOf(w).ActiveSelf);
        Assert.False(box.ActiveSelf);

        // Switching the mode while the scene runs has to reach both objects within one frame,
        // without a restart.
        PpcManager.Instance.refreshIsOpen(true);
        w.Run(World.FixedFrame);
        Assert.True(FlashOf(w).ActiveSelf);
        Assert.True(box.ActiveSelf);

        var at = box.Position;
        w.World.Input.PointerDown(new(at.X, at.Y));
        w.World.Input.PointerUp(new(at.X, at.Y));
        w.Run(World.FixedFrame);
        // The box reports itself under its own source name, which tells its reward from the
        // flash's in the log.
        Assert.Contains(w.Lines, l => l.Contains("MainControll showPpc True TreasureBox 0", StringComparison.Ordinal));
    }
}
