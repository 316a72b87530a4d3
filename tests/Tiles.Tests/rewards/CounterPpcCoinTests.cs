/*
 * Checks the coin and cash counters: how amounts are written, how credits are stored, and when the
 * cash pill and its pointing hand show. The first tests call the static formatters directly. The
 * rest start the whole scene through CounterWorld, change balances through a counter or through
 * PpcManager, let time run and read the texts on screen. Stored values needed at start go in
 * through the callback, which runs before the app starts.
 */
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.State;

namespace Tiles.Tests.Rewards;

public class CounterPpcCoinTests
{
    /// <summary>
    /// The division drops the remainder instead of rounding, so 9999 gives 9K and 25000 gives 2W.
    /// The unit changes at exactly 1000 and 10000, and -5 stays below both and is written out.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1K")]
    [InlineData(2500, "2K")]
    [InlineData(9999, "9K")]
    [InlineData(10000, "1W")]
    [InlineData(25000, "2W")]
    [InlineData(-5, "-5")]
    public void Coin_amounts_shorten_to_thousands_and_ten_thousands(int coins, string text) =>
        Assert.Equal(text, CounterPpcCoin.GetTotCoreStr(coins));

    /// <summary>
    /// The dollar sign comes before the minus, and two decimals are kept even for whole amounts.
    /// </summary>
    [Theory]
    [InlineData(12.345f, "$12.35")]
    [InlineData(0f, "$0.00")]
    [InlineData(5f, "$5.00")]
    [InlineData(-3.5f, "$-3.50")]
    public void The_cash_display_has_two_decimals(float ppc, string text) =>
        Assert.Equal(text, CounterPpcCoin.CashDisplay(ppc));

