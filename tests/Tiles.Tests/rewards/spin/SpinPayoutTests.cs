/*
 * Fixes where the wheel comes to rest and reads the result off the hub. Most tests open the popup,
 * let SpinAndLandAt place the body after the coast, and run until busy drops, by which time the
 * snap and the payout are done. Others check what a show does without a spin: it writes the cells
 * from the configuration and decides from the stored SpinSelf time whether SpinTimes is cleared.
 * Positions run from 0 at the top, 36 degrees apart.
 */
using System.Globalization;
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.Scenes;
using BonusSpin = Tiles.Rewards.BonusSpin;

namespace Tiles.Tests.Rewards.Spin;

/// <summary>Where the wheel snaps, which cell wins, what each cell says and pays, and the day count on each show.</summary>
public sealed class SpinPayoutTests
{
    /// <summary>
    /// A cell catches angles up to 18 degrees either side, and a tie goes to the earlier cell: 18
    /// snaps to 0, 54 to 36. From 200 the nearest is 216, cell 6. Above 342 (324 + 18) no cell
    /// catches the wheel, so 342.5 and 350 stay where they are, and cell 0 still wins.
    /// </summary>
    [Theory]
    [InlineData(17.9f, 0f, 0)]
    [InlineData(18f, 0f, 0)]
    [InlineData(54f, 36f, 1)]
    [InlineData(200f, 216f, 6)]
    [InlineData(341f, 324f, 9)]
    [InlineData(342.5f, 342.5f, 0)]
    [InlineData(350f, 350f, 0)]
    public void The_wheel_snaps_to_the_first_matching_cell_and_the_cell_on_top_wins(float rest, float snapped, int winner)
    {
        using var w = new SpinWorld();
        w.Open();
        w.SpinAndLandAt(rest);
        w.RunUntilPaid();

        Assert.Equal(snapped, w.Popup.Find(BonusSpinScene.WheelPath)!.LocalRotation, 2);
        // The body has to agree with the object's rotation, compared within one turn because a
        // body's angle can hold many turns.
        Assert.Equal(snapped, Rigidbody2D.Normalised(w.Body.Rotation), 2);
        Assert.Same(w.Wheel.boosts[winner], w.Wheel.TopCell());
    }

    [Fact]
    public void A_snap_from_many_turns_moves_the_short_way()
    {
        using var w = new SpinWorld();
        w.Open();
        w.TapSpin();
        w.RunUntil(() => w.Checking);
        w.Body.AngularVelocity = 0f;
        // -3940 degrees is the same place as 20, whose cell is at 36. The check comes while the
        // snap may still be moving, and a turn taken the short way never leaves 20 to 36.
        w.Body.Rotation = -3600f - 340f;
        w.Run(BonusSpin.StopSeconds + 0.5f);

        Assert.InRange(w.Popup.Find(BonusSpinScene.WheelPath)!.LocalRotation, 20f, 36f);
    }

    /// <summary>
    /// The cell decides the kind and the record only the amount: with the test configuration
    /// position 2 has a coin record but pays cash 500, and position 3 has a cash record but pays 7
    /// coins, cut from 7.5. With cash off, coin and cash cells offer nothing while the prop cell
    /// still pays.
    /// </summary>
    [Theory]
    [InlineData(null, true, 0, "coins 2000")]
    [InlineData(null, true, 1, "cash 6.6")]
    [InlineData(null, true, 8, "prop Refresh 1")]
    [InlineData(SpinWorld.PayoutConfig, true, 0, "coins 2")]
    [InlineData(SpinWorld.PayoutConfig, true, 1, "cash 1.25")]
    [InlineData(SpinWorld.PayoutConfig, true, 2, "cash 500")]
    [InlineData(SpinWorld.PayoutConfig, true, 3, "coins 7")]
    [InlineData(SpinWorld.PayoutConfig, true, 8, "prop Refresh 1")]
    [InlineData(null, false, 0, "none")]
    [InlineData(null, false, 1, "none")]
    [InlineData(null, false, 8, "prop Refresh 1")]
    public void The_winning_cell_pays_by_its_cell_number_through_the_hub(string? config, bool cash, int position, string offer)
    {
        using var w = new SpinWorld(cash: cash, config: config);
        // The popup is activated and counted by hand instead of through Open, so these cases do
        // not depend on the menu's button.
        w.Controller.bonusSpin!.SetActive(true);
        w.Controller.addPop(true, w.Popup);
        w.Run(World.FixedFrame);
        w.SpinAndLandAt(position * BonusSpin.CellDegrees);
        w.RunUntilPaid();

        Assert.Equal(offer, w.Offer);
        if (w.Controller.ppcPop!.ActiveSelf)
            Assert.Equal(Tiles.State.PPCCoinFrom.BonusSpin, w.Controller.ppcPop.GetComponent<PpcPop>()!.mFrom);
    }

