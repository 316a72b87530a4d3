/*
 * Covers the rules the three props share: what a use costs, when it is refused, how long the
 * buttons stay disabled and how they are laid out. Most tests tap a button through the input
 * routing and compare a Snapshot of bar and board taken before with one taken after. Stored
 * counts, use counters, events and the log show what was charged or offered. Cash mode needs both
 * the switch and a network; without either the props are free.
 */
using System.Numerics;
using Tiles.Game;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Tests.Game;

public class PropsTests
{
    /// <summary>
    /// Which prop's tutorial is marked as running while the button is tapped.
    /// </summary>
    public enum Lesson
    {
        None,
        /// <summary>
        /// The lesson of the tapped prop itself, which makes the use free.
        /// </summary>
        Own,
        /// <summary>
        /// The lesson of a different prop, which gives no exemption.
        /// </summary>
        Other,
    }

    /// <summary>A level where every prop has work: six free tiles on the board and one tile in the bar.</summary>
    private static PlayfieldWorld Ready(bool cash, bool offline = false)
    {
        var w = new PlayfieldWorld(cash: cash, offline: offline);
        w.DealFree(1, 1, 1, 2, 2, 2);
        w.FillBar(3);
        return w;
    }

    /// <summary>
    /// The log line expected when a prop has run out in cash mode and one more is offered for a
    /// video.
    /// </summary>
    private static string Offer(Prop prop) => "MainControll showpropRewardView " + prop + " 1 GoodReward video";

