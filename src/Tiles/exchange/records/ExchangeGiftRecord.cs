/*
 * Feeds exchange records to the base view, which calls Read at each showing and FillRow through
 * its list callback.
 */
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Exchange.Records;

/// <summary>The exchange records on a recycled list, oldest first.</summary>
public sealed class ExchangeGiftRecord : RecycledRecordView<PpcCoinExchangeModel>
{
    /// <summary>
    /// An empty result makes the base keep its previous models and rows.
    /// </summary>
    protected override List<PpcCoinExchangeModel> Read() => RecordSources.ExchangeRecords();

    protected override void FillRow(GameObject row, PpcCoinExchangeModel model) =>
        RecordTexts.Fill(row, RecordTexts.Time, model.time, RecordTexts.Bonus, model.ppc, RecordTexts.Status, model.status);
}
