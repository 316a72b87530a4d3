using Tiles.Platform;
using Tiles.State;

namespace Tiles.Exchange.Records;

/// <summary>The balance history: every reward-log line with its source, oldest first.</summary>
public sealed class Banance : RecycledRecordView<PpcCoinModel>
{
    protected override List<PpcCoinModel> Read() => RecordSources.RewardLog();

    protected override void FillRow(GameObject row, PpcCoinModel model) =>
        RecordTexts.Fill(row, RecordTexts.Time, model.time, RecordTexts.From, model.from, RecordTexts.Value, model.ppcCoin);
}
