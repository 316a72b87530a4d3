/*
 * Taps buttons on the menu and game screens of a HubWorld and checks what follows. A test first
 * notes how many events, log lines or click sounds exist, then taps and compares what was added,
 * because the world's lists run from its start. The small helpers filter those lists down to
 * button events, click sounds and "not built yet" lines. Screen state is read through the static
 * GameMainController and CtrGame instances, so a HubWorld has to be built before they are used.
 */
using Tiles.Game;
using Tiles.Game.Audio;
using Tiles.Platform;
using Tiles.Scenes;
using Tiles.Tests.Rewards;
using static Tiles.Tests.Game.Screens.ScreenPaths;

namespace Tiles.Tests.Game.Screens;

/// <summary>
/// The screens' buttons other than the props and home, tapped where a player taps them: what each opens, its click,
/// its analytics event, and the line a feature that is not in the game yet leaves in the log.
/// </summary>
public sealed class ScreenButtonTests
{
    private const string None = "";
    /// <summary>
    /// These paths take their last parts from the scenes' own Name constants, so a renamed scene
    /// object does not break them.
    /// </summary>
    private const string Rain = "MainControll/" + RedEnvelopeRainScene.Name;
    private const string Wheel = "MainControll/" + BonusSpinScene.Name;
    private const string Scratch = "MainControll/" + ScratchCardScene.Name;
    private const string CashOut = "MainControll/" + ExchangeScene.Name + "/" + ExchangeScreenScene.Name;

