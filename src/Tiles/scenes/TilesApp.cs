/*
 * Assembles the whole object tree once, in Start. Pictures are registered first, then both screens
 * are built and added, and WireButtons hands the game screen's button component the panels and
 * buttons it works with. The screen switcher gets its references before it joins the world. The
 * hub comes near the end because it needs the flights object and the finished screens, from which
 * it collects the balance counters.
 */
using Tiles.Game;
using Tiles.Game.Audio;
using Tiles.Platform;
using Tiles.Sdk.Install;
using Tiles.Sdk.StandIn;
using Tiles.State;
using Tiles.Rewards;

namespace Tiles.Scenes;

/// <summary>Builds the game scene into a world: the sound player, backgrounds, the two screens, the screen switcher, the collect flights, the save notice, the native plugin stand-in, and the popup hub, which starts the plugin.</summary>
public static class TilesApp
{
    public static void Start(World world)
    {
        Pictures.Register(world.Pictures);
        // Created early but added to the world only after its five references are set, so it can't
        // run there without them.
        var switcher = new GameMainController();
        world.Add(new GameObject("MainAudio") { Components = { new MainAudio() } });
        var menuBack = world.Add(StartScreen.BuildBack());
        var gameBack = world.Add(GameScreen.BuildBack());
        var popView = new GameObject("PopView") { Size = Canvas.Size, Components = { new DrawLayer { SortingOrder = 50 } } };
        var menu = world.Add(StartScreen.Build());
        var game = world.Add(GameScreen.Build());
        WireButtons(menu, game);
        world.Add(popView);
        switcher.MenuCanvas = menu;
        switcher.MenuCanvasBack = menuBack;
        switcher.GameCanvas = game;
        switcher.GameCanvasBack = gameBack;
        switcher.PopView = popView;
        // The menu is the screen left showing at the start.
        game.SetActive(false);
        gameBack.SetActive(false);
        world.Add(new GameObject("GameMainController") { Components = { switcher, new DotDriver() } });
        var flights = world.Add(CollectFlightScene.Build());
        world.Add(SaveNoticeScene.Build());
        NimbraPlugin.Install(world, AdScreen.Create);
        // The field is read when a tip is shown, not here; while it is null the text is dropped.
        ApkInstallUtil.Install(world, text => MainControll.mainControll?.showGameTip(text));
        world.Add(new GameObject(ServerTime.ObjectName) { Components = { new ServerTime() } });
        var hub = HubScene.Build(world, flights);
        hub.invideCode = menu.Find(InviteCodeScene.CodePath)?.GetComponent<Text>();
        // The strip's paths are relative to its parent: the top bar on the menu, the screen itself
        // in the game. A renamed object makes a lookup null and stops the start with an exception.
        foreach (var strip in new[] { menu.Find(StartScreen.TopBar)!, game })
        {
            hub.coinCounts.Add(strip.Find(TopStripScene.CoinPath)!.GetComponent<CounterPpcCoin>()!);
            hub.ppcCounts.Add(strip.Find(TopStripScene.CashPath)!.GetComponent<CounterPpcCoin>()!);
        }
        if (world.LogListener is Sdk.LogConsole.ConsoleCapture capture)
            world.Add(ConsoleScene.Build(capture));
    }

    /// <summary>The screens' button component (on the game screen) learns the cash panels and the buttons with dots.</summary>
    private static void WireButtons(GameObject menu, GameObject game)
    {
        // The search includes inactive objects, so it doesn't depend on which screen is showing.
        var ui = game.GetComponentInChildren<CtrUI>(includeInactive: true)!;
        ui.MenuOutPanel = menu.Find(StartScreen.OutPanel);
        ui.GameOutPanel = game.Find(GameScreen.CashPanel);
        ui.BtnOpen = game.Find(GameScreen.TrayButton);
        ui.RedeemBtn = menu.Find(StartScreen.OutPanel + "/RedeemBtn");
        ui.taskBtn = menu.Find(StartScreen.OutPanel + "/taskBtn");
    }
}
