using Tiles.Platform;
using Tiles.Rewards;

namespace Tiles.Scenes;

/// <summary>The ppcPop popup. Skeleton: its layout is being built.</summary>
public static class PpcPopScene
{
    public static GameObject Build() => new("ppcPop") { Size = Canvas.Size, Components = { new PpcPop() } };
}
