using Tiles.Platform;
using Tiles.Rewards;

namespace Tiles.Scenes;

/// <summary>The tip toast. Skeleton: its layout is being built.</summary>
public static class GameTipScene
{
    public const int Layer = 140;

    public static GameObject Build() => new(MainControll.GameTipName) { Components = { new DrawLayer { SortingOrder = Layer }, new PpcGameTip() } };
}
