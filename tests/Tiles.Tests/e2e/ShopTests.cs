/*
 * Orders a gift card with coins in the running shop, then checks both what the screen shows and
 * what was saved. Waits between the clicks let each popup or panel open before the next click
 * needs it. The saved values are read after the game has quit.
 */
using static Tiles.Tests.E2e.GameProcess;

namespace Tiles.Tests.E2e;

/// <summary>The real window: a gift card further down the shop, reached with the wheel and ordered by real clicks and typing.</summary>
[Collection(DisplayCollection.Name)]
public class ShopTests(XvfbDisplay display) : DataFolderTest
{
    private const string Shop = "MainControll/exchangePanel";
    private const string List = Shop + "/ScrollView";
    private const string Card = List + "/Content/MissionItem7";
    private const string Form = "MainControll/CashOut/exchangePopNew/popView";
    private const string Address = "player.one@example.com";

    [Fact]
    public void Real_clicks_order_a_gift_card_for_the_coins_under_its_own_key()
    {
        // Exactly what the card costs: the order brings both the shown and the saved total to 0.
        Seed(store => store.SetInt("totCore", 900000));

        using (var game = new GameProcess(display, _data, "--cash", "on", "--now", Now))
        {
            game.Send("wait 0.3");
            game.ClickOn("MenuCanvas/character_main/ShopBtn");
            Assert.True(game.WaitFor(d => Active(d, Card + "/noRedeem"), seconds: 3), "the shop did not open");
            Assert.Equal("900000", Text(game.Dump(), Shop + "/Header/Coins/ppcNum"));
            // Button 5 turns the wheel down; the card has to be scrolled into view before its
            // button can be clicked.
            game.Wheel(Centre(Object(game.Dump(), List)), 5, 12);
            game.Send("wait 1");
            game.ClickOn(Card + "/noRedeem/btnRedeem");
            Assert.True(game.WaitFor(d => Active(d, Form), seconds: 3), "the e-mail popup did not open");
            Assert.Equal("$1000", Text(game.Dump(), Form + "/txtPpc"));

            game.ClickOn(Form + "/inputFieldEmail");
            game.TypeKeys(Address);
            game.ClickOn(Form + "/inputFieldConfirmEmail");
            game.TypeKeys(Address);
            // The trailing bar is part of the shown text, so a half-typed address does not match.
            Assert.True(game.WaitFor(d => Text(d, Form + "/inputFieldConfirmEmail/Text") == Address + "|", seconds: 3), "the address was not typed");
            game.ClickOn(Form + "/btnSubmit");

            Assert.True(game.WaitFor(d => !Active(d, Form), seconds: 3), "the e-mail popup did not close");
            Assert.True(game.WaitFor(d => Active(d, Card + "/redeem"), seconds: 3), "the card shows no order");
            var dump = game.Dump();
            Assert.Equal("0/60", Text(dump, Card + "/redeem/sucVideoProgress/txtProgress"));
            Assert.Equal("0", Text(dump, Shop + "/Header/Coins/ppcNum"));
            Assert.Equal(0, game.Quit());
        }
        var stored = Saved();
        Assert.Equal(0, stored.GetInt("totCore"));
        // The order is kept under the card's own key, and the last check shows that nothing was
        // stored under the other one.
        Assert.Contains("\"status\":1", stored.GetString("STEAM1000"));
        Assert.EndsWith("|STEAM $1000", stored.GetString("k_exchange_record"));
        Assert.False(stored.HasKey("k_exc_nw_recrd6"));
    }
}
