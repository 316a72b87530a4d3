using System.Numerics;
using Tiles.Platform;

namespace Tiles.Scenes;

/// <summary>
/// The notice that progress could not be saved: a dark rounded card at the top of the canvas, between the corner
/// buttons, on a layer above every screen and popup. It holds no button, so it never stands in the way of a tap.
/// </summary>
public static class SaveNoticeScene
{
    public const int Layer = 1000;

    private static readonly Vector2 CardSize = new(680f, 196f);
    private static readonly Rgba CardColor = Rgba.FromBytes(78, 50, 44, 242);
    private static readonly Rgba ShadowColor = Rgba.FromBytes(60, 30, 20, 56);
    private static readonly Rgba ReasonColor = Rgba.FromBytes(255, 226, 196);
    private static readonly Rgba HintColor = Rgba.FromBytes(222, 196, 180);

    public static GameObject Build() => new("SaveNotice")
    {
        Components = { new DrawLayer { SortingOrder = Layer }, new SaveNotice() },
        Children =
        {
            new GameObject("Card")
            {
                LocalPosition = new Vector3(0f, 1040f, 0f),
                Size = CardSize,
                Children =
                {
                    Ui.Picture("Shadow", Pictures.RoundRect, CardSize + new Vector2(8f, 8f), new Vector3(0f, -10f, 0f), ShadowColor),
                    Ui.Picture("Back", Pictures.RoundRect, CardSize, tint: CardColor),
                    new GameObject("Badge")
                    {
                        LocalPosition = new Vector3(-262f, 0f, 0f),
                        Size = new Vector2(92f, 92f),
                        Components = { new Image { Sprite = Pictures.DotRed } },
                        Children = { Ui.Label("Mark", "!", 64f, new Vector2(92f, 92f), new Vector3(0f, 2f, 0f)) },
                    },
                    Ui.Label("Title", "Progress not saved", 44f, new Vector2(520f, 60f), new Vector3(58f, 52f, 0f), alignment: TextAnchor.MiddleLeft),
                    Ui.Label("Reason", "", 34f, new Vector2(520f, 48f), new Vector3(58f, -2f, 0f), ReasonColor, TextAnchor.MiddleLeft),
                    Ui.Label("Retry", "Trying again at the next change", 30f, new Vector2(520f, 42f), new Vector3(58f, -52f, 0f), HintColor, TextAnchor.MiddleLeft),
                },
            },
        },
    };
}
