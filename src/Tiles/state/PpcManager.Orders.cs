using System.Text.Json;
using Tiles.Platform;

namespace Tiles.State;

/// <summary>
/// Writes of the cash-out order state: order records, request bookkeeping, the ad counting and day shift of running
/// orders, the stage rules as the screens apply them, and the exchange record list.
/// </summary>
public sealed partial class PpcManager
{
    private const string KeyRequestTime = "k_exc_nw_recrd";
    private const string KeyRequestCount = "k_exe_nw_recrd_tims_";

    // Each step either raises the stage or moves the record time to now, so a show needs three steps at most.
    private const int MaxStageStepsPerShow = 3;

    public void saveExchangeRecordInfo(ExchangeNew record) => SaveString(_orderRecordKeys.Get(record.index), Json(record));

    public ExchangeNew getExchangeShopRecordInfo(string key, ExchangeNew fallback) => ReadOrderRecord(key, fallback);

    public void saveExchangeShopRecordInfo(string key, ExchangeNew record) => SaveString(key, Json(record));

    /// <summary>The record key of a gift card of the brand, at the shop's current card value.</summary>
    public string getExchangeShopRecordKey(EXCHANGE_SHOP_CARD_TYPE type) =>
        ExchangeShopCard.RecordKey(type, exchangePpcBaseCoins, exchangeCoins);

    /// <summary>Request bookkeeping: the tier's request time is now, then its request is counted.</summary>
    public void saveExchangeNewsTime(ExchangeNew tier)
    {
        _world.Prefs.SetString(KeyRequestTime + Decimal(tier.index), UIUtil.getCurTime());
        saveExchangeNewStatus(tier);
    }

    /// <summary>Appends the tier to the request order and counts one more request of it.</summary>
    public void saveExchangeNewStatus(ExchangeNew tier)
    {
        string order = getExchangeNewOrderIndex();
        string index = Decimal(tier.index);
        _world.Prefs.SetString(KeyOrderIndex, order.Length == 0 ? index : order + "-" + index);
        saveExchangeNewStatus(tier, Saturating.Add(getExchangeNewStatus(tier), 1));
    }

    public int getExchangeNewStatus(ExchangeNew tier) => _world.Prefs.GetInt(KeyRequestCount + Decimal(tier.index));

    public void saveExchangeNewStatus(ExchangeNew tier, int times) => SaveInt(KeyRequestCount + Decimal(tier.index), times);

    public string getExchangeNewOrderIndex() => _world.Prefs.GetString(KeyOrderIndex);

    public void saveClearExchangeNewsTime(ExchangeNew tier)
    {
        _world.Prefs.SetString(KeyRequestTime + Decimal(tier.index), "0");
        saveExchangeNewStatus(tier, 0);
    }

    /// <summary>Counts ads for every order in stage 1 or 2, tiers first, then gift cards; the count stops at the stage-2 need.</summary>
    public void saveExchangeNewVideoTimes(int times)
    {
        bool changed = false;
        foreach (var tier in getExchangeNews())
            changed |= CountAds(_orderRecordKeys.Get(tier.index), getExchangeNewsRecordInfo(tier), times);
        foreach (string key in ShopCardKeys())
            changed |= CountAds(key, getExchangeShopRecordInfo(key, default), times);
        if (changed)
            _world.Prefs.Save();
    }

    /// <summary>Moves the stage start of every running order <paramref name="days"/> days back, tiers first, then gift cards.</summary>
    public void saveExchangeNewDays(int days)
    {
        bool changed = false;
        foreach (var tier in getExchangeNews())
            changed |= ShiftDays(_orderRecordKeys.Get(tier.index), getExchangeNewsRecordInfo(tier), days);
        foreach (string key in ShopCardKeys())
            changed |= ShiftDays(key, getExchangeShopRecordInfo(key, default), days);
        if (changed)
            _world.Prefs.Save();
    }

    /// <summary>The tier's order record after the stage rules, stored when they changed it.</summary>
    public ExchangeNew applyExchangeStageRules(ExchangeNew tier) =>
        ApplyStageRules(_orderRecordKeys.Get(tier.index), getExchangeNewsRecordInfo(tier));

