using Tiles.Platform;
using Tiles.Rewards;

namespace Tiles.Scenes;

/// <summary>The countdown before an interstitial. Skeleton: its layout is being built.</summary>
public static class CountDownScene
{
    public static GameObject Build() => new("CountDownPlayVedio") { Size = Canvas.Size, Components = { new CountDownPlayVedio() } };
}
