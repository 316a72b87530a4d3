/*
 * Reads the menu's progress texts and bar fills from the scene after balances, coins and order
 * records have been stored, either before start or while it runs. The cash tip works on a repeat
 * interval, so its tests step time around that interval, while the coin tip is expected to follow
 * within a frame. The remaining tests cover when the tips are visible and when the invite caption
 * is.
 */
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.Scenes;
using Tiles.State;

namespace Tiles.Tests.Rewards.Hub;

/// <summary>The menu's cash and coin progress tips, and the invite code line under them.</summary>
public sealed class ProgressTipTests
{
    private const string Tips = "MenuCanvas/" + StartScreen.OutPanel + "/" + ProgressTipsScene.Name;
    private const string CashText = "MenuCanvas/" + StartScreen.OutPanel + "/" + ProgressTipsScene.CashPath + "/" + ProgressTipsScene.TextName;
    private const string CashFill = "MenuCanvas/" + StartScreen.OutPanel + "/" + ProgressTipsScene.CashPath + "/" + ProgressTipsScene.FillPath;
    private const string CoinText = "MenuCanvas/" + StartScreen.OutPanel + "/" + ProgressTipsScene.CoinPath + "/" + ProgressTipsScene.TextName;
    private const string CoinFill = "MenuCanvas/" + StartScreen.OutPanel + "/" + ProgressTipsScene.CoinPath + "/" + ProgressTipsScene.FillPath;
    private const string InviteCode = "MenuCanvas/" + InviteCodeScene.CodePath;
    private const string InviteCaption = "MenuCanvas/" + InviteCodeScene.Name + "/" + InviteCodeScene.CaptionName;

