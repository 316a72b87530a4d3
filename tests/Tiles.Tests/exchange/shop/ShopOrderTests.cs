/*
 * Follows gift card orders in the exchange shop from placing to paying, in a CashOutWorld with a
 * set number of coins. Order goes through the shop and the popup as a player would, while Store
 * writes an order straight into the state at a chosen stage and age. Each order is kept under a
 * key made of the card's name and its dollars, such as STEAM500, apart from the PayPal orders that
 * w.Store and w.Record handle. Several tests set up both kinds, because they share popups and must
 * not change each other.
 */
using System.Globalization;
using System.Numerics;
using Tiles.Exchange;
using Tiles.Exchange.Shop;
using Tiles.Scenes;
using Tiles.State;

namespace Tiles.Tests.Exchange.Shop;

/// <summary>A gift card's order after it is placed: its own key at any value, its restart, its deadline and paying popups, and random taps.</summary>
public sealed class ShopOrderTests
{
    private const string Shop = "MainControll/" + ExchangeShopScene.Name;
    private const string Content = Shop + "/" + ExchangeShopScene.ContentPath;

    /// <summary>
    /// Views are numbered from 1, while Store takes a position from 0. MissionItem1 is therefore
    /// position 0, the VISA card.
    /// </summary>
    private static string View(int n) => Content + "/MissionItem" + n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The extra setup runs after the coins are set and still before the game starts, so it can add
    /// preferences such as the email.
    /// </summary>
    private static CashOutWorld World(int coins, Action<Tiles.Platform.World>? more = null) => new(beforeStart: w =>
    {
        w.Prefs.SetInt("totCore", coins);
        more?.Invoke(w);
    });

    /// <summary>
    /// Runs one frame after showing the shop, so that taps find its cards in place.
    /// </summary>
    private static void Open(CashOutWorld w)
    {
        w.Control.showExchangePanel();
        w.Hub.Run(Tiles.Platform.World.FixedFrame);
    }

    private static ExchangeShopItem ViewOf(CashOutWorld w, int n) => w.Control.exchangeShopScript!.listUnit[n - 1];

    /// <summary>Stores the card's order as if it had reached the stage <paramref name="hoursAgo"/> hours ago.</summary>
    private static void Store(CashOutWorld w, string key, int position, int status, int ads, double hoursAgo) =>
        w.State.saveExchangeShopRecordInfo(key, ExchangeShopItem.GiftCardTier(position) with
        {
            status = status,
            curVideoNum = ads,
            recordTime = w.World.WallClock.Now.AddHours(-hoursAgo).ToString(UIUtil.TimeFormat, CultureInfo.InvariantCulture),
        });

    /// <summary>Scrolls the list to its end, where the last cards are in view and can be tapped.</summary>
    private static void ScrollToEnd(CashOutWorld w)
    {
        // The scroll offset is set directly, and the frame after it moves the cards before
        // anything is tapped.
        var scroll = w.Control.exchangeShopScript!.rec!;
        scroll.Offset = scroll.MaxOffset;
        w.Hub.Run(Tiles.Platform.World.FixedFrame);
    }

    private static void Order(CashOutWorld w, int n)
    {
        // Cards after the fifth are out of reach until the list is scrolled, and a tap lands on a
        // place on the screen, not on an object.
        if (n > 5)
            ScrollToEnd(w);
        w.Hub.Tap(View(n) + "/" + ExchangeShopCardScene.RedeemButtonPath);
        w.Enter(CashOutWorld.Address, CashOutWorld.Address);
        w.Hub.Tap(CashOutWorld.Pop + "/" + ExchangePopScene.SubmitPath);
        w.Hub.Run(1f);
    }

    [Fact]
    public void A_card_worth_500_is_ordered_counted_and_shifted_under_its_own_key()
    {
        using var w = World(900000);
        // This value puts the cards at $500 instead of $1000, and with that changes the key of an
        // order. It is set before the shop opens so that the cards show it.
        w.State.exchangeCoins = 1800;
        Open(w);
        Assert.Equal("$500", w.Hub.TextAt(View(7) + "/noRedeem/" + ExchangeShopItem.DollarPath));
        Order(w, 7);

        Assert.EndsWith("|STEAM $500", w.State.getExchaneRecords());
        // An order under the $1000 key would belong to a different card value.
        Assert.False(w.World.Prefs.HasKey("STEAM1000"));
        // The time is kept before the shift below, as the value to compare with.
        string placed = w.State.getExchangeShopRecordInfo("STEAM500", default).recordTime!;
        w.State.saveExchangeNewVideoTimes(60);
        // One day passes by moving the stored time a day back. The 60 videos and the day are now
        // recorded, but the status is still 1.
        w.State.saveExchangeNewDays(1);
        var shifted = w.State.getExchangeShopRecordInfo("STEAM500", default);
        Assert.Equal((1, 60), (shifted.status, shifted.curVideoNum));
        Assert.Equal(UIUtil.getAddDaysByBefTime(placed, -1), shifted.recordTime);

        // The status only moves on when the card refreshes. The 60 videos carry over and now count
        // towards 220.
        ViewOf(w, 7).refreshUI();
        Assert.Equal(2, w.State.getExchangeShopRecordInfo("STEAM500", default).status);
        Assert.Equal("60/220", w.Hub.TextAt(View(7) + "/redeem/sucVideoProgress/txtProgress"));
        Assert.Contains(Tiles.Exchange.Records.RecordSources.ExchangeInfo(), e => e.ppc == "STEAM $500" && e.status == "Verifying");
    }

