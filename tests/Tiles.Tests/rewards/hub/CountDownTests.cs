/*
 * Starts the countdown through the hub, then steps simulated time to follow the number, the ad
 * card and the caller's callback. Callbacks are counted or named in a list, which shows that each
 * ran once and in which order.
 */
using Tiles.Platform;
using Tiles.Sdk.StandIn;

namespace Tiles.Tests.Rewards.Hub;

/// <summary>The 3-2-1 countdown before an interstitial, and when it is left out.</summary>
public sealed class CountDownTests
{
    private const string CountDown = "MainControll/CountDownPlayVedio";
    private const string Number = CountDown + "/Ring/NumText";
    private const string Card = AdScreenScene.Name + "/" + AdScreenScene.CardPath;
    private const string CardTitle = Card + "/" + AdCard.TitlePath;

    [Fact]
    public void It_counts_three_two_one_over_the_screen_then_the_interstitial_plays_and_the_callback_follows_it()
    {
        using var w = new HubWorld(gameScreen: true);
        int called = 0;

        w.Hub.ShowCountDownPlayVedio(() => called++);
        var seen = new List<string>();
        for (int second = 0; second < 3; second++)
        {
            // Reading in the middle of each second, at 0.5, 1.5 and 2.5 s, keeps clear of the
            // moments when the number changes.
            w.Run(0.5f);
            Assert.True(w.Find(CountDown).ActiveSelf);
            seen.Add(w.TextAt(Number));
            // A tap aimed at the Back button lands on the countdown, so the game under it cannot
            // be left meanwhile.
            Assert.Same(w.Find(CountDown), w.HitAt("GameCanvas/BackBtn"));
            w.Run(0.5f);
        }
        Assert.Equal(["3", "2", "1"], seen);

        // The three seconds are used up, and one more frame swaps the countdown for the ad card.
        // The callback still waits for the ad to go.
        w.Run(World.FixedFrame);
        Assert.False(w.Find(CountDown).ActiveSelf);
        Assert.True(w.Find(Card).ActiveSelf);
        Assert.Equal(PluginAds.InterstitialTitle, w.TextAt(CardTitle));
        Assert.Equal(0, called);

        w.Run(w.AdGone);
        Assert.False(w.Find(Card).ActiveSelf);
        Assert.Equal(1, called);
    }

    /// <summary>
    /// The rows are cash mode with no ads, ads outside cash mode, and both present but ad skip
    /// stored.
    /// </summary>
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    public void Without_an_interstitial_to_follow_the_callback_runs_at_once_and_nothing_shows(bool cash, bool adsOn, bool adSkip)
    {
        using var w = new HubWorld(cash: cash, adsOn: adsOn, beforeStart: world =>
        {
            if (adSkip)
                world.Prefs.SetInt("IsJumpAD", 1);
        });
        int called = 0;

        w.Hub.ShowCountDownPlayVedio(() => called++);

        Assert.Equal(1, called);
        Assert.False(w.Find(CountDown).ActiveSelf);
        // Four seconds outlast a full countdown, so a late ad or a second callback would show
        // here.
        w.Run(4f);
        Assert.False(w.Find(Card).ActiveSelf);
        Assert.Equal(1, called);
    }

    [Fact]
    public void A_second_request_while_counting_waits_for_the_same_interstitial()
    {
        using var w = new HubWorld(gameScreen: true);
        var called = new List<string>();

        w.Hub.ShowCountDownPlayVedio(() => called.Add("first"));
        w.Run(1.5f);
        w.Hub.ShowCountDownPlayVedio(() => called.Add("second"));
        // At 1.5 s the number is still 2, so the second request did not start the count again from
        // 3.
        Assert.Equal("2", w.TextAt(Number));

        // The remaining 1.5 s of the count and then one ad serve both requests, in the order they
        // were made.
        w.Run(1.5f + w.AdGone);
        Assert.Equal(["first", "second"], called);
        Assert.False(w.Find(CountDown).ActiveSelf);
        Assert.False(w.Find(Card).ActiveSelf);
    }
}
