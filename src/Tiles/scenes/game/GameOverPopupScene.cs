using System.Numerics;
using Tiles.Game;
using Tiles.Game.Celebration;
using Tiles.Platform;

namespace Tiles.Scenes;

/// <summary>The level end popup: a dimmed backdrop and a card with the win text and its next button, or the loss mark.</summary>
public static class GameOverPopupScene
{
    /// <summary>Above the guide's lifted objects: the popup is modal.</summary>
    public const int Layer = 110;

    private static readonly Rgba Backdrop = new(0.12f, 0.1f, 0.16f, 0.6f);
    private static readonly Rgba Gold = Rgba.FromBytes(255, 196, 60);
    private static readonly Rgba GoldRim = Rgba.FromBytes(150, 84, 20);
    private static readonly Rgba RibbonText = Rgba.FromBytes(120, 30, 30, 220);

    /// <summary>Where the win text and the reward coin sit on the card.</summary>
    private static readonly Vector3 WinTextAt = new(0f, 20f, 0f);
    private static readonly Vector3 RewardAt = new(0f, 210f, 0f);

    public static GameObject Build(CtrGame ctr)
    {
        var rays = CelebrationScene.Rays(RewardAt);
        var shine = CelebrationScene.Shine(RewardAt);
        var shower = CelebrationScene.Shower();
        return new GameObject("GameOverObj")
        {
            Size = Canvas.Size,
            Components = { new DrawLayer { SortingOrder = Layer } },
            Children =
            {
                new GameObject("Fader")
                {
                    Size = Canvas.Size,
                    Components = { new Image { Sprite = Pictures.Dim, Color = Backdrop }, new InputReceiver() },
                },
                new GameObject("popView")
                {
                    Size = new Vector2(900f, 980f),
                    Components = { new Image { Sprite = Pictures.PanelCard } },
                    Children =
                    {
                        rays,
                        shine,
                        shower,
                        WinText(ctr, rays, shine, shower),
                        LossMark(ctr),
                        Ui.IconButton("CloseBtn", Pictures.RoundRed, Pictures.IconClose, 120f, new Vector3(400f, 440f, 0f), ctr.OnGameOverCloseBtn),
                    },
                },
            },
        };
    }

    /// <summary>The card's header, placed at the card's top edge from a part that sits 20 units above the card's centre.</summary>
    private static GameObject Ribbon(string title) =>
        new("Ribbon")
        {
            Size = new Vector2(780f, 170f),
            LocalPosition = new Vector3(0f, 440f, 0f),
            Components = { new Image { Sprite = Pictures.RibbonRed } },
            Children = { Ui.Label("Title", title, 72f, new Vector2(600f, 100f), new Vector3(0f, 12f, 0f), outline: RibbonText) },
        };

    /// <summary>
    /// The win text with its reward coin and the sparkles that burst from it. The celebration's rays, shine and coin
    /// shower lie on the card under everything on it, so the numbers stay readable.
    /// </summary>
    private static GameObject WinText(CtrGame ctr, GameObject rays, GameObject shine, GameObject shower)
    {
        var rewardAt = RewardAt - WinTextAt;
        var coin = CelebrationScene.Reward(rewardAt);
        var sparkles = CelebrationScene.Sparkles(rewardAt);
        return new GameObject("textNum")
        {
            Size = new Vector2(780f, 140f),
            LocalPosition = WinTextAt,
            Components =
            {
                new Text { FontSize = 96f, Color = Gold, Outline = GoldRim },
                new WinCelebration { Rays = rays, Shine = shine, Reward = coin, Shower = shower, Sparkles = sparkles },
            },
            Children =
            {
                new GameObject("yanhua1(1)")
                {
                    Size = new Vector2(640f, 640f),
                    LocalPosition = new Vector3(0f, 60f, 0f),
                    Components = { new Image { Sprite = Pictures.Glow, Color = Gold.WithAlpha(0.5f) } },
                },
                Ribbon("Level complete!"),
                coin,
                Ui.Label("Caption", "Coins earned", 44f, new Vector2(780f, 70f), new Vector3(0f, -110f, 0f), Ui.Ink),
                Ui.Button("NextBtn", Pictures.ButtonGreen, "Next", new Vector2(540f, 180f), new Vector3(0f, -300f, 0f), ctr.OnGameOverNextBtn, 76f),
                sparkles,
            },
        };
    }

    private static GameObject LossMark(CtrGame ctr) => new("over")
    {
        Size = new Vector2(780f, 400f),
        LocalPosition = new Vector3(0f, 20f, 0f),
        Children =
        {
            Ribbon("Out of slots"),
            Ui.Picture("Lock", Pictures.IconLock, new Vector2(170f, 170f), new Vector3(0f, 170f, 0f)),
            Ui.Label("Caption", "The bar is full.\nTry this level again!", 52f, new Vector2(780f, 160f), new Vector3(0f, -20f, 0f), Ui.Ink),
            Ui.Button("RetryBtn", Pictures.ButtonOrange, "Try again", new Vector2(540f, 180f), new Vector3(0f, -300f, 0f), ctr.OnGameOverNextBtn, 72f),
        },
    };
}