    /// <summary>The gift card's order record after the stage rules, stored when they changed it.</summary>
    public ExchangeNew applyExchangeShopStageRules(string key, ExchangeNew fallback) =>
        ApplyStageRules(key, getExchangeShopRecordInfo(key, fallback));

    /// <summary>Appends an entry "time|type amount" with the current time.</summary>
    public void saveExchangeRecord(string type, string ppc) => saveExchaneRecords(UIUtil.getCurTime() + "|" + type + " " + ppc);

    /// <summary>Appends a ready entry; one without "|" could not be read back and is refused.</summary>
    public void saveExchaneRecords(string record)
    {
        if (!record.Contains('|'))
        {
            Log.Info("exchange record refused, it has no \"|\": " + record);
            return;
        }
        string list = getExchaneRecords();
        list = list.Length == 0 ? record : list + "-" + record;
        SaveString(KeyExchangeRecord, list);
        Log.Debug("saveExchaneRecords " + list);
    }

    public string getExchaneRecords() => _world.Prefs.GetString(KeyExchangeRecord);

    /// <summary>The entries in stored order, with "-" dates and their status; null when there are none. An unreadable entry is left out and logged.</summary>
    public List<PpcCoinExchangeModel>? getExchangeRecordModels()
    {
        string list = getExchaneRecords();
        if (list.Length == 0)
            return null;
        var models = new List<PpcCoinExchangeModel>();
        foreach (string entry in list.Split('-'))
        {
            int bar = entry.IndexOf('|');
            string time = bar < 0 ? "" : entry[..bar];
            if (bar < 0 || !IsTime(time))
            {
                Log.Info("exchange record entry unreadable, left out: " + entry);
                continue;
            }
            models.Add(new PpcCoinExchangeModel(time.Replace('/', '-'), entry[(bar + 1)..], calculateStatusForExchange(time)));
        }
        return models;
    }

    /// <summary>By whole days since the exchange: 0 or fewer (a clock set back) "Processing", 1 "Pending", more "Succeed".</summary>
    public string calculateStatusForExchange(string exchangeTime)
    {
        int days = UIUtil.getOffDaysCurTimeToFromTime(exchangeTime);
        Log.Debug("calculateStatusForExchange offDay:" + Decimal(days));
        return days switch
        {
            <= 0 => "Processing",
            1 => "Pending",
            _ => "Succeed",
        };
    }

    private static string Json(ExchangeNew record) => JsonSerializer.Serialize(record, RecordJson);

    private static bool IsTime(string text)
    {
        try
        {
            UIUtil.ParseTime(text);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    private string[] ShopCardKeys() => ExchangeShopCard.RecordKeys(exchangePpcBaseCoins, exchangeCoins);

    private bool CountAds(string key, ExchangeNew record, int times)
    {
        if (!OrderStages.HasOrder(record.recordTime) || record.status > 2)
            return false;
        int counted = Math.Min(Saturating.Add(record.curVideoNum, times), record.videoNum2);
        if (counted == record.curVideoNum)
            return false;
        _world.Prefs.SetString(key, Json(record with { curVideoNum = counted }));
        return true;
    }

    private bool ShiftDays(string key, ExchangeNew record, int days)
    {
        if (!OrderStages.HasOrder(record.recordTime) || record.status is < 1 or > 3)
            return false;
        _world.Prefs.SetString(key, Json(record with { recordTime = UIUtil.getAddDaysByBefTime(record.recordTime, -days) }));
        return true;
    }

    private ExchangeNew ApplyStageRules(string key, ExchangeNew record)
    {
        for (int step = 0; step < MaxStageStepsPerShow && OrderStages.HasOrder(record.recordTime); step++)
        {
            string time = record.recordTime;
            var change = OrderStages.Step(record, UIUtil.getCurTime(), UIUtil.getOffDaysCurTimeToFromTime(time),
                UIUtil.checkOverDay(time), getAddDayByStatus(1), getAddDayByStatus(2));
            if (change is not StageChange c)
                break;
            record = c.Record;
            SaveString(key, Json(record));
            if (c.UsedAds != 0)
                saveExVideoTimes(c.UsedAds);
            if (c.Event is not null)
                LogEventStatus(OrderStages.StatusEvent, c.Event);
        }
        return record;
    }
}
