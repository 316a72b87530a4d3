/*
 * Drives PpcManager, the player's stored state, through its getters and setters and checks
 * balances, counters, missions, ads and events. Each test builds a World on temporary options
 * first and only then reads PpcManager.Instance. State is checked both through the manager and
 * under the raw preference keys, which pins the key names that saved games depend on. Events are
 * checked through a RecordingPlugin, whose Calls list keeps them in order, so an extra event fails
 * a test as much as a missing one.
 */
using Tiles.Platform;
using Tiles.Sdk;
using Tiles.State;
using Tiles.Tests.Sdk;

namespace Tiles.Tests.State;

public class PpcManagerTests
{
    [Fact]
    public void A_fresh_install_reads_the_defaults()
    {
        using var world = new World(WorldOptions.Temporary());
        var m = PpcManager.Instance;

        Assert.Same(m, PpcManager.GetInstance());
        Assert.Equal(0f, m.getPPC());
        Assert.Equal(0f, m.getProgressivePPC());
        Assert.Equal(0, m.GetTotalGems());
        Assert.Equal(5, m.getFreeShotgunTimes());
        // The next open level is one above the stored one, so it reads 1 on a fresh install; one
        // is taken off to fit the row of zeros.
        Assert.Equal([0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            [m.getVideoTimes(), m.getExVideoTimes(), m.getPpcVideoTimes(), m.getUseRefreshTimes(), m.getUseTipTimes(),
             m.getUseStepBackTimes(), m.GetRataUs(), m.GetNoThanksTime(), m.GetBonusSpinDayTimes(), m.getOpenLevel(), m.getNextOpenLevel() - 1]);
        // Texts that were not stored yet read as empty strings, not null, and so does a running
        // task that was not saved.
        Assert.Equal(["", "", "", ""], [m.getDailyLastDate(), m.getInviteCode(), m.GetUseEmail(), m.getRunningTask(1)]);
        Assert.False(m.isJumpAD(false));
        Assert.False(m.isUnlockAllLevel());
        Assert.False(m.checkDailyTodayCollectionDate());
        Assert.False(m.checShowGM());
        Assert.False(m.checkForceUpdate());
        Assert.False(m.mIsOpen);
        Assert.False(m.isTest);
        Assert.Equal(("com.brisvale.tiles", 600, 900, 900000, 4, 1, 3),
            (m.APPID, m.gameLevelCount, m.exchangeCoins, m.exchangePpcBaseCoins, m.skipLevelShowBanner, m.ExchangNewStatusProcessingDay, m.ExchangNewStatusPendingDay));
        Assert.Equal(["Amazon", "Visa", "GooglePlay", "MasterCard", "AppStore", "PlayStation", "Steam", "XBoxLive"], m.exchaneType);
    }

    [Fact]
    public void A_stored_balance_reads_rounded_and_credits_add_to_the_rounded_value()
    {
        using var world = new World(WorldOptions.Temporary());
        var m = PpcManager.Instance;
        // Written straight to the key, because savePPC would store a rounded value and hide that
        // getPPC rounds on reading.
        world.Prefs.SetFloat("bv_PPC", 1.239f);
        Assert.Equal(1.24f, m.getPPC());

        m.savePPC(0.5f, PPCCoinFrom.Daily);

        // The credit is added to the rounded balance: 1.24 + 0.5 = 1.74, where the raw value would
        // have given 1.739. The credit sum below holds only the 0.5, not the balance that was
        // there before.
        Assert.Equal(1.74f, world.Prefs.GetFloat("bv_PPC"));
        Assert.Equal(1.74f, m.getPPC());
        Assert.Equal(0.5f, m.getProgressivePPC());
    }

    [Fact]
    public void A_negative_credit_lowers_the_balance_but_not_the_credit_sum()
    {
        using var world = new World(WorldOptions.Temporary());
        var m = PpcManager.Instance;
        m.savePPC(15, PPCCoinFrom.Daily);
        // There is no floor at zero: 15 - 1000 gives -985. The credit sum skips negative amounts
        // and stays at 15.
        m.savePPC(-1000, PPCCoinFrom.Exchange);

        Assert.Equal(-985f, m.getPPC());
        Assert.Equal(15f, m.getProgressivePPC());
        // The log puts the "$" in front of the sign, so a debit reads "$-1000".
        Assert.Equal(["$15", "$-1000"], FileManager.Instance.LoadFileForPpcCoinModel().Select(l => l.ppcCoin));
        Assert.Equal(["Daily", "Exchange"], FileManager.Instance.LoadFileForPpcCoinModel().Select(l => l.from));
    }

    [Fact]
    public void The_credit_sum_stops_at_the_largest_finite_float()
    {
        using var world = new World(WorldOptions.Temporary());
        var m = PpcManager.Instance;
        m.saveProgressivePPC(float.MaxValue);
        // The plain float sum of two such values would be infinity; the stored sum has to stay at
        // float.MaxValue.
        m.saveProgressivePPC(float.MaxValue);
        Assert.Equal(float.MaxValue, world.Prefs.GetFloat("progressivePPC"));
    }

    [Fact]
    public void Coins_add_up_and_each_change_is_logged()
    {
        using var world = new World(WorldOptions.Temporary());
        var m = PpcManager.Instance;
        m.AddGems(20000, PPCCoinFrom.BonusSpin);
        m.AddGems(-500, PPCCoinFrom.Exchange);

        Assert.Equal(19500, m.GetTotalGems());
        // Coin changes go into the same log as dollar amounts but without the "$", and negative
        // changes are logged too.
        Assert.Equal([("BonusSpin", "20000"), ("Exchange", "-500")], FileManager.Instance.LoadFileForPpcCoinModel().Select(l => (l.from, l.ppcCoin)));
        Assert.Equal(FileManager.Instance.LoadFileForPpcCoinModel(), m.LoadFileForPpcCoinModel());
    }

    [Fact]
    public void Balances_and_counters_survive_a_restart()
    {
        // Temporary() is called once and its result used for both worlds, so the second opens the
        // same saved data. PersistPreferences has to be on for the values to outlive the first
        // world.
        var options = WorldOptions.Temporary() with { PersistPreferences = true };
        using (new World(options))
        {
            var m = PpcManager.Instance;
            m.savePPC(12.5f, PPCCoinFrom.MissionSystem);
            m.AddGems(300, PPCCoinFrom.ChestBox);
            m.saveVideoTimes();
            m.saveFreeShotgunTimes();
            // Stored as one text of type, level, number and rewards joined by underscores, hence
            // "2_1_4_7" after the restart.
            m.saveRunningTask(2, 1, 4, [7]);
            m.saveLevelTreasureBox(20);
        }
        using (new World(options))
        {
            var m = PpcManager.Instance;
            // The free rewards read 4 because the one call took one off the starting 5; the videos
            // went from 0 to 1.
            Assert.Equal((12.5f, 12.5f, 300, 1, 4, "2_1_4_7", true),
                (m.getPPC(), m.getProgressivePPC(), m.GetTotalGems(), m.getVideoTimes(), m.getFreeShotgunTimes(), m.getRunningTask(2), m.checkUsedTreasureBoxLevel(20)));
        }
    }

    /// <summary>
    /// The balance is rounded to cents before it is compared with 200, and 200 itself still belongs
    /// to sheet 2. So 200.004 becomes 200 and gives 2, while 200.01 is above the limit and gives 4.
    /// A negative balance also gives 2.
    /// </summary>
    [Theory]
    [InlineData(200f, 2)]
    [InlineData(-5f, 2)]
    [InlineData(200.004f, 2)]
    [InlineData(200.01f, 4)]
    public void Exchange_rule_sheet_by_balance_and_its_event_is_always_sent(float balance, int sheet)
    {
        using var world = new World(WorldOptions.Temporary());
        var plugin = RecordingPlugin.On(world);
        world.Prefs.SetFloat("bv_PPC", balance);
        var m = PpcManager.Instance;
        Assert.Equal(sheet, m.GetExchangeRule());
        // The event carries the rounded balance and not the stored one. The invariant culture
        // keeps the decimal point the same on machines with other number formats.
        Assert.Equal("eventExchangeRule," + m.getPPC().ToString(System.Globalization.CultureInfo.InvariantCulture) + ",false", plugin.Of("logEventStatus")[^1]);
    }

    [Fact]
    public void Free_prop_rewards_count_down_to_zero_and_stop()
    {
        using var world = new World(WorldOptions.Temporary());
        var m = PpcManager.Instance;
        // Without an argument the method takes one off, 5 to 4; with an argument it stores that
        // number. At 0 another call leaves 0 and does not go negative.
        m.saveFreeShotgunTimes();
        Assert.Equal(4, world.Prefs.GetInt("K_free_shotgun_tims"));

        m.saveFreeShotgunTimes(0);
        m.saveFreeShotgunTimes();
        Assert.Equal(0, m.getFreeShotgunTimes());
    }

    /// <summary>
    /// Pairs a preference key with the call that must raise it by one. saveExVideoTimes adds its
    /// argument, so it is given 1 to fit the others.
    /// </summary>
    public static TheoryData<string, Action<PpcManager>> Increments => new()
    {
        { "K_video_tims", m => m.saveVideoTimes() },
        { "k_pc_vide_tims", m => m.savePpcVideoTimes() },
        { "K_Use_Refresh_tims", m => m.saveUseRefreshTimes() },
        { "K_Use_Tip_tims", m => m.saveUseTipTimes() },
        { "K_Use_StepBack_tims", m => m.saveUseStepBackTimes() },
        { "RataUs", m => m.saveRataUs() },
        { "SpinTimes", m => m.AddBonusSpinDayTimes() },
        { "K_ex_video_tims", m => m.saveExVideoTimes(1) },
    };

    [Theory]
    [MemberData(nameof(Increments))]
    public void Each_increment_raises_only_its_own_counter(string key, Action<PpcManager> increment)
    {
        using var world = new World(WorldOptions.Temporary());
        var m = PpcManager.Instance;
        // NoThanksTime has no row of its own among the increments; it is listed to prove that none
        // of them touches it.
        string[] keys = ["K_video_tims", "k_pc_vide_tims", "K_Use_Refresh_tims", "K_Use_Tip_tims", "K_Use_StepBack_tims", "RataUs", "SpinTimes", "K_ex_video_tims", "NoThanksTime"];
        // All counters start at 10, so a call that resets a counter, or raises a neighbour's,
        // shows up as clearly as one that does nothing.
        foreach (string k in keys)
            world.Prefs.SetInt(k, 10);

        increment(m);

        foreach (string k in keys)
            Assert.Equal(k == key ? 11 : 10, world.Prefs.GetInt(k));
    }

    [Fact]
    public void Setters_store_the_given_values()
    {
        using var world = new World(WorldOptions.Temporary());
        var m = PpcManager.Instance;
        m.saveVideoTimes(7);
        m.saveUseRefreshTimes(8);
        m.saveUseTipTimes(9);
        m.saveUseStepBackTimes(10);
        m.saveNoThanksTime(3);
        m.saveExVideoTimes(40);
        // Unlike the setters above, this one adds to what is stored: 40 + 2 = 42.
        m.saveExVideoTimes(2);
        Assert.Equal((7, 8, 9, 10, 3, 42), (m.getVideoTimes(), m.getUseRefreshTimes(), m.getUseTipTimes(), m.getUseStepBackTimes(), m.GetNoThanksTime(), m.getExVideoTimes()));
    }

    [Fact]
    public void Random_level_keeps_five_away_from_the_given_one()
    {
        using var world = new World(WorldOptions.Temporary());
        var m = PpcManager.Instance;
        var seen = new HashSet<int>();
        for (int i = 0; i < 3000; i++)
        {
            // From level 3 the nearest allowed level upwards is 3 + 5 = 8. Downwards it would be
            // -2, which is no level, so the draw can only fall in 8 to 600.
            int level = m.randLevel(3);
            Assert.InRange(level, 8, 600);
            seen.Add(level);
        }
        // Both ends of the range must come up, which catches an upper bound that is left out by
        // mistake.
        Assert.Contains(600, seen);
        Assert.Contains(8, seen);
        // The mirror case: nothing lies above 600, so the draw has to stay at 600 - 5 = 595 or
        // below.
        Assert.InRange(m.randLevel(600), 1, 595);
    }

    [Fact]
    public void Open_level_is_stored_and_drawn_at_random_past_the_last_level()
    {
        using var world = new World(WorldOptions.Temporary());
        var m = PpcManager.Instance;
        m.saveOpenLevel(42);
        Assert.Equal(42, world.Prefs.GetInt("OpenLevel"));
        Assert.Equal(42, m.getOpenLevel());
        Assert.Equal(43, m.getNextOpenLevel());

        // With the player's level above the 600 levels of the game, getOpenLevel stops returning
        // the stored 42 and draws a level. The draw keeps the distance of five, so 38 to 46 must
        // not appear.
        world.Prefs.SetInt("TotelLevel", 601);
        for (int i = 0; i < 200; i++)
            Assert.True(Math.Abs(m.getOpenLevel() - 42) >= 5);
    }

    [Fact]
    public void Switches_store_one_or_zero()
    {
        using var world = new World(WorldOptions.Temporary());
        var m = PpcManager.Instance;
        m.setJumpAD(true);
        m.setUnlockAllLevel(true);
        // The flags are stored as the integers 1 and 0, so both the raw keys and the bool getters
        // are checked.
        Assert.Equal((1, 1, true, true), (world.Prefs.GetInt("IsJumpAD"), world.Prefs.GetInt("k_unlockAlLev"), m.isJumpAD(false), m.isUnlockAllLevel()));
        m.setJumpAD(false);
        m.setUnlockAllLevel(false);
        Assert.Equal((0, 0), (world.Prefs.GetInt("IsJumpAD"), world.Prefs.GetInt("k_unlockAlLev")));
    }

    [Fact]
    public void Asking_about_skipped_ads_from_a_reward_button_reports_the_click()
    {
        using var world = new World(WorldOptions.Temporary());
        var plugin = RecordingPlugin.On(world);
        var m = PpcManager.Instance;
        // The argument says whether a reward button is asking. With false the call is a plain read
        // and sends nothing; with true it also sends the click event.
        m.isJumpAD(false);
        Assert.Empty(plugin.Calls);
        m.isJumpAD(true);
        Assert.Equal(["logEvent(stuff_click,true)"], plugin.Calls);
    }

    [Fact]
    public void Remote_flags_and_texts_are_read_from_their_keys()
    {
        using var world = new World(WorldOptions.Temporary());
        var m = PpcManager.Instance;
        // The two flags are put straight into the preferences, where 1 reads as on.
        world.Prefs.SetInt("K_IsShowGM", 1);
        world.Prefs.SetInt("K_APP_FORCE_UPDT", 1);
        m.saveInviteCode("ABC123");
        m.saveUseEmail("player@example.com");
        Assert.Equal((true, true, "ABC123", "player@example.com"), (m.checShowGM(), m.checkForceUpdate(), world.Prefs.GetString("inviteCode"), world.Prefs.GetString("k_uemail")));
    }

    /// <summary>
    /// The type number is both the end of the key and the first field of the text. An empty reward
    /// list leaves no trailing underscore, as in "2_0_0", and a negative reward keeps its sign.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3, new[] { 10, 20 }, "runningtask_data1", "1_2_3_10_20")]
    [InlineData(2, 0, 0, new int[0], "runningtask_data2", "2_0_0")]
    [InlineData(12, 5, 1, new[] { -1 }, "runningtask_data12", "12_5_1_-1")]
    public void Running_task_text(int type, int level, int num, int[] rewards, string key, string text)
    {
        using var world = new World(WorldOptions.Temporary());
        PpcManager.Instance.saveRunningTask(type, level, num, [.. rewards]);
        Assert.Equal(text, world.Prefs.GetString(key));
        Assert.Equal(text, PpcManager.Instance.getRunningTask(type));
    }

    [Fact]
    public void Daily_collection_is_remembered_for_the_current_day_only()
    {
        using var world = new World(WorldOptions.Temporary());
        // One minute before midnight, so that the shift of two minutes below changes the day. A
        // check that counted 24 hours since the collection would still answer true there.
        world.WallClock.Set(new DateTime(2024, 5, 6, 23, 59, 0));
        var m = PpcManager.Instance;
        m.saveDailyCollectionDate();
        Assert.Equal("2024/05/06", m.getDailyLastDate());
        Assert.True(m.checkDailyTodayCollectionDate());

        world.WallClock.Shift(TimeSpan.FromMinutes(2));
        Assert.False(m.checkDailyTodayCollectionDate());
    }

    [Fact]
    public void Spin_day_counts_and_clears_with_events()
    {
        using var world = new World(WorldOptions.Temporary());
        var plugin = RecordingPlugin.On(world);
        var m = PpcManager.Instance;
        m.AddBonusSpinDayTimes();
        // Saving a spin raises the day's count as well, which is why it reads 2 after one direct
        // add. The events carry the new count, 1 and then 2, and not the argument 6.
        m.saveBonusSpin(6);
        Assert.Equal(2, m.GetBonusSpinDayTimes());
        m.ClearBonusSpinDayTimes();
        Assert.Equal(0, m.GetBonusSpinDayTimes());
        Assert.Equal(
            ["logEventStatus(eventSaveBonusSpinDayTimes,1,false)", "logEventStatus(eventSaveBonusSpinDayTimes,2,false)", "logEvent(eventClearBonusSpinDayTimes,false)"],
            plugin.Calls);
        Assert.Equal(10, m.GetBonusSpinMaxTimes());
    }

    /// <summary>
    /// Level 20 was not paid and reads as unused, while 0 and the negative level read as used with
    /// nothing stored. The event is sent in all three cases and carries the stored number, here 0,
    /// not the level asked about.
    /// </summary>
    [Theory]
    [InlineData(20, false)]
    [InlineData(0, true)]
    [InlineData(-10, true)]
    public void Unpaid_treasure_levels(int level, bool used)
    {
        using var world = new World(WorldOptions.Temporary());
        var plugin = RecordingPlugin.On(world);
        Assert.Equal(used, PpcManager.Instance.checkUsedTreasureBoxLevel(level));
        Assert.Equal("logEventStatus(eventOpenTreasureBox,0,false)", Assert.Single(plugin.Calls));
    }

    [Fact]
    public void Paying_a_treasure_level_marks_it_under_its_own_key()
    {
        using var world = new World(WorldOptions.Temporary());
        var plugin = RecordingPlugin.On(world);
        var m = PpcManager.Instance;
        m.saveLevelTreasureBox(20);
        // The level is both the end of the key and the stored value, so paying 20 says nothing
        // about 30. The events below show the same: 20 for the paid level, 0 for the other.
        Assert.Equal(20, world.Prefs.GetInt("TreasureBoxLevel_20"));
        Assert.True(m.checkUsedTreasureBoxLevel(20));
        Assert.False(m.checkUsedTreasureBoxLevel(30));
        Assert.Equal(
            ["logEventStatus(eventSaveTreasureBoxLevel,20,false)", "logEventStatus(eventOpenTreasureBox,20,false)", "logEventStatus(eventOpenTreasureBox,0,false)"],
            plugin.Calls);
    }

    /// <summary>
    /// The rows cover the four combinations; events pass only when the switch is on and the network
    /// is reachable.
    /// </summary>
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    [InlineData(false, false, false)]
    public void Events_through_the_player_state_go_out_only_in_cash_mode(bool switchOn, bool online, bool sent)
    {
        using var world = new World(WorldOptions.Temporary());
        var plugin = RecordingPlugin.On(world);
        var m = PpcManager.Instance;
        m.mIsOpen = switchOn;
        world.Reachability.Current = online ? NetworkReachability.ReachableViaCarrierDataNetwork : NetworkReachability.NotReachable;

        m.LogEvent("game_start");
        m.LogEventStatus("game_status", "status_1");

        Assert.Equal(sent ? ["logEvent(game_start,false)", "logEventStatus(game_status,status_1,false)"] : [], plugin.Calls);
    }

    [Fact]
    public void Direct_events_are_sent_outside_cash_mode()
    {
        // Starting offline keeps cash mode off, which the assertion below confirms. In that state
        // LogEvent and LogEventStatus would send nothing, so each entry in the expected list
        // proves that its call goes round that check.
        using var world = new World(WorldOptions.Temporary() with { Offline = true });
        var plugin = RecordingPlugin.On(world);
        var m = PpcManager.Instance;
        Assert.False(m.IsCashMode());

        m.GetExchangeRule();
        m.AddBonusSpinDayTimes();
        m.ClearBonusSpinDayTimes();
        m.checkUsedTreasureBoxLevel(5);
        m.saveLevelTreasureBox(5);
        m.getExchanges();
        m.onEventK("k");
        m.onEventKV("kv", "v");
        // Maps reach the plugin as compact JSON text, and onEventKMapValue adds its number after
        // it.
        m.onEventKMap("map", new() { ["a"] = "1" });
        m.onEventKMapValue("mapv", new() { ["b"] = "2" }, 3);
        m.EventPpHomePageImpression();
        m.EventPpRewardPageImpression();
        m.EventPpRewardPageRewardSuccess();

        Assert.Equal(
            [
                "logEventStatus(eventExchangeRule,0,false)", "logEventStatus(eventSaveBonusSpinDayTimes,1,false)", "logEvent(eventClearBonusSpinDayTimes,false)",
                "logEventStatus(eventOpenTreasureBox,0,false)", "logEventStatus(eventSaveTreasureBoxLevel,5,false)", "logEvent(eventExchangeList,false)",
                "onEvent(k)", "onEvent(kv,v)", "onEventMap(map,{\"a\":\"1\"})", "onEventValue(mapv,{\"b\":\"2\"},3)",
                "logEvent(stuff_homepage,true)", "logEvent(stuff_impression,true)", "logEvent(stuff_get_success,true)",
            ],
            plugin.Calls);
    }

    /// <summary>
    /// Implements both listener interfaces with empty bodies, because the test only checks that the
    /// very same object is handed on.
    /// </summary>
    private sealed class VideoListener : IShowVideoListener, IShowChapListener
    {
        public void onRewardedVideoAdPlayStart(string gameEntry) { }
        public void onRewardedVideoAdClosed(string gameEntry) { }
        public void onInterstitialAdShow(string gameEntry) { }
        public void onInterstitialAdClicked(string gameEntry) { }
        public void onInterstitialAdClose(string gameEntry) { }
    }

    [Fact]
    public void Ads_are_counted_when_requested_and_handed_to_the_facade_with_their_listener()
    {
        using var world = new World(WorldOptions.Temporary());
        var plugin = RecordingPlugin.On(world);
        // Sets the recording plugin's answer for rewarded videos only; the interstitial question
        // has no answer set and comes back false.
        plugin.Answers["hasRewardedVideoAd"] = true;
        var m = PpcManager.Instance;
        var listener = new VideoListener();

        Assert.True(m.HasVideo());
        Assert.False(m.HasChap());
        m.ShowVideo(listener);
        m.showChap(listener);

        // Video and interstitial requests raise the same counter. It stands at 2 although no ad
        // callback has run, so the count does not depend on an ad being shown to its end.
        Assert.Equal(2, m.getVideoTimes());
        Assert.Same(listener, AdsSDKManager.Instance.mShowVideolistener);
        Assert.Same(listener, AdsSDKManager.Instance.mShowChapListener);
        // The questions are recorded as well as the requests. Only showChap logs an event of its
        // own, just before it asks for the ad.
        Assert.Equal(
            ["hasRewardedVideoAd(game)", "hasInterstitialAd(game)", "showRewardedVideoAd(game)", "logEvent(eventShowChaPin,false)", "showInterstitialAd(game)"],
            plugin.Calls);
    }

    /// <summary>
    /// Either reason alone, skipped ads or a white bag of 1, holds back the banner together with
    /// its event. Closing is passed to the plugin in all three rows, even when no banner was shown.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void Banner_shows_unless_ads_are_skipped_or_white_listed(bool jump, bool whiteBag, bool shown)
    {
        using var world = new World(WorldOptions.Temporary());
        var plugin = RecordingPlugin.On(world);
        var m = PpcManager.Instance;
        m.setJumpAD(jump);
        // The white bag flag is set by parsing a small configuration text, the 1 standing for
        // white-listed.
        PpcProperties.Instance.parseConfigXml("<config version=\"1\"><whiteBag>" + (whiteBag ? 1 : 0) + "</whiteBag></config>");

        m.ShowBanner();
        m.closeBanner();

        Assert.Equal(shown ? ["logEvent(eventShowBanner,false)", "showBannerAd(1)", "dismissBannerAd()"] : ["dismissBannerAd()"], plugin.Calls);
    }

    /// <summary>
    /// Builds a mission with only the fields the marker looks at; recordTime is null unless given,
    /// and then holds the time of the claim.
    /// </summary>
    private static MissionSystem Mission(MissionTargetType target, int targetNum, string? recordTime = null) =>
        new() { targetType = target, targetNum = targetNum, recordTime = recordTime };

    [Fact]
    public void Mission_marker_shows_for_a_reached_unclaimed_mission()
    {
        using var world = new World(WorldOptions.Temporary());
        var m = PpcManager.Instance;
        var tasks = PpcProperties.Instance.gameTasks;
        // With no missions loaded the marker must stay off.
        Assert.False(m.checkMissonCanLing());

        tasks.Add(Mission(MissionTargetType.Video, 2));
        tasks.Add(Mission(MissionTargetType.Tips, 1, "2024/01/01 00:00:00"));
        m.saveUseTipTimes();
        // Neither mission may light the marker: the first needs two videos and has none, the
        // second has reached its one tip but already carries a claim time.
        Assert.False(m.checkMissonCanLing());

        // An empty claim time counts as unclaimed, just like null, so this mission lights the
        // marker once its single step back is used.
        tasks.Add(Mission(MissionTargetType.StepBack, 1, ""));
        m.saveUseStepBackTimes();
        Assert.True(m.checkMissonCanLing());
    }

    /// <summary>
    /// Ties each target type to the preference key it must read, so a target wired to a neighbour's
    /// counter fails its row.
    /// </summary>
    [Theory]
    [InlineData(MissionTargetType.Video, "K_video_tims")]
    [InlineData(MissionTargetType.Level, "TotelLevel")]
    [InlineData(MissionTargetType.Refresh, "K_Use_Refresh_tims")]
    [InlineData(MissionTargetType.StepBack, "K_Use_StepBack_tims")]
    [InlineData(MissionTargetType.Tips, "K_Use_Tip_tims")]
    public void Mission_progress_reads_the_counter_of_its_target(MissionTargetType target, string key)
    {
        using var world = new World(WorldOptions.Temporary());
        PpcProperties.Instance.gameTasks.Add(Mission(target, 30));
        // One short of the target must not be enough, and exactly 30 must be: the comparison
        // includes the target itself.
        world.Prefs.SetInt(key, 29);
        Assert.False(PpcManager.Instance.checkMissonCanLing());
        world.Prefs.SetInt(key, 30);
        Assert.True(PpcManager.Instance.checkMissonCanLing());
    }

    [Fact]
    public void Configuration_start_loads_the_tables_and_reports_the_end()
    {
        using var world = new World(WorldOptions.Temporary());
        var m = PpcManager.Instance;
        // Added before loading so that the check of the whole list below shows that the
        // configuration replaces the missions and does not append to them.
        PpcProperties.Instance.gameTasks.Add(Mission(MissionTargetType.Video, 1));

        world.Scheduler.Run(m.initConfig());
        // The routine is not finished when Run returns; the world has to advance before the tables
        // may be used.
        Assert.False(m.checkParseConfigFinish());
        world.Advance(0.1f);

        Assert.True(m.checkParseConfigFinish());
        Assert.Equal(MissionDefaults.Create().Select(t => t.describeText), PpcProperties.Instance.gameTasks.Select(t => t.describeText));
        Assert.Equal((60, 60, true), (m.getCheckBoxCountDownTime(), m.getCheckExchangeBoxCountDownTime(), m.checkWhiteBag()));
        Assert.Equal(new DailyPpc { num = 2, coin = 5000, style = CoinPpcStyle.COIN }, m.GetDailyPpc(2));
        // Asking for 13 gives the box of level 20, so the lookup does not need an exact level.
        Assert.Equal(new TreasureBox { num = 20, dollor = 20 }, m.GetTreasureBox(13));
        Assert.Equal(CoinPpcStyle.Refresh, m.GetBonusSpin(9).style);
        // The amount is drawn at random, so it is sampled many times. Rounding it again must
        // change nothing, which means the method already returns a rounded amount.
        for (int i = 0; i < 200; i++)
        {
            float star = m.GetPpcByStarNum(1);
            Assert.InRange(star, 0.01f, 0.5f);
            Assert.Equal(Dollars.Round(star), star);
        }
    }

    [Fact]
    public void Developer_reset_clears_progress()
    {
        using var world = new World(WorldOptions.Temporary());
        var m = PpcManager.Instance;
        m.savePPC(50, PPCCoinFrom.GM);
        m.AddGems(900, PPCCoinFrom.GM);
        m.saveRataUs();
        m.saveDailyCollectionDate();
        // Set to 9, a value the reset does not write, so a key that was left out would show.
        // noviceGuide gets 0 instead because its reset value is 1.
        foreach (string key in new[] { "TotelLevel", "novice_guide", "StepBackTimes", "RefreshTimes", "TipsTimes" })
            world.Prefs.SetInt(key, 9);
        world.Prefs.SetInt("noviceGuide", 0);

        m.ResetProgress();

        // The open level goes to 1, not to the 0 that a fresh install reads.
        Assert.Equal((0f, 0, 0, "", 1), (m.getPPC(), m.GetTotalGems(), m.GetRataUs(), m.getDailyLastDate(), world.Prefs.GetInt("OpenLevel")));
        // novice_guide and noviceGuide are two separate keys with different reset values, 0 and 1.
        // The three prop stocks go to 0 and not to the starting three.
        Assert.Equal([1, 0, 0, 0, 0, 1],
            new[] { "TotelLevel", "novice_guide", "StepBackTimes", "RefreshTimes", "TipsTimes", "noviceGuide" }.Select(k => world.Prefs.GetInt(k)));
    }

    /// <summary>
    /// One second and 500 ms give 1500, so milliseconds are not cut off. In the last row 50 years
    /// with 12 leap days make 18262 days, times 86400000 ms. That is far beyond the range of int,
    /// hence the long.
    /// </summary>
    [Theory]
    [InlineData(1970, 1, 1, 0, 0, 0, 0, 0L)]
    [InlineData(1970, 1, 1, 0, 0, 1, 500, 1500L)]
    [InlineData(2020, 1, 1, 0, 0, 0, 0, 1577836800000L)]
    public void Level_timestamps_count_milliseconds_since_1970(int y, int mo, int d, int h, int mi, int s, int ms, long expected)
    {
        using var world = new World(WorldOptions.Temporary());
        Assert.Equal(expected, PpcManager.Instance.ConvertDateTimeLong(new DateTime(y, mo, d, h, mi, s, ms)));
    }

    [Fact]
    public void Time_texts_follow_the_wall_clock()
    {
        using var world = new World(WorldOptions.Temporary());
        // The hour, minute and second include single digits to show that the texts pad them with
        // zeros.
        world.WallClock.Set(new DateTime(2022, 12, 31, 8, 9, 10));
        var m = PpcManager.Instance;
        Assert.Equal(("2022/12/31 08:09:10", "2022/12/31"), (m.getCurTime(), m.getCurDay()));
        // The manager's method must give the same text as the one in UIUtil, so the two have to
        // change together.
        Assert.Equal(UIUtil.getCutTime(), m.getCutTime());
    }
}
