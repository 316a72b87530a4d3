using Tiles.Game;
using Tiles.Platform;

namespace Tiles.Scenes;

/// <summary>Builds the game scene into a world: backgrounds, the two screens, the popup layer and the screen switcher.</summary>
public static class TilesApp
{
    public static void Start(World world)
    {
        Pictures.Register(world.Pictures);
        var switcher = new GameMainController();
        var menuBack = world.Add(StartScreen.BuildBack());
        var gameBack = world.Add(GameScreen.BuildBack());
        var menu = world.Add(StartScreen.Build(() => switcher.ShowView(GameMainController.CodeGame)));
        var game = world.Add(GameScreen.Build(() => switcher.ShowView(GameMainController.CodeMenu)));
        var popView = world.Add(new GameObject("PopView") { Size = Canvas.Size, Components = { new DrawLayer { SortingOrder = 50 } } });
        switcher.MenuCanvas = menu;
        switcher.MenuCanvasBack = menuBack;
        switcher.GameCanvas = game;
        switcher.GameCanvasBack = gameBack;
        switcher.PopView = popView;
        menu.SetActive(true);
        game.SetActive(false);
        gameBack.SetActive(false);
        world.Add(new GameObject("GameMainController") { Components = { switcher } });
    }
}
