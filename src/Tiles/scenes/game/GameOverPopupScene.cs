using System.Numerics;
using Tiles.Game;
using Tiles.Platform;

namespace Tiles.Scenes;

/// <summary>The level end popup: a dimmed backdrop and a card with the win text and its next button, or the loss mark.</summary>
public static class GameOverPopupScene
{
    /// <summary>Above the guide's lifted objects: the popup is modal.</summary>
    public const int Layer = 110;

    private static readonly Rgba Backdrop = new(0.12f, 0.1f, 0.16f, 0.6f);
    private static readonly Rgba Gold = Rgba.FromBytes(246, 178, 52);

    public static GameObject Build(CtrGame ctr) => new("GameOverObj")
    {
        Size = Canvas.Size,
        Components = { new DrawLayer { SortingOrder = Layer } },
        Children =
        {
            new GameObject("Fader")
            {
                Size = Canvas.Size,
                Components = { new Image { Sprite = GamePictures.Fader, Color = Backdrop }, new InputReceiver() },
            },
            new GameObject("popView")
            {
                Size = new Vector2(900f, 1000f),
                Components = { new Image { Sprite = GamePictures.PopupCard } },
                Children =
                {
                    Ui.IconButton("CloseBtn", GamePictures.CloseIcon, 110f, new Vector3(395f, 445f, 0f), ctr.OnGameOverCloseBtn),
                    WinText(ctr),
                    LossMark(ctr),
                },
            },
        },
    };

    private static GameObject WinText(CtrGame ctr) => new("textNum")
    {
        Size = new Vector2(780f, 140f),
        LocalPosition = new Vector3(0f, 60f, 0f),
        Components = { new Text { FontSize = 88f, Color = Gold, Outline = Rgba.FromBytes(150, 84, 20) } },
        Children =
        {
            Ui.Label("Title", "Level complete!", 76f, new Vector2(780f, 120f), new Vector3(0f, 250f, 0f), Ui.Ink),
            Ui.Label("Caption", "Coins earned", 44f, new Vector2(780f, 70f), new Vector3(0f, 120f, 0f), Ui.Ink),
            new GameObject("yanhua1(1)")
            {
                Size = new Vector2(700f, 500f),
                LocalPosition = new Vector3(0f, 200f, 0f),
                Components = { new Image { Sprite = GamePictures.Fireworks } },
            },
            Ui.Button("NextBtn", GamePictures.GreenButton, "Next", new Vector2(520f, 170f), new Vector3(0f, -300f, 0f), ctr.OnGameOverNextBtn, 76f),
        },
    };

    private static GameObject LossMark(CtrGame ctr) => new("over")
    {
        Size = new Vector2(780f, 400f),
        LocalPosition = new Vector3(0f, 60f, 0f),
        Children =
        {
            Ui.Label("Title", "Out of slots", 80f, new Vector2(780f, 120f), new Vector3(0f, 250f, 0f), Ui.Ink),
            Ui.Label("Caption", "The bar is full. Try this level again!", 44f, new Vector2(780f, 140f), new Vector3(0f, 70f, 0f), Ui.Ink),
            Ui.Button("RetryBtn", GamePictures.GreenButton, "Try again", new Vector2(520f, 170f), new Vector3(0f, -300f, 0f), ctr.OnGameOverNextBtn, 72f),
        },
    };
}
