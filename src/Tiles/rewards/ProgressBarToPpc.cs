using Tiles.Platform;
using Tiles.State;

namespace Tiles.Rewards;

/// <summary>The treasure-box button: opens the cash reward that pays the current level's treasure box.</summary>
public sealed class ProgressBarToPpc : Component
{
    public void showPpc()
    {
        Log.Debug("ProgressBarToPpc showPpc");
        MainControll.mainControll?.showPpc(PPCCoinFrom.TreasureBox, 0, null);
    }
}
