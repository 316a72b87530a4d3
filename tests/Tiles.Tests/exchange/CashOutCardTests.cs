/*
 * Builds a CashOutWorld with a seeded balance, plants order records in chosen stages and reads
 * back what the five tier cards show. Most tests store a record first and then call Open, because
 * the cards apply the stage rules as the screen comes up; a record stored after Open meets cards
 * already drawn. Time moves through Hub.Run, so countdowns and expiries are reached by running
 * frames rather than by waiting. Expected deadlines come from the stored record, which a restart
 * rewrites, so they are worked out after the step under test.
 */
using System.Globalization;
using Tiles.Exchange;
using Tiles.Platform;
using Tiles.Scenes;
using Tiles.State;

namespace Tiles.Tests.Exchange;

/// <summary>What a card shows for its order's stage, the stage rules it applies on show and on expiry, and its controls.</summary>
public sealed class CashOutCardTests
{
    /// <summary>
    /// Reads the record anew at each call, so after a restart it gives the deadline of the new
    /// stage and not of the one first stored. The tier must hold an order, since the record time is
    /// taken as non-null.
    /// </summary>
    private static string Deadline(CashOutWorld w, int tier, int days) =>
        UIUtil.getAddDaysByBefTime(w.Record(tier).recordTime!, days);

    [Fact]
    public void No_order_shows_the_offer_with_its_amount()
    {
        using var w = new CashOutWorld();
        w.Open();

        Assert.Equal(5, w.List.listUnit.Count);
        Assert.Equal([1, 2, 3, 4, 5], w.List.listUnit.Select(c => c.index));
        for (int tier = 0; tier < 5; tier++)
        {
            Assert.True(w.Shown(CashOutWorld.Card(tier) + "/noRedeem"));
            Assert.False(w.Shown(CashOutWorld.Card(tier) + "/redeem"));
        }
        // Tier index 1 costs 1500, more than the default balance of 1000.5, and its offer still
        // shows; the balance matters when redeeming, not here.
        Assert.Equal("$1500", w.CardText(1, "noRedeem/" + ExchangeItemNew.AmountPath));
        Assert.Equal("1500", w.CardText(1, "noRedeem/" + ExchangeItemNew.BadgePath));
        Assert.Equal("$1000.5", w.Hub.TextAt(CashOutWorld.Screen + "/" + ExchangeScreenScene.BalancePath));
    }

    [Fact]
    public void All_five_cards_lie_inside_the_canvas_below_the_header()
    {
        using var w = new CashOutWorld();
        w.Open();
        var header = w.Hub.Find(CashOutWorld.Screen + "/Header").WorldRect;
        foreach (var card in w.List.listUnit)
        {
            var rect = card.GameObject.WorldRect;
            // Y is a rect's lower edge and the canvas origin lies at its centre, so a card must
            // end at or below the header's lower edge and start no lower than minus half the
            // canvas height.
            Assert.True(rect.Top <= header.Y && rect.Y >= -Canvas.Height / 2f, card.GameObject.Name);
        }
    }

