using Tiles.Platform;
using Tiles.Rewards;

namespace Tiles.Scenes;

/// <summary>The prop reward popup. Skeleton: its layout is being built.</summary>
public static class PropRewardScene
{
    public static GameObject Build(MainControll hub) => new("propReward") { Size = Canvas.Size };
}
