/*
 * Covers the deadline popup, the restart of a running order from its card, and the rule sheet for
 * small balances. The popup tests plant a record with Store and open the popup through the main
 * control without the cash-out screen, so the popup's own countdown applies the stage rules. The
 * restart test does open the screen, since it calls a card. Closing goes through the main control
 * as well, because showing and closing keep recordCountPop in step.
 */
using System.Globalization;
using Tiles.Exchange;
using Tiles.State;

namespace Tiles.Tests.Exchange;

/// <summary>The deadline popup's count of an expiry, the restart of an order, and the second rule sheet.</summary>
public sealed class CashOutPopupTests
{
    /// <summary>
    /// Stage one asks for 60 ads and the later stages for 220. At five hours old the day figure
    /// reads 1 in stage one, 3 in stage two and 0 in stage three, which has no countdown in this
    /// popup.
    /// </summary>
    [Theory]
    [InlineData(1, 60, 5.0, 1, "This order is submitted successfully,But You Must Watch 60 videos to activate order in")]
    [InlineData(2, 80, 5.0, 3, "This order is submitted successfully,But You Must Watch 220 videos to activate order in")]
    [InlineData(3, 220, 5.0, 0, "This order is submitted successfully,But You Must Watch 220 videos to activate order in")]
    public void The_deadline_popup_shows_the_ads_asked_for_and_the_days_left(int status, int ads, double hoursAgo, int days, string text)
    {
        using var w = new CashOutWorld();
        w.Store(0, status, ads, hoursAgo);

        w.Control.showExchangeDownCountTimePop(w.Tier(0));

        // The description is wrapped with line breaks; turning them back into spaces keeps the
        // check free of where the lines end.
        Assert.Equal(text, w.Deadline.descText!.Value.Replace('\n', ' '));
        Assert.Equal(days.ToString(CultureInfo.InvariantCulture), w.Deadline.day!.Value);
        Assert.Equal("$1000", w.Deadline.ppc!.Value);
        Assert.Equal(1, w.Control.recordCountPop);
    }

    [Fact]
    public void In_stage_three_the_popup_countdown_stops_after_its_first_tick_and_counts_nothing()
    {
        using var w = new CashOutWorld();
        w.Store(0, status: 3, ads: 220, hoursAgo: 5);

        w.Control.showExchangeDownCountTimePop(w.Tier(0));
        // Three seconds leave time for several ticks, so a countdown that failed to stop would
        // show here.
        w.Hub.Run(3f);

        Assert.False(w.Deadline.isRunCountTime);
        Assert.Equal("00:00:00", w.Deadline.countTime!.Value);
        Assert.Equal("", w.State.getExchangeNewOrderIndex());
    }

    [Fact]
    public void The_popup_counts_an_expired_deadline_once_applies_the_stage_rules_and_counts_to_the_next()
    {
        using var w = new CashOutWorld();
        // 2 / 3600.0 hours is two seconds, so the deadline passes while the popup is open.
        w.Store(0, status: 1, ads: 10, hoursAgo: 24 - 2 / 3600.0);
        w.Control.showExchangeDownCountTimePop(w.Tier(0));

        // Runs about six seconds beyond the expiry, so that ticks after the restart have the
        // chance to count the same deadline again.
        w.Hub.Run(8f);

        // The index is empty as long as nothing has been counted and "0" after the first count.
        Assert.Equal("0", w.State.getExchangeNewOrderIndex());
        Assert.Equal(1, w.State.getExchangeNewStatus(w.Tier(0)));
        var record = w.Record(0);
        Assert.Equal(0, record.curVideoNum);
        // The restart gives the record a new time, and the popup must follow it; with the old
        // deadline it would expire again at once.
        Assert.Equal(UIUtil.getAddDaysByBefTime(record.recordTime!, 1), w.Deadline.mRecordTime);
        Assert.True(w.Deadline.isRunCountTime);
        Assert.StartsWith("23:59:5", w.Deadline.countTime!.Value);
    }

    [Fact]
    public void Closing_the_popup_stops_its_countdown_and_releases_the_count()
    {
        using var w = new CashOutWorld();
        w.Store(0, status: 1, ads: 10, hoursAgo: 1);
        w.Control.showExchangeDownCountTimePop(w.Tier(0));

        w.Control.closeExchangeDownCountTimePop();
        // Longer than one tick, so a countdown still running would have had time to act.
        w.Hub.Run(1.5f);

        Assert.False(w.Deadline.isRunCountTime);
        Assert.False(w.Control.exchangeDownCountTime!.ActiveSelf);
        Assert.Equal(0, w.Control.recordCountPop);
    }

