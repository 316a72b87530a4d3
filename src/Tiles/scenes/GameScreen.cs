using System.Numerics;
using Tiles.Platform;

namespace Tiles.Scenes;

/// <summary>The game screen: the top bar with the way back, the board area and the slot bar.</summary>
public static class GameScreen
{
    public static GameObject BuildBack() => Ui.Picture("GameCanvasBack", Pictures.BackgroundGame, Canvas.Size);

    public static GameObject Build(Action onBack) => new("GameCanvas")
    {
        Size = Canvas.Size,
        Children =
        {
            Ui.IconButton("BackBtn", Pictures.RoundOrange, Pictures.IconBack, 130f, new Vector3(-430f, 1045f, 0f), onBack),
            Ui.Picture("BoardArea", Pictures.PanelInset, new Vector2(1020f, 1420f), new Vector3(0f, 150f, 0f), Rgba.White.WithAlpha(0.45f)),
            Ui.Picture("SlotBar", Pictures.SlotBar, new Vector2(1040f, 200f), new Vector3(0f, -740f, 0f)),
        },
    };
}
