/*
 * Redraws a recycled view whenever SetData hands it another cell, overwriting its texts with that
 * log line's strings unchanged.
 */
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Exchange.Records;

/// <summary>A grid view of one reward-log line: time, source and amount.</summary>
public sealed class BannaceItemRender : DynamicInfinityItem<PpcCoinModel>
{
    public Text? mTxtTime { get; set; }
    public Text? mTxtFrom { get; set; }
    public Text? mTxtValue { get; set; }

    /// <summary>
    /// Relies on SetData storing Data before this call.
    /// </summary>
    protected override void OnRenderer()
    {
        // Each text is optional; an unassigned one is skipped.
        if (mTxtTime is not null)
            mTxtTime.Value = Data.time;
        if (mTxtFrom is not null)
            mTxtFrom.Value = Data.from;
        if (mTxtValue is not null)
            mTxtValue.Value = Data.ppcCoin;
    }
}
