/*
 * Drives both reward popups with seeded random actions and compares them with a small model kept
 * by the test. The model holds the expected balances, the request each popup was last opened for,
 * and the requests already answered. The nested Check first books new answers into the model, then
 * compares it with the hub and the state. After the main loop, closing rounds empty the screen,
 * and the last assertions require that double takes, cash takes and declines all really occurred.
 */
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.State;
using static Tiles.Tests.Rewards.Popups.PopupFixture;

namespace Tiles.Tests.Rewards.Popups;

/// <summary>
/// Random presses of the popups' controls and the ad card, and reward requests, at random frames; after every frame
/// the popups must add up: the hub counts what is open, nothing shown is left without a way out, every caller hears
/// at most one outcome, and the balances move by exactly what was credited. At the end every popup can be left.
/// </summary>
public sealed class PopupRandomTests
{
    /// <summary>
    /// About 12 % of the turns act, so a seed gives roughly 288 actions: some 173 taps, 58
    /// requests, and 29 each of rate panel closes and ad skip switches.
    /// </summary>
    private const int Frames = 2400;

    /// <summary>
    /// Picked without looking at what is on screen, so many taps go to controls that are hidden at
    /// that moment.
    /// </summary>
    private static readonly string[] Controls = [CoinDouble, CoinCollect, CoinClose, CashTake, CashClose, AdPanel];

    /// <summary>
    /// Amount is what the popup took on, or 0 when the request did not open it. Records compare by
    /// value, but each request has its own Caller, so two with equal amounts stay distinct in the
    /// set of answered ones.
    /// </summary>
    private sealed record Request(bool IsPpc, PPCCoinFrom From, float Amount, Caller Caller);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Random_presses_ad_taps_and_requests_keep_the_popups_sound(int seed)
    {
        // Eight dollars is above the 5 from which ads are offered, and level 6 is past the 4 after
        // which the rating panel can open, so both paths are within reach.
        using var w = new HubWorld(adSeconds: 0.6f, beforeStart: world =>
        {
            SetBalance(world, 8f);
            SetLevel(world, 6);
        });
        var panel = w.AddRatePanel();
        var random = new Random(seed);
        var sources = Enum.GetValues<PPCCoinFrom>();
        var all = new List<Request>();
        Request? coinsShown = null, cashShown = null;
        float cash = w.State.getPPC();
        int coins = w.State.GetTotalGems();
        var told = new HashSet<Request>();

        void Check(string step)
        {
            foreach (var r in all)
            {
                Assert.True(r.Caller.Heard.Count <= 1, step + ": a caller heard " + string.Join(", ", r.Caller.Heard));
                // told.Add is true only the first time, so each answer is booked once. The
                // multiple is the last character, which works for single digits: "finish 2" with
                // 300 coins adds 600.
                if (r.Caller.Heard.Count == 1 && told.Add(r) && r.Caller.Heard[0] is string heard && heard.StartsWith("finish", StringComparison.Ordinal))
                {
                    int multi = heard[^1] - '0';
                    if (r.IsPpc)
                        cash = Dollars.Round(cash + r.Amount * multi);
                    else
                        coins += (int)r.Amount * multi;
                }
            }
            // A report and its credit must both be done when a check runs; one without the other
            // makes the model and the state differ here.
            Assert.Equal(coins, w.State.GetTotalGems());
            Assert.Equal(cash, w.State.getPPC(), 0.001f);

            bool coinsUp = w.Hub.coinsPop!.ActiveSelf, cashUp = w.Hub.ppcPop!.ActiveSelf;
            Assert.True(coinsUp || coinsShown is null || told.Contains(coinsShown), step + ": the coin popup left without an answer");
            Assert.True(cashUp || cashShown is null || told.Contains(cashShown), step + ": the cash popup left without an answer");
            // An answered popup stays up for its close delay after the hub has stopped counting
            // it, so the count may lie between two bounds. With a paid coin popup still closing
            // and an unanswered cash popup, open is 1 and shown is 2.
            int open = (coinsUp && !told.Contains(coinsShown!) ? 1 : 0) + (cashUp && !told.Contains(cashShown!) ? 1 : 0) + (panel.ActiveSelf ? 1 : 0);
            int shown = (coinsUp ? 1 : 0) + (cashUp ? 1 : 0) + (panel.ActiveSelf ? 1 : 0);
            Assert.InRange(w.Hub.recordCountPop, open, shown);
            if (coinsUp)
                Assert.True(w.Shown(CoinDouble) || w.Shown(CoinClose), step + ": the coin popup offers nothing");
            if (cashUp)
                Assert.True(w.Shown(CashClose), step + ": the cash popup offers no close");
        }

