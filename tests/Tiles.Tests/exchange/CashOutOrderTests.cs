/*
 * Drives the redeem form from the tap on a tier to the stored order, and checks the balance, the
 * reward log, the records and the report after each attempt. CashOutWorld.Redeem does the whole
 * path of tap, typing and submit; tests that need to step in between tap the control and call
 * Enter themselves. A placed order closes the form after a delay, so tests run frames before they
 * look at the result. Refused attempts are checked for the opposite: the message is up and nothing
 * was written.
 */
using System.Text.Json.Nodes;
using Tiles.Exchange;
using Tiles.Platform;
using Tiles.Scenes;
using Tiles.State;

namespace Tiles.Tests.Exchange;

/// <summary>Redeeming a tier on the cash-out screen: the balance checks, the e-mail form, and what one placed order stores.</summary>
public sealed class CashOutOrderTests
{
    /// <summary>
    /// The first tier costs 1000, and a balance equal to the price is enough; one cent less gives
    /// the toast in place of the form.
    /// </summary>
    [Theory]
    [InlineData(999.99f, false)]
    [InlineData(1000f, true)]
    [InlineData(1000.5f, true)]
    public void The_redeem_control_opens_the_form_only_when_the_balance_pays_the_tier(float balance, bool opens)
    {
        using var w = new CashOutWorld(balance);
        w.Open();

        w.Hub.Tap(CashOutWorld.Card(0) + "/" + ExchangeCardScene.RedeemButtonPath);

        Assert.Equal(opens, w.Shown(CashOutWorld.Pop));
        Assert.Equal(!opens, w.Shown(CashOutWorld.Screen + "/" + ExchangeScreenScene.ToastPath));
        if (!opens)
            Assert.Equal(ExchangeScriptNew.InsufficientAmount, w.Hub.TextAt(CashOutWorld.Screen + "/" + ExchangeScreenScene.ToastPath + "/Text"));
        // Runs just past the toast's lifetime, so it must have gone by itself without a tap.
        w.Hub.Run(ExchangeScriptNew.ToastSeconds + 0.1f);
        Assert.False(w.Shown(CashOutWorld.Screen + "/" + ExchangeScreenScene.ToastPath));
    }

    [Fact]
    public void A_placed_order_debits_once_logs_once_and_stores_its_request_record_address_info_and_report()
    {
        // Declared before the world, so it is disposed after it and outlives any report the game
        // is still sending.
        using var server = new TestServer();
        using var w = new CashOutWorld(server: server);
        w.Open();

        w.Redeem(0);
        // The form stays up for CloseDelay after an accepted order, so checking at once would
        // still find it shown.
        w.Hub.Run(ExchangePop.CloseDelay + 0.1f);

        Assert.False(w.Shown(CashOutWorld.Pop));
        // 1000.5 less the tier's 1000 leaves 0.5; a second debit could not give this value.
        Assert.Equal(0.5f, w.State.getPPC(), 0.001f);
        Assert.Single(w.ExchangeLines());
        Assert.EndsWith("|Exchange|$-1000", w.ExchangeLines()[0]);
        var record = w.Record(0);
        Assert.Equal((1, 0, UIUtil.getCurTime()), (record.status, record.curVideoNum, record.recordTime));
        Assert.Equal(CashOutWorld.Address, w.State.GetUseEmail());
        Assert.Equal("0", w.State.getExchangeNewOrderIndex());
        Assert.Equal(1, w.State.getExchangeNewStatus(w.Tier(0)));
        Assert.Equal("PayPal $1000", Assert.Single(w.State.getExchangeRecordModels()!).ppc);
        // Waits for the report over the real connection while frames keep running, and Single also
        // fails if more than one arrived.
        var report = JsonNode.Parse(Assert.Single(w.ReportsReceived(server)).Text)!;
        Assert.Equal(("PpcExchangeRecord", CashOutWorld.Address, "PpcExchangeRecord"), ((string)report["subject"]!, (string)report["email"]!, (string)report["content"]!));
        // The report carries the full address, while the log line shows its first letter and the
        // domain. The next check searches every logged line, so a new log message that prints the
        // address breaks this test.
        Assert.Contains(w.Hub.Lines, l => l.StartsWith("SendDataToService  json:", StringComparison.Ordinal) && l.Contains("\"email\":\"p***@example.com\"", StringComparison.Ordinal));
        Assert.DoesNotContain(w.Hub.Lines, l => l.Contains(CashOutWorld.Address, StringComparison.Ordinal));
        Assert.Contains(OrderStages.StatusEvent + "=" + OrderStages.RequestedEvent, w.Hub.Events());
        // The info entry carries the same id as the record, which is how later stage changes find
        // it.
        var info = Assert.Single(ExchangeInfoDocument.Read(w.State.LoadJsonExchangeNewinfo()));
        Assert.Equal((record.recordId, "PayPal $1000", "Processing"), (info.id, info.ppc, info.status));

        Assert.Equal("0/60", w.CardText(0, "redeem/sucVideoProgress/txtProgress"));
        Assert.Equal("$0.5", w.Hub.TextAt(CashOutWorld.Screen + "/" + ExchangeScreenScene.BalancePath));
        Assert.False(w.Hub.Find(CashOutWorld.Card(0) + "/noRedeem").ActiveSelf);
    }