    [Fact]
    public void Stage_one_with_59_of_60_ads_shows_its_progress_tip_and_countdown_to_one_day_after()
    {
        using var w = new CashOutWorld();
        // One ad short of 60 and 22 hours before the deadline, so neither stage rule applies and
        // the record stays as stored.
        w.Store(0, status: 1, ads: 59, hoursAgo: 2);
        w.Open();

        var card = w.CardOf(0);
        Assert.Equal("59/60", w.CardText(0, "redeem/sucVideoProgress/txtProgress"));
        Assert.Equal(59f / 60f, card.progressBar!.FillAmount, 0.0001f);
        Assert.Equal("60", card.mTxtVideoNum!.Value);
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, ExchangeItemNew.VideoTip, 60, 1), w.CardText(0, ExchangeItemNew.TipPath));
        // Pins the two spaces and the size tag in the constant itself, since the comparison above
        // would pass with any wording.
        Assert.Contains("Watch  <size=50>", ExchangeItemNew.VideoTip);
        Assert.Equal(Deadline(w, 0, 1), card.mRecordTime);
        Assert.True(w.Shown(CashOutWorld.Card(0) + "/" + ExchangeItemNew.UnderReviewMarkPath));
        Assert.False(w.Shown(CashOutWorld.Card(0) + "/" + ExchangeItemNew.InProgressMarkPath));
        Assert.False(w.Shown(CashOutWorld.Card(0) + "/" + ExchangeItemNew.PayPath));
        // One day less two hours is 22:00:00, and the frame that Open runs takes it just below,
        // shown as 21:59:59. Another 2.5 seconds leave about 21:59:57.5, shown as 21:59:57.
        Assert.Equal("21:59:59", w.CardText(0, ExchangeItemNew.UnderReviewTimePath + ExchangeItemNew.TimeTextName));
        w.Hub.Run(2.5f);
        Assert.Equal("21:59:57", w.CardText(0, ExchangeItemNew.UnderReviewTimePath + ExchangeItemNew.TimeTextName));
    }

    /// <summary>
    /// Rows one and three reach the ads asked for (60, then 220) and move up a stage with their
    /// count kept. Rows two and four are past their deadline and restart the same stage: stage one
    /// from 0 ads, stage two from 60, the count it was entered with.
    /// </summary>
    [Theory]
    [InlineData(1, 60, 1.0, 2, 60, "Verifying")]
    [InlineData(1, 10, 25.0, 1, 0, "Processing")]
    [InlineData(2, 220, 1.0, 3, 220, "InReview")]
    [InlineData(2, 100, 73.0, 2, 60, "Processing")]
    // The info entry follows changes of stage only: the record is set behind the rules' back here, a restart in a stage is no change.
    public void On_show_the_card_applies_the_stage_rules_and_the_info_entry_follows_the_stage(
        int status, int ads, double hoursAgo, int newStatus, int newAds, string info)
    {
        // A real order is placed first because the info entry comes from redeeming; a record
        // planted by Store alone would leave nothing to look up by id. The balance of 5000 covers
        // the tier.
        using var w = new CashOutWorld(5000f);
        w.Open();
        w.Redeem(0);
        w.Hub.Run(1f);
        w.Control.closeExchangeNew1();
        int id = w.Record(0).recordId;
        // Starting from the stored record keeps its recordId, which ties it to the info entry
        // checked below.
        w.State.saveExchangeRecordInfo(w.Record(0) with
        {
            status = status,
            curVideoNum = ads,
            recordTime = w.World.WallClock.Now.AddHours(-hoursAgo).ToString(UIUtil.TimeFormat, CultureInfo.InvariantCulture),
        });

        w.Open();

        Assert.Equal((newStatus, newAds, id), (w.Record(0).status, w.Record(0).curVideoNum, w.Record(0).recordId));
        Assert.Equal(info, ExchangeInfoDocument.Read(w.State.LoadJsonExchangeNewinfo()).Single(e => e.id == id).status);
        // The shown count is capped at the stage's need. An order that moves from stage one with
        // 60 ads therefore reads 60/220, and one in stage three reads 220/220.
        int need = newStatus <= 1 ? 60 : 220;
        Assert.Equal(Math.Min(newAds, need) + "/" + need, w.CardText(0, "redeem/sucVideoProgress/txtProgress"));
        Assert.Equal(newStatus == 3, w.Shown(CashOutWorld.Card(0) + "/" + ExchangeItemNew.PayPath));
    }

    [Fact]
    public void Stage_three_shows_a_new_waiting_count_from_50_to_499_at_each_refresh()
    {
        using var w = new CashOutWorld();
        w.Store(2, status: 3, ads: 220, hoursAgo: 5);
        w.Open();
        var card = w.CardOf(2);
        // A set drops repeats, so more than one entry after 30 refreshes proves that the number is
        // drawn again and not fixed when the card is built.
        var counts = new HashSet<int>();

        for (int i = 0; i < 30; i++)
        {
            card.refreshUI();
            string text = w.CardText(2, ExchangeItemNew.InProgressTipPath);
            Assert.EndsWith("</color> people in front of confirming the payment Waiting for ", text);
            // Cuts the number out from between the end of the opening colour tag and the start of
            // the closing one.
            int start = text.IndexOf('>') + 1;
            counts.Add(int.Parse(text[start..text.IndexOf('<', start)], CultureInfo.InvariantCulture));
        }

        Assert.True(counts.Count > 1);
        Assert.All(counts, n => Assert.InRange(n, 50, 499));
        // Drawn on two lines, the second leading into the countdown; the text itself is unchanged.
        var runs = w.Hub.Find(CashOutWorld.Card(2) + "/" + ExchangeItemNew.InProgressTipPath).GetComponent<Text>()!.Runs;
        Assert.Equal("the payment Waiting for ", Assert.Single(runs, r => r.LineBreak).Text);
        Assert.Equal(Deadline(w, 2, 3), card.mRecordTime);
    }

    [Fact]
    public void When_the_countdown_runs_out_the_card_restarts_the_stage_and_counts_to_the_next_deadline()
    {
        using var w = new CashOutWorld();
        // 3 / 3600.0 hours is three seconds, so the order opens still valid and expires during the
        // five-second run. The double divisor matters: whole-number division would give 0 and the
        // order would already be over on opening.
        w.Store(0, status: 1, ads: 10, hoursAgo: 24 - 3 / 3600.0);
        w.Open();

        w.Hub.Run(5f);

        var record = w.Record(0);
        Assert.Equal((1, 0), (record.status, record.curVideoNum));
        Assert.Equal(Deadline(w, 0, 1), w.CardOf(0).mRecordTime);
        Assert.True(w.CardOf(0).isRunCountTime);
        // Some two seconds of the new day have gone by now; matching the prefix accepts any value
        // from 23:59:50 to 23:59:59.
        Assert.StartsWith("23:59:5", w.CardText(0, ExchangeItemNew.UnderReviewTimePath + ExchangeItemNew.TimeTextName));
        Assert.Contains(OrderStages.StatusEvent + "=" + OrderStages.FirstStageRestartEvent, w.Hub.Events());
    }

    [Fact]
    public void The_order_control_opens_the_deadline_popup_with_the_tip_and_the_payment_control_the_paying_popup()
    {
        using var w = new CashOutWorld();
        w.Store(0, status: 1, ads: 3, hoursAgo: 1);
        w.Store(2, status: 3, ads: 220, hoursAgo: 1);
        w.Open();

        w.Hub.Tap(CashOutWorld.Card(0) + "/" + ExchangeCardScene.OrderButtonPath);
        Assert.True(w.Control.exchangeDownCountTime!.ActiveSelf);
        Assert.Equal(ExchangeScriptNew.CompleteTasksFirst, w.Hub.TextAt("MainControll/" + Tiles.Rewards.MainControll.GameTipName + "/" + Tiles.Rewards.PpcGameTip.TipTextName));
        // Back is handled in the next frame, so one frame runs before the popup is checked.
        w.World.Input.Back();
        w.Hub.Run(World.FixedFrame);
        Assert.False(w.Control.exchangeDownCountTime.ActiveSelf);

        w.Hub.Tap(CashOutWorld.Card(2) + "/" + ExchangeItemNew.PayPath);
        Assert.True(w.Control.exchangePaying!.ActiveSelf);
        Assert.Equal("$2000", w.Hub.TextAt("MainControll/" + ExchangeScene.Name + "/" + ExchangePayingScene.Name + "/" + Tiles.Rewards.MainControll.PayingAmountPath));
        w.World.Input.Back();
        w.Hub.Run(World.FixedFrame);
        Assert.False(w.Control.exchangePaying.ActiveSelf);
        Assert.True(w.Shown(CashOutWorld.Screen));
        // Both popups have given their count back; the one left belongs to the cash-out screen,
        // which is still open.
        Assert.Equal(1, w.Control.recordCountPop);
    }

    [Fact]
    public void The_order_control_of_a_stage_already_over_opens_nothing()
    {
        using var w = new CashOutWorld();
        w.Open();
        // Stored after Open, so the card has not yet applied the rules to it: at 73 hours stage
        // two is past its deadline, with 70 of 220 ads.
        w.Store(0, status: 2, ads: 70, hoursAgo: 73);

        // Called on the list directly, as the card was drawn without an order and still shows its
        // offer.
        w.List.redeemExchange(w.CardOf(0));
        w.Hub.Run(World.FixedFrame);

        Assert.False(w.Control.exchangeDownCountTime!.ActiveSelf);
    }
}
