/*
 * Drives the red dots by stepping the clock and editing stored values, then compares the dot on
 * the menu panel with its twin on the game panel. The scratch-card and rain dots share their
 * tests: a flag picks the dot path, the call in Arm and the deadline read by Armed, where 0 means
 * not armed. The redeem and task dots have no deadline here; they are worked out from the balance,
 * the stored orders and the missions.
 */
using Tiles.Game;
using Tiles.Platform;
using Tiles.State;
using Tiles.Tests.Rewards;
using static Tiles.Tests.Game.Screens.ScreenPaths;

namespace Tiles.Tests.Game.Screens;

/// <summary>
/// The red dots: the scratch-card and rain dots come back two minutes after they were armed, in cash mode only; the
/// redeem dot follows the balance and the next order's record; the task dot follows the claimable missions.
/// </summary>
public sealed class DotTests
{
    private static CtrUI Ui => CtrUI.instance!;

    /// <summary>
    /// One entry per panel, in the order OnBothPanels yields them, so comparing with a two-element
    /// array checks both panels at once.
    /// </summary>
    private static bool[] Dots(HubWorld w, string dot) => [.. OnBothPanels(dot).Select(p => w.Find(p).ActiveSelf)];

    private static void Arm(bool scratch)
    {
        if (scratch)
            Ui.RestScratchCardTime();
        else
            Ui.RestRedEnvelopeRainTime();
    }

    private static double Armed(bool scratch) => scratch ? Ui.nextScratchCardTime : Ui.nextRedEnvelopeRainTime;

