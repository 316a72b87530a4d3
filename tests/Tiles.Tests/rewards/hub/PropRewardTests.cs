/*
 * Opens the prop reward popup through the hub over the game screen, presses its buttons and
 * compares the stored prop counts before and after. The video path grants once the ad has closed,
 * the free path grants at once, and the close mark grants nothing. The caller's callback is
 * counted in the tests that pass one, since it must run once however the popup ends.
 */
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.Scenes;
using Tiles.Sdk.StandIn;
using Tiles.State;

namespace Tiles.Tests.Rewards.Hub;

/// <summary>The prop reward popup: what it shows, the video and free paths, the decline, and what each grants.</summary>
public sealed class PropRewardTests
{
    private const string Popup = "MainControll/" + PropRewardScene.Name;
    private const string VideoButton = Popup + "/" + MainControll.PropVideoButtonPath;
    private const string TakeButton = Popup + "/" + MainControll.PropTakeButtonPath;
    private const string CloseButton = Popup + "/" + PropRewardScene.ClosePath;
    private const string Card = AdScreenScene.Name + "/" + AdScreenScene.CardPath;
    private const string Tip = "MainControll/GameTip";

    /// <summary>Hints, step backs and refreshes in store.</summary>
    private static (int, int, int) Props(HubWorld w) => (w.State.getTipsTimes(), w.State.getStepBackTimes(), w.State.getRefreshTimes());

    [Theory]
    [InlineData(CoinPpcStyle.StepBack, true, "info_1")]
    [InlineData(CoinPpcStyle.Tips, true, "info_2")]
    [InlineData(CoinPpcStyle.Refresh, false, "info_3")]
    [InlineData(CoinPpcStyle.COIN, false, null)]
    public void It_shows_the_kinds_picture_the_count_and_the_button_asked_for(CoinPpcStyle kind, bool video, string? picture)
    {
        // Starts on the game screen because the popup is checked against the game's Back button
        // below it.
        using var w = new HubWorld(gameScreen: true);

        w.Hub.showpropRewardView(video, PPCCoinFrom.GoodReward, kind, 2, null);
        w.Run(World.FixedFrame);

        // For a kind with no picture the expected path becomes "popView/", which matches none of
        // the paths, so every picture must be hidden.
        foreach (var path in MainControll.PropInfoPaths)
            Assert.Equal(path == "popView/" + picture, w.Find(Popup + "/" + path).ActiveSelf);
        // The "x" and the number are two separate texts, joined here so that one comparison covers
        // both.
        Assert.Equal("x2", w.TextAt(Popup + "/popView/textX") + w.TextAt(Popup + "/" + MainControll.PropCountPath));
        Assert.Equal(video, w.Find(VideoButton).ActiveSelf);
        Assert.Equal(!video, w.Find(TakeButton).ActiveSelf);
        Assert.Equal(video ? PropRewardScene.VideoCaption : PropRewardScene.FreeCaption, w.TextAt(Popup + "/" + PropRewardScene.CaptionPath));
        // A tap aimed at the Back button lands on the popup's fader, so the game below cannot be
        // reached while it is open.
        Assert.Same(w.Find(Popup + "/Fader"), w.HitAt("GameCanvas/BackBtn"));
    }

    [Fact]
    public void The_video_button_grants_when_the_video_closes_and_counts_the_video()
    {
        using var w = new HubWorld(gameScreen: true);
        // Counts are compared with this snapshot, so the test does not depend on how many props a
        // new player starts with.
        var before = Props(w);
        int videos = w.State.getPpcVideoTimes();
        int done = 0;
        w.Hub.showpropRewardView(true, PPCCoinFrom.GoodReward, CoinPpcStyle.Refresh, 1, () => done++);

        w.Tap(VideoButton);
        Assert.True(w.Find(Card).ActiveSelf);
        Assert.Equal(PluginAds.VideoTitle, w.TextAt(Card + "/" + AdCard.TitlePath));
        // The video is counted as soon as it starts, while the prop and the callback wait until it
        // has closed.
        Assert.Equal(videos + 1, w.World.Prefs.GetInt("k_pc_vide_tims"));
        Assert.Equal(before, Props(w));
        Assert.Equal(0, done);

        w.Run(w.AdGone);
        // Only the refresh count moves, by the one asked for; the other two must stay as they
        // were.
        Assert.Equal((before.Item1, before.Item2, before.Item3 + 1), Props(w));
        Assert.False(w.Find(Popup).ActiveSelf);
        Assert.Equal(1, done);
        Assert.Contains("game_home_refres=Refres_video", w.Events());
    }

