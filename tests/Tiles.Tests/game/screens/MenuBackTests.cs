/*
 * Checks what each back press on the start menu is spent on: a popup open in the hub is closed
 * first, or else one extra child shown on the menu, and only a press that finds neither asks the
 * world to quit. Back adds a frame after the key so that its effect can be read, and
 * AssertGroupsShown confirms that the menu's own groups are visible after a popup closes.
 */
using Tiles.Game;
using Tiles.Platform;
using Tiles.Tests.Rewards;
using static Tiles.Tests.Game.Screens.ScreenPaths;

namespace Tiles.Tests.Game.Screens;

/// <summary>The back key on the start menu: it closes what is open over the menu, then the game ends.</summary>
public sealed class MenuBackTests
{
    private static void Back(HubWorld w)
    {
        w.World.Input.Back();
        w.Run(World.FixedFrame);
    }

    private static void AssertGroupsShown(HubWorld w)
    {
        foreach (string group in StartGameScript.Restored)
            Assert.True(w.Find(MenuCanvas + "/" + group).ActiveSelf, group);
    }

    [Fact]
    public void With_the_settings_open_the_first_back_closes_them_through_the_hub_and_the_second_ends_the_game()
    {
        using var w = new HubWorld();
        w.Tap(MenuCanvas + "/top_paypal_coin/SetBtn");
        Assert.True(w.Find(Settings).ActiveInHierarchy);

        Back(w);

        Assert.False(w.Find(Settings).ActiveSelf);
        // Hiding the panel alone is not enough: the hub's stack, parent panel and popup count must
        // also be back to their empty state.
        Assert.Empty(w.Hub.stack);
        Assert.False(w.Hub.parentPanel!.ActiveSelf);
        Assert.Equal(0, w.Hub.recordCountPop);
        AssertGroupsShown(w);
        Assert.False(w.World.QuitRequested);

        Back(w);
        Assert.True(w.World.QuitRequested);
    }

    [Fact]
    public void With_the_sign_in_open_back_closes_it_as_its_close_control_does()
    {
        using var w = new HubWorld(signedIn: false);
        // No tap is needed to open it: a world not yet signed in starts with the sign-in shown.
        Assert.True(w.Find(Daily).ActiveSelf);
        Assert.True(w.Hub.isShowDailying);

        Back(w);

        Assert.False(w.Find(Daily).ActiveSelf);
        Assert.False(w.Hub.isShowDailying);
        Assert.Equal(0, w.Hub.recordCountPop);
        Assert.False(w.Hub.Fader!.ActiveSelf);
        // This event shows that the back key went through the closing path that records it,
        // instead of only hiding the panel.
        Assert.Contains("game_week_gift_off=week_gift_0", w.Events());
        AssertGroupsShown(w);
        Assert.False(w.World.QuitRequested);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Back_hides_the_first_shown_child_that_is_not_one_of_the_menus_groups_then_quits(bool cash)
    {
        using var w = new HubWorld(cash: cash);
        var menu = w.Find(MenuCanvas);
        // The inactive child comes first to prove that it is skipped without using up a press. The
        // two groups hidden below let the test see that the same press restores them.
        var hidden = new GameObject("HiddenPopup");
        hidden.SetActive(false);
        var first = new GameObject("FirstPopup");
        var second = new GameObject("SecondPopup");
        menu.Children.Add(hidden);
        menu.Children.Add(first);
        menu.Children.Add(second);
        w.Find(MenuCanvas + "/Logo").SetActive(false);
        w.Find(MenuCanvas + "/Play").SetActive(false);

        Back(w);
        Assert.Equal((false, false, true), (hidden.ActiveSelf, first.ActiveSelf, second.ActiveSelf));
        Assert.True(w.Find(MenuCanvas + "/Logo").ActiveSelf && w.Find(MenuCanvas + "/Play").ActiveSelf);
        Assert.Equal(cash, w.Find(MenuPanel).ActiveSelf);
        // Out_Panel is expected only in cash mode, so restoring the groups must not bring it back
        // otherwise. Another listed group that the menu lacks counts as shown through the ?? true.
        Assert.All(StartGameScript.Permanent, g => Assert.Equal(g != "Out_Panel" || cash, menu.Find(g)?.ActiveSelf ?? true));

        Back(w);
        Assert.False(second.ActiveSelf);
        // The second press was used up by SecondPopup, so quitting has to wait for the third.
        Assert.False(w.World.QuitRequested);

        Back(w);
        Assert.True(w.World.QuitRequested);
    }

    [Fact]
    public void On_a_bare_menu_the_first_back_ends_the_game()
    {
        using var w = new HubWorld();

        Back(w);

        Assert.True(w.World.QuitRequested);
        Assert.Contains(w.Lines, l => l.EndsWith("quit asked for", StringComparison.Ordinal));
    }
}
