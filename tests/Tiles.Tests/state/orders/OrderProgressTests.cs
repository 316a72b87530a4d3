/*
 * Tests how exchange orders move through their stages as ads are counted and time passes. CountAds
 * raises the ad count on stored records, and applyExchangeStageRules, called when an order is
 * shown, moves, resets or restarts the stage, stores the result and raises status events. Gift
 * cards follow the same rules under record keys built from card type and dollar value. OrderWorld
 * pins the clock, so ages in hours are exact.
 */
using Tiles.State;

namespace Tiles.Tests.State.Orders;

public class OrderProgressTests
{
    private const string Verifying = "exchangenew1_status_verifying";

    [Fact]
    public void The_sixtieth_ad_lets_the_next_show_move_the_order_to_stage_2()
    {
        using var w = new OrderWorld();
        var tier = w.Tier(0);
        w.Place(0);
        w.World.WallClock.Set(OrderWorld.Noon.AddHours(5));

        w.CountAds(59);
        // Counting alone does not change the stage; with 59 of the 60 ads needed, the rules leave
        // it at 1.
        Assert.Equal((1, 59), (w.M.applyExchangeStageRules(tier).status, w.Record(0).curVideoNum));
        Assert.Empty(w.StatusEvents);

        w.CountAds(1);
        var shown = w.M.applyExchangeStageRules(tier);

        // The stage clock restarts at the moment of the move, five hours after noon, and the ads
        // already counted carry over.
        Assert.Equal((2, 60, "2020/02/28 17:00:00"), (shown.status, shown.curVideoNum, shown.recordTime));
        Assert.Equal(shown, w.Record(0));
        Assert.Equal(60, w.M.getExVideoTimes());
        Assert.Equal([Verifying], w.StatusEvents);

        // Applying the rules again in stage 2 must not repeat the event or touch the overall ad
        // counter.
        w.M.applyExchangeStageRules(tier);
        Assert.Equal((60, 1), (w.M.getExVideoTimes(), w.StatusEvents.Count));
    }

    [Fact]
    public void Ads_count_only_for_orders_in_stage_1_or_2_and_stop_at_the_stage_2_need()
    {
        using var w = new OrderWorld();
        w.Store(0, status: 2, curVideoNum: 200, hoursAgo: 1);
        w.Store(1, status: 3, curVideoNum: 220, hoursAgo: 1);
        w.Store(2, status: 1, curVideoNum: 5, hoursAgo: 1);
        // A recordTime of "0" means no order, so this record gains no ads despite its status of 1.
        w.M.saveExchangeRecordInfo(w.Tier(3) with { recordTime = "0", status = 1 });

        w.M.saveExchangeNewVideoTimes(100);
        w.CountAds(2);

        // Tier 0 would reach 302 but stops at 220, tier 1 is in stage 3 and keeps its count, and
        // tier 2 gets 5 + 100 + 2 = 107.
        Assert.Equal([220, 220, 107, 0, 0], Enumerable.Range(0, 5).Select(i => w.Record(i).curVideoNum));
        // Tier 4 has no stored record, and neither counting nor reading may create one.
        Assert.False(w.Prefs.HasKey("k_exc_nw_recrd_info14"));
    }

    // status, ads, hours since the stage began → status, ads, whether the stage restarted now, events
    [Theory]
    [InlineData(1, 30, 23.9, 1, 30, false, "")]
    [InlineData(1, 30, 24, 1, 0, true, "exchangenew1_status_4")]
    [InlineData(2, 150, 71.9, 2, 150, false, "")]
    [InlineData(2, 150, 72, 2, 60, true, "exchangenew1_status_failed")]
    [InlineData(2, 220, 48, 3, 220, false, "")]
    [InlineData(2, 220, 200, 3, 220, true, "")]
    [InlineData(1, 220, 2, 3, 220, true, Verifying)]
    [InlineData(3, 220, 72, 3, 220, true, "")]
    [InlineData(1, 30, -30, 1, 30, false, "")]
    public void A_show_applies_the_stage_rules_until_the_record_stays(int status, int ads, double hoursAgo,
        int expectedStatus, int expectedAds, bool restartedNow, string events)
    {
        using var w = new OrderWorld();
        var stored = w.Store(0, status, ads, hoursAgo);

        var shown = w.M.applyExchangeStageRules(w.Tier(0));

        Assert.Equal((expectedStatus, expectedAds, restartedNow ? OrderWorld.Text(OrderWorld.Noon) : stored.recordTime),
            (shown.status, shown.curVideoNum, shown.recordTime));
        Assert.Equal(shown, w.Record(0));
        Assert.Equal(events, string.Join(" ", w.StatusEvents));
    }

    [Fact]
    public void An_order_in_stage_3_stays_there_and_its_wait_restarts_every_three_days()
    {
        using var w = new OrderWorld();
        w.Store(0, status: 3, curVideoNum: 220, hoursAgo: 0);
        var now = OrderWorld.Noon;
        for (int period = 0; period < 5; period++)
        {
            // The extra second puts each show just past the 72-hour wait, so the start time is
            // renewed every round.
            now = now.AddDays(3).AddSeconds(1);
            w.World.WallClock.Set(now);
            w.CountAds(10);
            var shown = w.M.applyExchangeStageRules(w.Tier(0));
            Assert.Equal((3, 220, OrderWorld.Text(now)), (shown.status, shown.curVideoNum, shown.recordTime));
        }
        Assert.Empty(w.StatusEvents);
    }

