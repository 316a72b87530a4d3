/*
 * Takes the beginner's guide through the whole hub and checks what belongs to a lesson: the saved
 * step, the mask over the screen, the objects lifted above it and the overlay on show. The steps
 * run from 1 for the play button through the tiles and the three props to 6 for the cash tiles,
 * and 7 means finished. Tests either play up to a lesson by tapping or save a step in beforeStart,
 * which must happen before the hub starts. After a prop lesson the step moves on at once, but the
 * next overlay needs a further wait.
 */
using Tiles.Game;
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.State;
using Tiles.Tests.Rewards;
using static Tiles.Tests.Game.Guide.GuideWorld;

namespace Tiles.Tests.Game.Guide;

public sealed class GuideLessonTests
{
    [Fact]
    public void A_fresh_install_in_cash_mode_is_led_from_play_through_the_props_to_the_cash_tiles()
    {
        using var w = new HubWorld(guide: true);
        var play = w.Find(Play);
        Assert.Equal(1, w.Step());
        Assert.True(w.MaskUp());
        Assert.True(Lifted(play));
        Assert.Equal(["GuidePlay"], w.ShownOverlays());
        // The lifted button is what a tap at its place reaches, although the mask is up.
        Assert.Equal(play, w.HitAt(Play));

        w.Tap(Play);
        w.Run(0.3f);
        Assert.Equal(2, w.Step());
        Assert.False(Lifted(play));
        Assert.True(w.MaskUp());
        Assert.Equal(["GuideClickTiles"], w.ShownOverlays());
        var top = w.Find(Board + "11");
        Assert.Equal(MainControll.HighlightLayer, Layer(top));
        Assert.Equal(top, w.HitAt(Board + "11"));
        // A tile that is not lifted cannot be reached yet, so the player has to begin with the top
        // tiles.
        Assert.NotEqual(w.Find(Board + "0"), w.HitAt(Board + "0"));
        Assert.Equal(CtrGame.BarLiftOrder, Layer(Ctr.synthesizerObj!));
        // The bar has to be visible above the mask and still lie beneath the overlay, so its order
        // must fall strictly between the two.
        Assert.InRange(CtrGame.BarLiftOrder, MainControll.GuideMaskLayer + 1, MainControll.OverlayLayer - 1);

        w.TapTopTriple();
        // Step 2 has two halves. Clearing the top triple leaves the number at 2 and sets the state
        // to true, and only then is the bottom tile lifted.
        Assert.Equal((2, true), (w.Step(), w.State.getNoviceGuideState()));
        var bottom = w.Find(Board + "0");
        Assert.True(Lifted(bottom));
        Assert.Equal(bottom, w.HitAt(Board + "0"));

        w.Tap(Board + "0");
        Assert.Equal(3, w.Step());
        Assert.Empty(w.ShownOverlays());
        w.Run(NoviceGuideManageDelay);
        Assert.Equal(["GuideStepBack"], w.ShownOverlays());
        Assert.True(Lifted(Props.StepBackBtn!));
        Assert.True(w.MaskUp());

        // Read before the tap to show that a use asked for by the guide costs nothing: the step
        // goes to 4 and the count stays the same.
        int stepBacks = w.State.getStepBackTimes();
        w.TapProp(Props.StepBackBtn!);
        Assert.Equal((4, stepBacks), (w.Step(), w.State.getStepBackTimes()));
        Assert.False(Lifted(Props.StepBackBtn!));
        w.Run(NoviceGuideManageDelay + 1.2f);
        Assert.Equal(["GuideRefresh"], w.ShownOverlays());

        w.TapProp(Props.RefreshBtn!);
        Assert.Equal(5, w.Step());
        w.Run(NoviceGuideManageDelay + 1.2f);
        Assert.Equal(["GuideTips"], w.ShownOverlays());
        Assert.True(Lifted(Props.TipsBtn!));

        w.TapProp(Props.TipsBtn!);
        Assert.Equal(6, w.Step());
        // The last lesson has an overlay but no mask, so the bar is let down and the board can be
        // played freely.
        Assert.False(w.MaskUp());
        Assert.False(GuideLift.IsLifted(Ctr.synthesizerObj!));
        w.Run(NoviceGuideManageDelay);
        Assert.Equal(["GuideCash"], w.ShownOverlays());
        Assert.False(w.MaskUp());
        Assert.False(w.Hub.HasNoviceGuide());
    }

