using Tiles.Platform;
using Tiles.State;

namespace Tiles.Exchange.Records;

/// <summary>A grid view of any record of three texts: time, amount and status.</summary>
public sealed class ExchangeRecordItemRender : DynamicInfinityItem<PpcCoinExchangeModel>
{
    public Text? mTxtTime { get; set; }
    public Text? mTxtBonus { get; set; }
    public Text? mTxtValue { get; set; }

    protected override void OnRenderer()
    {
        if (mTxtTime is not null)
            mTxtTime.Value = Data.time;
        if (mTxtBonus is not null)
            mTxtBonus.Value = Data.ppc;
        if (mTxtValue is not null)
            mTxtValue.Value = Data.status;
    }
}