    /// <summary>
    /// The cases agree with 900 coins to the dollar: 5000 / 900 gives 5.56, and 900 gives a bare 1
    /// without decimals, unlike the cash display.
    /// </summary>
    [Theory]
    [InlineData(5000, true, "5K<color=#ffffff>≈5.56$</color>")]
    [InlineData(900, true, "900<color=#ffffff>≈1$</color>")]
    [InlineData(5000, false, "5K")]
    public void Coins_show_their_dollar_worth_only_in_cash_mode(int coins, bool cash, string text)
    {
        using var t = new TestWorld();
        Assert.Equal(text, CounterPpcCoin.CoinDisplay(coins, cash));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Both_screens_show_the_stored_balances_and_the_cash_pill_only_in_cash_mode(bool cash, bool gameScreen)
    {
        using var w = new CounterWorld(cash, gameScreen, world =>
        {
            world.Prefs.SetFloat("bv_PPC", 12.345f);
            world.Prefs.SetInt("totCore", 5000);
        });

        Assert.Equal(cash ? "5K<color=#ffffff>≈5.56$</color>" : "5K", CounterWorld.TextOf(w.CoinText));
        Assert.Equal(cash, w.CashText.Parent!.ActiveSelf);
        if (cash)
            Assert.Equal("$12.35", CounterWorld.TextOf(w.CashText));
        // With both pills showing, the strip's first two children stand mirrored about its centre;
        // with cash mode off the first moves to the centre.
        Assert.Equal(cash ? -w.Strip.GetChild(1).LocalPosition.X : 0f, w.Strip.GetChild(0).LocalPosition.X);
    }

    /// <summary>
    /// A coin credit loses its fraction before it is stored, 2.9 becoming 2, while cash keeps it.
    /// Negative cash credits are taken too and lower the balance.
    /// </summary>
    [Theory]
    [InlineData(false, 2.9f, 2f, "2")]
    [InlineData(false, 3000f, 3000f, "3K")]
    [InlineData(true, 1.5f, 1.5f, "$1.50")]
    [InlineData(true, -0.25f, -0.25f, "$-0.25")]
    public void A_credit_is_stored_with_its_source_and_counts_up_on_a_shown_counter(bool isPpc, float amount, float stored, string shown)
    {
        using var w = new CounterWorld(cash: true);
        var counter = isPpc ? w.Cash : w.Coins;
        var text = isPpc ? w.CashText : w.CoinText;

        counter.updatePpcCoins(isPpc, amount, PPCCoinFrom.MissionSystem);

        Assert.Equal(stored, isPpc ? PpcManager.Instance.getPPC() : PpcManager.Instance.GetTotalGems());
        // The newest record is the last line of the file, so it is the one to carry this credit's
        // source.
        var line = FileManager.Instance.LoadFileForPpcCoinModel()[^1];
        Assert.Equal(nameof(PPCCoinFrom.MissionSystem), line.from);
        w.Run(CounterPpcCoin.CountUpSeconds / 2f);
        // Halfway through, a large credit must not show its final text yet. Small ones are left
        // out, since they pass through too few distinct texts to tell. Splitting at '<' drops the
        // dollar worth that coins carry in cash mode.
        if (Math.Abs(stored) >= 100)
            Assert.NotEqual(shown, CounterWorld.TextOf(text).Split('<')[0]);
        // The extra 0.05 seconds takes the run clearly past the end of the count.
        w.Run(CounterPpcCoin.CountUpSeconds / 2f + 0.05f);
        Assert.Equal(shown, CounterWorld.TextOf(text).Split('<')[0]);
    }

    [Fact]
    public void A_cash_credit_through_the_hidden_cash_counter_is_stored_and_shows_once_cash_mode_comes()
    {
        using var w = new CounterWorld(cash: false);
        Assert.False(w.CashText.ActiveInHierarchy);

        // Storing must not depend on the counter being shown: the balance is checked at once,
        // while the text is checked after the mode switch and one frame.
        w.Cash.updatePpcCoins(true, 4.2f, PPCCoinFrom.GameFlash);

        Assert.Equal(4.2f, PpcManager.Instance.getPPC());
        PpcManager.Instance.refreshIsOpen(true);
        w.Run(World.FixedFrame);
        Assert.True(w.CashText.ActiveInHierarchy);
        Assert.Equal("$4.20", CounterWorld.TextOf(w.CashText));
    }

    [Fact]
    public void Balances_changed_elsewhere_show_on_the_next_frame_and_the_switch_moves_the_pills()
    {
        using var w = new CounterWorld(cash: true, gameScreen: true);

        // These calls bypass the counters, so the screen has to pick up the new balances by
        // itself. After one frame the final text is expected, without counting up.
        PpcManager.Instance.AddGems(3000, PPCCoinFrom.RewardContinuousConsumption);
        PpcManager.Instance.savePPC(0.5f, PPCCoinFrom.RewardContinuousConsumption);
        w.Run(World.FixedFrame);
        Assert.Equal("3K<color=#ffffff>≈3.33$</color>", CounterWorld.TextOf(w.CoinText));
        Assert.Equal("$0.50", CounterWorld.TextOf(w.CashText));

        PpcManager.Instance.refreshIsOpen(false);
        w.Run(World.FixedFrame);
        Assert.False(w.CashText.Parent!.ActiveSelf);
        Assert.Equal("3K", CounterWorld.TextOf(w.CoinText));
        Assert.Equal(0f, w.Strip.GetChild(0).LocalPosition.X);
    }

    /// <summary>
    /// The first order costs 1000 and the limit is inclusive. Once it is recorded, 1200 is not
    /// enough but 1500 is, so the next price lies above 1200 and is at most 1500.
    /// </summary>
    [Theory]
    [InlineData(999.99f, null, false)]
    [InlineData(1000f, null, true)]
    [InlineData(1200f, "2024/03/01 10:00:00", false)]
    [InlineData(1500f, "2024/03/01 10:00:00", true)]
    public void The_hand_points_while_the_balance_pays_the_next_order_not_yet_made(float ppc, string? firstOrdered, bool hand)
    {
        using var w = new CounterWorld(cash: true, beforeStart: world =>
        {
            world.Prefs.SetFloat("bv_PPC", ppc);
            // The key ends in the order's index, matching the index inside the record. Cases
            // without a date store no record, which means not ordered.
            if (firstOrdered is not null)
                world.Prefs.SetString("k_exc_nw_recrd_info1" + "0", "{\"index\":0,\"dollor\":1000,\"recordTime\":\"" + firstOrdered + "\",\"status\":1}");
        });

        Assert.Equal(hand, w.CashText.Find(CounterPpcCoin.HandName)!.ActiveSelf);
    }

    [Fact]
    public void An_unreadable_order_record_counts_as_not_ordered()
    {
        using var w = new CounterWorld(cash: true, beforeStart: world =>
        {
            // The balance just pays the first order, so the hand depends entirely on how the
            // broken record is read. The failure must also leave a line in the log.
            world.Prefs.SetFloat("bv_PPC", 1000f);
            world.Prefs.SetString("k_exc_nw_recrd_info1" + "0", "{not json");
        });

        Assert.True(w.CashText.Find(CounterPpcCoin.HandName)!.ActiveSelf);
        Assert.Contains(w.Lines, l => l.Contains("unreadable", StringComparison.Ordinal));
    }
}
