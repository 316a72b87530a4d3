/*
 * Drives GameMainController.ShowView with screen codes and checks the canvases, the tune, the
 * board and the popup container afterwards. The two screen codes show their screen even when it is
 * already up, while other codes touch nothing but the container. After a switch the tests run one
 * fixed frame before they look at the result. HubWorld sets the static instances that the
 * assertions read, so it comes first in a test.
 */
using Tiles.Game;
using Tiles.Game.Audio;
using Tiles.Platform;
using Tiles.Tests.Rewards;
using static Tiles.Tests.Game.Screens.ScreenPaths;

namespace Tiles.Tests.Game.Screens;

/// <summary>The switch between the start menu and the game screen: what shows, what plays, what starts, what is cleared.</summary>
public sealed class ScreenSwitchTests
{
    /// <summary>
    /// Reads the object's own switch and ignores its parents, so a dot on a hidden canvas can still
    /// count as shown.
    /// </summary>
    private static bool Shown(HubWorld w, string path) => w.Find(path).ActiveSelf;

    [Fact]
    public void The_scene_starts_on_the_menu_with_its_tune()
    {
        using var w = new HubWorld();

        Assert.Equal(GAME_VIEW.VIEW_MENU, GameMainController.instance!.curView);
        Assert.True(Shown(w, MenuCanvas) && Shown(w, "MenuCanvasBack"));
        Assert.False(Shown(w, GameCanvas) || Shown(w, "GameCanvasBack"));
        Assert.Equal(TypeAudio.SoundBG, MainAudio.Main!.CurBGSound);
    }

    /// <summary>
    /// The last column tells whether the game screen is expected afterwards. Two rows ask for the
    /// screen already showing: "game to game" must still start a new level, and "menu to menu" must
    /// not.
    /// </summary>
    [Theory]
    [InlineData("menu to game", false, GameMainController.CodeGame, true)]
    [InlineData("game to menu", true, GameMainController.CodeMenu, false)]
    [InlineData("menu to menu", false, GameMainController.CodeMenu, false)]
    [InlineData("game to game", true, GameMainController.CodeGame, true)]
    public void A_screen_code_empties_the_popup_container_shows_its_screen_plays_its_tune_and_the_game_starts_a_level(
        string situation, bool fromGame, int code, bool game)
    {
        using var w = new HubWorld(gameScreen: fromGame);
        var screens = GameMainController.instance!;
        // Kept to tell a new board from the old one by reference, since both may look alike.
        var boardBefore = CtrGame.instance!.curGameMap;
        var tune = game ? TypeAudio.SoundBG2 : TypeAudio.SoundBG;
        var other = game ? TypeAudio.SoundBG : TypeAudio.SoundBG2;
        // The child makes the popup a small tree, so clearing has to cope with more than a bare
        // object.
        var made = new GameObject("made at run time") { Children = { new GameObject("inner") } };
        w.Find("PopView").Children.Add(made);

        screens.ShowView(code);
        w.Run(World.FixedFrame);

        // Being destroyed is more than being taken out of the container, so both are checked.
        Assert.True(made.IsDestroyed);
        Assert.Equal(0, w.Find("PopView").ChildCount);
        Assert.Equal(game ? GAME_VIEW.VIEW_GAME : GAME_VIEW.VIEW_MENU, screens.curView);
        Assert.Equal((!game, !game, game, game), (Shown(w, MenuCanvas), Shown(w, "MenuCanvasBack"), Shown(w, GameCanvas), Shown(w, "GameCanvasBack")));
        var audio = MainAudio.Main!;
        Assert.Equal(tune, audio.CurBGSound);
        Assert.True(audio.Source(tune)!.IsPlaying, situation);
        Assert.False(audio.Source(other)!.IsPlaying, situation);
        var board = CtrGame.instance!.curGameMap;
        // Going to the game needs a board that exists and is another object than before. Going to
        // the menu allows no board or the old one.
        Assert.Equal(game, board is not null && !ReferenceEquals(board, boardBefore));
        Assert.Equal(GAME_STATE.STATE_PLAY, CtrGame.instance.GameState);
    }

    /// <summary>
    /// The codes here are neither CodeMenu nor CodeGame, and one of them is negative. They must be
    /// ignored without an exception, whichever screen is up.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 3)]
    [InlineData(true, -1)]
    [InlineData(true, 0)]
    public void Another_code_only_empties_the_popup_container(bool fromGame, int code)
    {
        using var w = new HubWorld(gameScreen: fromGame);
        var screens = GameMainController.instance!;
        var view = screens.curView;
        var board = CtrGame.instance!.curGameMap;
        var tune = MainAudio.Main!.CurBGSound;
        w.Find("PopView").Children.Add(new GameObject("made at run time"));

        screens.ShowView(code);
        w.Run(World.FixedFrame);

        Assert.Equal(0, w.Find("PopView").ChildCount);
        Assert.Equal(view, screens.curView);
        Assert.Equal((!fromGame, fromGame), (Shown(w, MenuCanvas), Shown(w, GameCanvas)));
        // Compares references, so a restarted level would fail even with an equal board.
        Assert.Same(board, CtrGame.instance.curGameMap);
        Assert.Equal(tune, MainAudio.Main.CurBGSound);
    }

    [Fact]
    public void The_game_screen_switches_the_scratch_card_and_rain_dots_on_for_both_panels()
    {
        using var w = new HubWorld();
        var dots = OnBothPanels(CtrUI.ScratchCardDotPath).Concat(OnBothPanels(CtrUI.RainDotPath)).ToList();
        Assert.All(dots, d => Assert.False(Shown(w, d), d));

        GameMainController.instance!.ShowView(GameMainController.CodeGame);
        w.Run(World.FixedFrame);

        // The menu canvas is hidden by now, yet its dots must be on too, which works because Shown
        // looks at the dot's own switch.
        Assert.All(dots, d => Assert.True(Shown(w, d), d));
    }
}
