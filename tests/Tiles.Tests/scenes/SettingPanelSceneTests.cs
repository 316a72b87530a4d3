/*
 * Checks the settings panel in two settings: built alone, to measure how its rows stack with and
 * without the cash switch, and inside the running app, to see what the back key does. The layout
 * tests compare world rectangles, in which Y is the lower edge and larger values lie higher. The
 * app tests send real input and step one frame, since input takes effect when a frame runs.
 */
using Tiles.Game;
using Tiles.Game.Audio;
using Tiles.Platform;
using Tiles.Scenes;
using Tiles.State;

namespace Tiles.Tests.Scenes;

public class SettingPanelSceneTests
{
    /// <summary>
    /// Keeps the order of RowPaths, which the stacking check takes as top to bottom, and drops rows
    /// hidden by themselves or by a parent.
    /// </summary>
    private static List<RectF> ShownRows(GameObject panel) => SettingPanel.RowPaths
        .Select(p => panel.Find(p)!)
        .Where(r => r.ActiveInHierarchy)
        .Select(r => r.WorldRect)
        .ToList();

    private static void AssertStackedInsideTheCard(GameObject panel, int rows)
    {
        var card = panel.Find(SettingPanel.CardPath)!.WorldRect;
        var header = panel.Find(SettingPanel.HeaderPath)!.WorldRect;
        var shown = ShownRows(panel);
        Assert.Equal(rows, shown.Count);
        Assert.True(shown[0].Top <= header.Y, "the first row runs under the ribbon");
        Assert.True(shown[^1].Y > card.Y, "the last row sticks out of the card");
        // Pairs each row with the one below it: a row whose lower edge is at 100 over a row whose
        // top is at 80 gives a gap of 20.
        var gaps = shown.Zip(shown.Skip(1), (above, below) => above.Y - below.Top).ToList();
        Assert.All(gaps, g => Assert.Equal(SettingPanel.RowGap, g, 0.01f));
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void The_rows_that_show_stack_evenly_under_the_ribbon_inside_the_card(bool cash, int rows)
    {
        using var t = new TestWorld(cashSwitch: cash);
        var panel = t.World.Add(SettingPanelScene.Build(() => { }));
        // The rectangles are measured after the opening animation has run its time, when the panel
        // has its final size.
        t.World.Advance(SettingPanel.PopInSeconds);

        Assert.Equal(cash, panel.Find(SettingPanel.NewsPath)!.ActiveSelf);
        AssertStackedInsideTheCard(panel, rows);
        // The support row itself is not clickable; the feedback and contact entries carry the
        // buttons.
        Assert.Null(panel.Find(SettingPanel.SupportPath)!.GetComponent<Button>());
        Assert.All(new[] { SettingPanel.FeedbackPath, SettingPanel.ContactPath }, p => Assert.True(panel.Find(p)!.ActiveInHierarchy && panel.Find(p)!.GetComponent<Button>() is not null));
        Assert.False(panel.Find(SettingPanel.RatePath)!.ActiveSelf);
    }

    [Fact]
    public void A_cash_switch_while_the_panel_is_open_lays_it_out_anew()
    {
        using var t = new TestWorld(cashSwitch: true);
        var panel = t.World.Add(SettingPanelScene.Build(() => { }));
        t.World.Advance(SettingPanel.PopInSeconds);
        float tall = panel.Find(SettingPanel.CardPath)!.Size.Y;

        // No time passes after this call, so the panel has to lay itself out within it. One row
        // fewer must also make the card shorter.
        PpcManager.Instance.refreshIsOpen(false);

        AssertStackedInsideTheCard(panel, 2);
        Assert.True(panel.Find(SettingPanel.CardPath)!.Size.Y < tall);
    }

    /// <summary>
    /// The controller is read from its static instance after the start and one frame, so it belongs
    /// to this world.
    /// </summary>
    private static (World World, GameMainController Screens) App(TestWorld t)
    {
        TilesApp.Start(t.World);
        t.World.Step(World.FixedFrame);
        return (t.World, GameMainController.instance!);
    }

    private static void Back(World world)
    {
        world.Input.Back();
        world.Step(World.FixedFrame);
    }

    /// <summary>
    /// Presses and releases at the object's position before a frame runs, so the path must name
    /// something that is on screen.
    /// </summary>
    private static void Tap(World world, string path)
    {
        var at = world.Find(path)!.Position;
        world.Input.PointerDown(new(at.X, at.Y));
        world.Input.PointerUp(new(at.X, at.Y));
        world.Step(World.FixedFrame);
    }

    [Fact]
    public void The_back_key_closes_the_settings_on_the_menu_and_nothing_else()
    {
        using var t = new TestWorld();
        var (world, screens) = App(t);
        Tap(world, "MenuCanvas/top_paypal_coin/SetBtn");
        Assert.True(world.Find(HubScene.SettingPanelPath)!.ActiveInHierarchy);

        Back(world);

        Assert.False(world.Find(HubScene.SettingPanelPath)!.ActiveInHierarchy);
        // The view is still the menu, so the key press was used up by the panel.
        Assert.Equal(GAME_VIEW.VIEW_MENU, screens.curView);
    }

    [Fact]
    public void On_the_game_screen_the_first_back_closes_the_settings_and_the_second_leaves_the_game()
    {
        using var t = new TestWorld();
        var (world, screens) = App(t);
        screens.ShowView(GameMainController.CodeGame);
        Tiles.Rewards.MainControll.mainControll!.showSettingPanel();
        world.Step(World.FixedFrame);

        Back(world);
        Assert.False(world.Find(HubScene.SettingPanelPath)!.ActiveInHierarchy);
        Assert.Equal(GAME_VIEW.VIEW_GAME, screens.curView);

        // With the panel already closed, the same key now reaches the screen and returns to the
        // menu.
        Back(world);
        Assert.Equal(GAME_VIEW.VIEW_MENU, screens.curView);
    }
}