    [Fact]
    public void A_prop_cell_configured_as_coins_shows_and_grants_its_built_in_prop_and_says_so_once()
    {
        using var w = new SpinWorld(config: SpinWorld.PayoutConfig);
        w.Open();
        // The cell shows the built-in count of 1, not the 3000 of its coin record.
        Assert.Equal("1", w.Hub.TextAt(HubScene.Name + "/" + BonusSpinScene.Name + "/" + BonusSpinScene.CellPath(8) + "/Text"));
        w.SpinAndLandAt(8 * BonusSpin.CellDegrees);
        w.RunUntilPaid();

        Assert.Single(w.Hub.Lines, l => l.Contains("is configured as COIN, not a prop; it pays its built-in Refresh", StringComparison.Ordinal));
        // Read after the offer is up, so the rise by one can come only from closing the reward
        // view, which is where the prop is granted.
        int before = w.State.getRefreshTimes();
        w.Controller.ClosepropRewardView(false);
        Assert.Equal(before + 1, w.State.getRefreshTimes());
    }

    [Theory]
    [InlineData(null, "2000|$6.6|$5.1|1500|$8.7|$10.2|2500|$2.1|1|$65", "coin|cash|cash|coin|cash|cash|coin|cash|Refresh|cash")]
    [InlineData(SpinWorld.PayoutConfig, "2.9|$1.25|$500|7.5|$8.7|$10.2|2500|$2.1|1|$65", "coin|cash|cash|coin|cash|cash|coin|cash|Refresh|cash")]
    public void Each_show_writes_the_cells_from_the_configuration(string? config, string texts, string pictures)
    {
        using var w = new SpinWorld(config: config);
        w.Open();

        // A cell's picture is its first active child other than the text, so the name tells which
        // kind is on show.
        string Shown(int p) => w.Wheel.boosts[p].GameObject.Children.First(c => c.ActiveSelf && c.Name != RewardWheel.TextName).Name;
        // The text keeps the fraction that the payout cuts: the cell reads 2.9 but pays 2 coins.
        Assert.Equal(texts, string.Join("|", Enumerable.Range(0, 10).Select(p => w.Hub.TextAt(HubScene.Name + "/" + BonusSpinScene.Name + "/" + BonusSpinScene.CellPath(p) + "/Text"))));
        Assert.Equal(pictures, string.Join("|", Enumerable.Range(0, 10).Select(Shown)));
        Assert.Equal(BonusSpinScene.CellIndexes, w.Wheel.boosts.Select(b => b.index));
    }

    [Fact]
    public void The_cells_sit_a_tenth_of_a_turn_apart_the_first_on_top()
    {
        using var w = new SpinWorld();
        w.Open();
        var centre = w.Popup.Find(BonusSpinScene.WheelPath)!.Position;
        for (int p = 0; p < 10; p++)
        {
            var at = w.Wheel.boosts[p].GameObject.Position - centre;
            float degrees = MathF.Atan2(at.Y, at.X) * 180f / MathF.PI;
            // Position p belongs at 90 - 36p degrees, so 1 sits at 54, clockwise from the top. The
            // added 0.01 keeps a tiny negative error from wrapping to nearly 360, and vanishes in
            // the rounding to one decimal.
            Assert.Equal(0f, Rigidbody2D.Normalised(degrees - (90f - 36f * p) + 0.01f), 1);
        }
    }

    /// <summary>
    /// The limit is inclusive: 1439 minutes keep the three spins, exactly 1440 clear them.
    /// </summary>
    [Theory]
    [InlineData(-(23 * 60 + 59), 3, false)]
    [InlineData(-24 * 60, 0, true)]
    [InlineData(-3 * 24 * 60, 0, true)]
    public void A_show_a_full_day_after_the_last_clears_the_day_s_spins(int minutes, int spinTimes, bool cleared)
    {
        string last = HubWorld.Start.AddMinutes(minutes).ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture);
        using var w = new SpinWorld(spinSelf: last, spinTimes: 3);
        w.Open();

        Assert.Equal(spinTimes, w.SpinTimes);
        Assert.Equal(cleared, w.Hub.Events().Contains("eventClearBonusSpinDayTimes"));
        // The show stores its own time whether or not the spins were cleared.
        Assert.True(Tiles.State.UIUtil.ParseTime(w.SpinSelf) >= HubWorld.Start);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("not a time", false)]
    public void A_first_show_stores_the_time_and_an_unreadable_one_is_logged_and_left(string? stored, bool storedNow)
    {
        using var w = new SpinWorld(spinSelf: stored, spinTimes: 3);
        w.Open();

        // Neither a missing nor an unreadable time counts as a day gone by, so the three spins
        // stay.
        Assert.Equal(3, w.SpinTimes);
        Assert.Equal(storedNow, w.SpinSelf != (stored ?? ""));
        Assert.Equal(!storedNow, w.Hub.Lines.Any(l => l.Contains("BonusSpin err:", StringComparison.Ordinal)));
        // The cells are still filled in after the time failed to parse, so the error does not cut
        // the show short.
        Assert.Equal("2000", w.Hub.TextAt(HubScene.Name + "/" + BonusSpinScene.Name + "/" + BonusSpinScene.CellPath(0) + "/Text"));
    }
}
