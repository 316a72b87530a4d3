/*
 * Checks the running tasks, whose progress is stored as text such as 0_0_32_1_1_1_0: task number,
 * stage, count and four flags for the points already claimed. Number 0 belongs to MAIN_GAME_TASK
 * and number 1 to LUCK_SPIN. The bar tests seed level and record through Game and look at the
 * RunTask found by Bar. The others mostly work on a RunningTask directly, saving or claiming, and
 * then read the stored text back from the state.
 */
using Tiles.Game;
using Tiles.Rewards;
using Tiles.Scenes;
using Tiles.State;

namespace Tiles.Tests.Rewards.Running;

public sealed class RunningTaskTests
{
    /// <summary>
    /// Writes the total level and, if given, the main task's record before the scene starts. A null
    /// leaves the record out, so the task begins without stored progress.
    /// </summary>
    private static HubWorld Game(int level, string? stored = null, bool cash = true) => new(cash: cash, gameScreen: true, beforeStart: w =>
    {
        w.Prefs.SetInt("TotelLevel", level);
        if (stored is not null)
            w.Prefs.SetString("runningtask_data0", stored);
    });

    private static RunTask Bar(HubWorld w) => w.Find("GameCanvas/" + RunningTaskScene.Name).GetComponent<RunTask>()!;

