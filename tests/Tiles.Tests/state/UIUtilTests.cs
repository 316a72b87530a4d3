/*
 * Covers the date, countdown, clock-text, email and picture helpers of UIUtil. Date helpers read
 * the current time from the open World's wall clock, so their tests get a World from At, which
 * sets that clock, and dispose it at the end. Stored times travel as text in UIUtil.TimeFormat,
 * and Text builds such strings from an offset to Noon. The formatting and checking helpers run
 * without a World.
 */
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Tests.State;

public class UIUtilTests
{
    private static readonly DateTime Noon = new(2020, 2, 28, 12, 0, 0);

    private static World At(DateTime now)
    {
        var world = new World(WorldOptions.Temporary());
        world.WallClock.Set(now);
        return world;
    }

    private static string Text(DateTime t) => t.ToString(UIUtil.TimeFormat, System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void Current_time_texts_use_the_fixed_forms()
    {
        using var world = At(new DateTime(2021, 3, 4, 5, 6, 7));
        Assert.Equal("2021/03/04 05:06:07", UIUtil.getCurTime());
        Assert.Equal("2021/03/02 05:06:07", UIUtil.getCurTime(-2));
        Assert.Equal("2021/03/04", UIUtil.getCurDay());
        Assert.Equal(new DateTime(2021, 3, 4, 5, 6, 7), DateTime.Parse(UIUtil.getCutTime(), System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The result comes from the given text and not from the clock. The first two rows step onto
    /// and off 29 February of a leap year, the third goes back over a year's end.
    /// </summary>
    [Theory]
    [InlineData("2020/02/28 10:00:00", 1, "2020/02/29 10:00:00")]
    [InlineData("2020/02/29 10:00:00", 1, "2020/03/01 10:00:00")]
    [InlineData("2021/01/01 00:00:00", -1, "2020/12/31 00:00:00")]
    public void Adding_days_to_a_stored_time(string old, int days, string expected)
    {
        using var world = At(Noon);
        Assert.Equal(expected, UIUtil.getAddDaysByBefTime(old, days));
    }

    /// <summary>
    /// Whole days are cut toward zero: 23 h 59 min gives 0, 29 h gives 1, and a time 5 h ahead
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData(-23 * 60 - 59, 0)]
    [InlineData(-24 * 60, 1)]
    [InlineData(-29 * 60, 1)]
    [InlineData(5 * 60, 0)]
    [InlineData(-49 * 60, 2)]
    public void Days_since_a_time_drop_the_fraction(int minutesFromNow, int expected)
    {
        using var world = At(Noon);
        Assert.Equal(expected, UIUtil.getOffDaysCurTimeToFromTime(Text(Noon.AddMinutes(minutesFromNow))));
    }

    /// <summary>
    /// Here fractions round up: 30 h is 1.25 days and gives 2, a single minute gives 1, and 30 h
    /// past is -1.25 and gives -1.
    /// </summary>
    [Theory]
    [InlineData(30 * 60, 2)]
    [InlineData(24 * 60, 1)]
    [InlineData(1, 1)]
    [InlineData(-5 * 60, 0)]
    [InlineData(-30 * 60, -1)]
    public void Days_until_a_deadline_round_up(int minutesFromNow, int expected)
    {
        using var world = At(Noon);
        Assert.Equal(expected, UIUtil.getOffDaysFromTim(Text(Noon.AddMinutes(minutesFromNow))));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(-1, true)]
    [InlineData(1, false)]
    public void A_time_is_over_only_when_now_is_strictly_later(int secondsFromNow, bool expected)
    {
        // The clock stands at 12:00:00.900 while the text holds whole seconds. A deadline of
        // 12:00:00 is still not over, so the clock's fraction takes no part in the comparison.
        using var world = At(Noon.AddMilliseconds(900));
        Assert.Equal(expected, UIUtil.checkOverDay(Text(Noon.AddSeconds(secondsFromNow))));
    }

    [Fact]
    public void Time_left_until_a_deadline_is_negative_once_passed()
    {
        using var world = At(Noon);
        Assert.Equal(TimeSpan.FromHours(2), UIUtil.getOffHMSCurTimeToFromTime(Text(Noon.AddHours(2))));
        Assert.Equal(TimeSpan.FromMinutes(-1), UIUtil.getOffHMSCurTimeToFromTime(Text(Noon.AddMinutes(-1))));
    }

    /// <summary>
    /// Days are folded into the hours, so 2 days and 3 hours read 51.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 4, 5, "51:04:05")]
    [InlineData(0, 0, 0, 0, "00:00:00")]
    [InlineData(0, 9, 59, 59, "09:59:59")]
    [InlineData(0, 0, 1, 0, "00:01:00")]
    public void Countdown_text_counts_total_hours(int d, int h, int m, int s, string expected) =>
        Assert.Equal(expected, UIUtil.getOffHMSCurTimeToFromTime(new TimeSpan(d, h, m, s)));

    [Fact]
    public void Countdown_text_drops_the_milliseconds() =>
        Assert.Equal("00:00:01", UIUtil.getOffHMSCurTimeToFromTime(TimeSpan.FromMilliseconds(1999)));

    /// <summary>
    /// A 0 goes before any value up to 9, negative ones included, so -5 becomes 0-5.
    /// </summary>
    [Theory]
    [InlineData(7, "07")]
    [InlineData(0, "00")]
    [InlineData(9, "09")]
    [InlineData(10, "10")]
    [InlineData(123, "123")]
    [InlineData(-5, "0-5")]
    public void FillZero_pads_values_up_to_nine(int value, string expected) => Assert.Equal(expected, UIUtil.fillZero(value));

    /// <summary>
    /// The limit agrees with the countdown text, which drops milliseconds: at 0.999 s it already
    /// reads 00:00:00.
    /// </summary>
    [Theory]
    [InlineData(86400.0, false)]
    [InlineData(1.0, false)]
    [InlineData(0.999, true)]
    [InlineData(0.4, true)]
    [InlineData(0.0, true)]
    [InlineData(-3600.0, true)]
    public void Countdown_is_over_under_one_second(double seconds, bool expected) =>
        Assert.Equal(expected, UIUtil.checkOverZero(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// Hours do not wrap at a day and may grow past two digits: 360000 s is 100 h.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00:00", "00:00:00.000")]
    [InlineData(3661, "01:01:01", "01:01:01.000")]
    [InlineData(359999, "99:59:59", "99:59:59.000")]
    [InlineData(360000, "100:00:00", "100:00:00.000")]
    public void Seconds_as_clock_texts(int seconds, string hms, string hmsMs)
    {
        Assert.Equal(hms, UIUtil.TimeToHhMmSs(seconds));
        Assert.Equal(hmsMs, UIUtil.TimeToHhMmSsMs(seconds));
    }

    /// <summary>
    /// Capitals pass inside a part but not at its start or end: aBc is accepted, aB and Player are
    /// not, and domain labels behave alike. A trailing newline is rejected, and the last label may
    /// be neither one letter nor 26 letters long.
    /// </summary>
    [Theory]
    [InlineData("player@example.com", true)]
    [InlineData("first.last+tag@mail.example.co", true)]
    [InlineData("a_b-c@sub-domain.example.org", true)]
    [InlineData("9x@example.io", true)]
    [InlineData("\"odd name\"@example.com", true)]
    [InlineData("user@[10.0.0.1]", true)]
    [InlineData("aBc@example.com", true)]
    [InlineData("aB@example.com", false)]
    [InlineData("Player@example.com", false)]
    [InlineData("player@EXAMPLE.COM", false)]
    [InlineData("player@exAmple.com", true)]
    [InlineData("player@Example.com", false)]
    [InlineData("playeR@example.com", false)]
    [InlineData("first..last@example.com", false)]
    [InlineData(".first@example.com", false)]
    [InlineData("first.@example.com", false)]
    [InlineData("player@example", false)]
    [InlineData("player@example.c", false)]
    [InlineData("player@example.com\n", false)]
    [InlineData("player example@example.com", false)]
    [InlineData("player@@example.com", false)]
    [InlineData("", false)]
    [InlineData("@example.com", false)]
    [InlineData("player@[10.0.0]", false)]
    [InlineData("player@example.abcdefghijklmnopqrstuvwxyz", false)]
    public void Email_check(string address, bool expected) => Assert.Equal(expected, UIUtil.IsEmail(address));

    [Fact]
    public void Email_check_stays_quick_on_long_hostile_input()
    {
        // The domain is 15000 letters and hyphens without a dot, then an exclamation mark. It
        // cannot match, and a pattern that backtracks would try a huge number of splits before
        // giving up.
        string hostile = "a@" + string.Concat(Enumerable.Repeat("a-a", 5000)) + "!";
        Assert.False(UIUtil.IsEmail(hostile));
    }

    [Fact]
    public void Missing_picture_loads_nothing_and_logs()
    {
        var lines = new List<string>();
        using var world = new World(WorldOptions.Temporary(new Logger(lines.Add)));
        world.Pictures.Add("Exchange/amazon", new PictureInfo(new System.Numerics.Vector2(10, 10)));
        // On success the path itself comes back; a missing picture gives null and a log entry, not
        // an exception.
        Assert.Equal("Exchange/amazon", UIUtil.LoadSourceSprite("Exchange/amazon"));
        Assert.Null(UIUtil.LoadSourceSprite("Exchange/none"));
        Assert.Contains(lines, l => l.StartsWith("LoadSourceSprite Exchange/none, err ", StringComparison.Ordinal));
    }
}
