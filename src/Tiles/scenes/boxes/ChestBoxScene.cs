using System.Numerics;
using Tiles.Game.Effects;
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.Rewards.Boxes;

namespace Tiles.Scenes;

/// <summary>The chest button: the closed and the open chest over each other, and the time left on a dark pill below.</summary>
public static class ChestBoxScene
{
    public const string Name = "ChestBox";
    public static readonly Vector2 Size = new(170f, 170f);

    public static GameObject Build()
    {
        var open = Ui.Picture("box", Pictures.CashBoxOpen, Size);
        // The open chest's scale wobbles as jelly; the chest itself still bobs and rocks it.
        open.Components.Add(new JellyAnimition { bLoops = true });
        var closed = Ui.Picture("boxClose", Pictures.CashBoxClosed, Size);
        var timePanel = Ui.Picture("timeBg", Pictures.RoundRect, new Vector2(136f, 52f), new Vector3(0f, -72f, 0f), Rgba.FromBytes(92, 52, 34, 215));
        var minutes = Ui.Label("minutorTxt", "2:", 38f, new Vector2(64f, 48f), new Vector3(-31f, -72f, 0f), alignment: TextAnchor.MiddleRight);
        var seconds = Ui.Label("secTxt", "00", 38f, new Vector2(64f, 48f), new Vector3(31f, -72f, 0f), alignment: TextAnchor.MiddleLeft);
        var chest = new ChestBox
        {
            box = open,
            boxClose = closed,
            timePanel = timePanel,
            minutorTxt = minutes.GetComponent<Text>(),
            secTxt = seconds.GetComponent<Text>(),
            positionJigAmount = new Vector3(0f, 40f, 0f),
            rotationJigAmount = new Vector3(0f, 0f, 60f),
            jigScale = false,
        };
        return new GameObject(Name)
        {
            Size = Size,
            Components = { new CashModeOnly(), chest, new Button { OnClick = chest.doClick } },
            Children = { closed, open, timePanel, minutes, seconds },
        };
    }
}
