/*
 * Opens the three record panels in a full HubWorld and checks the rows they show: orders, exchange
 * records and the balance history. A test first fills the stores through RecordStores or the game
 * state, then opens a panel through the hub or a button and runs a frame, since a panel reads its
 * source when it is shown. Rows reads the result back as texts from top to bottom. The tests also
 * cover closing, the back key, the note on an empty panel, unreadable data and a history long
 * enough to need recycled rows.
 */
using Tiles.Exchange.Records;
using Tiles.Platform;
using Tiles.Scenes;
using Tiles.State;
using Tiles.Tests.Rewards;

namespace Tiles.Tests.Exchange.Records;

public class RecordPanelTests
{
    private const string Panels = HubScene.Name + "/parentPanel/";
    private const string News = HubScene.SettingPanelPath + "/back/News_Panel/";

    /// <summary>
    /// The rows of a panel are the direct children of this object, so its child count is the number
    /// of row objects.
    /// </summary>
    private static string Content(string panel) => Panels + panel + "/" + RecordPanelScene.ContentPath;

    /// <summary>The shown rows of a panel from the top, each as its three texts joined by spaces.</summary>
    private static List<string> Rows(HubWorld w, string panel, string second, string third)
    {
        // The rows are sorted by their height on screen, because the order of the children need
        // not be the order shown once row objects are reused. Inactive rows are left out.
        var content = w.Find(Content(panel));
        return Enumerable.Range(0, content.ChildCount).Select(content.GetChild)
            .Where(r => r.ActiveSelf)
            .OrderByDescending(r => r.LocalPosition.Y)
            .Select(r => HubWorld.TextOf(r.Find(RecordTexts.Time)!) + " " + HubWorld.TextOf(r.Find(second)!) + " " + HubWorld.TextOf(r.Find(third)!))
            .ToList();
    }

    /// <summary>
    /// The settings panel holds the news buttons, and a frame has to pass before they are tapped.
    /// </summary>
    private static void OpenSettings(HubWorld w)
    {
        w.Hub.showSettingPanel();
        w.Run(World.FixedFrame);
    }

    [Theory]
    [InlineData("Btn_orders", RecordPanelsScene.BalanceViewName)]
    [InlineData("Btn_exchanges", RecordPanelsScene.ExchangeRecordName)]
    [InlineData("Btn_balance", RecordPanelsScene.BanaceName)]
    public void Each_news_panel_button_opens_its_panel_empty_without_an_error_and_its_close_button_hides_it(string button, string panel)
    {
        using var w = new HubWorld();
        OpenSettings(w);

        w.Tap(News + button);
        Assert.True(w.Find(Panels + panel).ActiveInHierarchy);
        Assert.Equal(0, w.Find(Content(panel)).ChildCount);
        // Opening on empty stores must not log an error under either of the two spellings.
        Assert.DoesNotContain(w.Lines, l => l.Contains("ERR", StringComparison.Ordinal) || l.StartsWith("[error]", StringComparison.Ordinal));
        // The hit test proves that nothing lies over the close button, which finding it by path
        // would not show.
        Assert.Equal(w.Find(Panels + panel + "/" + RecordPanelScene.ClosePath), w.HitAt(Panels + panel + "/" + RecordPanelScene.ClosePath));

        w.Tap(Panels + panel + "/" + RecordPanelScene.ClosePath);
        Assert.False(w.Find(Panels + panel).ActiveSelf);
        // The panel must also leave the hub's stack. An entry left there would still be counted as
        // open.
        Assert.DoesNotContain(w.Find(Panels + panel), w.Hub.stack);
    }

    [Fact]
    public void The_order_panel_is_refused_outside_cash_mode_and_the_back_key_leaves_a_record_panel()
    {
        // This world is disposed at the end of the block, before the second one is made, so the
        // two never exist together.
        using (var off = new HubWorld(cash: false))
        {
            off.Hub.openBalanceViewPop();
            Assert.False(off.Find(Panels + RecordPanelsScene.BalanceViewName).ActiveSelf);
        }
        using var w = new HubWorld();
        w.Hub.showBanaceRecordPanel();
        w.Run(World.FixedFrame);
        w.World.Input.Back();
        w.Run(World.FixedFrame);
        Assert.False(w.Find(Panels + RecordPanelsScene.BanaceName).ActiveSelf);
        // Going back from the only open panel hides the shared parent as well, not just the panel.
        Assert.False(w.Find(HubScene.Name + "/parentPanel").ActiveSelf);
    }

