/*
 * Plays through a cash-out in the real window and checks it on the screen, in the record file and
 * in the stored preferences. The balance is stored before the game starts; then clicks and keys
 * open the screen, fill in the form and submit it. After the first game has quit, the test reads
 * its files and starts a second game on the same folder, to show that the order is loaded again
 * and not just kept in memory.
 */
using static Tiles.Tests.E2e.GameProcess;

namespace Tiles.Tests.E2e;

/// <summary>The real window: a cash-out of the first tier by real clicks and real typing, kept across a restart.</summary>
[Collection(DisplayCollection.Name)]
public class CashOutTests(XvfbDisplay display) : DataFolderTest
{
    private const string Screen = "MainControll/CashOut/exchangeNew1";
    private const string Card = Screen + "/ScrollView/Content/ExchangeItemNew1";
    private const string Form = "MainControll/CashOut/exchangePopNew/popView";
    private const string Address = "player.one@example.com";

    [Fact]
    public void Redeeming_the_first_tier_with_a_typed_address_places_the_order_debits_the_balance_and_survives_a_restart()
    {
        // The tier costs $1000, so the extra half dollar leaves 1000.5 - 1000 = 0.5, which tells
        // an exact debit from a balance that was simply cleared.
        Seed(store => store.SetFloat("bv_PPC", 1000.5f));

        using (var game = new GameProcess(display, _data, "--cash", "on", "--now", Now))
        {
            game.Send("wait 0.3");
            game.ClickOn("MenuCanvas/Out_Panel/RedeemBtn");
            Assert.True(game.WaitFor(d => Active(d, Card + "/noRedeem"), seconds: 3), "the cash-out screen did not open");
            game.ClickOn(Card + "/noRedeem/btnRedeem");
            Assert.True(game.WaitFor(d => Active(d, Form), seconds: 3), "the e-mail popup did not open");

            game.ClickOn(Form + "/inputFieldEmail");
            game.TypeKeys(Address);
            game.ClickOn(Form + "/inputFieldConfirmEmail");
            game.TypeKeys(Address);
            // The field being typed in shows a caret as a trailing bar, so the wait expects one;
            // the first field has lost the focus and shows the bare address.
            Assert.True(game.WaitFor(d => Text(d, Form + "/inputFieldConfirmEmail/Text") == Address + "|", seconds: 3),
                "the confirmation field shows '" + Text(game.Dump(), Form + "/inputFieldConfirmEmail/Text") + "'");
            Assert.Equal(Address, Text(game.Dump(), Form + "/inputFieldEmail/Text"));
            game.ClickOn(Form + "/btnSubmit");

            // The popup closes after the submit, and the card then shows the order's video
            // progress in place of the redeem button.
            Assert.True(game.WaitFor(d => !Active(d, Form), seconds: 3), "the e-mail popup did not close");
            var dump = game.Dump();
            Assert.Equal("0/60", Text(dump, Card + "/redeem/sucVideoProgress/txtProgress"));
            Assert.Equal("$0.5", Text(dump, Screen + "/Header/Balance/ppcNum"));
            Assert.Equal(0, game.Quit());
        }
        // Takes the last line, because the exchange is expected to be the newest entry in the
        // record.
        string log = File.ReadAllLines(Path.Combine(_data, "SaveFiles", "ppcRecord.txt"))[^1];
        Assert.EndsWith("|Exchange|$-1000", log);
        var stored = Saved();
        Assert.Equal(0.5f, stored.GetFloat("bv_PPC"), 0.001f);
        Assert.Equal(Address, stored.GetString("k_uemail"));
        Assert.Contains("\"status\":1", stored.GetString("k_exc_nw_recrd_info10"));

        // The same folder and the same start time are used, so the order shown can only come from
        // what the first run stored.
        using var again = new GameProcess(display, _data, "--cash", "on", "--now", Now);
        again.Send("wait 0.3");
        again.ClickOn("MenuCanvas/Out_Panel/RedeemBtn");
        Assert.True(again.WaitFor(d => Active(d, Card + "/redeem"), seconds: 3), "the order did not survive the restart");
        Assert.Equal("0/60", Text(again.Dump(), Card + "/redeem/sucVideoProgress/txtProgress"));
        Assert.Equal(0, again.Quit());
    }
}