    /// <summary>
    /// A restart needs both an email and 900000 coins. The second row lacks the email and the third
    /// is one coin short, and neither may change anything.
    /// </summary>
    [Theory]
    [InlineData(900000, CashOutWorld.Address, true)]
    [InlineData(900000, "", false)]
    [InlineData(899999, CashOutWorld.Address, false)]
    public void The_restart_reorders_the_card_for_coins_without_paypal_bookkeeping(int coins, string email, bool placed)
    {
        using var w = World(coins, world => world.Prefs.SetString("k_uemail", email));
        Open(w);
        float cash = w.State.getPPC();

        // The third card is AMAZON, and it has no order yet. The handler is called directly,
        // without a tap.
        ViewOf(w, 3).OnReStarBtn();
        w.Hub.Run(0.5f);

        Assert.Equal(placed ? 0 : coins, w.State.GetTotalGems());
        // A gift card is paid in coins alone, so the cash balance must not move.
        Assert.Equal(cash, w.State.getPPC());
        Assert.Equal(placed ? 1 : 0, w.State.getExchangeShopRecordInfo("AMAZON1000", default).status);
        // A record reads "time|AMAZON $1000", so the part after the bar is the order. With no
        // record the split gives one empty part, and skipping it leaves null.
        Assert.Equal(placed ? "AMAZON $1000" : null, w.State.getExchaneRecords().Split('|').Skip(1).FirstOrDefault());
        Assert.Equal(placed, w.Reports.Any(r => r == GiftCardOrders.ReportSubject));
        Assert.DoesNotContain(w.Reports, r => r == CashOrders.ReportSubject);
        // The PayPal list of orders and its eight stored records must stay untouched.
        Assert.Empty(w.State.getExchangeNewOrderIndex());
        Assert.All(Enumerable.Range(0, 8), i => Assert.False(w.World.Prefs.HasKey("k_exc_nw_recrd" + i.ToString(CultureInfo.InvariantCulture))));
        Assert.Equal(placed, w.Deadline.GameObject.ActiveSelf);
        // Only too few coins bring up the toast. A missing email places nothing and does not show
        // it.
        Assert.Equal(coins < 900000, w.Shown(Shop + "/" + ExchangeShopScene.ToastPath));
    }

    [Fact]
    public void The_deadline_popup_of_a_card_shows_the_cards_own_order_and_counts_no_paypal_request()
    {
        using var w = World(0);
        // A PayPal order at the same position, but at another stage, would show up here if the two
        // kinds were mixed.
        w.Store(0, status: 2, ads: 100, hoursAgo: 1);
        // An age of 23.99 hours leaves 0.01 hours, or 36 seconds, until the deadline of one day.
        Store(w, "VISA1000", 0, status: 1, ads: 10, hoursAgo: 23.99);
        Open(w);

        w.Hub.Tap(View(1) + "/" + ExchangeCardScene.OrderButtonPath);

        Assert.True(w.Deadline.GameObject.ActiveSelf);
        Assert.Equal("VISA1000", w.Deadline.recordKey);
        Assert.Contains("Watch 60 videos", w.Deadline.descText!.Value.Replace('\n', ' '));
        Assert.Equal(UIUtil.getAddDaysByBefTime(w.State.getExchangeShopRecordInfo("VISA1000", default).recordTime!, 1), w.Deadline.mRecordTime);
        // A minute takes the clock past the deadline. The card's order then starts over at status
        // 1 with its 10 videos back at 0.
        w.Hub.Run(60f);
        Assert.Equal(0, w.State.getExchangeNewStatus(ExchangeShopItem.GiftCardTier(0)));
        Assert.Equal((1, 0), (w.State.getExchangeShopRecordInfo("VISA1000", default).status, w.State.getExchangeShopRecordInfo("VISA1000", default).curVideoNum));
        // The PayPal order keeps its status while the card's order starts over.
        Assert.Equal(2, w.Record(0).status);
    }