    [Fact]
    public void Exchange_records_show_newest_first_in_the_built_panel_and_oldest_first_on_a_recycled_list()
    {
        using var w = new HubWorld();
        // The records are given oldest first, the order in which they are stored. Their dates need
        // slashes, because the store joins the records with a dash.
        RecordStores.WriteExchangeRecords(w.World, ("2024/03/01 10:00:00", "A $1"), ("2024/03/02 10:00:00", "B $2"), ("2024/03/03 10:00:00", "C $3"));

        w.Hub.showExchangeRecordPanel();
        w.Run(World.FixedFrame);
        var built = Rows(w, RecordPanelsScene.ExchangeRecordName, RecordTexts.Bonus, RecordTexts.Status);

        // The same script gets a LoopList here, and then shows the records in their stored order.
        // The list must be assigned before the panel joins the world, because the rows are read
        // right after that without a frame in between.
        var recycled = new ExchangeGiftRecord();
        var list = new LoopList { MakeRow = () => RecordRowScene.Build(RecordTexts.Time, RecordTexts.Bonus, RecordTexts.Status), RowSize = RecordRowScene.Size };
        recycled.VerticalScroll = list;
        var panel = RecordPanelScene.Build("Recycled", "Records", ["", "", ""], recycled, list, () => { });
        w.World.Add(panel);
        var rows = list.Rows.OrderByDescending(r => r.LocalPosition.Y).Select(r => HubWorld.TextOf(r.Find(RecordTexts.Bonus)!)).ToList();

        // The slashes of the stored dates come out as dashes, and the status is added by the view,
        // since the store holds only a time and a text.
        Assert.Equal(["2024-03-03 10:00:00 C $3 Succeed", "2024-03-02 10:00:00 B $2 Succeed", "2024-03-01 10:00:00 A $1 Succeed"], built);
        Assert.Equal(["A $1", "B $2", "C $3"], rows);
    }

    [Fact]
    public void The_built_rows_go_on_hiding_and_each_showing_reads_the_records_again_growing_the_content_to_fit()
    {
        using var w = new HubWorld();
        // Days 1 to 9 keep the date at two digits with the fixed 0 in front.
        var records = Enumerable.Range(1, 9).Select(d => ("2024/03/0" + d + " 10:00:00", "PayPal $" + d)).ToArray();
        RecordStores.WriteExchangeRecords(w.World, records[..2]);
        w.Hub.showExchangeRecordPanel();
        w.Run(World.FixedFrame);
        w.Hub.closeExchangeRecordPanel();
        w.Run(World.FixedFrame);
        // Closing removes the row objects, so the next showing cannot add to old ones.
        Assert.Equal(0, w.Find(Content(RecordPanelsScene.ExchangeRecordName)).ChildCount);

        // Three copies of the 9 records replace the first two, so 27 rows must show and not 29.
        RecordStores.WriteExchangeRecords(w.World, [.. records, .. records, .. records]);
        w.Hub.showExchangeRecordPanel();
        w.Run(World.FixedFrame);

        var content = w.Find(Content(RecordPanelsScene.ExchangeRecordName));
        Assert.Equal(27, content.ChildCount);
        Assert.Equal(27 * RecordRowScene.Size.Y, content.Size.Y);
        // The scroll range must follow the grown content: its height less the visible part.
        Assert.Equal(content.Size.Y - RecordPanelScene.ViewSize.Y, w.Find(Panels + RecordPanelsScene.ExchangeRecordName + "/" + RecordPanelScene.ScrollViewPath).GetComponent<ScrollRect>()!.MaxOffset);
    }

    [Fact]
    public void Orders_show_as_the_list_stores_them_newest_first_and_a_new_order_shows_at_the_next_showing()
    {
        using var w = new HubWorld();
        w.State.saveExchangeNewinfo(new ExchangeNewinfoModel(0, "", "$10", "Processing"), out _);
        w.Hub.openBalanceViewPop();
        w.Run(World.FixedFrame);
        // The first 20 characters are a time of 19 and a space. They are cut off because the test
        // does not set the order's time itself.
        Assert.Equal(["$10 Processing"], Rows(w, RecordPanelsScene.BalanceViewName, RecordTexts.From, RecordTexts.Value).Select(r => r[20..]));

        w.Hub.closeBalanceViewPop();
        // The second order is saved while the panel is closed, so seeing it proves that showing
        // reads the list again.
        w.State.saveExchangeNewinfo(new ExchangeNewinfoModel(0, "", "$50", "Pending"), out _);
        w.Hub.openBalanceViewPop();
        w.Run(World.FixedFrame);

        Assert.Equal(["$50 Pending", "$10 Processing"], Rows(w, RecordPanelsScene.BalanceViewName, RecordTexts.From, RecordTexts.Value).Select(r => r[20..]));
    }

    [Fact]
    public void An_unreadable_order_list_shows_no_rows_and_says_so_in_the_log()
    {
        using var w = new HubWorld();
        // This is valid JSON of the wrong shape, a number where a list belongs. The panel must
        // stay empty and log it, not throw.
        w.State.SaveJsonExchangeNewinfo("{\"rows\": 3}");

        w.Hub.openBalanceViewPop();
        w.Run(World.FixedFrame);

        Assert.Equal(0, w.Find(Content(RecordPanelsScene.BalanceViewName)).ChildCount);
        Assert.Contains(w.Lines, l => l.Contains("no rows shown", StringComparison.Ordinal));
    }

