/*
 * Follows a spin through its phases by stepping SpinWorld frame by frame. The wheel is driven
 * while spin is set, coasts while stopspin is set, is then stopped and judged with only busy left,
 * and offers its prize when busy drops. The tests watch two stored counters, SpinnedSelf for spins
 * started and SpinTimes for spins judged, and the hub's recordCountPop, which must return to zero
 * once the popups are closed.
 */
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.Scenes;

namespace Tiles.Tests.Rewards.Spin;

/// <summary>A spin from the menu's button to the prize: its timeline, counts, refusals, the close control and the popup count.</summary>
public sealed class SpinFlowTests
{
    [Fact]
    public void A_spin_runs_its_timeline_counts_once_at_start_and_once_at_the_stop_and_offers_the_top_cell()
    {
        using var w = new SpinWorld();
        w.Open();
        Assert.True(w.Shown);
        Assert.Equal(1, w.Controller.recordCountPop);

        w.TapSpin();
        // Only the start is counted here; SpinTimes must stay 0 until the prize is judged.
        Assert.Equal((1, 0), (w.SpinnedSelf, w.SpinTimes));
        Assert.True(w.Wheel.spin);
        w.Run(0.5f);
        float driven = w.Body.AngularVelocity;
        w.Run(0.5f);
        // Forced before each step; the step's own damping takes its small share after.
        Assert.Equal(driven, w.Body.AngularVelocity);
        Assert.InRange(driven, -3000f, -2850f);
        // RunUntil returns just the time it waited itself, so the second already spent in the two
        // half-second runs is added back.
        float full = 1f + w.RunUntil(() => !w.Wheel.spin);
        Assert.InRange(full, BonusSpin.DefaultStopTime - World.FixedFrame, BonusSpin.DefaultStopTime + BonusSpin.ExtraTimeMax + World.FixedFrame);
        float coast = w.RunUntil(() => w.Checking);
        Assert.InRange(coast, BonusSpin.CoastSeconds, BonusSpin.CoastSeconds + 4 * World.FixedFrame);
        float slowed = w.Body.AngularVelocity;
        // Speeds are negative, so the 0.8 bound is the lower one: a drive of -2900 must have
        // slowed to between -2320 and -870.
        Assert.InRange(slowed, driven * 0.8f, driven * 0.3f);
        // Once the stop time is over the wheel stands still, yet nothing is counted or offered
        // until the judging that follows.
        w.Run(BonusSpin.StopSeconds);
        Assert.Equal(0f, w.Body.AngularVelocity);
        Assert.Equal(0, w.SpinTimes);
        Assert.Equal("none", w.Offer);
        float judged = w.RunUntil(() => !w.Wheel.busy);
        Assert.InRange(judged, BonusSpin.JudgeSeconds - World.FixedFrame, BonusSpin.JudgeSeconds + 2 * World.FixedFrame);

        Assert.Equal((1, 1), (w.SpinnedSelf, w.SpinTimes));
        float z = w.Popup.Find(BonusSpinScene.WheelPath)!.LocalRotation;
        Assert.Equal(0f, z % BonusSpin.CellDegrees, 2);
        // A turn holds ten cells, so the modulo brings an angle that rounds to a full turn (360 /
        // 36 = 10) back to cell 0.
        int top = (int)MathF.Round(z / BonusSpin.CellDegrees) % 10;
        Assert.Same(w.Wheel.boosts[top], w.Wheel.TopCell());
        Assert.NotEqual("none", w.Offer);
        Assert.Equal(BonusSpin.TickCount, ((SilentAudioDevice)w.World.Audio).Played.Count(id => id == (int)TypeAudio.SoundBonusSpin));
        Assert.Contains("game_lucky_go=lucky_go_1", w.Hub.Events());
        Assert.Equal("1_0_1_0_0_0_0", w.State.getRunningTask(1));
        Assert.Contains("eventSaveBonusSpinDayTimes=1", w.Hub.Events());
    }

