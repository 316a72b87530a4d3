/*
 * Tests what placing an exchange order stores in the preferences and how it is read back: the
 * record per tier or gift card, the last time and count per tier, the list of ordered tiers and
 * the text history. Orders are placed through OrderWorld or by direct PpcManager calls, and the
 * raw keys are compared as well as the values read. Other tests cover restarts, damaged records,
 * the choice of the next tier and the status shown in the history.
 */
using System.Globalization;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Tests.State.Orders;

public class OrderRecordTests
{
    /// <summary>
    /// Pins the field order and number format of a fresh record, since records already stored must
    /// remain readable.
    /// </summary>
    private const string PlacedAtNoon =
        "{\"index\":0,\"dollor\":1000,\"videoNum\":60,\"videoNum2\":220,\"downDayNum\":3,\"recordTime\":\"2020/02/28 12:00:00\",\"recordId\":0,\"status\":1,\"curVideoNum\":0}";

    /// <summary>A culture that writes "," decimals and "-" dates: stored texts must not follow it.</summary>
    private static CultureInfo Odd()
    {
        // InvariantCulture is read-only, so only a clone can be altered.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberDecimalSeparator = ",";
        culture.DateTimeFormat.DateSeparator = "-";
        return culture;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Placing_orders_writes_the_record_bookkeeping_and_history_keys(bool oddCulture)
    {
        // The culture is set before the world is built, so all writes and reads below run under
        // it, and it is restored in the finally block even after a failure.
        var before = CultureInfo.CurrentCulture;
        if (oddCulture)
            CultureInfo.CurrentCulture = Odd();
        try
        {
            using var w = new OrderWorld();
            var p = w.Prefs;
            w.Place(0);
            Assert.Equal(PlacedAtNoon, p.GetString("k_exc_nw_recrd_info10"));
            w.World.WallClock.Set(OrderWorld.Noon.AddMinutes(1));
            // A second order for tier 0 overwrites its record and last time but raises its count
            // to 2 and adds to the tier list and history.
            w.Place(0);
            w.Place(2);

            Assert.Contains("\"recordTime\":\"2020/02/28 12:01:00\",", p.GetString("k_exc_nw_recrd_info10"));
            Assert.Contains("\"dollor\":2000,", p.GetString("k_exc_nw_recrd_info12"));
            Assert.Equal(("2020/02/28 12:01:00", 2, "2020/02/28 12:01:00", 1, "0-0-2"),
                (p.GetString("k_exc_nw_recrd0"), p.GetInt("k_exe_nw_recrd_tims_0"), p.GetString("k_exc_nw_recrd2"), p.GetInt("k_exe_nw_recrd_tims_2"), w.M.getExchangeNewOrderIndex()));
            // Entries are joined with "-", so their dates need "/": a culture's "-" separator
            // would split an entry in the middle. Dates change to "-" only in the models returned
            // for display.
            Assert.Equal("2020/02/28 12:00:00|PayPal $1000-2020/02/28 12:01:00|PayPal $1000-2020/02/28 12:01:00|PayPal $2000", p.GetString("k_exchange_record"));
            Assert.Equal([new("2020-02-28 12:00:00", "PayPal $1000", "Processing"), new("2020-02-28 12:01:00", "PayPal $1000", "Processing"), new("2020-02-28 12:01:00", "PayPal $2000", "Processing")],
                w.M.getExchangeRecordModels());
            // This returns the tier's order count, here 2, and not the record's status, which is
            // 1.
            Assert.Equal((2, 0), (w.M.getExchangeNewStatus(w.Tier(0)), w.M.getExchangeNewStatus(w.Tier(1))));

            w.M.saveClearExchangeNewsTime(w.Tier(0));
            // Clearing resets only the tier's time and count; the list of ordered tiers and the
            // history remain.
            Assert.Equal(("0", 0, "0-0-2"), (p.GetString("k_exc_nw_recrd0"), p.GetInt("k_exe_nw_recrd_tims_0"), w.M.getExchangeNewOrderIndex()));
            Assert.True(w.M.checkExchangeRecord());
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Orders_and_their_history_survive_a_restart()
    {
        // Both worlds share these options, so the second opens the preferences the first
        // persisted.
        var options = WorldOptions.Temporary() with { PersistPreferences = true };
        ExchangeNew placed;
        // The first world must be disposed before the second starts, as a real run ends before the
        // next begins.
        using (var world = new World(options))
        {
            world.WallClock.Set(OrderWorld.Noon);
            var m = PpcManager.Instance;
            placed = m.getExchangeNews()[1] with { recordTime = UIUtil.getCurTime(), status = 1, curVideoNum = 4 };
            // History, tier bookkeeping and record are stored by separate calls, so all three are
            // needed for a complete order.
            m.saveExchangeRecord("PayPal", "$1500");
            m.saveExchangeNewsTime(placed);
            m.saveExchangeRecordInfo(placed);
        }
        using (var world = new World(options))
        {
            var m = PpcManager.Instance;
            Assert.Equal(placed, m.getExchangeNewsRecordInfo(m.getExchangeNews()[1]));
            Assert.Equal(("2020/02/28 12:00:00|PayPal $1500", "1", 1), (m.getExchaneRecords(), m.getExchangeNewOrderIndex(), m.getExchangeNewStatus(placed)));
        }
    }

    [Fact]
    public void A_stored_record_reads_back_field_for_field_and_a_fraction_stays_a_json_number()
    {
        using var w = new OrderWorld();
        var record = new ExchangeNew { index = 3, dollor = 0.5f, videoNum = 1, videoNum2 = 2, downDayNum = 3, recordTime = "2020/01/02 03:04:05", recordId = 7, status = 2, curVideoNum = 1 };
        w.M.saveExchangeRecordInfo(record);
        // A null time must be written as null and read back as null, not turned into an empty
        // string.
        w.M.saveExchangeShopRecordInfo("VISA1000", record with { recordTime = null });

        Assert.Contains("\"dollor\":0.5,", w.Prefs.GetString("k_exc_nw_recrd_info13"));
        Assert.Contains("\"recordTime\":null,", w.Prefs.GetString("VISA1000"));
        Assert.Equal(record, w.Record(3));
        Assert.Equal(record with { recordTime = null }, w.M.getExchangeShopRecordInfo("VISA1000", default));
        // Without a stored record the tier comes back as configured; likewise, the gift-card
        // lookup below returns the fallback passed in, with index 7.
        Assert.Equal(w.Tier(4), w.Record(4));
        Assert.Equal(7, w.M.getExchangeShopRecordInfo("STEAM1000", record with { index = 7 }).index);
    }

    /// <summary>
    /// The texts fail in different ways: broken syntax, null, an array, a wrong field type, and a
    /// well-formed record whose time cannot be read.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("{\"index\":0,\"dollor\":\"lots\"}")]
    [InlineData("{\"index\":0,\"recordTime\":\"yesterday\",\"status\":1}")]
    public void An_unreadable_record_is_kept_aside_once_and_the_tier_reads_as_configured(string damaged)
    {
        using var w = new OrderWorld();
        w.Prefs.SetString("k_exc_nw_recrd_info10", damaged);
        w.Prefs.SetString("AMAZON1000", damaged);

        Assert.Equal(w.Tier(0), w.Record(0));
        Assert.Equal(w.Tier(0), w.M.getNextCanExchangeNum());
        // These calls go over the stored records, and none may write a new one for the damaged
        // tier, or its key would exist again below.
        w.CountAds(3);
        w.M.saveExchangeNewDays(1);
        Assert.Equal(w.Tier(0), w.M.applyExchangeStageRules(w.Tier(0)));

        Assert.Equal((damaged, false), (w.Prefs.GetString("k_exc_nw_recrd_info10_unreadable"), w.Prefs.HasKey("k_exc_nw_recrd_info10")));
        // The gift-card record is not read directly in this test; the calls that go over all
        // records set it aside.
        Assert.Equal((damaged, false), (w.Prefs.GetString("AMAZON1000_unreadable"), w.Prefs.HasKey("AMAZON1000")));
        Assert.Single(w.Lines, l => l.Contains("k_exc_nw_recrd_info10 unreadable", StringComparison.Ordinal));
    }

    [Fact]
    public void The_next_tier_to_order_is_the_first_without_an_order_and_tier_0_once_all_are_ordered()
    {
        using var w = new OrderWorld();
        Assert.Equal((0, 1000f), (w.M.getNextCanExchangeNum().index, w.M.getNextCanExchangeNum().dollor));

        w.Place(0);
        w.Place(1);
        Assert.Equal(w.Tier(2), w.M.getNextCanExchangeNum());

        // A stored record with time "0" still counts as free, and the stored record is returned,
        // as its recordId of 5 shows.
        w.M.saveExchangeRecordInfo(w.Tier(2) with { recordTime = "0", recordId = 5 });
        Assert.Equal(5, w.M.getNextCanExchangeNum().recordId);

        for (int i = 2; i < 5; i++)
            w.Place(i);
        // With no tier free, the configured tier 0 is returned, not the record of its running
        // order.
        Assert.Equal(w.Tier(0), w.M.getNextCanExchangeNum());
    }

    /// <summary>
    /// Part days are dropped: 23.9 hours is day 0, 30 hours is day 1 and "Pending", and 48 hours is
    /// day 2 and "Succeed".
    /// </summary>
    [Theory]
    [InlineData(0, "Processing")]
    [InlineData(23.9, "Processing")]
    [InlineData(30, "Pending")]
    [InlineData(48, "Succeed")]
    [InlineData(-20, "Processing")]
    [InlineData(-30, "Processing")]
    [InlineData(-200, "Processing")]
    // A clock set back makes the exchange lie ahead: it is still being processed.
    public void The_history_status_follows_whole_days_since_the_exchange(double hoursAgo, string expected)
    {
        using var w = new OrderWorld();
        Assert.Equal(expected, w.M.calculateStatusForExchange(OrderWorld.Text(OrderWorld.Noon.AddHours(-hoursAgo))));
    }

    [Fact]
    public void The_history_is_null_when_empty_refuses_entries_without_a_bar_and_leaves_out_unreadable_ones()
    {
        using var w = new OrderWorld();
        // Callers must expect null, not an empty list, when there is no history.
        Assert.Null(w.M.getExchangeRecordModels());
        Assert.False(w.M.checkExchangeRecord());

        w.M.saveExchaneRecords("no bar here");
        Assert.Equal("", w.M.getExchaneRecords());

        w.M.saveExchaneRecords("2020/02/27 11:00:00|VISA $1000");
        // Written straight to the preferences to get past the check on saving: "stray" has no bar
        // and "soon" is no time, so both are left out.
        w.Prefs.SetString("k_exchange_record", w.M.getExchaneRecords() + "-stray-soon|PayPal $1000");
        // The valid entry is 25 hours old, one whole day, hence "Pending".
        Assert.Equal([new PpcCoinExchangeModel("2020-02-27 11:00:00", "VISA $1000", "Pending")], w.M.getExchangeRecordModels());
    }
}