        for (int frame = 0; frame < Frames; frame++)
        {
            string step = "seed " + seed + " frame " + frame;
            if (random.NextDouble() >= 0.12)
            {
                w.Run(World.FixedFrame);
                Check(step);
                continue;
            }
            switch (random.Next(10))
            {
                case < 6:
                    string control = Controls[random.Next(Controls.Length)];
                    step += " tap " + control;
                    w.Tap(control);
                    break;
                case 6 or 7:
                {
                    bool isPpc = random.Next(2) == 0;
                    var from = sources[random.Next(sources.Length)];
                    var caller = new Caller();
                    var popup = isPpc ? w.Hub.ppcPop! : w.Hub.coinsPop!;
                    // Read before the request, since only a change from hidden to shown ties the
                    // popup to this caller.
                    bool wasUp = popup.ActiveSelf;
                    // One cash request in four asks for 0; the others ask for 0.01 to 2.99
                    // dollars.
                    if (isPpc)
                        w.Hub.showPpc(from, random.Next(4) == 0 ? 0f : random.Next(1, 300) / 100f, caller);
                    else
                        w.Hub.showCoins(from, random.Next(0, 6000), caller);
                    step += " request " + (isPpc ? "cash" : "coins") + " from " + from;
                    if (!wasUp && popup.ActiveSelf)
                    {
                        // The amount is read back from the popup because a treasure box replaces
                        // the requested amount with its own.
                        var request = new Request(isPpc, from, isPpc ? w.PpcPop().getPpC() : w.CoinsPop().mCoins, caller);
                        all.Add(request);
                        if (isPpc)
                            cashShown = request;
                        else
                            coinsShown = request;
                    }
                    else
                    {
                        // The caller is still watched. With amount 0, a finish reported to it
                        // would add nothing to the model, so any credit would show up as a
                        // difference.
                        all.Add(new Request(isPpc, from, 0f, caller));
                    }
                    w.Run(World.FixedFrame);
                    break;
                }
                case 8:
                    step += " rate panel closed";
                    w.Hub.CloseEvaluationPanel();
                    w.Run(World.FixedFrame);
                    break;
                default:
                    bool skip = !w.State.isJumpAD(false);
                    step += " ad skip " + skip;
                    w.State.setJumpAD(skip);
                    w.Run(World.FixedFrame);
                    break;
            }
            Check(step);
        }

        // Whatever was left up can be left: the closes act once the ads and flights are over.
        for (int round = 0; round < 4 && (w.Hub.coinsPop!.ActiveSelf || w.Hub.ppcPop!.ActiveSelf); round++)
        {
            // The extra 2.1 seconds outlast the delay before the coin popup's close appears.
            w.Run(w.AdGone + 2.1f);
            w.Tap(CoinClose);
            w.Tap(CashClose);
            w.Run(TakeSeconds);
            Check("seed " + seed + " closing round " + round);
        }
        // The rating panel counts as an open popup too, so it has to go before the count can be 0.
        w.Hub.CloseEvaluationPanel();
        w.Run(w.AdGone);
        Check("seed " + seed + " end");
        Assert.False(w.Hub.coinsPop!.ActiveSelf);
        Assert.False(w.Hub.ppcPop!.ActiveSelf);
        Assert.Equal(0, w.Hub.recordCountPop);
        // Without these, a seed that never reached a double take, a cash take or a decline would
        // pass without having tested it.
        Assert.Contains(all, r => r.Caller.Heard.SequenceEqual(["finish 2"]));
        Assert.Contains(all, r => r.IsPpc && r.Caller.Heard.SequenceEqual(["finish 1"]));
        Assert.Contains(all, r => r.Caller.Heard.SequenceEqual(["close"]));
    }
}