    /// <summary>
    /// Eight cases for each of the three props, 24 in all. A use is charged only in cash mode
    /// outside the prop's own lesson, and a count of zero matters only under those same conditions.
    /// </summary>
    public static TheoryData<Prop, bool, int, Lesson, bool, int, bool> Rules()
    {
        var rows = new TheoryData<Prop, bool, int, Lesson, bool, int, bool>();
        foreach (var prop in Enum.GetValues<Prop>())
        {
            // prop, cash mode, owned, lesson, acts, left afterwards, offered for a video
            rows.Add(prop, false, 3, Lesson.None, true, 3, false);
            // Outside cash mode a count of zero neither blocks the use nor goes below zero.
            rows.Add(prop, false, 0, Lesson.None, true, 0, false);
            rows.Add(prop, true, 3, Lesson.None, true, 2, false);
            rows.Add(prop, true, 1, Lesson.None, true, 0, false);
            rows.Add(prop, true, 0, Lesson.None, false, 0, true);
            rows.Add(prop, true, 0, Lesson.Own, true, 0, false);
            rows.Add(prop, true, 3, Lesson.Own, true, 3, false);
            // Another prop's lesson changes nothing, so the outcome equals the row with no lesson.
            rows.Add(prop, true, 0, Lesson.Other, false, 0, true);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Rules))]
    public void Props_are_free_outside_cash_mode_and_during_their_lesson_and_counted_otherwise(
        Prop prop, bool cash, int owned, Lesson lesson, bool acts, int left, bool offered)
    {
        using var w = Ready(cash);
        PropsWorld.SetCount(prop, owned);
        // The other lesson belongs to the next prop in enum order, wrapping round: for Tips, (2 +
        // 1) % 3 is 0, which is StepBack.
        if (lesson != Lesson.None)
            PpcManager.Instance.saveNoviceGuide(PropsWorld.Lesson(lesson == Lesson.Own ? prop : (Prop)(((int)prop + 1) % 3)), true);
        var button = w.Button(prop);
        // Puts the button in the raised state a lesson gives it, so that the last assertion can
        // check that using it lowers it again.
        if (lesson == Lesson.Own)
            GuideLift.Lift(button, GameMap1.GuideLiftOrder);
        string before = w.Snapshot();

        w.Tap(button);
        // Long enough for the prop to change the board or bar, yet shorter than the 1.2 s
        // cool-down, so a used button is still disabled below.
        w.World.Advance(0.7f);

        Assert.Equal(acts, w.Snapshot() != before);
        Assert.Equal(left, PropsWorld.Count(prop));
        // Uses must equal what was paid: going from 3 to 2 counts one use, while a free use in
        // cash mode or outside it counts none.
        Assert.Equal(owned - left, PropsWorld.Uses(prop));
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), w.CountText(prop).Value);
        Assert.Equal(offered, w.Log.Contains(Offer(prop)));
        Assert.Equal(acts, w.Audio.Played.Contains((int)TypeAudio.SoundClick));
        Assert.Equal(!acts, w.Interactable(prop));
        // The event needs both cash mode and an actual use; a free use outside cash mode is not
        // reported.
        Assert.Equal(cash && acts, w.Events.Contains(PropsWorld.Event(prop)));
        if (lesson == Lesson.Own)
            Assert.False(GuideLift.IsLifted(button));
    }

    [Fact]
    public void Step_back_with_an_empty_bar_does_nothing_at_all()
    {
        using var w = new PlayfieldWorld(cash: true);
        w.DealFree(1, 2);
        w.Tap(w.Button(Prop.StepBack));
        Assert.Equal(3, PropsWorld.Count(Prop.StepBack));
        // A use disables all three buttons together, so an enabled Refresh shows that no cool-down
        // began.
        Assert.True(w.Interactable(Prop.Refresh));
        Assert.DoesNotContain((int)TypeAudio.SoundClick, w.Audio.Played);
        Assert.DoesNotContain(PropsWorld.Event(Prop.StepBack), w.Events);
    }

    [Fact]
    public void The_hint_does_nothing_while_the_controller_is_blocked()
    {
        using var w = Ready(cash: true);
        string before = w.Snapshot();
        // Set just before the tap, so the refusal must come from the press itself and leave count
        // and button untouched.
        w.Ctr.block = true;
        w.Tap(w.Button(Prop.Tips));
        w.World.Advance(0.7f);
        Assert.Equal(before, w.Snapshot());
        Assert.Equal(3, PropsWorld.Count(Prop.Tips));
        Assert.True(w.Interactable(Prop.Tips));
    }

    [Fact]
    public void A_refresh_the_board_cannot_take_changes_nothing_and_still_costs_one()
    {
        using var w = new PlayfieldWorld(cash: true);
        w.DealFree(Enumerable.Repeat(5, 31).ToArray());
        string before = w.Snapshot();
        w.Tap(w.Button(Prop.Refresh));
        Assert.Equal(before, w.Snapshot());
        // The charge does not depend on the result: the count drops from 3 to 2 although no tile
        // moved. A step back with an empty bar, in contrast, costs nothing.
        Assert.Equal(2, PropsWorld.Count(Prop.Refresh));
        Assert.Equal(1, PpcManager.Instance.getUseRefreshTimes());
    }

    [Theory]
    [InlineData(Prop.StepBack)]
    [InlineData(Prop.Refresh)]
    [InlineData(Prop.Tips)]
    public void Any_use_disables_all_three_buttons_for_1_2_s(Prop used)
    {
        using var w = Ready(cash: true);
        w.Tap(w.Button(used));
        var others = Enum.GetValues<Prop>().Where(p => p != used).ToList();
        w.World.Advance(0.6f);
        string before = w.Snapshot();
        // These taps fall inside the cool-down and must be ignored. Each also runs one frame,
        // which the next wait has to allow for.
        foreach (var other in others)
            w.Tap(w.Button(other));
        Assert.Equal(before, w.Snapshot());
        Assert.All(others, p => Assert.Equal(3, PropsWorld.Count(p)));

        // The wait of 0.6 s, two tap frames and this step add up to 1.2 s less one frame, so the
        // buttons are still disabled here and come back with the next frame.
        w.World.Advance(1.2f - 0.6f - 3 * World.FixedFrame);
        Assert.All(Enum.GetValues<Prop>(), p => Assert.False(w.Interactable(p)));
        w.World.Advance(World.FixedFrame);
        Assert.All(Enum.GetValues<Prop>(), p => Assert.True(w.Interactable(p)));
        w.Tap(w.Button(others[0]));
        Assert.Equal(2, PropsWorld.Count(others[0]));
    }

    [Fact]
    public void Buttons_cooling_down_when_the_game_screen_is_left_are_enabled_when_it_comes_back()
    {
        using var w = Ready(cash: false);
        w.Tap(w.Button(Prop.Refresh));
        w.Ctr.GameObject.SetActive(false);
        // Longer than the cool-down, but spent with the screen inactive; the buttons must be
        // enabled on return rather than stay stuck.
        w.World.Advance(1.3f);
        w.Ctr.GameObject.SetActive(true);
        Assert.All(Enum.GetValues<Prop>(), p => Assert.True(w.Interactable(p)));
    }

    [Fact]
    public void The_counters_follow_the_stored_counts_every_frame_without_new_strings()
    {
        using var w = new PlayfieldWorld(cash: true);
        PpcManager.Instance.saveTipsTimes(7);
        PpcManager.Instance.saveRefreshTimes(12);
        w.World.Step(World.FixedFrame);
        Assert.Equal("7", w.Ctr.TipsText!.Value);
        Assert.Equal("12", w.Ctr.RefreshText!.Value);
        string shown = w.Ctr.TipsText.Value;
        w.World.Advance(0.5f);
        // Compares references, not text: an equal string rebuilt during the half second would
        // fail, which guards against an allocation every frame.
        Assert.Same(shown, w.Ctr.TipsText.Value);
    }

    /// <summary>
    /// Checks the three positions and the cash badges against one mode, so a partly switched layout
    /// fails.
    /// </summary>
    private static void AssertLayout(PlayfieldWorld w, bool cash)
    {
        var ui = w.Ui();
        Assert.Equal(cash ? CtrUI.StepBackCashPos : CtrUI.StepBackFreePos, ui.StepBackBtn!.LocalPosition);
        Assert.Equal(cash ? CtrUI.RefreshCashPos : CtrUI.RefreshFreePos, ui.RefreshBtn!.LocalPosition);
        Assert.Equal(cash ? CtrUI.TipsCashPos : CtrUI.TipsFreePos, ui.TipsBtn!.LocalPosition);
        Assert.All(Enum.GetValues<Prop>(), p => Assert.Equal(cash, w.Button(p).Find(CtrUI.CashBadgeName)!.ActiveInHierarchy));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_buttons_are_laid_out_by_cash_mode_and_move_when_the_switch_changes(bool cashAtStart)
    {
        using var w = new PlayfieldWorld(cash: cashAtStart);
        AssertLayout(w, cashAtStart);
        // Pins two of the positions to literal numbers, since AssertLayout compares the buttons
        // only with CtrUI's own constants.
        Assert.Equal(new Vector3(-381f, -1013f, 0f), CtrUI.StepBackCashPos);
        Assert.Equal(new Vector3(350f, -1013f, 0f), CtrUI.TipsFreePos);

        // No frame runs before the next check, so the listener must move the buttons during this
        // call.
        PpcManager.Instance.refreshIsOpen(!cashAtStart);
        AssertLayout(w, !cashAtStart);
        PpcManager.Instance.refreshIsOpen(cashAtStart);
        AssertLayout(w, cashAtStart);
    }

    [Fact]
    public void With_the_switch_on_but_no_network_the_props_are_laid_out_and_used_as_free()
    {
        using var w = Ready(cash: true, offline: true);
        AssertLayout(w, cash: false);
        // Announcing the switch again must not bring back the cash layout while there is no
        // network.
        PpcManager.Instance.refreshIsOpen(true);
        AssertLayout(w, cash: false);

        // With none owned, cash mode would refuse and offer a video; here the bar's tile still
        // goes back and the count stays at zero.
        PropsWorld.SetCount(Prop.StepBack, 0);
        w.Tap(w.Button(Prop.StepBack));
        Assert.Empty(w.BarTypes);
        Assert.Equal(0, PropsWorld.Count(Prop.StepBack));
    }

    [Fact]
    public void The_button_component_stops_listening_to_the_switch_when_destroyed()
    {
        using var w = new PlayfieldWorld();
        var ui = w.Ui();
        Assert.Contains(ui, PpcManager.Instance.mOpenListeners);
        w.Ctr.GameObject.DestroyImmediate();
        Assert.DoesNotContain(ui, PpcManager.Instance.mOpenListeners);
        // Notifies the listeners once more, which must not throw after the component is gone.
        PpcManager.Instance.refreshIsOpen(true);
    }
}