    /// <summary>
    /// The pause before the next lesson, plus 0.05 s so that the check falls safely after it.
    /// </summary>
    private const float NoviceGuideManageDelay = Tiles.Game.Guide.NoviceGuideManage.NextDelay + 0.05f;

    [Fact]
    public void The_cash_triple_of_the_last_lesson_hides_its_overlay_and_no_lesson_follows()
    {
        // saveTotelLevel moves the player on to level two before the start, so the world does not
        // open on level one.
        using var w = new HubWorld(guide: true, gameScreen: true, beforeStart: _ => PpcManager.Instance.saveTotelLevel());
        w.State.saveNoviceGuide(6, false);
        // The argument is one below the saved step: 5 brings up the lesson of step 6, just as 2
        // brings up that of step 3 further down.
        Manager.showNext(5);
        Assert.Equal(["GuideCash"], w.ShownOverlays());

        for (int i = 0; i < 3; i++)
            Ctr.synthesizer!.CheckAddItem(GameMap1.CashType);
        w.Run(2f);

        Assert.Equal(7, w.Step());
        Assert.Empty(w.ShownOverlays());
        Assert.False(w.MaskUp());
        Assert.Contains(w.Lines, l => l.Contains("from:NoviceGuide,", StringComparison.Ordinal));
    }

    [Fact]
    public void Outside_cash_mode_level_one_plays_without_a_guide_and_skips_it()
    {
        using var w = new HubWorld(cash: false, guide: true);
        Assert.False(w.MaskUp());
        w.Tap(Play);
        w.Run(0.5f);
        // Playing level one outside cash mode jumps the saved step straight to 10, without showing
        // any lesson.
        Assert.Equal(10, w.Step());
        Assert.False(w.MaskUp());
        Assert.Empty(w.ShownOverlays());
        Assert.Empty(w.LiftedAboveMask());
    }

    [Fact]
    public void A_finished_guide_is_not_started_again_when_level_one_is_built()
    {
        using var w = new HubWorld(guide: true, beforeStart: _ => PpcManager.Instance.saveNoviceGuide(7, false));
        Assert.False(w.MaskUp());
        w.Tap(Play);
        w.Run(0.5f);
        // The step stays at 7 and does not become 10, so a finished guide is left as it is.
        Assert.Equal(7, w.Step());
        Assert.False(w.MaskUp());
        Assert.Empty(w.LiftedAboveMask());
    }

    /// <summary>
    /// Step 4 is saved with its state true, as if the app had closed in the middle of the refresh
    /// lesson. After the start neither mask nor overlay returns, but the free refresh is still
    /// owed: using it leaves the count alone, moves to step 5 and brings on the hint lesson.
    /// </summary>
    [Fact]
    public void After_a_restart_during_the_refresh_lesson_refresh_stays_free_until_used_and_the_hint_lesson_follows()
    {
        using var w = new HubWorld(guide: true, gameScreen: true, beforeStart: _ =>
        {
            PpcManager.Instance.saveTotelLevel();
            PpcManager.Instance.saveNoviceGuide(4, true);
        });
        Assert.Equal(2, w.State.getTotelLevel());
        Assert.False(w.MaskUp());
        Assert.Empty(w.ShownOverlays());
        int refreshes = w.State.getRefreshTimes();

        w.TapProp(Props.RefreshBtn!);
        Assert.Equal((5, refreshes), (w.Step(), w.State.getRefreshTimes()));
        Assert.Empty(w.ShownOverlays());
        w.Run(NoviceGuideManageDelay);
        Assert.Equal(["GuideTips"], w.ShownOverlays());
        Assert.True(Lifted(Props.TipsBtn!));
        Assert.True(w.MaskUp());
    }