    /// <summary>
    /// The early fills fit 1/16 a level in stage 0 (6 / 16 = 0.375) and 1/256 in stage 1 (40 / 256
    /// = 0.15625), while 512 and 600 both give a full bar. A hand of -1 means that no point is
    /// ready.
    /// </summary>
    [Theory]
    [InlineData(1, null, 0.0625f, -1)]
    [InlineData(6, null, 0.375f, 0)]
    [InlineData(32, "0_0_32_1_1_1_0", 1f, 3)]
    [InlineData(32, "0_1_32_0_0_0_0", 0.125f, -1)]
    [InlineData(40, "0_1_40_0_0_0_0", 0.15625f, -1)]
    [InlineData(512, "0_1_512_0_0_0_0", 1f, 0)]
    [InlineData(600, "0_1_600_0_0_0_0", 1f, 0)]
    public void Fill_and_first_ready_point_follow_the_total_level(int level, string? stored, float fill, int hand)
    {
        using var w = Game(level, stored);
        var bar = Bar(w);
        bar.UpdateRare2();
        Assert.Equal(fill, bar.progressBar.Amount, 4);
        Assert.Equal(hand, bar.task.FirstReady());
        // Just the first ready point shows its hand, even at level 512 with no flag set. With -1
        // no index matches, so all four hands must be hidden.
        for (int p = 0; p < 4; p++)
            Assert.Equal(p == hand, bar.TaskPointList[p].handObj!.ActiveSelf);
        Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), bar.block_text!.Value);
    }

    [Fact]
    public void The_ready_glow_breathes_on_the_clock_and_a_refresh_does_not_restart_it()
    {
        using var w = Game(6);
        var bar = Bar(w);
        bar.UpdateRare2();
        var glow = bar.TaskPointList[0].AnimObj;
        Assert.True(glow.ActiveSelf);
        var scales = new List<float>();
        // Ninety frames have to reach both ends of the breath, since the smallest and the largest
        // scale are expected among the samples.
        for (int frame = 0; frame < 90; frame++)
        {
            w.Run(Tiles.Platform.World.FixedFrame);
            scales.Add(glow.LocalScale.X);
            Assert.InRange(glow.Alpha, ReadyGlow.MinAlpha - 0.001f, 1.001f);
        }
        Assert.InRange(scales.Min(), ReadyGlow.MinScale - 0.001f, ReadyGlow.MinScale + 0.02f);
        Assert.InRange(scales.Max(), ReadyGlow.MaxScale - 0.02f, ReadyGlow.MaxScale + 0.001f);

        float before = glow.LocalScale.X;
        bar.UpdateRare2();
        // The scale is worked out from the clock, so a run of zero length after the refresh must
        // give the breath for the present time. A glow that started over would jump away from the
        // scale it had before.
        w.Run(0f);
        float expected = ReadyGlow.MinScale + (ReadyGlow.MaxScale - ReadyGlow.MinScale) * ReadyGlow.Breath(w.World.Clock.Time);
        Assert.Equal(expected, glow.LocalScale.X, 3);
        Assert.InRange(MathF.Abs(glow.LocalScale.X - before), 0f, 0.02f);
    }

    /// <summary>
    /// Three parts are enough, and missing flags count as 0. Fewer parts, or parts that are not
    /// numbers, give stage 0 and count 0.
    /// </summary>
    [Theory]
    [InlineData("0_1_9_1_0_1_0", 1, 9, new[] { 1, 0, 1, 0 })]
    [InlineData("0_1_9", 1, 9, new[] { 0, 0, 0, 0 })]
    [InlineData("garbage_x", 0, 0, new[] { 0, 0, 0, 0 })]
    [InlineData("0_1", 0, 0, new[] { 0, 0, 0, 0 })]
    public void Stored_text_reads_seven_parts_fewer_or_garbage(string text, int stage, int count, int[] flags)
    {
        using var w = new TestWorld();
        var r = RunningTaskRecord.Parse(text);
        Assert.Equal((stage, count), (r.Stage, r.Count));
        Assert.Equal(flags, (r.Flags ?? new int[4]).ToArray());
        // The log line is expected exactly for the rows that cannot be read; the letter x picks
        // out the one with text in place of numbers.
        Assert.Equal(text.Split('_').Length < 3 || text.Contains('x'), w.Lines.Any(l => l.Contains("starts afresh")));
    }

    [Fact]
    public void A_win_stores_the_new_level_and_a_stage_change_zeroes_the_flags()
    {
        using var w = Game(31, "0_0_31_1_1_1_0");
        var task = new RunningTask { taskType = RunningTaskType.MAIN_GAME_TASK };
        // The level is saved before the task, so the win is in place when the record is written.
        // The count goes from 31 to 32, which moves stage 0 on to stage 1 and clears the three
        // claimed flags.
        w.State.saveTotelLevel();
        task.saveRunningRaskInfo(1);
        Assert.Equal("0_1_32_0_0_0_0", w.State.getRunningTask(0));
    }

    [Fact]
    public void Nothing_is_stored_outside_cash_mode()
    {
        using var w = Game(6, cash: false);
        new RunningTask { taskType = RunningTaskType.MAIN_GAME_TASK }.saveRunningRaskInfo(1);
        new RunningTask { taskType = RunningTaskType.LUCK_SPIN }.saveRunningRaskInfo(1);
        Assert.Equal(("", ""), (w.State.getRunningTask(0), w.State.getRunningTask(1)));
        Assert.False(Bar(w).outObj.ActiveSelf);
    }

    [Fact]
    public void Fourth_luck_claim_pays_500_and_starts_the_count_over()
    {
        using var w = new HubWorld(beforeStart: world => world.Prefs.SetString("runningtask_data1", "1_0_31_1_1_1_0"));
        var paid = new List<int>();
        var task = new RunningTask { taskType = RunningTaskType.LUCK_SPIN };
        // The callback gets the index of the point and answers whether its reward opened. Claiming
        // point 3 here clears the count and the flags together, so point 0 cannot be claimed
        // straight afterwards.
        Assert.True(task.OnClickReward(3, p => { paid.Add(RunningTask.LuckAmounts[p]); return true; }));
        Assert.Equal([500], paid);
        Assert.Equal("1_0_0_0_0_0_0", w.State.getRunningTask(1));
        Assert.False(task.OnClickReward(0, _ => true));
    }

    [Fact]
    public void A_luck_point_whose_popup_does_not_open_stays_claimable()
    {
        using var w = new HubWorld(beforeStart: world => world.Prefs.SetString("runningtask_data1", "1_0_3_0_0_0_0"));
        var task = new RunningTask { taskType = RunningTaskType.LUCK_SPIN };
        // A false answer must leave the record untouched, so that the same point can be tried
        // again. Once the answer is true, its flag alone turns to 1.
        Assert.False(task.OnClickReward(0, _ => false));
        Assert.Equal("1_0_3_0_0_0_0", w.State.getRunningTask(1));
        Assert.True(task.OnClickReward(0, _ => true));
        Assert.Equal("1_0_3_1_0_0_0", w.State.getRunningTask(1));
    }

    [Fact]
    public void Last_stage_after_four_claims_offers_nothing_again()
    {
        using var w = Game(600, "0_1_600_0_0_0_0");
        var task = new RunningTask { taskType = RunningTaskType.MAIN_GAME_TASK };
        // Unlike the luck task, the main task keeps its four flags after the last claim in this
        // stage. Saving and loading again must not make any point ready.
        for (int p = 0; p < 4; p++)
            Assert.True(task.OnClickReward(p, _ => true));
        Assert.Equal("0_1_600_1_1_1_1", w.State.getRunningTask(0));
        task.saveRunningRaskInfo(1);
        task.Load();
        Assert.Equal(-1, task.FirstReady());
    }

    [Fact]
    public void A_tap_on_a_ready_point_opens_the_stage_reward_and_the_bar_is_never_on_the_back_stack()
    {
        using var w = Game(6);
        w.Run(0.1f);
        w.Tap("GameCanvas/" + RunningTaskScene.Name + "/" + RunningTaskScene.PointPath(0));
        Assert.True(w.Hub.StageRewardPop!.ActiveSelf);
        // The tap itself marks the point as claimed: level 6 gives 0_0_6, and the first flag is
        // already 1 while the reward popup is open.
        Assert.StartsWith("0_0_6_1_0_0_0", w.State.getRunningTask(0));
        Assert.DoesNotContain(w.Hub.RunningTaskPop!, w.Hub.stack);
    }
}
