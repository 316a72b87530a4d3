using Tiles.Platform;
using Tiles.State;

namespace Tiles.Exchange.Records;

/// <summary>A grid view of one reward-log line; a line with an empty amount shows it empty.</summary>
public sealed class ItemRenderBanance : DynamicInfinityItem<PpcCoinModel>
{
    public Text? mTxtTime { get; set; }
    public Text? mTxtFrom { get; set; }
    public Text? mTxtPpcCoins { get; set; }

    protected override void OnRenderer()
    {
        if (mTxtTime is not null)
            mTxtTime.Value = Data.time;
        if (mTxtFrom is not null)
            mTxtFrom.Value = Data.from;
        if (mTxtPpcCoins is not null)
            mTxtPpcCoins.Value = Data.ppcCoin;
    }
}
