using System.Numerics;
using Tiles.Platform;

namespace Tiles.Scenes;

/// <summary>The game screen: the top bar with the way back, the board area and the slot bar.</summary>
public static class GameScreen
{
    public static GameObject BuildBack() => Ui.Picture("GameCanvasBack", ScreenPictures.GameBackground, Canvas.Size);

    public static GameObject Build(Action onBack) => new("GameCanvas")
    {
        Size = Canvas.Size,
        Children =
        {
            Ui.IconButton("BackBtn", ScreenPictures.BackIcon, 130f, new Vector3(-430f, 1045f, 0f), onBack),
            Ui.Picture("BoardArea", ScreenPictures.BoardPanel, new Vector2(1020f, 1420f), new Vector3(0f, 150f, 0f)),
            Ui.Picture("SlotBar", ScreenPictures.SlotBar, new Vector2(1040f, 200f), new Vector3(0f, -740f, 0f)),
        },
    };
}
