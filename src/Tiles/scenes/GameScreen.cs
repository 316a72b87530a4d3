using System.Numerics;
using Tiles.Game;
using Tiles.Platform;
using Tiles.Rewards;

namespace Tiles.Scenes;

/// <summary>
/// The game screen: the home button, the balance strip and the tray button with the lucky button in it; the board
/// area behind the play area and the play area itself; in cash mode the treasure-box button, the chest, the exchange
/// box and the quick-reward flash along the level title, and the cash panel right of the props.
/// </summary>
public static class GameScreen
{
    /// <summary>Height of the row under the strip that holds the level title between the two cash buttons.</summary>
    public const float TitleRow = 905f;

    /// <summary>The level bar's strip, just under the title row and above the tiles of any board.</summary>
    public const float RunningTaskY = 780f;

    public static GameObject BuildBack() => Ui.Picture("GameCanvasBack", Pictures.BackgroundGame, Canvas.Size);

    public const string CashPanel = "GameOutPanel";
    public const string TrayButton = "BtnOpen";

    /// <summary>Where the chest and the exchange box sit in the title row, and how much of their size they take there.</summary>
    private const float BoxX = 232f;
    private const float BoxScale = 0.82f;

    public static GameObject Build()
    {
        var outPanel = OutPanel();
        var playfield = PlayfieldScene.Build();
        var runningTask = RunningTaskScene.BuildMain(new Vector3(0f, RunningTaskY, 0f));
        playfield.GetComponentInChildren<CtrGame>(includeInactive: true)!.RunTask = runningTask.GetComponent<RunTask>();
        return new GameObject("GameCanvas")
        {
            Size = Canvas.Size,
            Components = { new InGameScript { outObj = outPanel }, new Tiles.Game.Guide.GuideScreenExit() },
            Children =
            {
                Ui.Picture("BoardArea", Pictures.PanelInset, PlayfieldScene.BoardArea, PlayfieldScene.BoardCentre, Rgba.White.WithAlpha(0.45f)),
                playfield,
                runningTask,
                Ui.IconButton("BackBtn", Pictures.RoundOrange, Pictures.IconHome, 130f, new Vector3(-430f, 1045f, 0f), ScreenButtons.Via(ui => ui.OnGameBackBtn())),
                TopStripScene.Build(),
                TreasureBoxButton(),
                Boxed(ChestBoxScene.Build(), -BoxX),
                Boxed(ExchangeBoxScene.Build(), BoxX),
                Flash(),
                outPanel,
                // Last, so the open tray lies over the exchange box and the flash below it and takes the taps there.
                Tray(),
            },
        };
    }

    /// <summary>A round button whose tray drops out below it with the lucky button, over what lies there; a second tap puts it away.</summary>
    private static GameObject Tray()
    {
        var tray = new GameObject(CtrUI.DotName)
        {
            LocalPosition = new Vector3(-90f, -190f, 0f),
            Size = new Vector2(300f, 200f),
            Components = { new Image { Sprite = Pictures.PanelTray }, new InputReceiver() },
            Children = { StartScreen.Lucky(ScreenButtons.Plain("LuckyBtn", Pictures.RoundGreen, Pictures.IconClover, "Lucky", new Vector3(0f, 16f, 0f), ScreenButtons.Via(ui => ui.OnGameLuckyBtn()), 110f)) },
        };
        tray.SetActive(false);
        var button = Ui.IconButton(TrayButton, Pictures.RoundBlue, Pictures.IconMore, 130f, new Vector3(430f, 1045f, 0f), ScreenButtons.Via(ui => ui.OnBtnOpen()));
        button.Children.Add(tray);
        return button;
    }

    /// <summary>Shown only in cash mode, right of the props: scratch card and rain above, cash-out and tasks below.</summary>
    private static GameObject OutPanel() => new(CashPanel)
    {
        Children =
        {
            ScreenButtons.Feature("ScratchCardBtn", Pictures.RoundOrange, Pictures.IconScratch, "", new Vector3(300f, -930f, 0f), ScreenButtons.Via(ui => ui.OnScratchCardBtn()), 104f),
            ScreenButtons.Feature("RedEnvelopeRainBtn", Pictures.RoundRed, Pictures.IconEnvelope, "", new Vector3(440f, -930f, 0f), ScreenButtons.Via(ui => ui.OnRedEnvelopeRainBtn()), 104f),
            ScreenButtons.Feature("RedeemBtn", Pictures.RoundGreen, Pictures.IconRedeem, "", new Vector3(300f, -1070f, 0f), ScreenButtons.Via(ui => ui.OnExchangeNew1()), 104f),
            ScreenButtons.Feature("taskBtn", Pictures.RoundBlue, Pictures.IconTask, "", new Vector3(440f, -1070f, 0f), ScreenButtons.Via(ui => ui.OnTaskBtn()), 104f),
        },
    };

    private static GameObject Boxed(GameObject box, float x)
    {
        box.LocalPosition = new Vector3(x, TitleRow, 0f);
        box.LocalScale = new Vector3(BoxScale, BoxScale, 1f);
        return box;
    }

    private static GameObject TreasureBoxButton()
    {
        var box = new ProgressBarToPpc();
        return new GameObject("ProgressBarToPpc")
        {
            LocalPosition = new Vector3(-400f, TitleRow, 0f),
            Size = new Vector2(150f, 150f),
            Components =
            {
                new CashModeOnly(),
                box,
                new Image { Sprite = Pictures.TreasureBox },
                new Button { OnClick = box.showPpc },
            },
        };
    }

    private static GameObject Flash()
    {
        var countdown = new Text { Value = GameFlash.CountdownText(GameFlash.countdownTime * 1000), FontSize = 40f, Outline = Rgba.FromBytes(150, 40, 30, 220) };
        var badge = new GameObject("flash")
        {
            Size = new Vector2(150f, 150f),
            Components = { new Image { Sprite = Pictures.FlashBadge } },
            Children = { new GameObject("secTxt") { LocalPosition = new Vector3(0f, -88f, 0f), Size = new Vector2(200f, 56f), Components = { countdown } } },
        };
        var flash = new GameFlash { flash = badge, secTxt = countdown };
        badge.Components.Add(new Button { OnClick = flash.doClick });
        return new GameObject("GameFlash")
        {
            LocalPosition = new Vector3(400f, TitleRow + 12f, 0f),
            Size = new Vector2(150f, 150f),
            Components = { flash },
            Children = { badge },
        };
    }
}
