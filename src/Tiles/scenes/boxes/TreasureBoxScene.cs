/*
 * Builds the treasure button from a single picture that is both the root's child and the
 * TreasureBox component's box, with taps going to that component's doClick and the size taken from
 * ChestBoxScene.
 */
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.Rewards.Boxes;

namespace Tiles.Scenes;

/// <summary>The treasure box button: the swaying chest.</summary>
public static class TreasureBoxScene
{
    public const string Name = "TreasureBox";

    public static GameObject Build()
    {
        var picture = Ui.Picture("box", Pictures.TreasureBox, ChestBoxScene.Size);
        var treasure = new TreasureBox { box = picture };
        return new GameObject(Name)
        {
            Size = ChestBoxScene.Size,
            Components = { new CashModeOnly(), treasure, new Button { OnClick = treasure.doClick } },
            Children = { picture },
        };
    }
}
