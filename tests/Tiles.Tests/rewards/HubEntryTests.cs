/*
 * Checks the conditions under which reward popups open, what a zero cash reward becomes, how the
 * guide highlight lifts an object over its mask, and how the back key yields to open popups. Each
 * test sets the stored state or world options first, since the hub consults them when it is
 * called.
 */
using Tiles.Game;
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.State;

namespace Tiles.Tests.Rewards;

/// <summary>When the reward entry points open their popups, and the guide's highlight.</summary>
public sealed class HubEntryTests
{
    public enum Gate
    {
        Open,
        SwitchOff,
        Offline,
        AlreadyShown,
    }

    [Theory]
    [InlineData(Gate.Open, true)]
    [InlineData(Gate.SwitchOff, false)]
    [InlineData(Gate.Offline, false)]
    [InlineData(Gate.AlreadyShown, false)]
    public void The_reward_popups_open_only_in_cash_mode_and_only_once(Gate gate, bool opens)
    {
        using var w = new HubWorld(cash: gate != Gate.SwitchOff, offline: gate == Gate.Offline);
        if (gate == Gate.AlreadyShown)
        {
            // Leaves both popups open with other amounts, so the second request below meets popups
            // that are already up.
            w.Hub.showPpc(PPCCoinFrom.Daily, 3f, null);
            w.Hub.showCoins(PPCCoinFrom.Daily, 300, null);
        }
        // Taken after the first pair was counted, so a refused repeat gives a difference of 0 and
        // not 2.
        int before = w.Hub.recordCountPop;

        w.Hub.showPpc(PPCCoinFrom.Daily, 5f, null);
        w.Hub.showCoins(PPCCoinFrom.Daily, 500, null);

        bool shown = gate is Gate.Open or Gate.AlreadyShown;
        Assert.Equal(shown, w.Hub.ppcPop!.ActiveSelf);
        Assert.Equal(shown, w.Hub.coinsPop!.ActiveSelf);
        Assert.Equal(opens ? 2 : 0, w.Hub.recordCountPop - before);
        Assert.False(w.Hub.Fader!.ActiveSelf);
        // The refused request for 5 must not overwrite the 3 already on offer.
        if (gate == Gate.AlreadyShown)
            Assert.Equal(3f, w.Hub.ppcPop.GetComponent<PpcPop>()!.getPpC());
    }

    [Fact]
    public void A_cash_reward_of_nothing_pays_the_level_cash_reward()
    {
        using var w = new HubWorld();
        w.Hub.showPpc(PPCCoinFrom.GameFlash, 0f, null);
        // Below $100 the level reward is three times a draw from 50 to 70.
        Assert.InRange(w.Hub.ppcPop!.GetComponent<PpcPop>()!.getPpC(), 150f, 210f);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void A_highlighted_object_is_lifted_over_the_mask_and_a_tap_on_it_ends_the_highlight_outside_the_prop_lessons(int step, bool tapEnds)
    {
        using var w = new HubWorld();
        // The guide step has to be stored before the highlight, because it decides whether a tap
        // ends it: at step 0 it does, at step 3 the mask and the lift stay.
        w.State.saveNoviceGuide(step, false);
        var play = w.Find("MenuCanvas/Play/PlayBtn");
        w.Hub.ShowHightLight(play, false);
        var mask = w.Find(Tiles.Scenes.HubScene.Name + "/" + MainControll.GuideMaskName);
        Assert.True(mask.ActiveSelf);
        Assert.True(GuideLift.IsLifted(play));
        Assert.Same(play, w.HitAt("MenuCanvas/Play/PlayBtn"));
        // The settings button was not lifted, so the mask takes its tap.
        Assert.NotSame(w.Find("MenuCanvas/top_paypal_coin/SetBtn"), w.HitAt("MenuCanvas/top_paypal_coin/SetBtn"));

        // Closing and highlighting the same object again checks that the lift can be repeated
        // after being undone.
        w.Hub.CloseNoviceGuideMask();
        w.Hub.ShowHightLight(play, false);
        play.GetComponent<Button>()!.Click();

        Assert.Equal(tapEnds, !mask.ActiveSelf);
        Assert.Equal(tapEnds, !GuideLift.IsLifted(play));
        Assert.Equal(tapEnds, w.Hub.curNoviceGuideGo is null);
    }

    [Fact]
    public void The_back_key_leaves_the_game_screen_only_once_the_hub_popups_are_closed()
    {
        using var w = new HubWorld(gameScreen: true);
        w.Hub.showPpc(PPCCoinFrom.GameFlash, 2f, null);
        w.World.Input.Back();
        w.Run(World.FixedFrame);
        Assert.Equal(GAME_VIEW.VIEW_GAME, GameMainController.instance!.curView);

        // Hiding the popup directly leaves its release to the hub, which needs a frame before the
        // back key can count as free to leave the game.
        w.Hub.ppcPop!.SetActive(false);
        w.Run(World.FixedFrame);
        w.World.Input.Back();
        w.Run(World.FixedFrame);
        Assert.Equal(GAME_VIEW.VIEW_MENU, GameMainController.instance.curView);
    }
}