    [Fact]
    public void A_20000_line_balance_history_keeps_a_few_row_objects_and_shows_its_last_line_at_the_end()
    {
        using var w = new HubWorld();
        RecordStores.WriteRewardLog(w.World, 20_000);
        w.Hub.showBanaceRecordPanel();
        w.Run(World.FixedFrame);
        var view = Panels + RecordPanelsScene.BanaceName + "/" + RecordPanelScene.ScrollViewPath;
        var scroll = w.Find(view).GetComponent<ScrollRect>()!;
        var content = w.Find(Content(RecordPanelsScene.BanaceName));
        // A recycled list needs only the rows that fit in the view, rounded up, and one more for a
        // row cut at both edges. The bound does not depend on the 20,000 lines.
        int bound = (int)MathF.Ceiling(RecordPanelScene.ViewSize.Y / RecordRowScene.Size.Y) + 1;

        Assert.Equal("2024-03-05 10:00:0 Source0 $0", Rows(w, RecordPanelsScene.BanaceName, RecordTexts.From, RecordTexts.Value)[0]);
        // Wheel notches past the end, then drags, the way a player gets there.
        var centre = w.Find(view).Position;
        // There are more notches than lines, to make sure that the wheel reaches the end.
        w.World.Input.Wheel(new(centre.X, centre.Y), 30_000);
        w.Run(World.FixedFrame);
        for (int i = 0; i < 3; i++)
        {
            // Each drag moves up by 600, and the half second after it lets the list come back to
            // its limit.
            w.World.Input.PointerDown(new(centre.X, centre.Y - 300));
            w.World.Input.PointerMove(new(centre.X, centre.Y + 300));
            w.World.Input.PointerUp(new(centre.X, centre.Y + 300));
            w.Run(0.5f);
        }

        Assert.Equal(scroll.MaxOffset, scroll.Offset);
        Assert.Equal(20_000 * RecordRowScene.Size.Y, content.Size.Y);
        Assert.InRange(content.ChildCount, 1, bound);
        var last = Rows(w, RecordPanelsScene.BanaceName, RecordTexts.From, RecordTexts.Value)[^1];
        // The log writer puts the plain line number where the seconds belong, hence the odd time.
        Assert.Equal("2024-03-05 10:00:19999 Source19999 $19999", last);
        var lastRow = w.Find(view).GetComponent<LoopList>()!.RowOf(19_999)!;
        // At the end of the scroll range the last row's lower edge must meet that of the view, to
        // two decimals, with no gap and nothing cut off.
        Assert.Equal(w.Find(view).WorldRect.Y, lastRow.WorldRect.Y, 2);
    }

    [Fact]
    public void Every_showing_of_the_balance_history_reads_the_log_again()
    {
        using var w = new HubWorld();
        RecordStores.WriteRewardLog(w.World, 2);
        w.Hub.showBanaceRecordPanel();
        w.Run(World.FixedFrame);
        w.Hub.closeBanacePanelRecordPanel();
        RecordStores.WriteRewardLog(w.World, 1, first: 2);

        w.Hub.showBanaceRecordPanel();
        w.Run(World.FixedFrame);

        // The time contains a space, so the source is the third part of the row: date, time,
        // source, amount.
        Assert.Equal(["Source0", "Source1", "Source2"],
            Rows(w, RecordPanelsScene.BanaceName, RecordTexts.From, RecordTexts.Value).Select(r => r.Split(' ')[2]));
    }

    [Theory]
    [InlineData(RecordPanelsScene.BalanceViewName)]
    [InlineData(RecordPanelsScene.ExchangeRecordName)]
    [InlineData(RecordPanelsScene.BanaceName)]
    public void The_empty_note_shows_while_a_panel_has_no_rows_and_goes_once_its_source_has_entries(string panel)
    {
        using var w = new HubWorld();
        var note = w.Find(Panels + panel + "/" + RecordPanelScene.EmptyNotePath);
        // Each panel has its own method to open it, while the rest of the test is the same for all
        // three.
        Action open = panel switch
        {
            RecordPanelsScene.BalanceViewName => w.Hub.openBalanceViewPop,
            RecordPanelsScene.ExchangeRecordName => w.Hub.showExchangeRecordPanel,
            _ => w.Hub.showBanaceRecordPanel,
        };
        open();
        w.Run(World.FixedFrame);
        Assert.True(note.ActiveInHierarchy);
        Assert.Equal(RecordPanelScene.EmptyNote, HubWorld.TextOf(note));

        // The panel is hidden directly, not through its closing method, so opening it again must
        // clear the note by itself.
        w.Find(Panels + panel).SetActive(false);
        // All three sources get an entry, so whichever panel is under test has something to show.
        w.State.saveExchangeNewinfo(new ExchangeNewinfoModel(0, "", "$10", "Processing"), out _);
        RecordStores.WriteExchangeRecords(w.World, ("2024/03/01 10:00:00", "PayPal $10"));
        RecordStores.WriteRewardLog(w.World, 1);
        open();
        w.Run(World.FixedFrame);

        Assert.False(note.ActiveSelf);
        var content = w.Find(Content(panel));
        Assert.Contains(Enumerable.Range(0, content.ChildCount).Select(content.GetChild), r => r.ActiveSelf);
    }
}