    [Fact]
    public void Leaving_the_game_screen_takes_the_mask_lifts_and_overlays_down_and_keeps_the_step()
    {
        using var w = LevelOne();
        w.TapTopTriple();
        w.Tap(Board + "0");
        w.Run(NoviceGuideManageDelay);
        Assert.True(Lifted(Props.StepBackBtn!));

        // Leaves in the middle of the step back lesson. What is on the screen goes within a frame,
        // but the saved step stays at 3, so the progress is not lost.
        GameMainController.instance!.ShowView(GameMainController.CodeMenu);
        w.Run(World.FixedFrame);

        Assert.Equal(3, w.Step());
        Assert.False(w.MaskUp());
        Assert.Empty(w.ShownOverlays());
        Assert.Empty(w.LiftedAboveMask());
        Assert.Null(w.Hub.curNoviceGuideGo);
    }

    [Fact]
    public void A_lesson_whose_object_is_hidden_waits_for_it_before_the_mask_comes()
    {
        using var w = new HubWorld(guide: true, beforeStart: _ =>
        {
            PpcManager.Instance.saveTotelLevel();
            PpcManager.Instance.saveNoviceGuide(3, false);
        });
        // The world opens on the menu, where the step back button is hidden. The lesson is asked
        // for only this once; showing the game screen is enough to bring it up a frame later.
        Manager.showNext(2);
        w.Run(0.5f);
        Assert.False(w.MaskUp());
        Assert.Empty(w.ShownOverlays());

        GameMainController.instance!.ShowView(GameMainController.CodeGame);
        w.Run(World.FixedFrame);
        Assert.True(w.MaskUp());
        Assert.Equal(["GuideStepBack"], w.ShownOverlays());
    }

    [Fact]
    public void The_play_lesson_steps_aside_while_a_popup_is_open_over_the_menu()
    {
        using var w = new HubWorld(guide: true);
        Assert.True(w.MaskUp());
        // The popup opens over the menu while the play lesson is up, and one frame is enough for
        // mask, lift and overlay to go.
        w.Hub.showPpc(PPCCoinFrom.Daily, 1f, null);
        w.Run(World.FixedFrame);
        Assert.False(w.MaskUp());
        Assert.False(Lifted(w.Find(Play)));
        Assert.Empty(w.ShownOverlays());
    }

    /// <summary>
    /// The two known screens each keep their list at a path of their own, and its first item is the
    /// target. If the list is missing, or the screen's name is not known even though the path
    /// exists, the target is the screen itself.
    /// </summary>
    [Theory]
    [InlineData("Exchange_new1", "ScrollView/Viewport/Content", "item0")]
    [InlineData("Exchange_panel", "ScrollView", "item0")]
    [InlineData("Exchange_new1", null, "Exchange_new1")]
    [InlineData("SomePanel", "ScrollView/Viewport/Content", "SomePanel")]
    public void A_screen_with_a_list_lifts_its_first_item(string screen, string? listPath, string lifted)
    {
        using var t = new TestWorld();
        var go = new GameObject(screen);
        var parent = go;
        // Builds one nested object for each part of the path. A null path gives no parts, which
        // leaves the screen bare.
        foreach (var part in (listPath ?? "").Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            var child = new GameObject(part);
            parent.Children.Add(child);
            parent = child;
        }
        if (listPath is not null)
        {
            parent.Children.Add(new GameObject("item0"));
            parent.Children.Add(new GameObject("item1"));
        }
        Assert.Equal(lifted, Tiles.Game.Guide.NoviceGuideManage.Target(go)!.Name);
    }
}
