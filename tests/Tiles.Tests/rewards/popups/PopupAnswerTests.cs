/*
 * Registers listeners on the popups and lets reports arrive more often or later than a single take
 * would produce, then checks that each listener gets one answer. The first test repeats the flight
 * and the ad notice for both popups; the second hides the cash popup while its ad runs and fills
 * it for another caller.
 */
using Tiles.State;
using static Tiles.Tests.Rewards.Popups.PopupFixture;

namespace Tiles.Tests.Rewards.Popups;

/// <summary>What a popup tells the listener it was given, seen without the hub's own wrapper in between.</summary>
public sealed class PopupAnswerTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_popup_answers_its_listener_once_whatever_reports_come_late(bool cash)
    {
        using var w = new HubWorld(beforeStart: world => SetBalance(world, 10f));
        var listener = new Caller();
        if (cash)
        {
            w.Hub.showPpc(PPCCoinFrom.GameFlash, 1f, null);
            // Registered after the show, so that the popup answers this listener directly; the hub
            // itself was given no caller.
            w.PpcPop().registICollectListener(listener);
            w.Tap(CashTake);
            w.PpcPop().collectionAnim();
            w.PpcPop().collectionAnim();
        }
        else
        {
            w.Hub.showCoins(PPCCoinFrom.Daily, 100, null);
            w.CoinsPop().registICollectListener(listener);
            w.Tap(CoinDouble);
            w.CoinsPop().collectionAnim();
            w.CoinsPop().collectionAnim();
        }
        w.Run(w.AdGone + FlightSeconds);
        var ads = Tiles.Sdk.AdsSDKManager.Instance;
        // By now the flight has reported, so this notice comes from an ad that is already settled.
        ads.mShowVideolistener?.onRewardedVideoAdClosed("game");
        w.Run(1f);

        Assert.Equal([cash ? "finish 1" : "finish 2"], listener.Heard);
    }

    [Fact]
    public void A_popup_hidden_by_something_else_and_filled_again_declines_to_the_old_caller_and_ignores_the_old_ad()
    {
        using var w = new HubWorld(adSeconds: 2f, beforeStart: world => SetBalance(world, 10f));
        var first = new Caller();
        w.Hub.showPpc(PPCCoinFrom.Daily, 1f, first);
        w.Tap(CashTake);

        // Hiding the object directly skips the popup's own close, yet the first caller must still
        // hear a decline by the time the popup is filled again.
        w.Hub.ppcPop!.SetActive(false);
        w.Run(Tiles.Platform.World.FixedFrame);
        var second = new Caller();
        w.Hub.showPpc(PPCCoinFrom.GameFlash, 2f, second);
        Assert.Equal(["close"], first.Heard);
        // The first caller's two-second ad ends in this stretch. It must not pay the second
        // reward, so the balance stays at 10 and the popup stays up.
        w.Run(w.AdGone + FlightSeconds);

        Assert.Single(first.Heard);
        Assert.Empty(second.Heard);
        Assert.Equal(10f, w.State.getPPC());
        Assert.True(w.Hub.ppcPop.ActiveSelf);
        Assert.Equal(1, w.Hub.recordCountPop);
        // Ad skip lets the second reward fly without an ad, which shows that the refilled popup
        // still works: 10 + 2 = 12.
        w.State.setJumpAD(true);
        w.Tap(CashTake);
        w.Run(TakeSeconds);
        Assert.Equal(["finish 1"], second.Heard);
        Assert.Equal(12f, w.State.getPPC());
    }
}
