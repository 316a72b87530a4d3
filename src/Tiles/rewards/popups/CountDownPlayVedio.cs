using Tiles.Platform;

namespace Tiles.Rewards;

/// <summary>The 3-2-1 countdown before an interstitial. Skeleton: its behaviour is being built.</summary>
public sealed class CountDownPlayVedio : Component
{
    public void showCountDownPlayVedio(Action callBack) => callBack();
}
