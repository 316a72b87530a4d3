/*
 * Covers leaving the game screen by its home button or the back key, which record the same event
 * and end on the menu. Chance decides between going straight there and passing through a countdown
 * and an ad, so a test either branches on the countdown being shown or waits long enough for both
 * ways. While a hub popup is open, the back key must do none of this.
 */
using Tiles.Game;
using Tiles.Platform;
using Tiles.State;
using Tiles.Tests.Rewards;
using static Tiles.Tests.Game.Screens.ScreenPaths;

namespace Tiles.Tests.Game.Screens;

/// <summary>The game screen's home button and back key: back to the menu, one time in four through the countdown and an interstitial.</summary>
public sealed class HomeButtonTests
{
    private const string HomeEvent = "game_click_home=click_home_1";

    /// <summary>Long enough for the 3-2-1 countdown and the interstitial after it.</summary>
    private static float CountDownAndAd(HubWorld w) => 3f + w.AdGone + 0.2f;

    private static int HomeEvents(HubWorld w) => w.Events().Count(e => e == HomeEvent);

    [Fact]
    public void Home_reaches_the_menu_about_one_time_in_four_through_the_countdown_and_an_interstitial_and_else_at_once()
    {
        const int presses = 24;
        using var w = new HubWorld(gameScreen: true);
        var screens = GameMainController.instance!;
        int viaAd = 0;

        for (int press = 1; press <= presses; press++)
        {
            w.Tap(GameCanvas + "/BackBtn");

            // Events pile up over the loop, so the total equals the press number only if each
            // press records exactly one, whichever way it takes.
            Assert.Equal(press, HomeEvents(w));
            if (w.Find(CountDown).ActiveSelf)
            {
                viaAd++;
                Assert.Equal(GAME_VIEW.VIEW_GAME, screens.curView);
                // Just past the three-second countdown: the ad is up, and the view must not change
                // until it has gone.
                w.Run(3.1f);
                Assert.Equal("Ad", w.Card);
                Assert.Equal(GAME_VIEW.VIEW_GAME, screens.curView);
                w.Run(w.AdGone);
                Assert.Null(w.Card);
            }
            Assert.Equal(GAME_VIEW.VIEW_MENU, screens.curView);
            screens.ShowView(GameMainController.CodeGame);
            w.Run(World.FixedFrame);
        }

        // One in four of 24 presses is about 6. The wide range allows for chance but still fails
        // if the ad way is never taken or taken nearly every time.
        Assert.InRange(viaAd, 2, 12);
    }

    [Fact]
    public void The_back_key_on_the_game_screen_is_the_home_button()
    {
        using var w = new HubWorld(gameScreen: true);

        w.World.Input.Back();
        // Which way the press takes is not known here, so the wait covers the longer one.
        w.Run(CountDownAndAd(w));

        Assert.Equal(1, HomeEvents(w));
        Assert.Equal(GAME_VIEW.VIEW_MENU, GameMainController.instance!.curView);
        Assert.False(w.World.QuitRequested);
    }

    [Theory]
    [InlineData("sign-in")]
    [InlineData("countdown")]
    [InlineData("prop reward")]
    public void The_back_key_leaves_the_game_screen_alone_while_a_popup_of_the_hub_is_open(string popup)
    {
        using var w = new HubWorld(gameScreen: true, adSeconds: 30f);
        string path = popup switch
        {
            "sign-in" => Daily,
            "countdown" => CountDown,
            _ => "MainControll/propReward",
        };
        switch (popup)
        {
            case "sign-in":
                w.Hub.ShowDailyReword();
                break;
            case "countdown":
                w.Hub.ShowCountDownPlayVedio(() => { });
                break;
            default:
                w.Hub.showpropRewardView(true, PPCCoinFrom.GoodReward, CoinPpcStyle.Tips, 1, null);
                break;
        }
        w.Run(World.FixedFrame);
        Assert.True(w.Find(path).ActiveSelf, path);

        w.World.Input.Back();
        // Shorter than the three-second countdown, so that popup cannot have ended by itself
        // before the checks.
        w.Run(0.5f);

        Assert.Equal(0, HomeEvents(w));
        Assert.True(w.Find(path).ActiveSelf, path);
        Assert.Equal(GAME_VIEW.VIEW_GAME, GameMainController.instance!.curView);
    }
}
