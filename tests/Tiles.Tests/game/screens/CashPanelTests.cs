/*
 * Checks that the cash panels of the menu and the game screen show together, exactly when the
 * switch is on and the world is not offline, and that destroyed screens stop listening to the
 * switch. The tests flip it through PpcManager.Instance.refreshIsOpen, and Panels reads both
 * panels as a pair, so a change that reaches one screen only fails.
 */
using Tiles.Game;
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.State;
using Tiles.Tests.Rewards;
using static Tiles.Tests.Game.Screens.ScreenPaths;

namespace Tiles.Tests.Game.Screens;

/// <summary>The cash panels of the menu and the game screen follow cash mode, and leave the switch alone once they are gone.</summary>
public sealed class CashPanelTests
{
    private static (bool Menu, bool Game) Panels(HubWorld w) => (w.Find(MenuPanel).ActiveSelf, w.Find(GamePanel).ActiveSelf);

    [Theory]
    [InlineData(false, true, false, true)]
    [InlineData(true, false, false, false)]
    [InlineData(true, true, false, true)]
    [InlineData(false, true, true, false)]
    public void A_switch_change_shows_the_cash_panels_only_in_cash_mode(bool cash, bool switchTo, bool offline, bool shown)
    {
        // The third row sets the switch to the value it already has, and the fourth turns it on
        // while offline, where the panels must stay hidden.
        using var w = new HubWorld(cash: cash, offline: offline);
        Assert.Equal((cash && !offline, cash && !offline), Panels(w));

        PpcManager.Instance.refreshIsOpen(switchTo);

        Assert.Equal((shown, shown), Panels(w));
        GameMainController.instance!.ShowView(GameMainController.CodeGame);
        w.Run(World.FixedFrame);
        Assert.Equal((shown, shown), Panels(w));
    }

    [Fact]
    public void Once_the_menu_and_the_game_screen_are_destroyed_a_switch_change_reaches_none_of_their_parts()
    {
        using var w = new HubWorld();
        var state = PpcManager.Instance;
        var menu = w.Find(MenuCanvas);
        var game = w.Find(GameCanvas);
        var parts = new object[] { menu.GetComponent<StartGameScript>()!, game.GetComponent<InGameScript>()!, CtrUI.instance! };
        // The parts must be listening beforehand, or the DoesNotContain check below would pass for
        // objects that were never registered.
        Assert.All(parts, p => Assert.Contains(p, state.mOpenListeners.Cast<object>()));
        int lines = w.Lines.Count;

        menu.Destroy();
        game.Destroy();
        w.Run(World.FixedFrame);
        state.refreshIsOpen(false);
        state.refreshIsOpen(true);
        // With a bare menu still alive this key would ask to quit, so QuitRequested staying false
        // shows its handler went with it.
        w.World.Input.Back();
        w.Run(World.FixedFrame);

        Assert.All(parts, p => Assert.DoesNotContain(p, state.mOpenListeners.Cast<object>()));
        Assert.DoesNotContain(w.Lines.Skip(lines), l => l.Contains(", err:", StringComparison.Ordinal));
        Assert.False(w.World.QuitRequested);
        Assert.NotNull(MainControll.mainControll);
    }
}
