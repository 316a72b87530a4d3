/*
 * Exercises the gift-card shop from the outside, by opening the panel, tapping scene paths and
 * reading texts and stored records back. A test builds its own world with a chosen coin balance,
 * opens the shop through the shared helper, then acts on card views addressed by a one-based
 * number. The coin balance has to be given when the world is built, and a changed exchange rate
 * has to be set before the panel opens.
 */
using Tiles.Exchange.Shop;
using Tiles.Scenes;
using Tiles.State;

namespace Tiles.Tests.Exchange.Shop;

/// <summary>The gift-card shop: its cards' values, its views made once, the coin check and an order placed through the e-mail popup.</summary>
public sealed class ShopTests
{
    private const string Shop = "MainControll/" + ExchangeShopScene.Name;
    private const string Content = Shop + "/" + ExchangeShopScene.ContentPath;

    /// <summary>
    /// Writes the balance into the preferences before the world starts, so the game loads it as a
    /// saved total.
    /// </summary>
    private static CashOutWorld World(int coins) => new(beforeStart: w => w.Prefs.SetInt("totCore", coins));

    private static string View(int n) => Content + "/MissionItem" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Runs one fixed frame after the call, so taps and text reads come after the panel has had an
    /// update.
    /// </summary>
    private static void Open(CashOutWorld w)
    {
        w.Control.showExchangePanel();
        w.Hub.Run(Tiles.Platform.World.FixedFrame);
    }

    /// <summary>
    /// The price stays 900000 coins and the rate sets the value: 900000 / 900 gives $1000, and a
    /// rate of 0 must give $0 instead of failing on the division. The record key carries the same
    /// value, so it changes with the rate.
    /// </summary>
    [Theory]
    [InlineData(900, "$1000", "VISA1000")]
    [InlineData(0, "$0", "VISA0")]
    public void Every_card_shows_its_value_and_price_and_keys_its_record_by_it(int rate, string dollars, string key)
    {
        using var w = World(0);
        w.State.exchangeCoins = rate;
        Open(w);

        var views = w.Control.exchangeShopScript!.listUnit;
        Assert.Equal(8, views.Count);
        Assert.All(Enumerable.Range(1, 8), n => Assert.Equal(dollars, w.Hub.TextAt(View(n) + "/noRedeem/" + ExchangeShopItem.DollarPath)));
        Assert.All(Enumerable.Range(1, 8), n => Assert.Equal("900000", w.Hub.TextAt(View(n) + "/noRedeem/" + ExchangeShopItem.PricePath)));
        Assert.Equal(key, GiftCardOrders.RecordKey(views[0].exchangeCardInfo!));
        // Views must follow the enum's order; its last value is left out because no card is shown
        // for it.
        Assert.Equal(Enum.GetValues<EXCHANGE_SHOP_CARD_TYPE>().SkipLast(1), views.Select(v => v.exchangeCardInfo!.exType));
    }

    [Fact]
    public void Reopening_keeps_the_views_named_from_one()
    {
        using var w = World(0);
        Open(w);
        // Copied with ToList, so the later comparison is against a snapshot and not the live list
        // with itself.
        var first = w.Control.exchangeShopScript!.listUnit.ToList();
        w.Control.closeExchangePanel();
        Open(w);

        Assert.Equal(first, w.Control.exchangeShopScript!.listUnit);
        Assert.Equal("MissionItem3", first[2].GameObject.Name);
        Assert.Equal(8, w.Control.exchangeShopScript.count);
    }

    /// <summary>
    /// One coin below the price gives only the toast, and exactly the price is enough for the
    /// popup.
    /// </summary>
    [Theory]
    [InlineData(899999, true, false)]
    [InlineData(900000, false, true)]
    public void Redeem_checks_the_coins_before_the_popup(int coins, bool toast, bool popup)
    {
        using var w = World(coins);
        Open(w);
        w.Hub.Tap(View(1) + "/" + ExchangeShopCardScene.RedeemButtonPath);

        Assert.Equal(toast, w.Shown(Shop + "/" + ExchangeShopScene.ToastPath));
        if (toast)
            Assert.Equal("Insufficient gold coins !", w.Hub.TextAt(Shop + "/" + ExchangeShopScene.ToastPath + "/Text"));
        Assert.Equal(popup, w.Shown(CashOutWorld.Pop));
    }

    [Fact]
    public void An_order_takes_the_coins_once_and_stores_the_card_under_its_key()
    {
        using var w = World(900000);
        Open(w);
        w.Hub.Tap(View(2) + "/" + ExchangeShopCardScene.RedeemButtonPath);
        w.Enter(CashOutWorld.Address, CashOutWorld.Address);
        w.Hub.Tap(CashOutWorld.Pop + "/" + ExchangePopScene.SubmitPath);
        // The second tap on submit must add nothing: the single record and single report below
        // would both become two if the order ran again.
        w.Hub.Tap(CashOutWorld.Pop + "/" + ExchangePopScene.SubmitPath);
        w.Hub.Run(1f);

        Assert.Equal(0, w.State.GetTotalGems());
        var record = w.State.getExchangeShopRecordInfo("MASTORCARD1000", default);
        Assert.Equal(1, record.status);
        Assert.EndsWith("|MASTORCARD $1000", w.State.getExchaneRecords());
        // Records are separated by '-', so one piece means one order; an empty text would also
        // give one piece, but the check above rules that out.
        Assert.Single(w.State.getExchaneRecords().Split('-'));
        Assert.Single(w.Reports, r => r == GiftCardOrders.ReportSubject);
        Assert.False(w.Shown(CashOutWorld.Pop));
        Assert.True(w.Shown(View(2) + "/redeem"));
        Assert.Equal("0/60", w.Hub.TextAt(View(2) + "/redeem/sucVideoProgress/txtProgress"));
        Assert.False(w.World.Prefs.HasKey("k_exc_nw_recrd1"));
    }
}
