/*
 * Checks the coin reward popup as the hub shows it: its amount line, its three controls, what a
 * take or a close pays and reports, and how it treats the back key. Each test builds its own
 * HubWorld, asks the hub for coins through showCoins, then moves time on with Run and presses
 * controls by path. Results are read from the Caller, the gem balance, the logged events and the
 * hub's count of open popups. Order matters, because the close and the single take only appear two
 * seconds after the popup is shown.
 */
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.State;
using static Tiles.Tests.Rewards.Popups.PopupFixture;

namespace Tiles.Tests.Rewards.Popups;

public sealed class CoinsPopTests
{
    /// <summary>
    /// The expected texts fit 900 coins to the dollar, rounded to cents with trailing zeros
    /// dropped: 5000 / 900 = 5.556 gives 5.56, 13 / 900 = 0.014 gives 0.01, and 4 / 900 = 0.004
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData(5000, "+5000 ≈ $5.56")]
    [InlineData(900, "+900 ≈ $1")]
    [InlineData(4, "+4 ≈ $0")]
    [InlineData(13, "+13 ≈ $0.01")]
    public void The_amount_line_gives_the_coins_and_their_dollars_in_the_shortest_form(int coins, string text)
    {
        using var w = new HubWorld();
        w.Hub.showCoins(PPCCoinFrom.Daily, coins, null);

        Assert.Equal(text, w.TextAt(Coins + Tiles.Scenes.CoinsPopScene.AmountPath));
        Assert.Contains((int)TypeAudio.SoundPpcOpen, ((SilentAudioDevice)w.World.Audio).Played);
    }

    [Theory]
    [InlineData(PPCCoinFrom.BonusSpin, true, 2, "game_lucky_coin=lucky_coin_2")]
    [InlineData(PPCCoinFrom.BonusSpin, false, 1, "game_lucky_coin=lucky_coin_1")]
    [InlineData(PPCCoinFrom.Daily, true, 2, "game_week_gift_details_collect=week_gift_on_1")]
    [InlineData(PPCCoinFrom.ChestBox, false, 1, "game_get_Coins=get_coin_1")]
    public void A_take_flies_pays_the_multiple_once_tells_the_caller_first_and_closes_after(PPCCoinFrom from, bool doubled, int multi, string logged)
    {
        using var w = new HubWorld();
        w.State.AddGems(100, PPCCoinFrom.GM);
        var caller = new Caller();
        w.Hub.showCoins(from, 700, caller);
        if (!doubled)
            w.Run(2.1f);
        string control = doubled ? CoinDouble : CoinCollect;

        // Once the first tap has started a take, the repeated tap, the other control and the
        // direct collectionAnim call must add neither a second report nor a second credit.
        w.Tap(control);
        w.Tap(control);
        w.Tap(CoinDouble);
        w.CoinsPop().collectionAnim();
        w.Run(FlightSeconds);

        Assert.Equal(["finish " + multi], caller.Heard);
        // The caller still reads 100 when it is told, so the report precedes the credit. A doubled
        // take then ends at 100 + 700 * 2 = 1500.
        Assert.Equal(100, caller.CoinsWhenTold);
        Assert.Equal(100 + 700 * multi, w.State.GetTotalGems());
        Assert.Contains(logged, w.Events());
        // The hub has stopped counting the popup here although it stays visible until CloseDelay
        // has passed.
        Assert.True(w.Hub.coinsPop!.ActiveSelf);
        Assert.Equal(0, w.Hub.recordCountPop);

        w.Run(Tiles.Rewards.CoinsPop.CloseDelay + World.FixedFrame);
        Assert.False(w.Hub.coinsPop.ActiveSelf);
        w.Run(3f);
        Assert.Single(caller.Heard);
        Assert.Equal(100 + 700 * multi, w.State.GetTotalGems());
    }

    [Theory]
    [InlineData(PPCCoinFrom.Daily, true)]
    [InlineData(PPCCoinFrom.BonusSpin, true)]
    [InlineData(PPCCoinFrom.ScrachCard, false)]
    [InlineData(PPCCoinFrom.ExchangbeBox, false)]
    public void Close_and_single_take_appear_after_two_seconds_and_the_scratch_card_and_exchange_box_never_offer_the_take(PPCCoinFrom from, bool collect)
    {
        using var w = new HubWorld();
        w.Hub.showCoins(from, 300, null);

        Assert.True(w.Shown(CoinDouble));
        // 1.9 and then 2.1 seconds bracket the two-second delay from both sides.
        w.Run(1.9f);
        Assert.False(w.Shown(CoinClose));
        Assert.False(w.Shown(CoinCollect));
        w.Run(0.2f);
        Assert.True(w.Shown(CoinClose));
        Assert.Equal(collect, w.Shown(CoinCollect));
        // An outright request to show the single take must not override the rule for the sources
        // that hide it.
        w.CoinsPop().setCoinsBtnCollect(true);
        w.Run(World.FixedFrame);
        Assert.Equal(collect, w.Shown(CoinCollect));
    }

    [Fact]
    public void A_refill_after_the_scratch_card_offers_the_single_take_again()
    {
        // The hidden take of the scratch card must not carry over into the next filling, and the
        // delay has to start again, so the close is hidden at first.
        using var w = new HubWorld();
        w.Hub.showCoins(PPCCoinFrom.ScrachCard, 300, null);
        w.Run(2.1f);
        w.Tap(CoinClose);

        w.Hub.showCoins(PPCCoinFrom.Daily, 300, null);
        Assert.False(w.Shown(CoinClose));
        w.Run(2.1f);
        Assert.True(w.Shown(CoinCollect));
    }

    [Fact]
    public void Closing_declines_once_credits_nothing_and_counts_a_decline()
    {
        using var w = new HubWorld();
        var caller = new Caller();
        w.Hub.showCoins(PPCCoinFrom.BonusSpin, 500, caller);
        w.Run(2.1f);

        w.Tap(CoinClose);
        // Direct calls get past the controls, so these show that the popup itself ignores a second
        // close and a take after a decline.
        w.CoinsPop().close();
        w.CoinsPop().doubleVideo();
        w.Run(1f);

        Assert.Equal(["close"], caller.Heard);
        Assert.False(w.Hub.coinsPop!.ActiveSelf);
        Assert.Equal(0, w.State.GetTotalGems());
        Assert.Equal(0, w.Hub.recordCountPop);
        Assert.Equal(1, w.State.GetNoThanksTime());
        Assert.Contains("game_lucky_coin=lucky_coin_0", w.Events());
    }

    [Fact]
    public void While_the_coins_fly_the_close_control_declines_nothing()
    {
        using var w = new HubWorld();
        var caller = new Caller();
        w.Hub.showCoins(PPCCoinFrom.Daily, 500, caller);
        w.Run(2.1f);

        w.Tap(CoinCollect);
        // The close has been visible since the two-second mark, so only the running flight can
        // keep this tap from counting as a decline.
        w.Tap(CoinClose);
        w.Run(TakeSeconds);

        Assert.Equal(["finish 1"], caller.Heard);
        Assert.Equal(500, w.State.GetTotalGems());
        Assert.Equal(0, w.State.GetNoThanksTime());
    }

    [Fact]
    public void The_back_key_leaves_the_popup_up_and_the_screen_below_in_place()
    {
        using var w = new HubWorld(gameScreen: true);
        w.Hub.showCoins(PPCCoinFrom.Daily, 500, null);

        w.World.Input.Back();
        w.Run(World.FixedFrame);

        Assert.True(w.Hub.coinsPop!.ActiveSelf);
        Assert.True(w.Find("GameCanvas").ActiveSelf);
    }
}
