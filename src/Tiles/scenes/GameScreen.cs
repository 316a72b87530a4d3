using System.Numerics;
using Tiles.Platform;
using Tiles.Rewards;

namespace Tiles.Scenes;

/// <summary>
/// The game screen: the way back, the balance strip, the board area behind the play area, the play area itself, and
/// in cash mode the treasure-box button and the quick-reward flash either side of the level title.
/// </summary>
public static class GameScreen
{
    /// <summary>Height of the row under the strip that holds the level title between the two cash buttons.</summary>
    public const float TitleRow = 905f;

    public static GameObject BuildBack() => Ui.Picture("GameCanvasBack", Pictures.BackgroundGame, Canvas.Size);

    public static GameObject Build(Action onBack) => new("GameCanvas")
    {
        Size = Canvas.Size,
        Children =
        {
            Ui.Picture("BoardArea", Pictures.PanelInset, PlayfieldScene.BoardArea, PlayfieldScene.BoardCentre, Rgba.White.WithAlpha(0.45f)),
            PlayfieldScene.Build(),
            Ui.IconButton("BackBtn", Pictures.RoundOrange, Pictures.IconBack, 130f, new Vector3(-430f, 1045f, 0f), onBack),
            TopStripScene.Build(),
            TreasureBoxButton(),
            Flash(),
        },
    };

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
                new Image { Sprite = Pictures.CashBoxClosed },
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
