using System.Numerics;
using Tiles.Game;
using Tiles.Game.Effects;
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.State;
using static Tiles.Scenes.ScreenButtons;

namespace Tiles.Scenes;

/// <summary>
/// The start menu, in the groups its back key knows: the top bar with sound, balances and settings; the logo; the
/// feature buttons either side of it; the spin button's place; the cash panel (progress card, scratch card, rain,
/// treasure box, cash-out and tasks); the level and play button; the invite code at the foot.
/// </summary>
public static class StartScreen
{
    public const string TopBar = "top_paypal_coin";
    public const string StripPath = TopBar + "/" + TopStripScene.Name;
    public const string SettingsPath = TopBar + "/SetBtn";
    public const string PlayPath = "Play/PlayBtn";
    public const string LevelPath = "Play/LevelLabel";
    public const string OutPanel = "Out_Panel";
    public const string SidePanel = "character_main";
    public const string WheelPanel = "white_wheel";
    public const string SpinButtonName = "SpinBtn";

    private const float SideX = 440f;
    private const float CashRowY = -700f;

    public static GameObject BuildBack() => Ui.Picture("MenuCanvasBack", Pictures.BackgroundMenu, Canvas.Size);

    public static GameObject Build()
    {
        var outPanel = CashPanel();
        var menu = new StartGameScript { outObj = outPanel };
        return new GameObject("MenuCanvas")
        {
            Size = Canvas.Size,
            Components = { menu, new MenuLevelLabel() },
            Children =
            {
                new GameObject(TopBar)
                {
                    Children =
                    {
                        SoundButtonScene.Build(new Vector3(-430f, 1045f, 0f)),
                        TopStripScene.Build(),
                        Ui.IconButton("SetBtn", Pictures.RoundBlue, Pictures.IconSettings, 130f, new Vector3(430f, 1045f, 0f), Via(ui => ui.OnMenuSetBtn())),
                    },
                },
                new GameObject("Logo")
                {
                    Components = { OrnamentScene.Stage(), new GmButton() },
                    Children =
                    {
                        Ui.Picture("LogoBack", Pictures.LogoBackdrop, new Vector2(740f, 418f), new Vector3(0f, 640f, 0f)),
                        Ui.Label("Title", "Tiles", 150f, new Vector2(700f, 200f), new Vector3(0f, 656f, 0f), outline: Rgba.FromBytes(178, 88, 40)),
                        Ui.Label("Subtitle", "Match three to clear the board", 38f, new Vector2(700f, 70f), new Vector3(0f, 525f, 0f), Ui.Ink),
                        UpdateCardScene.Build(),
                    },
                },
                new GameObject(SidePanel)
                {
                    Children =
                    {
                        CashOnly(Feature("SigninBtn", Pictures.RoundOrange, Pictures.IconCalendar, "Daily", new Vector3(-SideX, 820f, 0f), Via(ui => ui.OnMenuSigninBtn()))),
                        CashOnly(Plain("ShopBtn", Pictures.RoundGreen, Pictures.IconShop, "Shop", new Vector3(-SideX, 660f, 0f), Via(ui => ui.OnMenuShopBtn()))),
                        Lucky(Plain("LuckyBtn", Pictures.RoundGreen, Pictures.IconClover, "Lucky", new Vector3(-SideX, 500f, 0f), Via(ui => ui.OnMenuLuckyBtn()))),
                        Plain("MoreBtn", Pictures.RoundBlue, Pictures.IconMore, "More", new Vector3(SideX, 660f, 0f), menu.MoreClick),
                        Plain("RateBtn", Pictures.RoundBlue, Pictures.IconRate, "Rate", new Vector3(SideX, 500f, 0f), menu.RateClick),
                        Plain("SocialBtn", Pictures.RoundBlue, Pictures.IconSocial, "Like", new Vector3(SideX, 340f, 0f), menu.FbClick),
                    },
                },
                new GameObject(WheelPanel) { Children = { SpinButton() } },
                outPanel,
                new GameObject("Play")
                {
                    Children =
                    {
                        Ui.Label("LevelLabel", "Level 1", 64f, new Vector2(600f, 100f), new Vector3(0f, -300f, 0f), Ui.Ink),
                        Pulsing(Ui.Button("PlayBtn", Pictures.ButtonGreen, "Play", new Vector2(560f, 190f), new Vector3(0f, -470f, 0f), Via(ui => ui.OnMenuPlayBtn()), 84f)),
                    },
                },
                InviteCodeScene.Build(),
            },
        };
    }

    /// <summary>Shown only in cash mode: the progress card and a row of the cash features with the treasure box in the middle.</summary>
    private static GameObject CashPanel() => new(OutPanel)
    {
        Children =
        {
            ProgressTipsScene.Build(),
            Feature("ScratchCardBtn", Pictures.RoundOrange, Pictures.IconScratch, "Scratch", new Vector3(-390f, CashRowY, 0f), Via(ui => ui.OnScratchCardBtn()), 130f),
            Feature("RedEnvelopeRainBtn", Pictures.RoundRed, Pictures.IconEnvelope, "Rain", new Vector3(-195f, CashRowY, 0f), Via(ui => ui.OnRedEnvelopeRainBtn()), 130f),
            Placed(TreasureBoxScene.Build(), new Vector3(0f, CashRowY + 10f, 0f)),
            Feature("RedeemBtn", Pictures.RoundGreen, Pictures.IconRedeem, "Cash out", new Vector3(195f, CashRowY, 0f), Via(ui => ui.OnExchangeNew1()), 130f),
            Feature("taskBtn", Pictures.RoundBlue, Pictures.IconTask, "Tasks", new Vector3(390f, CashRowY, 0f), Via(ui => ui.OnTaskBtn()), 130f),
        },
    };

    /// <summary>The sign-in and the shop pay and sell for cash: outside cash mode their buttons would lead nowhere.</summary>
    private static GameObject CashOnly(GameObject button)
    {
        button.Components.Add(new CashModeOnly());
        return button;
    }

    /// <summary>The prize wheel's button, shown whatever the cash switch says.</summary>
    private static GameObject SpinButton()
    {
        var opener = new BonusSpinButton();
        var button = Plain(SpinButtonName, Pictures.RoundRed, Pictures.IconWheel, "Spin", new Vector3(SideX, 820f, 0f), opener.OnClick);
        button.Components.Add(opener);
        return button;
    }

    /// <summary>The lucky buttons bounce when tapped and bob gently up and down.</summary>
    public static GameObject Lucky(GameObject button)
    {
        OnClickCanvasButton.TakeOver(button);
        button.Components.Add(new UIMove { speed = 60f, G = 0f, F = 6f });
        return button;
    }

    private static GameObject Pulsing(GameObject button)
    {
        button.Components.Add(new ScaleInOut { f = 1.06f, duration = 0.8f });
        return button;
    }

    private static GameObject Placed(GameObject go, Vector3 at)
    {
        go.LocalPosition = at;
        return go;
    }

    /// <summary>Shows the stored level on the menu each time it opens.</summary>
    private sealed class MenuLevelLabel : Component
    {
        protected override void OnEnable() =>
            Find(LevelPath)!.GetComponent<Text>()!.Value = "Level " + PpcManager.Instance.getTotelLevel().ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