    [Fact]
    public void Outside_cash_mode_the_video_button_grants_at_once_without_a_video()
    {
        using var w = new HubWorld(cash: false, gameScreen: true);
        var before = Props(w);
        w.Hub.showpropRewardView(true, PPCCoinFrom.GoodReward, CoinPpcStyle.Tips, 2, null);

        w.Tap(VideoButton);

        // The two hints arrive with no time run after the tap, and the video count stays at 0
        // because no ad was involved.
        Assert.Equal((before.Item1 + 2, before.Item2, before.Item3), Props(w));
        Assert.False(w.Find(Popup).ActiveSelf);
        Assert.False(w.Find(Card).ActiveSelf);
        Assert.Equal(0, w.State.getPpcVideoTimes());
    }

    [Fact]
    public void With_no_video_loaded_the_toast_says_so_and_the_popup_waits()
    {
        // Cash mode with no ads: a video is required but cannot be played.
        using var w = new HubWorld(adsOn: false, gameScreen: true);
        var before = Props(w);
        w.Hub.showpropRewardView(true, PPCCoinFrom.GoodReward, CoinPpcStyle.StepBack, 1, null);

        w.Tap(VideoButton);

        Assert.True(w.Find(Tip).ActiveSelf);
        // The popup stays up with nothing granted, so the player can try again or decline.
        Assert.True(w.Find(Popup).ActiveSelf);
        Assert.Equal(before, Props(w));
        Assert.Contains("game_ads_error=ads_error_1", w.Events());
    }

    [Fact]
    public void The_free_button_grants_and_the_close_mark_declines()
    {
        using var w = new HubWorld(gameScreen: true);
        var before = Props(w);
        int done = 0;

        // The free path hands over the full count of three and runs the callback once, without an
        // ad.
        w.Hub.showpropRewardView(false, PPCCoinFrom.ScrachCard, CoinPpcStyle.StepBack, 3, () => done++);
        w.Tap(TakeButton);
        Assert.Equal((before.Item1, before.Item2 + 3, before.Item3), Props(w));
        Assert.False(w.Find(Popup).ActiveSelf);
        Assert.Equal(1, done);

        int declines = w.State.GetNoThanksTime();
        w.Hub.showpropRewardView(true, PPCCoinFrom.GoodReward, CoinPpcStyle.Tips, 1, () => done++);
        w.Tap(CloseButton);
        // The expected counts are those left by the free grant above, so the decline added
        // nothing.
        Assert.Equal((before.Item1, before.Item2 + 3, before.Item3), Props(w));
        Assert.False(w.Find(Popup).ActiveSelf);
        // Declining runs the callback too: the total goes from 1 to 2. A caller waiting on the
        // popup is let go either way.
        Assert.Equal(2, done);
        Assert.Equal(declines + 1, w.State.GetNoThanksTime());
    }

    /// <summary>
    /// Coins and cash share the enum with the props but have no prop count to raise.
    /// </summary>
    [Theory]
    [InlineData(CoinPpcStyle.COIN)]
    [InlineData(CoinPpcStyle.PPC)]
    public void Taking_a_kind_that_is_no_prop_grants_nothing_but_hides_and_calls_back(CoinPpcStyle kind)
    {
        using var w = new HubWorld(gameScreen: true);
        var before = Props(w);
        int done = 0;
        w.Hub.showpropRewardView(false, PPCCoinFrom.GoodReward, kind, 5, () => done++);

        // Called directly, not through a button, so the test covers only the closing step. The
        // callback must still run, or the caller would be left waiting.
        w.Hub.ClosepropRewardView(false);

        Assert.Equal(before, Props(w));
        Assert.False(w.Find(Popup).ActiveSelf);
        Assert.Equal(1, done);
    }
}
