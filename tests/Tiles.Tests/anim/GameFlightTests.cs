/*
 * Checks the coin flights that start on the game screen: how many icons fly, when the listener is
 * told and who credits the coins. StartCollection2 leaves the balance alone and reports at the
 * end, while StartCollection also credits the coins after CreditDelay. The tests start flights,
 * advance the world's clock to either side of a deadline, and compare icons, listener calls and
 * the PpcManager balance. The last two use a playfield and a hub without a flight layer, to show
 * that the coins still arrive when a flight is cut short or cannot start.
 */
using System.Numerics;
using Tiles.Anim;
using Tiles.Game;
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.State;
using Tiles.Tests.Game;

namespace Tiles.Tests.Anim;

public class GameFlightTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3000)]
    [InlineData(1_000_000)]
    public void A_reward_of_any_size_flies_20_icons_credits_nothing_itself_and_reports_after_0_49_s(int coins)
    {
        using var w = new FlightWorld();
        var listener = new RecordingListener(w.World);
        double t0 = w.World.Clock.Time;
        w.GameFlight().StartCollection2(PPCCoinFrom.RewardContinuousConsumption, coins, listener);
        Assert.Equal(UIGameCollection.RewardIcons, w.Flying.Count);

        // Stops 5 ms before the deadline and then goes 5 ms past it, so an early or a late report
        // fails.
        w.World.Advance(UIGameCollection.Seconds - 0.005f);
        Assert.Empty(listener.Calls);
        w.World.Advance(0.01f);
        var call = Assert.Single(listener.Calls);
        Assert.Equal("finish 1", call.What);
        Assert.InRange(call.At - t0, UIGameCollection.Seconds - 1e-6, UIGameCollection.Seconds + 0.01);
        // The report has come but the balance is still 0, so crediting is left to the caller of
        // StartCollection2.
        Assert.Equal(0, PpcManager.Instance.GetTotalGems());
        Assert.Empty(w.Flying);
    }

    [Theory]
    [InlineData(CanvasRenderMode.ScreenSpaceOverlay)]
    [InlineData(CanvasRenderMode.ScreenSpaceCamera)]
    public void Both_drawing_modes_scatter_the_burst_over_the_same_canvas_spread(CanvasRenderMode mode)
    {
        using var w = new FlightWorld();
        var from = new Vector3(100f, -600f, 0f);
        w.GameFlight(mode, from).StartCollection2(PPCCoinFrom.RewardContinuousConsumption, 3000, null);
        w.World.Step(World.FixedFrame);

        // Start spread of 2 by 3 world units, the burst's unit circle, then 150 canvas units each way.
        var offsets = w.Flying.Select(i => new Vector2(i.Position.X - from.X, i.Position.Y - from.Y)).ToList();
        Assert.All(offsets, o => Assert.InRange(MathF.Abs(o.X), 0f, 300f + 150f + 150f));
        Assert.All(offsets, o => Assert.InRange(MathF.Abs(o.Y), 0f, 450f + 150f + 150f));
        // The upper bounds would also hold if the icons all sat on the source, so at least one
        // must be more than 150 units away sideways.
        Assert.Contains(offsets, o => MathF.Abs(o.X) > 150f);
        Assert.All(w.Flying, i => Assert.Equal(Vector3.One, i.LocalScale));
    }

    [Fact]
    public void Icons_follow_a_counter_that_moves_during_the_flight()
    {
        using var w = new FlightWorld();
        var target = w.Layer.Find("CoinTarget")!;
        w.GameFlight().StartCollection2(PPCCoinFrom.RewardContinuousConsumption, 3000, null);
        w.World.Advance(0.2f);
        target.LocalPosition = new Vector3(-400f, 900f, 0f);
        // Comes to 0.405 s after the start, before the report at about 0.49 s, by which time the
        // icons are gone. Icons that had fixed their goal at the start would be heading for the
        // counter's old place.
        w.World.Advance(0.4f - 0.2f + 0.01f - 0.005f);
        Assert.All(w.Flying, i => Assert.InRange(Vector2.Distance(new Vector2(i.Position.X, i.Position.Y), new Vector2(-400f, 900f)), 0f, 40f));
    }

    /// <summary>
    /// One icon flies per full ten coins, up to 100: 300 gives 30, 9 gives none, and 50,000 would
    /// give 5,000 but is cut to 100. The credit is the full amount in all three cases, even with no
    /// icon to carry it.
    /// </summary>
    [Theory]
    [InlineData(300, 30)]
    [InlineData(9, 0)]
    [InlineData(50_000, 100)]
    public void A_self_crediting_flight_flies_an_icon_per_ten_coins_and_credits_them_at_0_1_s(int coins, int icons)
    {
        using var w = new FlightWorld();
        var listener = new RecordingListener(w.World);
        w.GameFlight().StartCollection(PPCCoinFrom.Daily, coins, listener);
        Assert.Equal(icons, w.Flying.Count);
        w.World.Advance(UIGameCollection.CreditDelay - 0.005f);
        Assert.Equal(0, PpcManager.Instance.GetTotalGems());
        w.World.Advance(0.01f);
        Assert.Equal(coins, PpcManager.Instance.GetTotalGems());
        // Runs past the end of the flight, to show that the report does not credit the coins a
        // second time.
        w.World.Advance(0.5f);
        Assert.Single(listener.Calls);
        Assert.Equal(coins, PpcManager.Instance.GetTotalGems());
    }

    [Fact]
    public void Flights_reuse_their_icons_and_leave_nothing_behind()
    {
        using var w = new FlightWorld();
        // Taken before the first flight, because the layer may have routines of its own; the end
        // of the test compares against this count, not against zero.
        int routines = w.World.Scheduler.RunningCount;
        for (int round = 0; round < 4; round++)
        {
            w.GameFlight().StartCollection2(PPCCoinFrom.RewardContinuousConsumption, 3000, null);
            w.World.Advance(0.25f);
            w.GameFlight().StartCollection2(PPCCoinFrom.RewardContinuousConsumption, 3000, null);
            w.Popup.StartCollection(true, PPCCoinFrom.Daily, 100f, null);
            w.World.Advance(1f);
        }
        Assert.Empty(w.Flying);
        Assert.Equal(0, w.Runner.Running);
        // At 0.25 s the first 20 icons are still flying when 20 more and the popup's 100 join
        // them, so 140 are needed at once. The later rounds draw on those same 140, and the game
        // flights and the popup share one pool.
        Assert.Equal(140, w.Runner.Icons.Created);
        Assert.Equal(140, w.Runner.Icons.Idle);
        Assert.Equal(routines, w.World.Scheduler.RunningCount);
        Assert.Equal(0, w.World.Tweens.RunningCount);
    }

    [Fact]
    public void Hiding_the_flight_layer_ends_its_flights_at_once_and_a_flight_started_while_hidden_reports_at_once()
    {
        using var w = new FlightWorld();
        var game = new RecordingListener(w.World);
        var popup = new RecordingListener(w.World);
        var late = new RecordingListener(w.World);
        w.GameFlight().StartCollection2(PPCCoinFrom.RewardContinuousConsumption, 3000, game);
        w.Popup.StartCollection(true, PPCCoinFrom.Daily, 3f, popup);
        w.World.Advance(0.1f);

        w.Layer.SetActive(false);
        // No time passes between hiding the layer and these checks, so the listeners must be told
        // within SetActive itself.
        Assert.Single(game.Calls);
        Assert.Single(popup.Calls);
        w.GameFlight().StartCollection2(PPCCoinFrom.RewardContinuousConsumption, 3000, late);
        Assert.Single(late.Calls);

        w.Layer.SetActive(true);
        w.World.Advance(1f);
        // Showing the layer again must neither resume the ended flights nor repeat their reports.
        Assert.Single(game.Calls);
        Assert.Single(popup.Calls);
        Assert.Single(late.Calls);
        Assert.Empty(w.Flying);
    }

    public enum CutShort { LeaveScreen, NewLevel }

    [Theory]
    [InlineData(CutShort.LeaveScreen)]
    [InlineData(CutShort.NewLevel)]
    public void A_triples_coins_still_arrive_when_the_screen_goes_or_a_new_level_starts_mid_flight(CutShort cut)
    {
        using var w = new PlayfieldWorld(level: 2);
        w.World.Advance(2.5f);
        // The three 5s make the triple that pays the coins; the 6 is dealt but not tapped.
        var tiles = w.DealFree(5, 5, 5, 6);
        foreach (var tile in tiles.Take(3))
        {
            w.Tap(tile);
            w.World.Advance(CtrGame._chickInterval);
        }
        w.World.Advance(0.35f);
        var runner = FlightRunner.Instance!;
        // Proves that the flight is under way, so the cut below really happens in the middle of
        // it.
        Assert.Equal(1, runner.Running);

        if (cut == CutShort.LeaveScreen)
            w.Ctr.GameObject.SetActive(false);
        else
            w.Ctr.ClearRestGame();
        w.World.Advance(MainControll.GameCoinFlightSeconds);
        // An exact match catches both coins lost with the flight and coins paid twice.
        Assert.Equal(Synthesizer.TripleCoins, PpcManager.Instance.GetTotalGems());
        Assert.Equal(0, runner.Running);
    }

    [Fact]
    public void Without_a_flight_layer_the_hub_credits_the_coins_at_once_and_says_so()
    {
        using var t = new TestWorld();
        var listener = new RecordingListener(t.World);
        var hub = new MainControll();
        t.World.Add(new GameObject("MainControll") { Components = { hub } });
        hub.showCoinsForGamePlaying(new GameObject("Tile"), PPCCoinFrom.RewardContinuousConsumption, 3000, listener, CanvasRenderMode.ScreenSpaceCamera);
        // The balance seen by the listener is 0, so the hub reports first and credits the 3000
        // coins afterwards, within the same call.
        Assert.Equal(("finish 1", 0), (listener.Calls[0].What, listener.Calls[0].Coins));
        Assert.Equal(3000, PpcManager.Instance.GetTotalGems());
        Assert.Contains(t.Lines, l => l.Contains("no flight to the counters", StringComparison.Ordinal));
    }
}