    /// <summary>The button events that reached the plugin since <paramref name="before"/> events.</summary>
    private static List<string> ButtonEvents(HubWorld w, int before) =>
        w.Events().Skip(before).Where(e => e.StartsWith("game_home_", StringComparison.Ordinal) || e.StartsWith("game_open_", StringComparison.Ordinal)
            || e.StartsWith("game_click_", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// Counts over the whole life of the world, so a caller must compare with a count taken
    /// earlier. The cast holds only while the world runs on a SilentAudioDevice, whose Played list
    /// keeps sound ids.
    /// </summary>
    private static int Clicks(HubWorld w) => ((SilentAudioDevice)w.World.Audio).Played.Count(id => id == (int)TypeAudio.SoundClick);

    /// <summary>
    /// Cuts each matching line just after the marker, so a test compares the feature's name and not
    /// the text logged before it.
    /// </summary>
    private static List<string> NotBuilt(HubWorld w, int before) =>
        w.Lines.Skip(before).Where(l => l.Contains("not built yet: ", StringComparison.Ordinal))
            .Select(l => l[(l.IndexOf("not built yet: ", StringComparison.Ordinal) + "not built yet: ".Length)..]).ToList();

    /// <summary>
    /// The onGame value picks the starting screen and must agree with the canvas in the button's
    /// path. A null in the last column means that no opened object is checked, as for the lucky
    /// button. The wheel's SpinBtn is the one row that expects no click sound.
    /// </summary>
    [Theory]
    [InlineData(false, Side + "/SigninBtn", "game_home_gift=gift_1", None, true, Daily)]
    [InlineData(false, Side + "/ShopBtn", None, None, true, "MainControll/" + ExchangeShopScene.Name)]
    [InlineData(false, MenuCanvas + "/top_paypal_coin/SetBtn", "game_home_set=set_1", None, true, Settings)]
    [InlineData(false, Side + "/LuckyBtn", "game_home_lucky=lucky_1", None, true, null)]
    [InlineData(false, MenuCanvas + "/white_wheel/SpinBtn", None, None, false, Wheel)]
    [InlineData(false, MenuPanel + "/RedeemBtn", "game_open_exchangenew1=open_exchangenew1_0", None, true, CashOut)]
    [InlineData(true, GamePanel + "/RedeemBtn", "game_open_exchangenew1=open_exchangenew1_1", None, true, CashOut)]
    [InlineData(false, MenuPanel + "/ScratchCardBtn", "game_open_scratchcard=open_scratchcard_1", None, true, Scratch)]
    [InlineData(true, GamePanel + "/ScratchCardBtn", "game_open_scratchcard=open_scratchcard_1", None, true, Scratch)]
    [InlineData(false, MenuPanel + "/RedEnvelopeRainBtn", "game_open_redenveloperain=open_redenveloperain_1", None, true, Rain)]
    [InlineData(true, GamePanel + "/RedEnvelopeRainBtn", "game_open_redenveloperain=open_redenveloperain_1", None, true, Rain)]
    [InlineData(false, MenuPanel + "/taskBtn", None, None, true, "MainControll/MissionSystem")]
    [InlineData(true, GamePanel + "/taskBtn", None, None, true, "MainControll/MissionSystem")]
    public void A_button_opens_its_feature_clicks_and_sends_its_event(bool onGame, string button, string evt, string notBuilt, bool clicks, string? opens)
    {
        using var w = new HubWorld(gameScreen: onGame);
        // Taken before the tap, so whatever the world sent, logged or played while starting does
        // not count.
        int events = w.Events().Count, lines = w.Lines.Count, clicked = Clicks(w);

        w.Tap(button);
        // The lucky buttons bounce before they act.
        w.Run(0.1f);

        // Whole lists are compared, so a second event from the same tap fails just as a missing
        // one does.
        Assert.Equal(evt == None ? [] : [evt], ButtonEvents(w, events));
        Assert.Equal(notBuilt == None ? [] : [notBuilt], NotBuilt(w, lines));
        Assert.Equal(clicks ? clicked + 1 : clicked, Clicks(w));
        // ActiveInHierarchy also needs the parents to be active, so a feature opened under a
        // hidden parent fails.
        if (opens is not null)
            Assert.True(w.Find(opens).ActiveInHierarchy, opens);
        // Opening a feature must leave the player on the screen where the button was tapped.
        Assert.Equal(onGame ? GAME_VIEW.VIEW_GAME : GAME_VIEW.VIEW_MENU, GameMainController.instance!.curView);
    }

    [Theory]
    [InlineData(null, "1")]
    [InlineData(4, "4")]
    public void Play_closes_the_guide_hint_and_starts_the_stored_level_on_the_game_screen(int? stored, string level)
    {
        using var w = new HubWorld(beforeStart: world =>
        {
            // With null the key is never written, and the level label must then read "1".
            if (stored is int l)
                world.Prefs.SetInt("TotelLevel", l);
        });
        int events = w.Events().Count, clicked = Clicks(w);

        w.Tap(MenuCanvas + "/Play/PlayBtn");

        Assert.Equal(GAME_VIEW.VIEW_GAME, GameMainController.instance!.curView);
        Assert.Equal(["game_home_start=start_1"], ButtonEvents(w, events));
        // The hint works by lifting the play button, so a closed hint shows as a button that is no
        // longer lifted.
        Assert.False(Tiles.Game.GuideLift.IsLifted(w.Find(MenuCanvas + "/Play/PlayBtn")));
        Assert.Equal(clicked + 1, Clicks(w));
        Assert.Equal(level, CtrGame.instance!.LevelText!.Value);
        // The label alone could be right over an empty board, so the tiles are checked too.
        Assert.True(CtrGame.instance.BoardHasTiles());
    }

    [Fact]
    public void The_tray_button_puts_the_tray_out_and_away_and_its_lucky_button_only_clicks()
    {
        using var w = new HubWorld(gameScreen: true);
        int events = w.Events().Count;

        w.Tap(GameCanvas + "/BtnOpen");
        Assert.True(w.Find(Tray).ActiveSelf);
        // The hit test proves that nothing covers the lucky button, so the next tap really lands
        // on it.
        Assert.Same(w.Find(Tray + "/LuckyBtn"), w.HitAt(Tray + "/LuckyBtn"));

        int clicked = Clicks(w);
        w.Tap(Tray + "/LuckyBtn");
        // Waits out the lucky button's bounce, as its click comes after it.
        w.Run(0.1f);
        Assert.Equal(clicked + 1, Clicks(w));
        Assert.True(w.Find(Tray).ActiveSelf);

        w.Tap(GameCanvas + "/BtnOpen");
        Assert.False(w.Find(Tray).ActiveSelf);
        // Counted from before the first tap, so it covers opening the tray, the lucky button and
        // closing it.
        Assert.Empty(ButtonEvents(w, events));
    }

    [Fact]
    public void The_tray_is_put_away_whenever_the_game_screen_shows_again()
    {
        using var w = new HubWorld(gameScreen: true);
        w.Tap(GameCanvas + "/BtnOpen");
        var screens = GameMainController.instance!;

        // The tray is still out when the menu takes over; coming back to the game screen must find
        // it put away without another tap on BtnOpen.
        screens.ShowView(GameMainController.CodeMenu);
        screens.ShowView(GameMainController.CodeGame);
        w.Run(World.FixedFrame);

        Assert.False(w.Find(Tray).ActiveSelf);
    }

    [Theory]
    [InlineData(false, Side + "/SigninBtn")]
    [InlineData(false, MenuCanvas + "/top_paypal_coin/SetBtn")]
    [InlineData(false, Side + "/LuckyBtn")]
    [InlineData(false, MenuCanvas + "/Play/PlayBtn")]
    [InlineData(true, GameCanvas + "/BackBtn")]
    public void Outside_cash_mode_no_button_event_reaches_the_plugin(bool onGame, string button)
    {
        using var w = new HubWorld(cash: false, gameScreen: onGame);
        int events = w.Events().Count;

        w.Tap(button);
        // Longer than the 0.1 seconds the lucky button needs for its bounce, so a late event would
        // be caught as well.
        w.Run(0.5f);

        Assert.Empty(ButtonEvents(w, events));
    }
}
