using Tiles.Platform;
using Tiles.State;

namespace Tiles.Rewards;

/// <summary>The cash reward popup. Skeleton: its behaviour is being built.</summary>
public sealed class PpcPop : Component
{
    public float mPpc { get; private set; }

    public void setPpcs(float ppc, PPCCoinFrom from) => mPpc = ppc;

    public float getPpC() => mPpc;

    public void controlHasAndNoAdBtn(bool hasAd)
    {
    }

    public void registICollectListener(ICollectListener listener)
    {
    }

    public void doubleVideo()
    {
    }

    public void collectionAnim()
    {
    }

    public void close()
    {
    }

    public void showChap(bool show)
    {
    }
}
