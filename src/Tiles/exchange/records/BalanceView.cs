using Tiles.Platform;
using Tiles.State;

namespace Tiles.Exchange.Records;

/// <summary>The cash-out orders: time, amount and status of each, newest first as the list stores them.</summary>
public sealed class BalanceView : RecycledRecordView<ExchangeNewinfoModel>
{
    protected override List<ExchangeNewinfoModel> Read() => RecordSources.ExchangeInfo();

    protected override void FillRow(GameObject row, ExchangeNewinfoModel model) =>
        RecordTexts.Fill(row, RecordTexts.Time, model.time, RecordTexts.From, model.ppc, RecordTexts.Value, model.status);
}
