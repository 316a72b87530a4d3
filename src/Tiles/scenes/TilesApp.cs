using Tiles.Game;
using Tiles.Game.Audio;
using Tiles.Platform;
using Tiles.Sdk.StandIn;
using Tiles.Rewards;

namespace Tiles.Scenes;

/// <summary>Builds the game scene into a world: the sound player, backgrounds, the two screens, the screen switcher, the collect flights, the save notice, the native plugin stand-in, and the popup hub, which starts the plugin.</summary>
public static class TilesApp
{
    public static void Start(World world)
    {
        Pictures.Register(world.Pictures);
        var switcher = new GameMainController();
        world.Add(new GameObject("MainAudio") { Components = { new MainAudio() } });
        var menuBack = world.Add(StartScreen.BuildBack());
        var gameBack = world.Add(GameScreen.BuildBack());
        var popView = new GameObject("PopView") { Size = Canvas.Size, Components = { new DrawLayer { SortingOrder = 50 } } };
        var menu = world.Add(StartScreen.Build(
            onPlay: () => switcher.ShowView(GameMainController.CodeGame),
            onSettings: () => MainControll.mainControll?.showSettingPanel()));
        var game = world.Add(GameScreen.Build(onBack: () => switcher.ShowView(GameMainController.CodeMenu)));
        world.Add(popView);
        switcher.MenuCanvas = menu;
        switcher.MenuCanvasBack = menuBack;
        switcher.GameCanvas = game;
        switcher.GameCanvasBack = gameBack;
        switcher.PopView = popView;
        game.SetActive(false);
        gameBack.SetActive(false);
        world.Add(new GameObject("GameMainController") { Components = { switcher } });
        var flights = world.Add(CollectFlightScene.Build());
        world.Add(SaveNoticeScene.Build());
        NimbraPlugin.Install(world, AdScreen.Create);
        var hub = HubScene.Build(world, flights);
        hub.invideCode = menu.Find(InviteCodeScene.CodePath)?.GetComponent<Text>();
        foreach (var screen in new[] { menu, game })
        {
            hub.coinCounts.Add(screen.Find(TopStripScene.CoinPath)!.GetComponent<CounterPpcCoin>()!);
            hub.ppcCounts.Add(screen.Find(TopStripScene.CashPath)!.GetComponent<CounterPpcCoin>()!);
        }
    }
}
