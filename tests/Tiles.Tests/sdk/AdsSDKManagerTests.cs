/*
 * Drives the ad and event facade against a fake plugin that records calls, and sends notices back
 * as the plugin would. Calls go out through the manager and are compared as text; notices come in
 * through Send and show up as listener calls, mute changes, stored state or log lines. The
 * constructor registers the listeners first, since a notice has nowhere to go before that. The
 * later tests take the plugin class away or make a method fail, and expect a logged error and a
 * fallback value in place of an exception.
 */
using NimbraNS;
using Tiles.Platform;
using Tiles.Sdk;
using Tiles.State;

namespace Tiles.Tests.Sdk;

/// <summary>The ad and event facade over a recording plugin: the calls each operation makes, its notices, muting and fallbacks.</summary>
public sealed class AdsSDKManagerTests : IDisposable
{
    private readonly FakePluginWorld _w = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so every case starts with a new fake world
    /// and freshly registered listeners. Registering leaves no recorded call, or the exact lists
    /// below would not match.
    /// </summary>
    public AdsSDKManagerTests() => Ads.initListener();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Looked up on each use and not kept in a field, so the tests always talk to the current
    /// instance.
    /// </summary>
    private static AdsSDKManager Ads => AdsSDKManager.Instance;

    /// <summary>
    /// Plays both listener roles and writes down what it hears in order, so one list shows which
    /// notices arrived, in which sequence and with which entry name.
    /// </summary>
    private sealed class Screen : IShowVideoListener, IShowChapListener
    {
        public List<string> Heard { get; } = new();
        public void onRewardedVideoAdPlayStart(string gameEntry) => Heard.Add("start:" + gameEntry);
        public void onRewardedVideoAdClosed(string gameEntry) => Heard.Add("closed:" + gameEntry);
        public void onInterstitialAdShow(string gameEntry) => Heard.Add("show:" + gameEntry);
        public void onInterstitialAdClicked(string gameEntry) => Heard.Add("clicked:" + gameEntry);
        public void onInterstitialAdClose(string gameEntry) => Heard.Add("close:" + gameEntry);
    }