    [Fact]
    public void The_shared_popups_name_a_gift_card_order_and_then_a_paypal_order_each_as_its_own()
    {
        using var w = World(900000);
        w.Store(0, status: 1, ads: 10, hoursAgo: 1);
        Store(w, "MASTORCARD1000", 1, status: 2, ads: 100, hoursAgo: 1);
        Open(w);

        // The first card has no order, so its button opens the order form. The second has one at
        // status 2, so its button opens the deadline popup.
        w.Hub.Tap(View(1) + "/" + ExchangeShopCardScene.RedeemButtonPath);
        Assert.Equal((ExchangePop.GiftCardTitle, ExchangePop.GiftCardHint), (w.Form.txtTitle!.Value, w.Form.inputFieldEmail!.Placeholder));
        Assert.Equal(ExchangePop.GiftCardHint, w.Hub.TextAt(CashOutWorld.Email + "/Text"));
        w.Form.closePop();
        w.Hub.Tap(View(2) + "/" + ExchangeCardScene.OrderButtonPath);
        Assert.Equal(ExchangeDownCountTimePop.GiftCardCaption, w.Deadline.caption!.Value);
        w.Control.closeExchangeDownCountTimePop();
        w.Control.closeExchangePanel();
        w.Hub.Run(Tiles.Platform.World.FixedFrame);

        // This opens the PayPal screen of the same world, where the same popup objects are used
        // again. They must set their texts anew, or the gift card's would still be there.
        w.Open();
        w.Control.showExchangeDownCountTimePop(w.Tier(0));
        Assert.Equal(ExchangeDownCountTimePop.PaypalCaption, w.Deadline.caption!.Value);
        w.Control.closeExchangeDownCountTimePop();
        w.Control.showExchangePop(w.Tier(1));
        Assert.Equal((ExchangePop.PaypalTitle, ExchangePop.PaypalHint), (w.Form.txtTitle!.Value, w.Form.inputFieldEmail!.Placeholder));
    }

    [Fact]
    public void The_payment_control_of_a_card_in_the_queue_shows_the_cards_dollars()
    {
        using var w = World(0);
        w.State.exchangeCoins = 1800;
        // The key must carry the $500 that exchangeCoins gives the card, or the card would not
        // find this order. PLAYSTARTION is position 5 and so the sixth view.
        Store(w, "PLAYSTARTION500", 5, status: 3, ads: 220, hoursAgo: 1);
        Open(w);

        // The control is already active before scrolling, but the tap needs it in view.
        Assert.True(w.Shown(View(6) + "/" + ExchangeItemBase.PayPath));
        ScrollToEnd(w);
        w.Hub.Tap(View(6) + "/" + ExchangeItemBase.PayPath);

        Assert.Equal("$500", w.Hub.TextAt("MainControll/" + ExchangeScene.Name + "/" + ExchangePayingScene.Name + "/" + Tiles.Rewards.MainControll.PayingAmountPath));
    }

    [Fact]
    public void Random_taps_across_the_shop_and_its_popups_leave_nothing_stuck()
    {
        // This pays for two orders at most, with 200,000 coins left over. The stored email lets a
        // restart go through without typing.
        using var w = World(2_000_000, world => world.Prefs.SetString("k_uemail", CashOutWorld.Address));
        // Orders at status 1 and 3 give the taps a deadline popup and a payment to open.
        Store(w, "GOOLEPLAY1000", 3, status: 1, ads: 5, hoursAgo: 3);
        Store(w, "APPSTORE1000", 4, status: 3, ads: 220, hoursAgo: 3);
        // The fixed seed makes the taps the same on each run, so a failure can be repeated.
        var random = new System.Random(1234);
        for (int round = 0; round < 6; round++)
        {
            Open(w);
            for (int tap = 0; tap < 60; tap++)
            {
                var at = new Vector2(random.Next(-540, 540), random.Next(-1170, 1170));
                w.World.Input.PointerDown(at);
                // The pointer is held for 0 to 3 frames, since the upper bound is left out. This
                // mixes quick taps with longer presses.
                w.Hub.Run(random.Next(0, 4) * Tiles.Platform.World.FixedFrame);
                w.World.Input.PointerUp(at);
                w.Hub.Run(random.Next(0, 20) * Tiles.Platform.World.FixedFrame);
            }
            // Each press of the back key may close only one popup, so it is repeated until the
            // shop itself is gone. The limit of 10 turns a stuck popup into a failure instead of
            // an endless loop.
            for (int back = 0; back < 10 && w.Control.exchangePanel!.ActiveSelf; back++)
            {
                w.World.Input.Back();
                w.Hub.Run(0.3f);
            }
            w.Hub.Run(1f);
            Assert.False(w.Control.exchangePanel!.ActiveSelf, "round " + round);
            // The count of open popups must return to 0, or the next round would start with one
            // that no longer exists.
            Assert.Equal(0, w.Control.recordCountPop);
        }
        // Whatever the taps reached, coins leave only in whole prices, one per exchange record.
        int orders = (2_000_000 - w.State.GetTotalGems()) / 900_000;
        // The division above rounds down, so this catches a partial payment. With 1,500,000 coins
        // left it gives 0 orders, and the totals differ.
        Assert.Equal(2_000_000 - orders * 900_000, w.State.GetTotalGems());
        // Splitting an empty text still gives one part, so no records must be counted as 0
        // separately.
        Assert.Equal(orders, w.State.getExchaneRecords().Length == 0 ? 0 : w.State.getExchaneRecords().Split('-').Length);
    }
}