    [Fact]
    public void With_every_balance_counter_hidden_the_order_still_debits_once_with_one_log_line()
    {
        using var w = new CashOutWorld();
        // Hides the counters before the screen opens, so the debit and its log line cannot depend
        // on a counter being visible, nor run once for each counter.
        foreach (var counter in w.Control.ppcCounts)
            counter.GameObject.SetActive(false);
        w.Open();

        w.Redeem(0);
        w.Hub.Run(1f);

        Assert.Equal(0.5f, w.State.getPPC(), 0.001f);
        Assert.Single(w.ExchangeLines());
    }

    [Fact]
    public void Submitting_twice_quickly_places_one_order()
    {
        // 2500 would pay for two orders of 1000. A second order would therefore not be stopped by
        // the balance check, and 1500 left proves that the form itself let one through.
        using var w = new CashOutWorld(2500f);
        w.Open();
        w.Hub.Tap(CashOutWorld.Card(0) + "/" + ExchangeCardScene.RedeemButtonPath);
        w.Enter(CashOutWorld.Address, CashOutWorld.Address);

        // No frame runs between the two calls, so the second arrives while the form is still
        // waiting to close; the tap after them tries the same through the input path.
        w.Form.submitRedeem();
        w.Form.submitRedeem();
        w.Hub.Tap(CashOutWorld.Pop + "/" + ExchangePopScene.SubmitPath);
        w.Hub.Run(1f);

        Assert.Equal(1500f, w.State.getPPC(), 0.001f);
        Assert.Single(w.ExchangeLines());
        // Without a server the sender logs each report it was asked for, and Reports counts those
        // lines.
        Assert.Single(w.Reports);
        Assert.Equal("0", w.State.getExchangeNewOrderIndex());
    }

    /// <summary>
    /// The rows fix the order of the checks: an empty field comes before a format error, and a
    /// format error before a mismatch. Row three also has two different addresses but reports the
    /// format, and rows four and five show that a capital letter is refused in either field.
    /// </summary>
    [Theory]
    [InlineData("", "", EmailCheck.EmailEmpty)]
    [InlineData(CashOutWorld.Address, "", EmailCheck.ConfirmEmpty)]
    [InlineData("player.one", CashOutWorld.Address, EmailCheck.EmailFormat)]
    [InlineData("Player.one@example.com", CashOutWorld.Address, EmailCheck.EmailFormat)]
    [InlineData(CashOutWorld.Address, "Player.one@example.com", EmailCheck.ConfirmFormat)]
    [InlineData(CashOutWorld.Address, "player.two@example.com", EmailCheck.Different)]
    public void A_bad_address_shows_its_message_and_stores_nothing(string email, string confirm, string message)
    {
        using var w = new CashOutWorld();
        w.Open();

        w.Redeem(0, email, confirm);
        w.Hub.Run(1f);

        Assert.True(w.Shown(CashOutWorld.Pop));
        Assert.Equal(message, w.Hub.TextAt(CashOutWorld.Pop + "/" + ExchangePopScene.ErrorPath));
        Assert.Equal(1000.5f, w.State.getPPC(), 0.001f);
        // A record exists for the tier even without an order, so it is the record time that tells
        // whether one was placed.
        Assert.False(OrderStages.HasOrder(w.Record(0).recordTime));
        Assert.Equal("", w.State.getExchaneRecords());
        Assert.Equal("", w.State.GetUseEmail());
        Assert.Empty(w.Reports);
    }

