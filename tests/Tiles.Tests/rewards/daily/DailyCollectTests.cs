/*
 * Checks what the sign-in calendar stores and when it shows, using a DailyWorld set up with the
 * cycle's first day, seven collected flags and the last collection day, the days given relative to
 * the start. TapCell and Ok report the day whose reward opened, counted from 1, or 0 for none.
 * Take and Decline then end that offer with a cell index counted from 0. The last cases start ten
 * seconds before midnight and run fifteen, so the date changes while the calendar is open.
 */
using Tiles.Game;
using Tiles.Platform;
using Tiles.Rewards;

namespace Tiles.Tests.Rewards.Daily;

/// <summary>What taking, making up and declining a reward store, when the calendar opens by itself, and a calendar open across midnight.</summary>
public sealed class DailyCollectTests
{
    private static readonly DateTime BeforeMidnight = HubWorld.Start.Date.AddHours(23).AddMinutes(59).AddSeconds(50);

    [Fact]
    public void A_made_up_cell_is_ticked_on_the_next_show_and_today_is_still_due()
    {
        using var w = new DailyWorld("-3", "1010000", -1);

        Assert.Equal(2, w.TapCell(2));
        w.Take(1, isRepair: true);

        Assert.False(w.Shown);
        Assert.Equal("1110000", w.Flags);
        // Making up day 2 leaves the last collection date at yesterday, which is why the calendar
        // opens again with day 4 still to collect.
        Assert.Equal(DailyWorld.Day(HubWorld.Start, -1), w.State.getDailyLastDate());
        w.Controller.checkShowDailyReword();
        Assert.True(w.Shown);
        Assert.Equal("vvvT---", w.Look);
        Assert.Equal(4, w.Ok());
    }

    [Fact]
    public void Once_today_is_collected_the_calendar_stays_shut_by_itself_and_its_control_only_closes()
    {
        using var w = new DailyWorld();
        Assert.True(w.Shown);
        Assert.Equal(1, w.Ok());
        w.Take(0, isRepair: false);
        w.Run(World.FixedFrame);

        // The automatic check respects today's collection, while Open below shows the calendar
        // regardless.
        w.Controller.checkShowDailyReword();
        Assert.False(w.Shown);
        w.Open();
        Assert.Equal("t------", w.Look);
        Assert.Equal("OK", HubWorld.TextOf(w.Popup.Find(DailyReward.OkTextPath)!));
        Assert.Equal(0, w.Ok());
        Assert.False(w.Shown);
        Assert.False(w.Controller.isShowDailying);
        Assert.Equal(0, w.Controller.recordCountPop);
        Assert.Equal("1000000", w.Flags);
    }

    [Fact]
    public void A_declined_reward_stores_nothing_and_the_same_cell_is_offered_again()
    {
        using var w = new DailyWorld("-1", "1000000", -1);
        Assert.Equal(2, w.Ok());
        w.Decline(1, isRepair: false);
        w.Run(World.FixedFrame);

        Assert.False(w.Shown);
        Assert.Equal(0, w.Controller.recordCountPop);
        // Flags and date still equal the values the world was given, so the decline wrote neither.
        Assert.Equal(("1000000", DailyWorld.Day(HubWorld.Start, -1)), (w.Flags, w.State.getDailyLastDate()));
        Assert.Equal(["game_week_gift_collect=week_gift_1", "game_week_gift_off=week_gift_0"],
            w.Hub.Events().Where(e => e.StartsWith("game_week_gift", StringComparison.Ordinal)));
        w.Controller.checkShowDailyReword();
        Assert.Equal("vT-----", w.Look);
        Assert.Equal(2, w.Ok());
    }

    [Fact]
    public void The_calendar_opens_by_itself_counted_under_the_fader_on_each_menu_show_while_today_is_due()
    {
        using var w = new DailyWorld("-1", "1000000", -1);
        Assert.True(w.Shown);
        Assert.True(w.Controller.isShowDailying);
        Assert.Equal(1, w.Controller.recordCountPop);
        Assert.True(w.Controller.Fader!.ActiveSelf);

        w.Daily.close();
        // The check is made once in the game view, where it must not open the calendar, although
        // today is still due.
        GameMainController.instance!.ShowView(GameMainController.CodeGame);
        w.Run(World.FixedFrame);
        w.Controller.checkShowDailyReword();
        Assert.False(w.Shown);

        GameMainController.instance.ShowView(GameMainController.CodeMenu);
        w.Run(2 * World.FixedFrame);
        Assert.True(w.Shown);
        // The count is 1 and not 2, so closing the first showing took its own count back.
        Assert.Equal(1, w.Controller.recordCountPop);
    }

    [Fact]
    public void Outside_cash_mode_the_calendar_waits_for_the_switch()
    {
        using var w = new DailyWorld(cash: false);
        Assert.False(w.Shown);

        // No frame is run after the switch, so the calendar must open within this call.
        w.State.refreshIsOpen(true);

        Assert.True(w.Shown);
        Assert.Equal("T------", w.Look);
    }

    [Fact]
    public void Collecting_after_midnight_lays_the_cells_out_for_the_new_day_first()
    {
        using var w = new DailyWorld("-2", "1100000", -1, at: BeforeMidnight);
        Assert.Equal("vvT----", w.Look);

        w.Run(15f);

        // The calendar was drawn for day 3, but by now it is day 4. The press lays the cells out
        // again first, so day 3 becomes missed and day 4 is the one that pays.
        Assert.Equal(4, w.Ok());
        Assert.Equal("vvmT---", w.Look);
        w.Take(3, isRepair: false);
        Assert.Equal(("1101000", w.Today), (w.Flags, w.State.getDailyLastDate()));
    }

    [Fact]
    public void A_make_up_after_midnight_into_a_new_cycle_pays_nothing()
    {
        // Today is day 7 and day 2 is missed. Five seconds past midnight is the eighth day, which
        // starts a new cycle, so the tap on the old missed cell finds nothing to make up.
        using var w = new DailyWorld("-6", "1011110", -1, at: BeforeMidnight);
        Assert.Equal("vmvvvvT", w.Look);

        w.Run(15f);

        Assert.Equal(0, w.TapCell(2));
        Assert.Equal("T------", w.Look);
        Assert.Equal("0000000", w.Flags);
    }

    [Fact]
    public void A_reward_taken_after_midnight_ticks_its_cell_but_leaves_the_new_day_due()
    {
        using var w = new DailyWorld("-2", "1100000", -1, at: BeforeMidnight);
        Assert.Equal(3, w.Ok());
        // The offer is tied to cell index 2 before midnight and answered after it, as when a popup
        // stays open across the date change.
        var offer = new DailyReward.CollectListener(w.Daily, 2, isRepair: false);

        w.Run(15f);
        w.Take(offer);

        Assert.Equal("1110000", w.Flags);
        // Storing the new date here would mark day 4 as collected. The date is left alone, so the
        // calendar opens again with day 4 due.
        Assert.Equal(DailyWorld.Day(HubWorld.Start, -1), w.State.getDailyLastDate());
        w.Controller.checkShowDailyReword();
        Assert.Equal("vvvT---", w.Look);
    }
}
