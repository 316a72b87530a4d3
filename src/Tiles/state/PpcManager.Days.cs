using Tiles.Platform;
using Tiles.Sdk;

namespace Tiles.State;

/// <summary>The day the daily reward was last collected, and the spins used in the current spin day.</summary>
public sealed partial class PpcManager
{
    private const string KeyLastDailyDate = "lastDailyDate";
    private const string KeySpinTimes = "SpinTimes";

    public string getDailyLastDate() => _world.Prefs.GetString(KeyLastDailyDate);

    /// <summary>True when the daily reward was collected today; the day is written in one fixed form.</summary>
    public bool checkDailyTodayCollectionDate()
    {
        string today = rewardToday;
        string last = getDailyLastDate();
        Log.Debug("PpcManager checkDailyTodayCollectionDate today:" + today + ", lastdate:" + last);
        return today == last;
    }

    public void saveDailyCollectionDate()
    {
        string today = rewardToday;
        SaveString(KeyLastDailyDate, today);
        Log.Debug("PpcManager saveDailyCollectionDate:" + today);
    }

    public int GetBonusSpinMaxTimes() => PpcProperties.Instance.BonusSpinDayTimes;

    public int GetBonusSpinDayTimes() => _world.Prefs.GetInt(KeySpinTimes);

    public void AddBonusSpinDayTimes()
    {
        Increment(KeySpinTimes, 1);
        AdsSDKManager.Instance.LogEventStatus("eventSaveBonusSpinDayTimes", Decimal(GetBonusSpinDayTimes()));
    }

    /// <summary>Counts one spin; which cell was won does not matter here.</summary>
    public void saveBonusSpin(int index) => AddBonusSpinDayTimes();

    public void ClearBonusSpinDayTimes()
    {
        SaveInt(KeySpinTimes, 0);
        AdsSDKManager.Instance.LogEvent("eventClearBonusSpinDayTimes");
    }
}