    [Fact]
    public void A_tier_without_an_order_is_left_alone_by_the_rules()
    {
        using var w = new OrderWorld();
        // The absurd ad count would trigger a stage move if the rules looked at ads before
        // checking that an order exists.
        w.M.saveExchangeRecordInfo(w.Tier(1) with { recordTime = "0", curVideoNum = 999 });

        Assert.Equal(w.Tier(0), w.M.applyExchangeStageRules(w.Tier(0)));
        Assert.Equal(999, w.M.applyExchangeStageRules(w.Tier(1)).curVideoNum);
        Assert.False(w.Prefs.HasKey("k_exc_nw_recrd_info10"));
        Assert.Empty(w.StatusEvents);
    }

    [Fact]
    public void Moving_days_back_shifts_running_orders_of_tiers_and_gift_cards_only()
    {
        using var w = new OrderWorld();
        w.Store(0, status: 1, curVideoNum: 3, hoursAgo: 0);
        w.Store(1, status: 3, curVideoNum: 220, hoursAgo: 0);
        // Status 0 is not a running order, so its time must stay at noon.
        w.Store(2, status: 0, curVideoNum: 0, hoursAgo: 0);
        w.M.saveExchangeShopRecordInfo("XBOXLIVE1000", w.Tier(0) with { recordTime = OrderWorld.Text(OrderWorld.Noon), status = 2 });

        w.M.saveExchangeNewDays(1);

        Assert.Equal(["2020/02/27 12:00:00", "2020/02/27 12:00:00", "2020/02/28 12:00:00", "", ""],
            Enumerable.Range(0, 5).Select(i => w.Record(i).recordTime));
        Assert.Equal("2020/02/27 12:00:00", w.M.getExchangeShopRecordInfo("XBOXLIVE1000", default).recordTime);
        // The shift makes the stage exactly 24 hours old, so the next show expires it and clears
        // its 3 ads.
        Assert.Equal((1, 0), (w.M.applyExchangeStageRules(w.Tier(0)).status, w.Record(0).curVideoNum));
    }

    [Fact]
    public void Ads_reach_every_gift_card_under_its_record_key()
    {
        using var w = new OrderWorld();
        var card = w.Tier(0) with { recordTime = OrderWorld.Text(OrderWorld.Noon), status = 1 };
        // The spellings are part of the stored keys; changing one would orphan records saved under
        // it.
        string[] keys = ["VISA1000", "MASTORCARD1000", "AMAZON1000", "GOOLEPLAY1000", "APPSTORE1000", "PLAYSTARTION1000", "STEAM1000", "XBOXLIVE1000"];
        // The last enum member is left out because it is not a card, and the key check at the end
        // confirms that no record is made for it.
        Assert.Equal(keys, Enum.GetValues<EXCHANGE_SHOP_CARD_TYPE>().SkipLast(1).Select(w.M.getExchangeShopRecordKey));
        foreach (string key in keys)
            w.M.saveExchangeShopRecordInfo(key, card);

        w.CountAds(2);

        Assert.All(keys, key => Assert.Equal(2, w.M.getExchangeShopRecordInfo(key, default).curVideoNum));
        Assert.False(w.Prefs.HasKey("MAX1000"));
    }

    [Fact]
    public void A_gift_card_worth_500_reaches_stage_2_after_60_ads()
    {
        using var w = new OrderWorld();
        // The coin rate is part of the key: 900000 / 1800 gives 500, so the same card has another
        // record than at the 1000-dollar rate.
        w.M.exchangeCoins = 1800;
        string key = w.M.getExchangeShopRecordKey(EXCHANGE_SHOP_CARD_TYPE.STEAM);
        Assert.Equal("STEAM500", key);
        var tier = new ExchangeNew { index = 6, dollor = 1000, videoNum = 60, videoNum2 = 220, downDayNum = 3 };
        w.M.saveExchangeShopRecordInfo(key, tier with { recordTime = UIUtil.getCurTime(), status = 1 });

        w.CountAds(60);
        var shown = w.M.applyExchangeShopStageRules(key, tier);

        Assert.Equal((2, 60), (shown.status, shown.curVideoNum));
        Assert.Equal(shown, w.M.getExchangeShopRecordInfo(key, tier));
        Assert.Equal([Verifying], w.StatusEvents);
    }

    /// <summary>
    /// A rate of 0 gives 0 instead of a division error, and 900000 / 7000 = 128.57 is cut to 128,
    /// not rounded up.
    /// </summary>
    [Theory]
    [InlineData(900000, 900, 1000)]
    [InlineData(900000, 1800, 500)]
    [InlineData(900000, 0, 0)]
    [InlineData(900000, 7000, 128)]
    public void A_gift_card_is_worth_its_coin_price_over_the_rate_in_whole_dollars(int price, int rate, int dollars)
    {
        Assert.Equal(dollars, ExchangeShopCard.Dollars(price, rate));
        Assert.Equal("VISA" + dollars.ToString(System.Globalization.CultureInfo.InvariantCulture), ExchangeShopCard.RecordKey(EXCHANGE_SHOP_CARD_TYPE.VISA, price, rate));
    }
}
