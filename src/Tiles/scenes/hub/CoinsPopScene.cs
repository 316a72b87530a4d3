using Tiles.Platform;
using Tiles.Rewards;

namespace Tiles.Scenes;

/// <summary>The coinsPop popup. Skeleton: its layout is being built.</summary>
public static class CoinsPopScene
{
    public static GameObject Build() => new("coinsPop") { Size = Canvas.Size, Components = { new CoinsPop() } };
}