    [Fact]
    public void Ok_switches_the_popup_to_its_closing_note_and_a_new_show_starts_over()
    {
        using var w = new CashOutWorld();
        w.Store(0, status: 1, ads: 10, hoursAgo: 1);
        w.Control.showExchangeDownCountTimePop(w.Tier(0));

        w.Deadline.onSuccess();
        Assert.True(w.Deadline.successTxt!.ActiveSelf);
        Assert.False(w.Deadline.sucCloseDay!.ActiveSelf);
        w.Control.closeExchangeDownCountTimePop();
        // The popup object is used again for each show, so showing it must undo what onSuccess
        // switched.
        w.Control.showExchangeDownCountTimePop(w.Tier(0));

        Assert.False(w.Deadline.successTxt.ActiveSelf);
        Assert.True(w.Deadline.sucCloseContent!.ActiveSelf);
    }

    /// <summary>
    /// The first tier costs 1000: row one is one dollar short, row two can pay but has no stored
    /// address, and row three has both.
    /// </summary>
    [Theory]
    [InlineData(999f, "player.one@example.com", false)]
    [InlineData(2000f, "", false)]
    [InlineData(2000f, "player.one@example.com", true)]
    public void A_restart_needs_the_balance_and_a_stored_address_and_stores_nothing_without_them(float balance, string email, bool placed)
    {
        using var w = new CashOutWorld(balance, world => world.Prefs.SetString("k_uemail", email));
        // Stage two at 30 hours with 90 ads is neither complete nor over, so Open leaves the
        // record alone and any change comes from the restart.
        w.Store(0, status: 2, ads: 90, hoursAgo: 30);
        w.Open();

        w.CardOf(0).OnReStarBtn();
        w.Hub.Run(0.5f);

        var record = w.Record(0);
        Assert.Equal(placed ? (1, 0) : (2, 90), (record.status, record.curVideoNum));
        Assert.Equal(placed ? balance - 1000f : balance, w.State.getPPC(), 0.001f);
        Assert.Equal(placed ? 1 : 0, w.ExchangeLines().Count);
        // The list of records is null until an order has been stored, which counts as zero here.
        Assert.Equal(placed ? 1 : 0, w.State.getExchangeRecordModels()?.Count ?? 0);
        Assert.Equal(placed ? 1 : 0, w.Reports.Count);
        Assert.Equal(placed, w.Control.exchangeDownCountTime!.ActiveSelf);
        // Only the low balance brings up the toast; a missing address shows none.
        Assert.Equal(balance < 1000f, w.Shown(CashOutWorld.Screen + "/txtToast"));
    }

    /// <summary>
    /// 200 itself still shows the sheet, and one cent more does not.
    /// </summary>
    [Theory]
    [InlineData(150.5f, true)]
    [InlineData(200f, true)]
    [InlineData(200.01f, false)]
    public void The_second_rule_sheet_shows_the_balance_up_to_200_dollars(float balance, bool shows)
    {
        using var w = new CashOutWorld(balance);

        w.Control.showNextRule();
        w.Hub.Run(0.1f);

        Assert.Equal(shows, w.Control.exchangeRule2!.ActiveSelf);
        if (!shows)
            return;
        string memo = w.Control.exchangeRule2.GetComponent<ExchangeRule2>()!.txtMemo!.Value;
        Assert.Equal(ExchangeRule2.Memo(balance), memo);
        // Compared with the literal text as well as with Memo, because a change inside Memo would
        // alter both sides of the check above.
        Assert.Equal("You have got <color=#FF0000>" + balance.ToString(CultureInfo.InvariantCulture)
            + "</color>\nYou can ony enter the\nredemption store after\nreaching at<color=#FF0000> $200.00 </color> quota.", memo);
        w.World.Input.Back();
        w.Hub.Run(0.1f);
        Assert.False(w.Control.exchangeRule2.ActiveSelf);
    }

    [Theory]
    [InlineData("This order is submitted successfully,But You Must Watch 60 videos to activate order in", 34)]
    [InlineData("short", 34)]
    [InlineData("averyveryverylongwordwithoutanyspaceatallinside and more", 10)]
    public void The_description_breaks_only_at_spaces_and_keeps_every_word(string text, int length)
    {
        string wrapped = ExchangeDownCountTimePop.Wrap(text, length);
        // Getting the text back by swapping breaks for spaces proves that each break took the
        // place of one space and no word was cut or lost.
        Assert.Equal(text, wrapped.Replace('\n', ' '));
        // A line may pass the limit by one character, or by more when it is a single word: the
        // 47-letter word stays whole at a limit of 10. The last line is not measured.
        Assert.All(wrapped.Split('\n').SkipLast(1), line => Assert.True(line.Length <= length + 1 || !line.Contains(' '), line));
    }
}