    /// <summary>One frame of the given length, as a slow machine would have it.</summary>
    private static void Frame(HubWorld w, float seconds) => w.World.Step(seconds);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_closed_popup_arms_its_dot_which_shows_on_both_panels_two_minutes_later_and_not_before(bool scratch)
    {
        using var w = new HubWorld(gameScreen: true);
        string dot = scratch ? CtrUI.ScratchCardDotPath : CtrUI.RainDotPath;
        // A dot path begins with the name of its button, so the part before the first slash is
        // what to tap. The tap hides the dot and disarms it, which gives a known start.
        w.Tap(GamePanel + "/" + dot[..dot.IndexOf('/')]);
        Assert.Equal([false, false], Dots(w, dot));

        Arm(scratch);
        // The armed value is a point on the world's clock, not a remaining time.
        Assert.Equal(w.World.Clock.Time + CtrUI.fireRate, Armed(scratch), 6);
        // One long frame stops 0.05 s short of the deadline. The next covers that 0.05 s plus a
        // fixed frame, so the clock is past the deadline rather than level with it, where rounding
        // could decide.
        Frame(w, CtrUI.fireRate - 0.05f);
        Assert.Equal([false, false], Dots(w, dot));

        Frame(w, 0.05f + World.FixedFrame);
        Assert.Equal([true, true], Dots(w, dot));
        Assert.Equal(0, Armed(scratch));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Outside_cash_mode_an_armed_dot_waits_and_shows_once_cash_mode_is_back(bool scratch)
    {
        using var w = new HubWorld(cash: false, gameScreen: true);
        string dot = scratch ? CtrUI.ScratchCardDotPath : CtrUI.RainDotPath;
        Ui.ShowDots(dot, false);

        Arm(scratch);
        // The deadline passes by a minute with cash mode off. The armed value has to survive that,
        // because it is what makes the dot appear one frame after the switch turns on.
        Frame(w, CtrUI.fireRate + 60f);
        Assert.Equal([false, false], Dots(w, dot));
        Assert.NotEqual(0, Armed(scratch));

        PpcManager.Instance.refreshIsOpen(true);
        Frame(w, World.FixedFrame);
        Assert.Equal([true, true], Dots(w, dot));
        Assert.Equal(0, Armed(scratch));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void Its_button_hides_the_dot_and_disarms_it(bool scratch, bool onGame)
    {
        using var w = new HubWorld(gameScreen: onGame);
        string dot = scratch ? CtrUI.ScratchCardDotPath : CtrUI.RainDotPath;
        Ui.ShowDots(dot, true);
        Arm(scratch);

        w.Tap((onGame ? GamePanel : MenuPanel) + "/" + dot[..dot.IndexOf('/')]);

        Assert.Equal([false, false], Dots(w, dot));
        Assert.Equal(0, Armed(scratch));
        // Runs past the old deadline: had the tap hidden the dot without clearing the armed time,
        // the dot would return here.
        Frame(w, CtrUI.fireRate + 1f);
        Assert.Equal([false, false], Dots(w, dot));
    }

    [Theory]
    [InlineData("below the first target", 999.99f, "", false)]
    [InlineData("at the first target", 1000f, "", true)]
    [InlineData("above it", 1200f, "", true)]
    [InlineData("first target ordered", 1200f, "0", false)]
    [InlineData("first ordered, second reached", 1500f, "0", true)]
    [InlineData("first two ordered", 1999f, "01", false)]
    public void The_redeem_dot_shows_while_the_balance_reaches_the_next_target_not_yet_ordered(string situation, float balance, string ordered, bool shown)
    {
        // Balance and orders are stored before the start, so the dots must be right without any
        // later change. Each character of ordered is one tier: "01" writes records for tiers 0 and
        // 1, and 1999 then falls short of the third target, while 1500 with only tier 0 ordered
        // reaches the second.
        using var w = new HubWorld(beforeStart: world =>
        {
            world.Prefs.SetFloat("bv_PPC", balance);
            foreach (char tier in ordered)
                world.Prefs.SetString("k_exc_nw_recrd_info1" + tier, "{\"index\":" + tier + ",\"dollor\":1000,\"recordTime\":\"2024/03/01 09:00:00\",\"status\":1}");
        });

        bool menu = w.Find(MenuPanel + "/RedeemBtn/Image").ActiveSelf, game = w.Find(GamePanel + "/RedeemBtn/Image").ActiveSelf;
        Assert.True(menu == shown && game == shown, $"{situation}: menu dot {menu}, game dot {game}");
    }

    [Fact]
    public void The_redeem_dot_goes_out_once_the_order_is_placed_and_back_when_the_balance_reaches_the_next()
    {
        using var w = new HubWorld();
        string menuDot = MenuPanel + "/RedeemBtn/Image";
        w.State.savePPC(1000f, PPCCoinFrom.Daily);
        Frame(w, World.FixedFrame);
        Assert.True(w.Find(menuDot).ActiveSelf);

        // Only the order record is written and the balance is left alone, so the record by itself
        // must put the dot out.
        w.World.Prefs.SetString("k_exc_nw_recrd_info10", "{\"index\":0,\"dollor\":1000,\"recordTime\":\"2024/03/05 10:21:00\",\"status\":1}");
        Frame(w, World.FixedFrame);
        Assert.False(w.Find(menuDot).ActiveSelf);

        // The amount is added to the balance: 500 on top of the earlier 1000 reaches the second
        // target, while 500 alone would reach none.
        w.State.savePPC(500f, PPCCoinFrom.Daily);
        Frame(w, World.FixedFrame);
        Assert.True(w.Find(menuDot).ActiveSelf);
    }

    [Theory]
    [InlineData(1, 2, false, false)]
    [InlineData(2, 2, false, true)]
    [InlineData(5, 2, false, true)]
    [InlineData(5, 2, true, false)]
    public void The_task_dot_shows_while_a_mission_can_be_claimed(int level, int target, bool claimed, bool shown)
    {
        using var w = new HubWorld(beforeStart: world => world.Prefs.SetInt("TotelLevel", level));
        // The mission is added after the world is built, so the dot can only pick it up in the
        // frame that follows. Reaching the target exactly is enough (level 2 of 2), and a
        // recordTime marks the mission as claimed.
        PpcProperties.Instance.gameTasks.Add(new MissionSystem
        {
            index = 1,
            targetType = MissionTargetType.Level,
            targetNum = target,
            recordTime = claimed ? UIUtil.getCurTime() : null,
        });

        Frame(w, World.FixedFrame);

        Assert.Equal((shown, shown), (w.Find(MenuPanel + "/taskBtn/Image").ActiveSelf, w.Find(GamePanel + "/taskBtn/Image").ActiveSelf));
    }
}
