/*
 * Checks the flights of the currency popup, which carry cash or coins to their counters in one
 * burst, a short pause and a flight. Each test starts UICurrencyCollect on a FlightWorld, advances
 * the clock through those stages and looks at the icons, the background and the listener. The
 * popup's flights may overlap each other and the game screen's flights, so the tests also check
 * that ending one leaves the others running and that each listener is told once.
 */
using System.Numerics;
using Tiles.Anim;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Tests.Anim;

public class PopupFlightTests
{
    /// <summary>
    /// The amount is cut to a whole number and capped at 100, so 7.9 gives 7 and 250 gives 100.
    /// Cash of zero or less still flies one icon, yet 0.5 is cut to none; zero coins fly none. The
    /// report comes even when no icon flies.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f, 0)]
    [InlineData(true, 0f, 1)]
    [InlineData(true, -3f, 1)]
    [InlineData(true, 7.9f, 7)]
    [InlineData(true, 100.7f, 100)]
    [InlineData(true, 250f, 100)]
    [InlineData(false, 2.9f, 2)]
    [InlineData(false, 0f, 0)]
    [InlineData(false, 100.7f, 100)]
    [InlineData(false, 5000f, 100)]
    public void Icon_count_follows_the_amount_and_the_flight_always_reports_once(bool isPpc, float value, int icons)
    {
        using var w = new FlightWorld();
        var listener = new RecordingListener(w.World);
        w.Popup.StartCollection(isPpc, PPCCoinFrom.Daily, value, listener);

        Assert.Equal(icons, UICurrencyCollect.IconCount(isPpc, value));
        Assert.Equal(icons, w.Flying.Count);
        w.World.Advance(UICurrencyCollect.Seconds + 0.1f);
        Assert.Equal("finish 1", Assert.Single(listener.Calls).What);
        Assert.Empty(w.Flying);
    }

    [Theory]
    [InlineData(true, TypeAudio.SoundPpcs)]
    [InlineData(false, TypeAudio.SoundGolds)]
    public void Icons_burst_pause_fly_to_their_counter_and_report_0_08_s_after_landing(bool isPpc, TypeAudio sound)
    {
        using var w = new FlightWorld();
        // The audio component has to be in the world before the flight starts, because the sound
        // is checked right after the start.
        w.World.Add(new GameObject("MainAudio") { Components = { new Tiles.Game.Audio.MainAudio() } });
        var source = w.World.Add(new GameObject("Popup") { LocalPosition = new Vector3(0f, -300f, 0f) });
        w.Popup.setSource(source);
        w.Popup.showBgActive(true);
        var listener = new RecordingListener(w.World);
        double t0 = w.World.Clock.Time;
        w.Popup.StartCollection(isPpc, PPCCoinFrom.Daily, 30f, listener);
        Assert.Contains((int)sound, ((SilentAudioDevice)w.World.Audio).Played);
        // No frame has run yet, so the icons are still at the source, at their small starting
        // scale.
        Assert.All(w.Flying, i => Assert.Equal(new Vector3(0f, -300f, 0f), i.Position));
        Assert.All(w.Flying, i => Assert.Equal(new Vector3(0.2f, 0.2f, 1f), i.LocalScale));
        float width = isPpc ? 320f : 400f;
        Assert.All(w.Flying, i => Assert.Equal(width, i.Size.X));

        // The burst throws each icon up to one world unit from the popup.
        w.World.Advance(0.12f);
        Assert.All(w.Flying, i => Assert.InRange(Vector2.Distance(new Vector2(i.Position.X, i.Position.Y), new Vector2(0f, -300f)), 0f, 150.01f));

        var landing = isPpc ? Tiles.Scenes.CollectFlightScene.CashLanding : Tiles.Scenes.CollectFlightScene.CoinLanding;
        // Brings the flight to 0.53 s, which is 0.02 s before the landing at 0.15 + 0.4 = 0.55 s.
        // The next 0.03 s pass the landing, when the icons are gone but the report is still to
        // come.
        w.World.Advance(0.15f + 0.4f - 0.12f - 0.02f);
        Assert.All(w.Flying, i => Assert.InRange(Vector2.Distance(new Vector2(i.Position.X, i.Position.Y), new Vector2(landing.X, landing.Y)), 0f, 100f));
        w.World.Advance(0.03f);
        Assert.Empty(w.Flying);
        Assert.Empty(listener.Calls);
        Assert.True(w.Layer.Find("Background")!.ActiveSelf);

        // Works out the remaining time from the clock, so differences between the earlier advances
        // and the real frame times do not add up.
        w.World.Advance((float)(t0 + UICurrencyCollect.Seconds - w.World.Clock.Time) - 0.005f);
        Assert.Empty(listener.Calls);
        w.World.Advance(0.01f);
        Assert.Single(listener.Calls);
        Assert.False(w.Layer.Find("Background")!.ActiveSelf);
    }

    [Fact]
    public void Overlapping_flights_keep_their_own_icons_and_each_tells_its_own_listener_once()
    {
        using var w = new FlightWorld();
        var first = new RecordingListener(w.World);
        var second = new RecordingListener(w.World);
        w.Popup.showBgActive(true);
        double t0 = w.World.Clock.Time;
        w.Popup.StartCollection(true, PPCCoinFrom.Daily, 5f, first);
        w.World.Advance(0.3f);
        w.Popup.StartCollection(false, PPCCoinFrom.BonusSpin, 8f, second);
        Assert.Equal(13, w.Flying.Count);

        w.World.Advance((float)(t0 + UICurrencyCollect.Seconds - w.World.Clock.Time) + 0.01f);
        Assert.Single(first.Calls);
        Assert.Empty(second.Calls);
        Assert.Equal(8, w.Flying.Count);
        // The first flight has ended, but the background stays while the second still runs; it
        // goes with the last one.
        Assert.True(w.Layer.Find("Background")!.ActiveSelf);

        w.World.Advance(1f);
        Assert.Single(first.Calls);
        Assert.Single(second.Calls);
        // Both flights take equally long, so their reports are as far apart as their starts, 0.3
        // s.
        Assert.InRange(second.Calls[0].At - first.Calls[0].At, 0.29, 0.31);
        Assert.False(w.Popup.IsRunning);
        Assert.False(w.Layer.Find("Background")!.ActiveSelf);
    }

    [Fact]
    public void StopAni_ends_the_popup_flights_at_once_and_leaves_game_screen_flights_flying()
    {
        using var w = new FlightWorld();
        var popup = new RecordingListener(w.World);
        var game = new RecordingListener(w.World);
        w.Popup.StartCollection(false, PPCCoinFrom.Daily, 10f, popup);
        w.GameFlight().StartCollection2(PPCCoinFrom.RewardContinuousConsumption, 3000, game);
        w.World.Advance(0.2f);

        w.Popup.StopAni();
        Assert.Single(popup.Calls);
        // The popup's ten icons are gone at once, and the count left is exactly that of the game
        // screen's flight.
        Assert.Equal(UIGameCollection.RewardIcons, w.Flying.Count);

        w.World.Advance(1f);
        Assert.Single(popup.Calls);
        Assert.Single(game.Calls);
        Assert.Empty(w.Flying);
    }
}
