/*
 * Exercises the developer panel inside a full simulated scene: the button on the menu logo, the
 * press gesture that opens the panel, and the switches and credits on it. DevWorld stores the
 * flags before the scene starts, and Press taps the logo button while simulated time passes.
 * Several tests open the panel with five presses, then call its GM component directly and read the
 * effect back from the hub and the stored state.
 */
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.Scenes;
using Tiles.State;

namespace Tiles.Tests.Rewards.Gm;

public sealed class GmTests
{
    private const string Logo = "MenuCanvas/Logo/" + GmButton.ButtonName;
    private const string Panel = HubScene.Name + "/" + MainControll.GmPath;

    /// <summary>
    /// The flag and the guide step are written in beforeStart, so they are already in place when
    /// the scene comes up.
    /// </summary>
    private static HubWorld DevWorld(bool dev = true, int showGm = 1) =>
        new(beforeStart: w =>
        {
            w.Prefs.SetInt(DownManager.KEY_APP_IS_SHOW_GM, showGm);
            PpcManager.Instance.saveNoviceGuide(10, false);
        }, dev: dev);

    /// <summary>
    /// Simulated time moves on by the gap after each tap, so five presses at 0.2 s put the fifth
    /// 0.8 s after the first.
    /// </summary>
    private static void Press(HubWorld w, int times, float gap = 0.2f)
    {
        for (int i = 0; i < times; i++)
        {
            w.Tap(Logo);
            w.Run(gap);
        }
    }

    [Fact]
    public void Without_a_developer_run_there_is_no_button_no_panel_and_the_gesture_does_nothing()
    {
        using var w = DevWorld(dev: false);
        Assert.Null(w.World.Find(Logo));
        Assert.Null(w.World.Find(Panel));
        // There is no button to tap here, so the handler is called directly, once more than the
        // five times that would open the panel in a developer run.
        for (int i = 0; i < 6; i++)
            w.Hub.showGM();
        Assert.Equal(0, w.Hub.recordCountPop);
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, true)]
    public void In_a_developer_run_the_fifth_press_within_two_seconds_opens_the_panel_once(int presses, bool open)
    {
        using var w = DevWorld();
        // At a 0.3 s gap the fifth tap lands 1.2 s after the first, inside the window. The
        // six-press row checks that an extra tap does not count the panel a second time.
        Press(w, presses, 0.3f);
        Assert.Equal(open, w.Find(Panel).ActiveSelf);
        Assert.Equal(open ? 1 : 0, w.Hub.recordCountPop);
    }

    [Fact]
    public void A_press_after_a_pause_starts_a_new_window_and_closing_uncounts_the_panel()
    {
        using var w = DevWorld();
        Press(w, 4, 0.3f);
        // Four taps leave the gesture one short. The pause outlasts the window, so the next four
        // count from one again; if the old count were kept, the first of them would open the
        // panel.
        w.Run(2.1f);
        Press(w, 4, 0.3f);
        Assert.False(w.Find(Panel).ActiveSelf);
        Press(w, 1);
        Assert.True(w.Find(Panel).ActiveSelf);

        // Closing must bring the hub's popup count back to 0 as well as hide the panel.
        w.Find(Panel).GetComponent<GM>()!.closeGM();
        Assert.False(w.Find(Panel).ActiveSelf);
        Assert.Equal(0, w.Hub.recordCountPop);
    }

    [Fact]
    public void The_button_is_there_only_while_the_remote_flag_asks_for_it()
    {
        using var w = DevWorld(showGm: 0);
        Assert.False(w.Find(Logo).ActiveSelf);
        // The flag changes while the scene runs, and one frame is enough for the button to follow
        // it.
        w.World.Prefs.SetInt(DownManager.KEY_APP_IS_SHOW_GM, 1);
        w.Run(World.FixedFrame);
        Assert.True(w.Find(Logo).ActiveSelf);
        Assert.Null(w.Find(Logo).GetComponent<Image>());
    }

    [Fact]
    public void Ad_skip_pressed_twice_is_back_where_it_was_and_each_state_is_stored()
    {
        using var w = DevWorld();
        Press(w, 5);
        var gm = w.Find(Panel).GetComponent<GM>()!;
        // The starting state is read, not assumed, so the test holds for either default.
        bool first = w.State.isJumpAD(false);
        Assert.Equal(first, gm.IsOn(GM.JumpAdPath));

        gm.JumpAD();
        Assert.Equal((!first, !first), (w.State.isJumpAD(false), gm.IsOn(GM.JumpAdPath)));
        gm.JumpAD();
        Assert.Equal((first, first), (w.State.isJumpAD(false), gm.IsOn(GM.JumpAdPath)));
    }

    [Fact]
    public void The_cash_features_switch_wins_over_later_plugin_notices()
    {
        using var w = DevWorld();
        Press(w, 5);
        var gm = w.Find(Panel).GetComponent<GM>()!;
        Assert.True(gm.IsOn(GM.OpenPath));

        // The first switch turns cash mode off, and the plugin's later "on" must not undo it.
        gm.Open();
        Assert.False(w.State.IsCashMode());
        Assert.False(w.Find("MenuCanvas/" + StartScreen.OutPanel).ActiveSelf);
        // What the plugin's switch notice does when it arrives.
        w.State.refreshIsOpen(true);
        Assert.False(w.State.IsCashMode());

        // The second switch turns it on again, and now the plugin's "off" is ignored, so the
        // override holds in both directions.
        gm.Open();
        w.State.refreshIsOpen(false);
        Assert.True(w.State.IsCashMode());
    }

    [Fact]
    public void Credits_go_to_the_store_even_with_the_counters_hidden()
    {
        using var w = DevWorld();
        Press(w, 5);
        var gm = w.Find(Panel).GetComponent<GM>()!;
        float cash = w.State.getPPC();
        int coins = w.State.GetTotalGems();
        int videos = w.State.getVideoTimes();
        // With the counter objects inactive, a credit that relied on their display code would be
        // lost.
        foreach (var counter in w.Hub.ppcCounts.Concat(w.Hub.coinCounts))
            counter.GameObject.SetActive(false);

        gm.AddPpc();
        gm.AddCoin();
        gm.add100VideoTimes();

        Assert.Equal(cash + GM.CashCredit, w.State.getPPC(), 0.001f);
        Assert.Equal(coins + GM.CoinCredit, w.State.GetTotalGems());
        Assert.Equal(videos + GM.VideoCredit, w.State.getVideoTimes());
    }

    [Fact]
    public void The_panel_shows_the_invite_code_and_the_test_countdown_stops_on_a_past_target()
    {
        using var w = DevWorld();
        Press(w, 5);
        Assert.Equal(w.State.getInviteCode(), w.TextAt(Panel + "/" + GameGmScene.InviteCodeName));
        w.Hub.testDownCountTimeMethod();
        // Just over a second lets the countdown tick and stop; the text must rest at zero and not
        // run negative.
        w.Run(1.1f);
        Assert.False(w.Hub.isRunCountTime);
        Assert.Equal("00:00:00", w.Hub.testDownCountTime!.Value);
    }
}
