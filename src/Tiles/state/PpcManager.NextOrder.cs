using System.Text.Json;
using Tiles.Platform;

namespace Tiles.State;

/// <summary>Reads of the cash-out order records: which tier the player can order next, stage lengths and ads counted.</summary>
public sealed partial class PpcManager
{
    private const string KeyOrderRecord = "k_exc_nw_recrd_info1";
    private const string KeyOrderIndex = "k_exc_order_indx";
    private const string KeyExchangeRecord = "k_exchange_record";
    private const string UnreadableSuffix = "_unreadable";

    private static readonly JsonSerializerOptions RecordJson = new() { IncludeFields = true };

    // The dots and counters read the records every frame: their keys are made once.
    private readonly TextCache _orderRecordKeys = new(index => KeyOrderRecord + Decimal(index));

    /// <summary>The dollar balance as stored, unrounded: a cheap way to notice that it changed.</summary>
    public float getStoredPPC() => _world.Prefs.GetFloat(KeyPpc);

    public List<ExchangeNew> getExchangeNews() => PpcProperties.Instance.exchangeNews;

    /// <summary>The stored order record of the tier; the tier itself when none is stored or the stored one cannot be read.</summary>
    public ExchangeNew getExchangeNewsRecordInfo(ExchangeNew tier) => ReadOrderRecord(_orderRecordKeys.Get(tier.index), tier);

    /// <summary>
    /// The record stored under <paramref name="key"/>, or <paramref name="fallback"/> when there is none. A record
    /// that cannot be read (not the JSON of a record, or a record time that is no time) is moved to key +
    /// "_unreadable" and logged once, so the order reads as never placed and the damaged text stays for inspection.
    /// </summary>
    private ExchangeNew ReadOrderRecord(string key, ExchangeNew fallback)
    {
        string text = _world.Prefs.GetString(key);
        if (text.Length == 0)
            return fallback;
        string problem;
        try
        {
            var record = JsonSerializer.Deserialize<ExchangeNew>(text, RecordJson);
            if (!OrderStages.HasOrder(record.recordTime))
                return record;
            UIUtil.ParseTime(record.recordTime);
            return record;
        }
        catch (JsonException e)
        {
            problem = e.Message;
        }
        catch (FormatException e)
        {
            problem = e.Message;
        }
        _world.Prefs.SetString(key + UnreadableSuffix, text);
        _world.Prefs.DeleteKey(key);
        _world.Prefs.Save();
        Log.Info("order record " + key + " unreadable, kept as " + key + UnreadableSuffix + ", the order reads as not placed: " + problem);
        return fallback;
    }

    /// <summary>Whether any order was ever placed.</summary>
    public bool checkExchangeRecord() => _world.Prefs.GetString(KeyExchangeRecord).Length > 0;

    /// <summary>Days allowed for a stage: processing 1, pending 3, any other none.</summary>
    public int getAddDayByStatus(int status) => status switch
    {
        1 => ExchangNewStatusProcessingDay,
        2 => ExchangNewStatusPendingDay,
        _ => 0,
    };

    /// <summary>Ads requested and not yet used up by a finished stage.</summary>
    public int getProgressVideoTimesTotal(ExchangeNew tier)
    {
        int total = Math.Max(0, getVideoTimes() - getExVideoTimes());
        Log.Debug("getProgressVideoTimesTotal index:" + Decimal(tier.index) + ", totTimes:" + Decimal(total)
            + ", orderRecord:" + _world.Prefs.GetString(KeyOrderIndex));
        return total;
    }

    /// <summary>The record of the first tier not ordered yet; when every tier is ordered, the first tier as configured.</summary>
    public ExchangeNew getNextCanExchangeNum()
    {
        var tiers = getExchangeNews();
        foreach (var tier in tiers)
        {
            var record = getExchangeNewsRecordInfo(tier);
            if (!OrderStages.HasOrder(record.recordTime))
                return record;
        }
        return tiers.Count > 0 ? tiers[0] : default;
    }
}
