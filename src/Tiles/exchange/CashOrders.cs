using System.Globalization;
using Tiles.Rewards;
using Tiles.Sdk.Feedback;
using Tiles.State;

namespace Tiles.Exchange;

/// <summary>Placing a PayPal order of a tier: the request is counted, stage 1 starts now, the amount leaves the balance.</summary>
public static class CashOrders
{
    public const string PayPal = nameof(ExchangeType.PayPal);
    public const string ReportSubject = "PpcExchangeRecord";

    private static PpcManager State => PpcManager.Instance;

    /// <summary>"$" and the amount in the default float text: 1000 gives $1000, 12.5 gives $12.5.</summary>
    public static string Amount(float dollars) => "$" + dollars.ToString(CultureInfo.InvariantCulture);

    /// <summary>The amount without the dollar sign, as the PayPal badge shows it.</summary>
    public static string Bare(float dollars) => dollars.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Stores the order (request bookkeeping, record in stage 1, a cash-out info entry whose id the record keeps),
    /// takes the amount off through the cash counter and reports it. Answers the stored record.
    /// </summary>
    public static ExchangeNew Place(ExchangeNew tier, string email)
    {
        State.saveExchangeNewsTime(tier);
        State.saveExchangeNewinfo(new ExchangeNewinfoModel(0, "", PayPal + " " + Amount(tier.dollor), ExchangeItemNew.getStateStr(1)), out int id);
        var record = tier with { recordTime = UIUtil.getCurTime(), status = 1, curVideoNum = 0, recordId = id };
        State.saveExchangeRecordInfo(record);
        Debit(tier.dollor);
        FeedbackReporter.Instance.SendDataToService(ReportSubject, email, ReportSubject);
        return record;
    }

    /// <summary>The tier's record after the stage rules; a change of stage also changes the status of its cash-out info entry.</summary>
    public static ExchangeNew ApplyStageRules(ExchangeNew tier)
    {
        int before = State.getExchangeNewsRecordInfo(tier).status;
        var record = State.applyExchangeStageRules(tier);
        if (record.status != before)
            State.changeExchangeNewinfoState(record.recordId, ExchangeItemNew.getStateStr(record.status));
        return record;
    }

    private static void Debit(float dollars) => MainControll.Credit(true, -dollars, PPCCoinFrom.Exchange);
}
