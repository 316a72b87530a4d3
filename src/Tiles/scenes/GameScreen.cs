using System.Numerics;
using Tiles.Platform;

namespace Tiles.Scenes;

/// <summary>The game screen: the way back, the board area behind the play area, and the play area itself.</summary>
public static class GameScreen
{
    public static GameObject BuildBack() => Ui.Picture("GameCanvasBack", Pictures.BackgroundGame, Canvas.Size);

    public static GameObject Build(Action onBack) => new("GameCanvas")
    {
        Size = Canvas.Size,
        Children =
        {
            Ui.Picture("BoardArea", Pictures.PanelInset, PlayfieldScene.BoardArea, PlayfieldScene.BoardCentre, Rgba.White.WithAlpha(0.45f)),
            PlayfieldScene.Build(),
            Ui.IconButton("BackBtn", Pictures.RoundOrange, Pictures.IconBack, 130f, new Vector3(-430f, 1045f, 0f), onBack),
        },
    };
}
