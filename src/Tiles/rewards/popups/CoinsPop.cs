using Tiles.Platform;
using Tiles.State;

namespace Tiles.Rewards;

/// <summary>The coin reward popup. Skeleton: its behaviour is being built.</summary>
public sealed class CoinsPop : Component
{
    public void setCoins(int coins, PPCCoinFrom from)
    {
    }

    public void setCoinsBtnCollect(bool show)
    {
    }

    public void registICollectListener(ICollectListener listener)
    {
    }

    public void doubleVideo()
    {
    }

    public void showChaping()
    {
    }

    public void collectionAnim()
    {
    }

    public void close()
    {
    }
}
