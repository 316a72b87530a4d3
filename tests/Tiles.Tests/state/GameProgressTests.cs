/*
 * Checks the part of PpcManager that holds level, guide step, prop stocks and the cash switch with
 * its listeners. Each test starts a TestWorld and then takes PpcManager.Instance; results are read
 * from the getters, the world's preferences, its log lines or a RecordingPlugin. The listener
 * tests register Recorder objects, send reports with refreshIsOpen and compare what each recorder
 * was told, in order.
 */
using Tiles.Platform;
using Tiles.Tests.Sdk;
using Tiles.State;

namespace Tiles.Tests.State;

public class GameProgressTests
{
    /// <summary>
    /// Adds the report to the list before it runs the callback, so a listener that removes itself
    /// in OnTold still shows the report that made it leave.
    /// </summary>
    private sealed class Recorder : IIsOpenListener
    {
        public List<bool> Told { get; } = new();
        public Action? OnTold { get; init; }

        public void refreshIsOpen(bool isOpen)
        {
            Told.Add(isOpen);
            OnTold?.Invoke();
        }
    }

    private sealed class Failing : IIsOpenListener
    {
        public void refreshIsOpen(bool isOpen) => throw new InvalidOperationException("broken screen");
    }

    [Fact]
    public void A_fresh_install_starts_at_level_one_with_three_of_each_prop_granted_once()
    {
        using var t = new TestWorld();
        var state = PpcManager.Instance;
        Assert.Equal(1, state.getTotelLevel());
        Assert.Equal(1, state.getNoviceGuide());
        Assert.False(state.getNoviceGuideState());
        Assert.Equal((3, 3, 3), (state.getStepBackTimes(), state.getRefreshTimes(), state.getTipsTimes()));
        Assert.Equal(1, t.World.Prefs.GetInt("GameInfo"));
        Assert.False(state.mIsOpen);

        // A stock of 0 is stored and the manager is dropped, so the next Instance has to load from
        // the preferences. It must read 0: granting the three props again would give 3.
        state.saveStepBackTimes(0);
        t.World.ForgetSingle<PpcManager>();
        Assert.Equal(0, PpcManager.Instance.getStepBackTimes());
    }

    [Fact]
    public void Winning_level_five_announces_level_six_and_stores_it()
    {
        using var t = new TestWorld(cashSwitch: true);
        var plugin = RecordingPlugin.On(t.World);
        var state = PpcManager.Instance;
        // Puts the level at 5; saveTotelLevel then adds one, and both the stored number and the
        // event carry the new level 6.
        state.testTotelLevel(5);
        state.saveTotelLevel();
        Assert.Equal(6, t.World.Prefs.GetInt("TotelLevel"));
        Assert.Equal(["logEventStatus(game_level,level_6,false)"], plugin.Calls);
    }

    [Fact]
    public void The_guide_step_is_stored_with_its_shown_state()
    {
        using var t = new TestWorld();
        var state = PpcManager.Instance;
        state.saveNoviceGuide(4, true);
        Assert.Equal((4, true), (state.getNoviceGuide(), state.getNoviceGuideState()));
        // Changes the shown state alone; step 4 has to survive it.
        state.saveNoviceGuideState(false);
        Assert.Equal((4, false), (state.getNoviceGuide(), state.getNoviceGuideState()));
    }

    [Fact]
    public void A_switch_forced_by_the_debug_panel_ignores_later_reports()
    {
        using var t = new TestWorld();
        var state = PpcManager.Instance;
        var screen = new Recorder();
        state.registIsOpenListener(screen);
        // Forcing the switch tells the listeners itself, which is the single false in screen.Told.
        // The later report of true is logged but neither stored nor passed on.
        state.saveGMIsOpenPpC(false);
        state.refreshIsOpen(true);
        Assert.False(state.mIsOpen);
        Assert.Equal([false], screen.Told);
        Assert.Contains("refreshIsOpen True", t.Lines);
    }

    [Fact]
    public void Cash_mode_follows_reachability_without_a_new_report()
    {
        using var t = new TestWorld(o => o with { Offline = true }, cashSwitch: true);
        var state = PpcManager.Instance;
        Assert.True(state.mIsOpen);
        Assert.False(state.IsCashMode());
        // Only the network changes here. IsCashMode must therefore look at reachability on each
        // call, together with mIsOpen, and not keep an earlier answer.
        t.World.Reachability.Current = NetworkReachability.ReachableViaCarrierDataNetwork;
        Assert.True(state.IsCashMode());
        Assert.False(state.isWifi());
    }

    [Fact]
    public void A_failing_listener_does_not_keep_the_others_from_being_told()
    {
        using var t = new TestWorld();
        var state = PpcManager.Instance;
        var first = new Recorder();
        var last = new Recorder();
        state.registIsOpenListener(first);
        // Registered between the two recorders, so one of them comes after the exception whichever
        // way the list is walked.
        state.registIsOpenListener(new Failing());
        state.registIsOpenListener(last);
        state.refreshIsOpen(true);
        Assert.Equal([true], first.Told);
        Assert.Equal([true], last.Told);
        Assert.Contains(t.Lines, l => l.Contains("broken screen", StringComparison.Ordinal));
    }

    [Fact]
    public void A_listener_may_unregister_while_being_told()
    {
        using var t = new TestWorld();
        var state = PpcManager.Instance;
        // Declared as null first because the callback refers to the variable; it is read only when
        // the callback runs, after the assignment.
        Recorder? leaving = null;
        leaving = new Recorder { OnTold = () => state.removeIsOpenListener(leaving!) };
        var staying = new Recorder();
        state.registIsOpenListener(leaving);
        state.registIsOpenListener(staying);
        // The first report removes a listener while the listeners are being told, which must
        // neither throw nor skip the next one. The second report then reaches only the one that
        // stayed.
        state.refreshIsOpen(true);
        state.refreshIsOpen(false);
        Assert.Equal([true], leaving.Told);
        Assert.Equal([true, false], staying.Told);
    }

    [Fact]
    public void A_listener_registered_twice_is_told_twice_until_removed_once()
    {
        using var t = new TestWorld();
        var state = PpcManager.Instance;
        var screen = new Recorder();
        state.registIsOpenListener(screen);
        state.registIsOpenListener(screen);
        // Two registrations give two calls for this report. Removing takes away one of them, so
        // the next report arrives once: true, true, false.
        state.refreshIsOpen(true);
        state.removeIsOpenListener(screen);
        state.refreshIsOpen(false);
        Assert.Equal([true, true, false], screen.Told);
    }
}
