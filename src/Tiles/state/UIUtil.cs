using System.Globalization;
using System.Text.RegularExpressions;
using Tiles.Platform;

namespace Tiles.State;

/// <summary>
/// Writing, reading and comparing the stored local times, countdown texts, the e-mail check of the cash-out form and
/// the picture loader. "Now" is always the world's wall clock, so tests and the debug panel can move it.
/// </summary>
public static class UIUtil
{
    public const string TimeFormat = "yyyy/MM/dd HH:mm:ss";
    public const string DayFormat = "yyyy/MM/dd";

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    // Capitals are refused where only lower-case letters are listed; \z rather than $ so a trailing newline fails.
    private static readonly Regex EmailPattern = new(
        "^(?:\"(?:.+?)(?<!\\\\)\"|[0-9a-z](?:\\.(?!\\.)|[-!#$%&'*+/=?^`{}|~A-Za-z0-9_])*(?<=[0-9a-z]))" +
        "@(?:\\[[0-9]{1,3}\\.[0-9]{1,3}\\.[0-9]{1,3}\\.[0-9]{1,3}\\]" +
        "|(?:[0-9a-z][-A-Za-z0-9_]*[0-9a-z]*\\.)+[a-z0-9][-a-z0-9]{0,22}[a-z0-9])\\z",
        RegexOptions.CultureInvariant,
        TimeSpan.FromMilliseconds(200));

    private static DateTime Now => World.Current.WallClock.Now;

    public static string getCurTime() => Now.ToString(TimeFormat, Invariant);

    public static string getCurTime(int addDays) => Now.AddDays(addDays).ToString(TimeFormat, Invariant);

    public static string getCurDay() => Now.ToString(DayFormat, Invariant);

    /// <summary>Now in the general date-time text; only read back by this device.</summary>
    public static string getCutTime() => Now.ToString(Invariant);

    public static string getAddDaysByBefTime(string oldTime, int addDays) =>
        ParseTime(oldTime).AddDays(addDays).ToString(TimeFormat, Invariant);

    /// <summary>Whole days of 24 hours since <paramref name="oldTime"/>, the fraction dropped towards zero.</summary>
    public static int getOffDaysCurTimeToFromTime(string oldTime)
    {
        DateTime last = ParseTime(oldTime);
        DateTime now = Now;
        TimeSpan span = now - last;
        Log.Debug("totalDays:" + span.TotalDays.ToString(Invariant) + ",oldTime:" + oldTime + ", lastDateTime:" +
                  last.ToString(Invariant) + ", curDateTime:" + now.ToString(Invariant) + ", timeSpan:" + span.ToString("c", Invariant));
        return (int)span.TotalDays;
    }

    /// <summary>Whole days until <paramref name="oldTime"/>, rounded up.</summary>
    public static int getOffDaysFromTim(string oldTime) => (int)Math.Ceiling((ParseTime(oldTime) - Now).TotalDays);

    /// <summary>True when now, to the second, is strictly later than <paramref name="targTime"/>.</summary>
    public static bool checkOverDay(string targTime)
    {
        string now = getCurTime();
        bool over = ParseTime(now) > ParseTime(targTime);
        Log.Debug("checkOverDay targTime:" + targTime + ", getCurTime:" + now + " over:" + over);
        return over;
    }

    /// <summary>Time left until <paramref name="oldTime"/>; negative once it has passed.</summary>
    public static TimeSpan getOffHMSCurTimeToFromTime(string oldTime) => ParseTime(oldTime) - Now;

    /// <summary>Countdown text hours:minutes:seconds; the hours are the total and may exceed 23.</summary>
    public static string getOffHMSCurTimeToFromTime(TimeSpan ts)
    {
        int hours = (int)ts.TotalHours;
        int minutes = (int)ts.TotalMinutes;
        int seconds = (int)ts.TotalSeconds;
        return fillZero(hours) + ":" + fillZero(minutes - hours * 60) + ":" + fillZero(seconds - minutes * 60);
    }

    public static string fillZero(int time)
    {
        string text = time.ToString(Invariant);
        return time > 9 ? text : "0" + text;
    }

    /// <summary>True when less than one second is left, including any negative span.</summary>
    public static bool checkOverZero(TimeSpan ts) => ts.TotalSeconds < 1;

    public static string TimeToHhMmSs(int seconds) =>
        string.Format(Invariant, "{0:D2}:{1:D2}:{2:D2}", seconds / 3600, seconds % 3600 / 60, seconds % 60);

    public static string TimeToHhMmSsMs(int seconds) =>
        string.Format(Invariant, "{0:D2}:{1:D2}:{2:D2}.{3:D3}", seconds / 3600, seconds % 3600 / 60, seconds % 60, 0);

    public static bool IsEmail(string inputData)
    {
        try
        {
            return EmailPattern.IsMatch(inputData);
        }
        catch (RegexMatchTimeoutException)
        {
            return false;
        }
    }

    /// <summary>The picture at <paramref name="relativePath"/>, or null when the game has no such picture.</summary>
    public static string? LoadSourceSprite(string relativePath)
    {
        if (World.Current.Pictures.TryGet(relativePath, out _))
            return relativePath;
        Log.Info(string.Format(Invariant, "LoadSourceSprite {0}, err {1}", relativePath, "no such picture"));
        return null;
    }

    /// <summary>Reads a stored time text; the fixed form and the general forms of the invariant culture are accepted.</summary>
    public static DateTime ParseTime(string text)
    {
        if (DateTime.TryParseExact(text, TimeFormat, Invariant, DateTimeStyles.None, out DateTime exact))
            return exact;
        return DateTime.Parse(text, Invariant);
    }
}
