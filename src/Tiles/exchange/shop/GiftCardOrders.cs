using System.Globalization;
using Tiles.Rewards;
using Tiles.Sdk.Feedback;
using Tiles.State;

namespace Tiles.Exchange.Shop;

/// <summary>
/// Placing a gift-card order: stage 1 starts now under the card's record key, with a cash-out info entry, and the
/// shop's price in coins leaves the coin total. There is no PayPal request bookkeeping for a card.
/// </summary>
public static class GiftCardOrders
{
    public const string ReportSubject = "CoinsExchangeRecord";

    private static PpcManager State => PpcManager.Instance;

    /// <summary>"$" and the card's dollars, as its exchange record and the order face show them.</summary>
    public static string Amount(ExchangeCardInfo card) => "$" + card.dollar.ToString(CultureInfo.InvariantCulture);

    public static string RecordKey(ExchangeCardInfo card) => State.getExchangeShopRecordKey(card.exType);

    /// <summary>Whether the coin total pays for the shop's price.</summary>
    public static bool CanPay() => State.GetTotalGems() >= State.exchangePpcBaseCoins;

    /// <summary>Stores the order of the card (record, info entry), takes the coins off once and reports it. Answers the stored record.</summary>
    public static ExchangeNew Place(ExchangeNew tier, ExchangeCardInfo card, string email)
    {
        State.saveExchangeNewinfo(new ExchangeNewinfoModel(0, "", card.exType + " " + Amount(card), ExchangeItemBase.getStateStr(1)), out int id);
        var record = tier with { recordTime = UIUtil.getCurTime(), status = 1, curVideoNum = 0, recordId = id };
        State.saveExchangeShopRecordInfo(RecordKey(card), record);
        Debit(State.exchangePpcBaseCoins);
        FeedbackReporter.Instance.SendDataToService(ReportSubject, email, ReportSubject);
        return record;
    }

    /// <summary>The card's record after the stage rules; a change of stage also changes the status of its info entry.</summary>
    public static ExchangeNew ApplyStageRules(string key, ExchangeNew tier)
    {
        int before = State.getExchangeShopRecordInfo(key, tier).status;
        var record = State.applyExchangeShopStageRules(key, tier);
        if (record.status != before)
            State.changeExchangeNewinfoState(record.recordId, ExchangeItemBase.getStateStr(record.status));
        return record;
    }

    private static void Debit(int coins) => MainControll.Credit(false, -coins, PPCCoinFrom.Exchange);
}