    /// <summary>
    /// Pairs an operation with the full list of plugin calls it makes. Showing an interstitial or a
    /// banner logs its event before asking for the ad. The flag that ends a logged event is true
    /// for the stuff events and false for the others here. The map row puts b before a to show that
    /// entries keep their order and are not sorted.
    /// </summary>
    public static TheoryData<Action<AdsSDKManager>, string[]> Operations => new()
    {
        { a => a.showChap(new Screen()), ["logEvent(eventShowChaPin,false)", "showInterstitialAd(game)"] },
        { a => a.showBanner(), ["logEvent(eventShowBanner,false)", "showBannerAd(1)"] },
        { a => a.closeBanner(), ["dismissBannerAd()"] },
        { a => a.showVideo(new Screen()), ["showRewardedVideoAd(game)"] },
        { a => a.HasVideo(), ["hasRewardedVideoAd(game)"] },
        { a => a.HasChap(), ["hasInterstitialAd(game)"] },
        { a => a.LogEvent("e"), ["logEvent(e,false)"] },
        { a => a.LogEventStatus("e", "v"), ["logEventStatus(e,v,false)"] },
        { a => a.onEventKMap("e", new() { ["b"] = "2", ["a"] = "1" }), ["""onEventMap(e,{"b":"2","a":"1"})"""] },
        { a => a.onEventKMapValue("e", new() { ["a"] = "1" }, 4), ["""onEventValue(e,{"a":"1"},4)"""] },
        { a => a.EventPpHomePageImpression(), ["logEvent(stuff_homepage,true)"] },
        { a => a.EventPpRewardPageImpression(), ["logEvent(stuff_impression,true)"] },
        { a => a.stuffRewardPageImpression(), ["logEvent(stuff_impression,true)"] },
        { a => a.EventPpRewardPageRewardBtnClick(), ["logEvent(stuff_click,true)"] },
        { a => a.stuffRewardPageRewardSuccess(), ["logEvent(stuff_get_success,true)"] },
        { a => a.stuffRewardPageImpressionFree(), ["logEvent(stuff_impression_free,true)"] },
        { a => a.stuffRewardPageRewardBtnClickFree(), ["logEvent(stuff_click_free,true)"] },
        { a => a.stuffRewardPageRewardSuccessFree(), ["logEvent(stuff_get_success_free,true)"] },
        { a => a.vibrateWaveform([0, 100, 50], -1), ["""vibrateWaveform({"pattern":[0,100,50]},-1)"""] },
        { a => a.vibrateCancel(), ["vibrateCancel()"] },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_makes_its_plugin_calls_in_order(Action<AdsSDKManager> operation, string[] calls)
    {
        operation(Ads);

        // The whole list is compared, so an extra call fails as surely as a missing or misplaced
        // one.
        Assert.Equal(calls, _w.Plugin.Calls);
    }

    [Fact]
    public void The_start_callback_runs_at_every_invite_code_after_the_start_and_the_later_code_is_stored()
    {
        int called = 0;
        // Sent before InitSDK has supplied a callback, so this code is not counted below.
        _w.Send("onInviteCode", "early");

        Ads.InitSDK(() => called++);
        _w.Send("onPluginInitSuccess", "");
        _w.Send("onInviteCode", "second");

        Assert.Equal("init(1.0.11)", _w.Plugin.Calls[0]);
        Assert.Contains("AdsSDKManager NimbraSDK InitSuccessResult success", _w.Log);
        // One run comes from the code "second" alone; neither the early code nor the success
        // notice adds another.
        Assert.Equal(1, called);
        Assert.Equal("second", PpcManager.Instance.getInviteCode());
        _w.Send("onInviteCode", "third");
        // The callback is kept after its first use, so it must tolerate being run again.
        Assert.Equal(2, called);
        Assert.Equal("third", PpcManager.Instance.getInviteCode());
    }

    [Fact]
    public void A_failed_start_is_only_logged()
    {
        Ads.InitSDK(() => { });

        _w.Send("onPluginInitFailed", "timeout");

        // The notice carries just the text "timeout"; the code 100 in the log line is not taken
        // from it.
        Assert.Contains("AdsSDKManager NimbraSDK InitFailedResult code 100, timeout", _w.Log);
    }

    [Theory]
    [InlineData("true", 0, true)]
    [InlineData("false", 0, false)]
    [InlineData("false", 1, true)]
    public void The_switch_notice_goes_to_the_player_state_which_keeps_a_forced_switch(string notice, int forced, bool open)
    {
        var state = PpcManager.Instance;
        // Forcing happens before the notice, so the third case shows a "false" that arrives later
        // failing to close the switch.
        if (forced == 1)
            state.saveGMIsOpenPpC(true);

        _w.Send("onStuffTurnChanged", notice);

        Assert.Equal(open, state.checkSdkIsOpenPpC());
        // The log shows the value that was received, even where the forced switch overrules it.
        // The escape is a full-width colon, and True and False are capitalised as .NET prints a
        // bool.
        Assert.Contains("AdsSDKManager BrisvaleNimbraClientListener onStuffTurnChanged isOpen\uFF1A" + (notice == "true" ? "True" : "False"), _w.Log);
    }

    [Theory]
    [InlineData(false, "onRewardedVideoAdPlayStart", "onRewardedVideoAdClosed")]
    [InlineData(true, "onRewardedVideoAdPlayStart", "onRewardedVideoAdClosed")]
    [InlineData(false, "onInterstitialAdShow", "onInterstitialAdClose")]
    [InlineData(true, "onInterstitialAdShow", "onInterstitialAdClose")]
    public void An_ad_silences_the_game_while_it_plays_and_leaves_a_player_mute_alone(bool playerMuted, string start, string close)
    {
        // Passing false turns the sound off, which is how the player's own mute is set up.
        if (playerMuted)
            _w.Audio.MuteSound(false);

        _w.Send(start);
        Assert.True(_w.Audio.isMute);
        Assert.Equal(0f, _w.World.Audio.MasterVolume);
        // While an ad plays, soundOn remembers whether the game was audible before it. With sound
        // on it becomes true, and the close notice restores the volume to 1; with a player mute it
        // stays false, and the close leaves the volume at 0.
        Assert.Equal(!playerMuted, Ads.soundOn);

        _w.Send(close);
        Assert.Equal(playerMuted, _w.Audio.isMute);
        Assert.Equal(playerMuted ? 0f : 1f, _w.World.Audio.MasterVolume);
        // The memory is cleared on closing, so it cannot affect the next ad.
        Assert.False(Ads.soundOn);
    }

    /// <summary>
    /// The second show notice finds the game already muted by the first. It must not overwrite the
    /// memory that the sound was on, or the close would leave the game silent. Shows are not
    /// counted either: one close is enough to restore the sound.
    /// </summary>
    [Fact]
    public void Two_interstitials_shown_and_one_closed_leave_the_game_unmuted()
    {
        _w.Send("onInterstitialAdShow");
        _w.Send("onInterstitialAdShow");
        _w.Send("onInterstitialAdClose");

        Assert.False(_w.Audio.isMute);
        Assert.Equal(1f, _w.World.Audio.MasterVolume);
    }

    [Fact]
    public void Video_notices_go_to_the_last_screen_that_asked_and_only_the_close_notice_ends_it()
    {
        var a = new Screen();
        var b = new Screen();
        Ads.showVideo(a);
        // The second request replaces the first screen, so a hears nothing at all.
        Ads.showVideo(b);

        _w.Send("onRewardedVideoAdPlayStart", "game");
        _w.Send("onRewardedVideoAdPlayClicked", "game");
        _w.Send("onReward", "game");
        // The click and reward notices are not passed on to the screen, and they do not end the
        // video either.
        Assert.Equal(["start:game"], b.Heard);

        _w.Send("onRewardedVideoAdClosed", "game");
        Assert.Empty(a.Heard);
        Assert.Equal(["start:game", "closed:game"], b.Heard);
    }

    [Fact]
    public void Interstitial_notices_go_to_the_screen_that_asked_and_without_one_only_the_muting_happens()
    {
        // No screen has asked yet, so this notice mutes the game and reaches nobody. That is why
        // the list below has no "show:x".
        _w.Send("onInterstitialAdShow", "x");
        Assert.True(_w.Audio.isMute);
        var screen = new Screen();
        Ads.showChap(screen);

        _w.Send("onInterstitialAdClicked", "game");
        _w.Send("onInterstitialAdClose", "game");

        Assert.Equal(["clicked:game", "close:game"], screen.Heard);
        Assert.False(_w.Audio.isMute);
        Assert.Contains("AdsSDKManager BrisvaleNimbraInterstitialAdListener===========> onInterstitialAdClose:game", _w.Log);
    }

    private sealed class BrokenScreen : IShowVideoListener
    {
        public void onRewardedVideoAdPlayStart(string gameEntry) { }
        /// <summary>
        /// Throws in the middle of handling the close notice, the very step that also has to bring
        /// the sound back.
        /// </summary>
        public void onRewardedVideoAdClosed(string gameEntry) => throw new InvalidOperationException("reward failed");
    }

    [Fact]
    public void The_sound_comes_back_even_when_the_screen_fails_on_the_close_notice()
    {
        Ads.showVideo(new BrokenScreen());
        _w.Send("onRewardedVideoAdPlayStart");

        _w.Send("onRewardedVideoAdClosed");

        Assert.False(_w.Audio.isMute);
        // The exception ends up in the log and does not escape from Send, so the test reaches its
        // checks.
        Assert.Contains("InvalidOperationException: reward failed", _w.Log);
    }

    /// <summary>
    /// Holds an operation, the value it must answer and the start of its error line. Operations
    /// without a result are wrapped to return null, so they fit the same function type. The
    /// closeBanner row has a differently worded prefix, which a change to the log text must keep in
    /// step.
    /// </summary>
    public static TheoryData<Func<AdsSDKManager, object?>, object?, string> Fallbacks => new()
    {
        { a => a.HasVideo(), false, "Exception HasVideo: " },
        { a => a.HasChap(), false, "Exception HasChap: " },
        { a => a.countryLanguageCode(), "CN", "Exception countryLanguageCode: " },
        { a => a.countryCode(), "CN", "Exception countryCode: " },
        { a => a.ipCountryCode(), "CN", "Exception ipCountryCode: " },
        { a => { a.InitSDK(() => { }); return null; }, null, "Exception InitSDK: " },
        { a => { a.showVideo(new Screen()); return null; }, null, "Exception showVideo: " },
        { a => { a.showChap(new Screen()); return null; }, null, "Exception showChap: " },
        { a => { a.showBanner(); return null; }, null, "Exception showBanner: " },
        { a => { a.closeBanner(); return null; }, null, "AdsSDKManager closeBanner " },
        { a => { a.LogEventStatus("e", "v"); return null; }, null, "Exception LogEventStatus: " },
        { a => { a.onEventKV("e", "v"); return null; }, null, "Exception onEventKV: " },
        { a => { a.EventPpRewardPageRewardSuccess(); return null; }, null, "Exception EventPpRewardPageRewardSuccess: " },
        { a => { a.stuffRewardPageRewardBtnClickFree(); return null; }, null, "Exception stuffRewardPageRewardBtnClickFree: " },
        { a => { a.vibrateOneShot(1, 1); return null; }, null, "Exception vibrateOneShot: " },
    };

    [Theory]
    [MemberData(nameof(Fallbacks))]
    public void Without_the_plugin_class_each_operation_logs_one_error_and_answers_its_fallback(
        Func<AdsSDKManager, object?> operation, object? fallback, string error)
    {
        // The class is removed after the constructor has registered the listeners, so just the
        // operation itself meets the missing class.
        _w.World.Bridge.Unregister(NimbraAndroid.ANDROID_CLASS_NAME);

        Assert.Equal(fallback, operation(Ads));

        Assert.Single(_w.Log, l => l.StartsWith(error + "no native class " + NimbraAndroid.ANDROID_CLASS_NAME, StringComparison.Ordinal));
        // Logged errors are also forwarded to the plugin, as the reportError check in the next
        // test shows. With the class gone that fails too, and it must leave one line and not set
        // off further errors.
        Assert.Single(_w.Log, l => l.StartsWith("log subscriber failed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_plugin_method_that_fails_is_caught_like_a_missing_class()
    {
        // Just this one method fails, so the class is still there and the error report can reach
        // the plugin.
        _w.Plugin.Failing.Add("hasRewardedVideoAd");

        Assert.False(Ads.HasVideo());

        Assert.Contains("Exception HasVideo: the plugin failed in hasRewardedVideoAd", _w.Log);
        Assert.Single(_w.Plugin.Of("reportError"));
    }

    [Fact]
    public void Gated_events_stay_home_with_the_switch_off_while_direct_ones_go_out()
    {
        var state = PpcManager.Instance;
        // The switch is off in a new world, which the rest of the test depends on.
        Assert.False(state.checkSdkIsOpenPpC());

        state.LogEventStatus("game_status", "status_1");
        state.LogEvent("Paypal_homepage");
        state.GetExchangeRule();

        // The exact list proves both halves: the two events logged through the player state are
        // missing, while GetExchangeRule sends its own with the switch off.
        Assert.Equal(["logEventStatus(eventExchangeRule,0,false)"], _w.Plugin.Calls);
    }
}
