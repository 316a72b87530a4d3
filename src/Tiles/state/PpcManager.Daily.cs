using System.Globalization;
using Tiles.Platform;

namespace Tiles.State;

/// <summary>
/// The sign-in calendar's cycle: the day it began and which of its seven cells were collected; and the time the
/// sign-in and the wheel go by.
/// </summary>
public sealed partial class PpcManager
{
    public const int SigninDays = 7;

    private const string KeyFirstDay = "FirstDayily";
    private const string KeySigninDay = "SiginDay";

    /// <summary>
    /// Now by the server's clock, so a device clock set by hand does not move the sign-in or the wheel; the device's
    /// own time while no server has answered.
    /// </summary>
    public DateTime rewardNow => _world.Find(ServerTime.ObjectName)?.GetComponent<ServerTime>()?.serverTime ?? _world.WallClock.Now;

    /// <summary>Today's date by <see cref="rewardNow"/>, in the stored day form.</summary>
    public string rewardToday => rewardNow.ToString(UIUtil.DayFormat, CultureInfo.InvariantCulture);

    /// <summary>1 when the 0-based cell was collected in this cycle, else 0.</summary>
    public int checkSignin(int day) => _world.Prefs.GetInt(SigninKey(day));

    public void saveSiginDailyInfo(int day) => saveSiginDailyInfo(day, 1);

    public void saveSiginDailyInfo(int day, int status) => SaveInt(SigninKey(day), status);

    /// <summary>Today's cell is collected: the day is stored so the calendar does not open by itself again today.</summary>
    public void saveDailyInfo() => saveDailyCollectionDate();

    public string getFirstDay() => _world.Prefs.GetString(KeyFirstDay);

    /// <summary>Today becomes the first day of the cycle.</summary>
    public void saveFirstDay() => SaveString(KeyFirstDay, rewardToday);

    /// <summary>
    /// Whole days since the cycle began, 0 on its first calendar day; the first call of all begins it today. A stored
    /// day that cannot be read answers -1, as a clock set before the first day does, so the caller restarts the cycle.
    /// </summary>
    public int getOverFirstDay()
    {
        string first = getFirstDay();
        if (first.Length == 0)
        {
            saveFirstDay();
            return 0;
        }
        if (!DateTime.TryParseExact(first, UIUtil.DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime start))
        {
            Log.Warning("PpcManager the sign-in's first day '" + first + "' cannot be read; the cycle starts again");
            return -1;
        }
        // The day count drops fractions towards zero, so the hours just before the first day would count as day 0.
        DateTime now = rewardNow;
        return now < start ? -1 : (int)(now - start).TotalDays;
    }

    /// <summary>A new cycle: no cell collected.</summary>
    public void reSiginDayInfo()
    {
        for (int day = 0; day < SigninDays; day++)
            _world.Prefs.SetInt(SigninKey(day), 0);
        _world.Prefs.Save();
    }

    private static string SigninKey(int day) => KeySigninDay + day.ToString(CultureInfo.InvariantCulture);
}