    [Fact]
    public void A_corrected_address_clears_the_message_and_the_order_goes_through()
    {
        using var w = new CashOutWorld();
        w.Open();
        w.Redeem(0, CashOutWorld.Address, "player.two@example.com");

        // The field still holds the wrong address after the refusal, so it is emptied before the
        // right one is typed.
        w.Hub.Tap(CashOutWorld.Confirm + "/btnClear");
        w.Type(CashOutWorld.Confirm, CashOutWorld.Address);
        w.Hub.Tap(CashOutWorld.Pop + "/" + ExchangePopScene.SubmitPath);

        Assert.False(w.Shown(CashOutWorld.Pop + "/" + ExchangePopScene.ErrorPath));
        w.Hub.Run(1f);
        Assert.Single(w.ExchangeLines());
    }

    [Fact]
    public void A_balance_gone_below_the_amount_while_the_form_is_open_says_insufficient_and_stores_nothing()
    {
        using var w = new CashOutWorld();
        w.Open();
        w.Hub.Tap(CashOutWorld.Card(0) + "/" + ExchangeCardScene.RedeemButtonPath);
        // Writes the stored balance directly while the form is open. The tap's own check has
        // already passed at 1000.5, so the refusal at 999.5 must come from a second check on
        // submit.
        w.World.Prefs.SetFloat("bv_PPC", 999.5f);
        w.Enter(CashOutWorld.Address, CashOutWorld.Address);

        w.Hub.Tap(CashOutWorld.Pop + "/" + ExchangePopScene.SubmitPath);
        w.Hub.Run(1f);

        Assert.Equal(ExchangePop.InsufficientPaypal, w.Hub.TextAt(CashOutWorld.Pop + "/" + ExchangePopScene.ErrorPath));
        Assert.Empty(w.ExchangeLines());
        Assert.Equal("", w.State.getExchaneRecords());
    }

    [Fact]
    public void The_form_opens_empty_each_time()
    {
        using var w = new CashOutWorld();
        w.Open();
        // The invalid confirmation keeps the form open with text in both fields and a message, so
        // there is something to clear when it opens again.
        w.Redeem(0, CashOutWorld.Address, "x");
        w.Hub.Tap(CashOutWorld.Pop + "/" + ExchangePopScene.ClosePath);

        w.Hub.Tap(CashOutWorld.Card(0) + "/" + ExchangeCardScene.RedeemButtonPath);

        Assert.Equal("", w.Hub.Find(CashOutWorld.Email).GetComponent<InputField>()!.Value);
        Assert.False(w.Shown(CashOutWorld.Pop + "/" + ExchangePopScene.ErrorPath));
        Assert.Equal("$1000", w.Hub.TextAt(CashOutWorld.Pop + "/popView/txtPpc"));
    }

    [Fact]
    public void The_back_key_closes_the_form_first_and_Backspace_in_a_field_deletes_instead()
    {
        using var w = new CashOutWorld();
        w.Open();
        w.Hub.Tap(CashOutWorld.Card(0) + "/" + ExchangeCardScene.RedeemButtonPath);
        w.Type(CashOutWorld.Email, "ab");

        // While the field has focus, Backspace edits the text and does not reach the form as a
        // back key.
        w.World.Input.Key(EditKey.Backspace);
        w.Hub.Run(World.FixedFrame);
        Assert.Equal("a", w.Hub.Find(CashOutWorld.Email).GetComponent<InputField>()!.Value);
        Assert.True(w.Shown(CashOutWorld.Pop));

        // Escape ends the editing and leaves the form open, so closing takes a further back press.
        w.World.Input.Key(EditKey.Escape);
        w.Hub.Run(World.FixedFrame);
        Assert.True(w.Shown(CashOutWorld.Pop));

        // With no field in focus, each back press closes one layer: first the form, then the
        // screen under it.
        w.World.Input.Back();
        w.Hub.Run(World.FixedFrame);
        Assert.False(w.Shown(CashOutWorld.Pop));
        Assert.True(w.Shown(CashOutWorld.Screen));

        w.World.Input.Back();
        w.Hub.Run(World.FixedFrame);
        Assert.False(w.Shown(CashOutWorld.Screen));
        // After the last layer the control must hold nothing: an entry left on the stack or in the
        // count would mean a close that did not release what its show took, and the cards go with
        // the screen.
        Assert.Empty(w.Control.stack);
        Assert.Equal(0, w.Control.recordCountPop);
        Assert.Empty(w.List.listUnit);
    }
}
