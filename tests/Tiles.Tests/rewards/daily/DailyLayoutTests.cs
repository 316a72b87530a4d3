/*
 * Checks the calendar's layout and payment against a table of stored cycles, then checks which
 * cells answer a tap. A DailyWorld is built from first day, flags and last collection day, the
 * calendar is opened, and its look and stored values are compared before the collect control is
 * pressed. A cycle restarts with empty flags when its first day is seven or more days back, lies
 * ahead of today or cannot be read.
 */
namespace Tiles.Tests.Rewards.Daily;

/// <summary>
/// How the calendar lays out for a stored cycle, and what its collect control pays then. Looks: T today's to collect,
/// t today's collected, v ticked, m missed, - ahead. Pays: the day whose reward opened, 0 when it only closes.
/// </summary>
public sealed class DailyLayoutTests
{
    /// <summary>
    /// currentDay counts from 0 and pays from 1, so day 4 has currentDay 3 and pays 4. A last
    /// collection day after today also counts as collected, so setting the clock back does not pay
    /// again.
    /// </summary>
    [Theory]
    [InlineData("first show ever", "", "0000000", null, "T------", 0, 1, true)]
    [InlineData("day 4, day 2 missed", "-3", "1010000", -1, "vmvT---", 3, 4, false)]
    [InlineData("day 3, nothing since day 1", "-2", "1000000", -2, "vmT----", 2, 3, false)]
    [InlineData("day 7", "-6", "1111110", -1, "vvvvvvT", 6, 7, false)]
    [InlineData("eighth day", "-7", "1111111", -1, "T------", 0, 1, true)]
    [InlineData("ninth day, a cell missed", "-8", "1011111", -2, "T------", 0, 1, true)]
    [InlineData("a month away", "-30", "1111111", -30, "T------", 0, 1, true)]
    [InlineData("clock hours before the first day", "+1", "1000000", null, "T------", 0, 1, true)]
    [InlineData("clock days before the first day", "+3", "1100000", null, "T------", 0, 1, true)]
    [InlineData("unreadable first day", "soon", "1100000", -1, "T------", 0, 1, true)]
    [InlineData("first day in another form", "2024-03-03", "1100000", -1, "T------", 0, 1, true)]
    [InlineData("clock set back a day after collecting", "-2", "1110000", 1, "vvt----", 2, 0, false)]
    [InlineData("collected today", "-2", "1110000", 0, "vvt----", 2, 0, false)]
    public void The_cells_and_the_collect_control_follow_the_days_since_the_cycle_began(
        string situation, string first, string flags, int? last, string look, int currentDay, int pays, bool restarts)
    {
        using var w = new DailyWorld(first, flags, last);
        w.Open();

        Assert.True(w.Shown, situation);
        Assert.Equal(look, w.Look);
        Assert.Equal(currentDay, w.Daily.currentDay);
        // The offset is parsed only for a cycle that goes on, because a row such as "soon" holds
        // no number.
        string kept = restarts ? w.Today : DailyWorld.Day(HubWorld.Start, int.Parse(first, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal((kept, restarts ? "0000000" : flags), (w.State.getFirstDay(), w.Flags));

        Assert.Equal(pays, w.Ok());
        // A collected day has no offer to take, so the case ends once the control has closed the
        // calendar.
        if (pays == 0)
        {
            Assert.False(w.Shown);
            Assert.Equal(0, w.Controller.recordCountPop);
            return;
        }
        w.Take(pays - 1, isRepair: false);
        Assert.Equal(1, w.State.checkSignin(pays - 1));
        Assert.Equal(w.Today, w.State.getDailyLastDate());
        Assert.False(w.Shown);
    }

    /// <summary>
    /// Today is day 4: day 1 is collected, day 2 missed, and days 5 and 7 lie ahead.
    /// </summary>
    [Theory]
    [InlineData(2, false, 2)]
    [InlineData(1, false, 0)]
    [InlineData(4, false, 0)]
    [InlineData(5, false, 0)]
    [InlineData(7, false, 0)]
    [InlineData(2, true, 0)]
    public void Only_a_missed_cell_answers_a_tap_and_only_while_it_is_still_uncollected(int day, bool collectedMeanwhile, int pays)
    {
        using var w = new DailyWorld("-3", "1010000", -1);
        // The flag is stored after the cells were laid out, so day 2 still looks missed and the
        // tap has to check the stored state.
        if (collectedMeanwhile)
            w.State.saveSiginDailyInfo(day - 1);

        Assert.Equal(pays, w.TapCell(day));
        Assert.True(w.Shown);
    }
}
