using Tiles.Game;
using Tiles.Game.Audio;
using Tiles.Platform;
using Tiles.Sdk;
using Tiles.Sdk.StandIn;
using Tiles.State;

namespace Tiles.Scenes;

/// <summary>Builds the game scene into a world: the sound player, backgrounds, the two screens, the popup layer, the screen switcher, the collect flights, the save notice, the native plugin stand-in, and starts the plugin.</summary>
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
            onSettings: () => popView.Children.Add(SettingPanelScene.Build(onClose: () => popView.Find("SettingPanel")?.Destroy()))));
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
        world.Add(CollectFlightScene.Build());
        world.Add(SaveNoticeScene.Build());
        NimbraPlugin.Install(world, AdScreen.Create);
        StartPlugin();
    }

    /// <summary>Listeners first, so that no notice of the starting plugin is missed; the invite code is stored as it comes.</summary>
    private static void StartPlugin()
    {
        var ads = AdsSDKManager.Instance;
        ads.initListener();
        ads.InitSDK(() => Log.Info("invite code " + PpcManager.Instance.getInviteCode()));
    }
}