    [Fact]
    public void The_same_seed_lands_the_same_cell()
    {
        // Each call builds and disposes its own world, so the two landings share no state and can
        // agree only if the spin is repeatable.
        string Land()
        {
            using var w = new SpinWorld();
            w.Open();
            w.TapSpin();
            w.RunUntilPaid();
            return w.Wheel.TopCell().index + " " + w.Offer;
        }

        Assert.Equal(Land(), Land());
    }

    public enum Phase { FullSpeed, Coasting, Stopping, Judging }

    [Theory]
    [InlineData(Phase.FullSpeed)]
    [InlineData(Phase.Coasting)]
    [InlineData(Phase.Stopping)]
    [InlineData(Phase.Judging)]
    public void While_the_wheel_turns_or_is_judged_spin_close_and_back_are_refused(Phase phase)
    {
        using var w = new SpinWorld();
        w.Open();
        w.TapSpin();
        // Checking stays true through both stopping and judging, so the judging case first waits
        // for it and then runs 0.3 seconds past the stop.
        switch (phase)
        {
            case Phase.FullSpeed: w.Run(1f); break;
            case Phase.Coasting: w.RunUntil(() => w.Wheel.stopspin); break;
            case Phase.Stopping: w.RunUntil(() => w.Checking); break;
            case Phase.Judging: w.RunUntil(() => w.Checking); w.Run(BonusSpin.StopSeconds + 0.3f); break;
        }
        Assert.False(w.CloseOn);
        Assert.False(w.SpinOn);

        // StartSpin and close are also called directly, past the disabled buttons, so the wheel's
        // own methods have to refuse as well.
        w.Wheel.StartSpin();
        w.TapSpin();
        w.TapClose();
        w.Wheel.close();
        w.World.Input.Back();
        w.Run(0.5f);

        Assert.True(w.Shown);
        Assert.Equal(1, w.SpinnedSelf);
        w.RunUntilPaid();
        Assert.Equal((1, 1), (w.SpinnedSelf, w.SpinTimes));
        Assert.True(w.CloseOn);
    }

    [Fact]
    public void After_the_prize_the_close_control_closes_releases_the_count_and_stores_the_time()
    {
        using var w = new SpinWorld();
        w.Open();
        w.SpinAndLandAt(0f);
        w.RunUntilPaid();
        Assert.Equal("coins 2000", w.Offer);
        // The wheel and the coin popup hold one count each; closing the coin popup gives back only
        // its own.
        Assert.Equal(2, w.Controller.recordCountPop);
        w.Controller.coinsPop!.GetComponent<CoinsPop>()!.close();
        w.Run(0.5f);
        Assert.Equal(1, w.Controller.recordCountPop);
        // Moving the clock an hour on separates the time stored by the close from the one stored
        // when the wheel was shown.
        w.World.WallClock.Set(HubWorld.Start.AddHours(1));

        w.TapClose();
        // The tap only starts the closing; the popup stays up until CloseSeconds have passed.
        Assert.True(w.Shown);
        w.Run(BonusSpin.CloseSeconds + World.FixedFrame);

        Assert.False(w.Shown);
        Assert.Equal(0, w.Controller.recordCountPop);
        Assert.False(w.Controller.Fader!.ActiveSelf);
        Assert.StartsWith(HubWorld.Start.AddHours(1).ToString("yyyy/MM/dd HH", System.Globalization.CultureInfo.InvariantCulture), w.SpinSelf);
    }

    [Fact]
    public void The_back_key_closes_a_wheel_at_rest_and_opening_twice_counts_once()
    {
        using var w = new SpinWorld();
        w.Open();
        // The handler is called directly, not through a tap, to ask for a second opening while the
        // wheel is already up.
        w.World.Find("MenuCanvas/" + StartScreen.WheelPanel + "/" + StartScreen.SpinButtonName)!.GetComponent<BonusSpinButton>()!.OnClick();
        Assert.Equal(1, w.Controller.recordCountPop);

        w.World.Input.Back();
        w.Run(0.5f);

        Assert.False(w.Shown);
        Assert.Equal(0, w.Controller.recordCountPop);
    }
}