    /// <summary>
    /// Gives a time relative to the world's start in the game's own format, so -1 is one day before
    /// the scene begins.
    /// </summary>
    private static string Days(int days) => HubWorld.Start.AddDays(days).ToString(UIUtil.TimeFormat, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Stores an order record for the tier at <paramref name="index"/>, placed at <paramref name="recordTime"/>.</summary>
    private static void Ordered(World world, int index, string recordTime, int status = 2) =>
        world.Prefs.SetString("k_exc_nw_recrd_info1" + index, "{\"index\":" + index + ",\"recordTime\":\"" + recordTime + "\",\"status\":" + status + "}");

    private static float Fill(HubWorld w, string path) => w.Find(path).GetComponent<BarFill>()!.Amount;

    /// <summary>
    /// The target is the first tier with no order still holding it. An order one or two days old
    /// holds its tier, and one three or five days old has let it go: [-2, -5] skips the first tier
    /// and lands on the second, 1500. With all five held the target reads 0 and the bar is full.
    /// The last row shows that a record dated in the future also holds its tier, and that 12.345 is
    /// shown as 12.35.
    /// </summary>
    public static TheoryData<float, int[], string, float> Goals => new()
    {
        // balance, the first tiers ordered (each a day offset from now), text, fill; five tiers are configured
        { 412.5f, [], "412.5/1000", 0.4125f },
        { 412.5f, [-1], "412.5/1500", 0.275f },
        { 750f, [-3], "750/1000", 0.75f },
        { 750f, [-2, -5], "750/1500", 0.5f },
        { 1200f, [], "1200/1000", 1f },
        { 0f, [-1, -1, -1, -1, -1], "0/0", 1f },
        { 12.345f, [-1, -1, -1, -1, 1], "12.35/0", 1f },
    };

    [Theory]
    [MemberData(nameof(Goals))]
    public void The_cash_tip_reads_the_balance_against_the_first_order_not_placed_or_released(float balance, int[] ordered, string text, float fill)
    {
        using var w = new HubWorld(beforeStart: world =>
        {
            world.Prefs.SetFloat("bv_PPC", balance);
            // Position in the array is the tier index, so tiers past its end have no order record.
            for (int i = 0; i < ordered.Length; i++)
                Ordered(world, i, Days(ordered[i]));
        });
        Assert.Equal(text, w.TextAt(CashText));
        // Compared to four decimal places; the fill stops at 1 even when the balance is over the
        // target, as with 1200/1000.
        Assert.Equal(fill, Fill(w, CashFill), 4);
    }

    [Fact]
    public void The_cash_tip_reads_again_every_one_and_a_half_seconds_and_rewrites_only_what_changed()
    {
        using var w = new HubWorld();
        var tips = w.Find(Tips);
        // Hiding and showing the tips gives the timings below a known starting point.
        tips.SetActive(false);
        tips.SetActive(true);
        string unchanged = w.TextAt(CashText);

        w.Run(PpcProgressTip.RepeatSeconds + World.FixedFrame);
        // Same compares references, not characters: an equal but newly built string would fail,
        // which is how a needless rewrite is caught.
        Assert.Same(unchanged, w.TextAt(CashText));

        w.State.savePPC(250f, PPCCoinFrom.Daily);
        // The last reading was a frame ago, so 0.1 s short of the interval the old text must still
        // stand although 250 is already stored. The 0.2 s after it crosses the next reading.
        w.Run(PpcProgressTip.RepeatSeconds - 0.1f);
        Assert.Equal("0/1000", w.TextAt(CashText));
        w.Run(0.2f);
        Assert.Equal("250/1000", w.TextAt(CashText));
        Assert.Equal(0.25f, Fill(w, CashFill), 4);
    }

    /// <summary>
    /// The price is 900000. One coin short leaves "1" to collect and a bar just under full; exactly
    /// at the price the wording changes, and beyond it the bar stays at 1.
    /// </summary>
    [Theory]
    [InlineData(0, "Collect more 900000 to redeem gift card", 0f)]
    [InlineData(899999, "Collect more 1 to redeem gift card", 0.999999f)]
    [InlineData(900000, "You have 900000 to exchange it and earn more", 1f)]
    [InlineData(2500000, "You have 2500000 to exchange it and earn more", 1f)]
    public void The_coin_tip_says_what_is_missing_or_what_there_is_and_fills_to_the_price(int coins, string text, float fill)
    {
        using var w = new HubWorld(beforeStart: world => world.Prefs.SetInt("totCore", coins));

        Assert.Equal(text, w.TextAt(CoinText));
        Assert.Equal(fill, Fill(w, CoinFill), 5);
    }

    [Fact]
    public void The_coin_tip_follows_coins_won_while_it_shows()
    {
        using var w = new HubWorld();

        w.State.AddGems(300000, PPCCoinFrom.Daily);
        // A single frame is enough here, with no wait for an interval: 900000 - 300000 leaves
        // 600000, a third of the way.
        w.Run(World.FixedFrame);

        Assert.Equal("Collect more 600000 to redeem gift card", w.TextAt(CoinText));
        Assert.Equal(1f / 3f, Fill(w, CoinFill), 4);
    }

    [Fact]
    public void The_tips_show_only_in_cash_mode()
    {
        using var w = new HubWorld(cash: false);
        Assert.False(w.Find(Tips).ActiveInHierarchy);

        // Switching on is checked after one frame, but switching off below must hide the tips at
        // once, with no frame run in between.
        w.State.refreshIsOpen(true);
        w.Run(World.FixedFrame);
        Assert.True(w.Find(Tips).ActiveInHierarchy);
        Assert.Equal("0/1000", w.TextAt(CashText));

        w.State.refreshIsOpen(false);
        Assert.False(w.Find(Tips).ActiveInHierarchy);
    }

    [Fact]
    public void The_invite_code_shows_with_its_caption_and_the_caption_goes_with_an_empty_code()
    {
        using var w = new HubWorld();
        Assert.Equal(PluginOptions.DefaultInviteCode, w.TextAt(InviteCode));
        Assert.True(w.Find(InviteCaption).ActiveSelf);

        // An empty code must take its caption away too, or the label would stand with nothing
        // beside it.
        w.Hub.invideCode!.Value = "";
        w.Run(World.FixedFrame);
        Assert.False(w.Find(InviteCaption).ActiveSelf);
    }
}
