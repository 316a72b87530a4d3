/*
 * Checks the cell texts and icons, and which popup a day opens, for the shipped rewards and for a
 * configuration that pays coins. The texts are compared in full, markup included, so a change in
 * wording or spacing fails here.
 */
using Tiles.Rewards;
using Tiles.State;

namespace Tiles.Tests.Rewards.Daily;

/// <summary>The amounts the cells show and the popup each kind of day opens.</summary>
public sealed class DailyTextTests
{
    /// <summary>
    /// Days 3 to 6 are left out on purpose, so that the fallback for a day without an entry can be
    /// seen.
    /// </summary>
    private const string CoinWeekConfig = """
        <?xml version="1.0" encoding="utf-8"?>
        <config version="9">
          <daily>
            <day><dnum>1</dnum><ppc>0.5</ppc></day>
            <day><dnum>2</dnum><ppc>12.25</ppc></day>
            <day><dnum>7</dnum><coin>90000</coin></day>
          </daily>
        </config>
        """;

    /// <summary>
    /// The wide cell puts this run of blanks where the dollar amount would stand.
    /// </summary>
    private static readonly string Spaces = new(' ', 30);

    [Fact]
    public void The_shipped_rewards_show_dollars_and_coins_with_their_pictures_and_the_wide_cell_promises_the_week()
    {
        using var w = new DailyWorld(config: null);

        Assert.Equal(
            ["$15", "5000", "$15", "8000", "$25", "12000", "Big Giff sign in 7 days and get <size=52><color=#E6E41D>$50 </color></size>paypal"],
            w.Daily.days.Select(c => c.textCount.Value));
        Assert.Equal([true, false, true, false, true, false, true], w.Daily.days.Select(c => c.cashIcon.ActiveSelf));
        Assert.Equal([false, true, false, true, false, true, false], w.Daily.days.Select(c => c.coinIcon.ActiveSelf));
    }

    [Fact]
    public void A_coin_week_hides_the_amount_in_the_wide_cell_and_a_missing_day_falls_back_to_dollars()
    {
        using var w = new DailyWorld(config: CoinWeekConfig);

        // Day 3 has no entry and shows $200, while the amounts given keep their decimals without
        // padding.
        Assert.Equal(["$0.5", "$12.25", "$200"], w.Daily.days.Take(3).Select(c => c.textCount.Value));
        Assert.Equal("Big Giff sign in 7 days and get<color=#E6E41D>" + Spaces + "</color> money.", w.Daily.days[6].textCount.Value);
        Assert.True(w.Daily.days[6].coinIcon.ActiveSelf);
    }

    [Theory]
    [InlineData("-1", "1000000", -1)]
    [InlineData("-6", "1111110", -1)]
    public void A_coin_day_opens_the_coin_popup(string first, string flags, int last)
    {
        // Day 2 is turned into a coin day, so the two rows reach an ordinary coin cell and the
        // wide seventh one.
        using var w = new DailyWorld(first, flags, last, config: CoinWeekConfig.Replace("<ppc>12.25</ppc>", "<coin>5000</coin>", StringComparison.Ordinal));

        // Ok answers -1 for a coin offer, in place of a dollar amount.
        Assert.Equal(-1, w.Ok());
        Assert.False(w.Controller.ppcPop!.ActiveSelf);
    }

    [Fact]
    public void Outside_cash_mode_the_collect_control_opens_nothing_and_the_calendar_stays()
    {
        using var w = new DailyWorld();
        // Cash mode is switched off after the calendar has opened. The 0 from Ok then means that
        // nothing happened, unlike on a collected day, where the press closes the calendar.
        w.State.refreshIsOpen(false);

        Assert.Equal(0, w.Ok());
        Assert.True(w.Shown);
        Assert.Equal("0000000", w.Flags);
    }
}
