using System.Numerics;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Scenes;

/// <summary>
/// The update card on the menu, in the logo's group so the back key leaves it be: a light rounded card over the
/// cash panel's progress card, with a title, one line of state, a progress bar and the Download and Later buttons. Its
/// layer lies above the menu and below the popups, which still cover it. Hidden until the remote check offers a newer
/// package.
/// </summary>
public static class UpdateCardScene
{
    public const string Name = "UpdateCard";
    public const int Layer = 40;

    private static readonly Vector2 CardSize = new(780f, 360f);
    private static readonly Vector2 BarSize = new(640f, 44f);
    private static readonly Rgba CardColor = Rgba.FromBytes(255, 248, 232);
    private static readonly Rgba ShadowColor = Rgba.FromBytes(90, 50, 30, 70);
    private static readonly Rgba TrackColor = Rgba.FromBytes(214, 196, 170);
    private static readonly Rgba FillColor = Rgba.FromBytes(98, 186, 84);

    public static GameObject Build()
    {
        var card = new UpdateCard();
        return new GameObject(Name)
        {
            LocalPosition = new Vector3(0f, 110f, 0f),
            Components = { new DrawLayer { SortingOrder = Layer }, card },
            Children =
            {
                new GameObject("Card")
                {
                    Size = CardSize,
                    Children =
                    {
                        Ui.Picture("Shadow", Pictures.RoundRect, CardSize + new Vector2(10f, 10f), new Vector3(0f, -12f, 0f), ShadowColor),
                        Ui.Picture("Back", Pictures.RoundRect, CardSize, tint: CardColor),
                        Ui.Label("Title", "Update available", 58f, new Vector2(700f, 80f), new Vector3(0f, 118f, 0f), Rgba.FromBytes(178, 88, 40)),
                        Ui.Label("Line", "", 36f, new Vector2(700f, 56f), new Vector3(0f, 48f, 0f), Ui.Ink),
                        new GameObject("Bar")
                        {
                            LocalPosition = new Vector3(0f, -14f, 0f),
                            Size = BarSize,
                            Components = { new Image { Sprite = Pictures.RoundRect, Color = TrackColor } },
                            Children =
                            {
                                new GameObject("Fill")
                                {
                                    Size = BarSize,
                                    Components = { new Image { Sprite = Pictures.RoundRect, Color = FillColor, FillMethod = FillMethod.Horizontal, FillAmount = 0f } },
                                },
                            },
                        },
                        Ui.Button("DownloadBtn", Pictures.ButtonGreen, "Download", new Vector2(320f, 120f), new Vector3(-UpdateCard.ButtonX, -110f, 0f), card.OnDownload, 48f),
                        Ui.Button("LaterBtn", Pictures.ButtonGrey, "Later", new Vector2(320f, 120f), new Vector3(UpdateCard.ButtonX, -110f, 0f), card.OnLater, 48f),
                    },
                },
            },
        };
    }
}
