/*
 * Drives one level's play through taps and stepped time: tap lock, flight to the bar, win and
 * loss, level start, banner and floating box. Tests deal boards of free tiles with chosen types,
 * preload the bar where needed, and then advance the world by exact amounts to catch a state just
 * before and just after it changes. Level progress is read through the PpcManager singleton, and
 * reported events through the world's event list.
 */
using System.Numerics;
using Tiles.Game;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Tests.Game;

public class GameControllerTests
{
    /// <summary>
    /// The tap at 0.1 s is refused and the one just short of 0.25 s is taken, so the lock ends
    /// between the two. The half-second waits let any accepted tile land before the bar is read.
    /// </summary>
    [Fact]
    public void A_second_tap_within_the_lock_is_ignored_and_one_after_it_is_taken()
    {
        using var w = new PlayfieldWorld();
        var tiles = w.DealFree(1, 2, 3);
        w.Tap(tiles[0]);
        w.World.Advance(0.1f);
        w.Tap(tiles[1]);
        w.World.Advance(0.5f);
        Assert.Equal([1], w.BarTypes);

        w.Tap(tiles[1]);
        w.World.Advance(0.25f - World.FixedFrame);
        w.Tap(tiles[2]);
        w.World.Advance(0.5f);
        Assert.Equal([1, 2, 3], w.BarTypes);
    }

    [Fact]
    public void A_hint_move_passes_the_tap_lock()
    {
        using var w = new PlayfieldWorld();
        var tiles = w.DealFree(1, 2);
        w.Tap(tiles[0]);
        // The true argument marks a move that skips the lock; it follows the tap with no time
        // between, when an ordinary tap would be refused.
        w.Ctr.MoveToSynthesizer(tiles[1], true);
        w.World.Advance(0.5f);
        Assert.Equal([1, 2], w.BarTypes);
    }

    /// <summary>
    /// Two separate refusals are tested. The block is lifted before the bar is filled with seven
    /// different types, so only the full bar can refuse the second tap, and both tiles must still
    /// be on the board.
    /// </summary>
    [Fact]
    public void Taps_are_ignored_while_the_controller_is_blocked_or_the_bar_is_full()
    {
        using var w = new PlayfieldWorld();
        var tiles = w.DealFree(1, 2);
        w.Ctr.block = true;
        w.Tap(tiles[0]);
        w.World.Advance(0.3f);
        w.Ctr.block = false;
        w.FillBar(3, 4, 5, 6, 7, 8, 9);
        w.Tap(tiles[1]);
        w.World.Advance(0.3f);
        Assert.Equal(2, w.Tiles.Count);
    }

    /// <summary>
    /// The nine tapped tiles form three triples, so the bar keeps clearing and never fills, and the
    /// untapped tenth keeps the board from being won. The ninth point is dropped; the oldest is not
    /// pushed out.
    /// </summary>
    [Fact]
    public void The_step_back_queue_keeps_the_first_eight_tapped_points()
    {
        using var w = new PlayfieldWorld();
        var tiles = w.DealFree(1, 1, 1, 2, 2, 2, 3, 3, 3, 4);
        // Read before any tap, because tiles move and are destroyed as they are played.
        var points = tiles.Select(t => t.GameObject.LocalPosition).ToList();
        foreach (var tile in tiles.Take(9))
        {
            w.Tap(tile);
            w.World.Advance(0.3f);
        }
        Assert.Equal(points.Take(8), w.Ctr.StepBackVector3);
    }

    /// <summary>
    /// A 5 tapped with 5 and 7 in the bar must land beside its own kind, at index 1, giving 5, 5,
    /// 7. It reaches the slot after five frames and is destroyed on the sixth.
    /// </summary>
    [Fact]
    public void A_tapped_tile_flies_to_its_landing_slot_above_the_board()
    {
        using var w = new PlayfieldWorld();
        var tiles = w.DealFree(5, 6);
        w.FillBar(5, 7);
        w.Tap(tiles[0]);
        Assert.Equal(CtrGame.FlightLayer, tiles[0].GetComponent<DrawLayer>()!.SortingOrder);
        Assert.Contains((int)TypeAudio.SoundBoxMove, w.Audio.Played);
        w.World.Advance(5 * World.FixedFrame);
        // Slot positions are local to the bar, so they are turned into world coordinates before
        // being compared with the tile.
        var slot = w.Bar.GameObject.TransformPoint(new Vector2(w.Bar.SynVector3List[1].X, w.Bar.SynVector3List[1].Y));
        Assert.Equal(slot.X, tiles[0].GameObject.Position.X, 1);
        Assert.Equal(slot.Y, tiles[0].GameObject.Position.Y, 1);
        Assert.False(tiles[0].GameObject.IsDestroyed);
        w.World.Advance(World.FixedFrame);
        Assert.True(tiles[0].GameObject.IsDestroyed);
        Assert.Equal([5, 5, 7], w.BarTypes);
    }

    [Fact]
    public void Clearing_the_board_wins_0_35_s_after_the_last_landing_with_the_counter_already_advanced()
    {
        using var w = new PlayfieldWorld(level: 5, cash: true, start: false);
        // The clock is fixed before the level starts, so the play time reported at the end can be
        // predicted.
        w.World.WallClock.Set(new DateTime(2026, 3, 1, 10, 0, 0));
        w.Ctr.ClearRestGame();
        w.World.Step(World.FixedFrame);
        var tiles = w.DealFree(3, 3, 3);
        w.Tap(tiles[0]);
        w.World.Advance(0.25f);
        w.Tap(tiles[1]);
        w.World.Advance(0.25f);
        // Only this shift moves the wall clock; stepping the world does not, which is why the
        // event reads exactly 4321 ms.
        w.World.WallClock.Shift(TimeSpan.FromMilliseconds(4321));
        w.Tap(tiles[2]);
        // A flight of 0.08 s plus the 0.35 s delay puts the win at 0.43 s after the tap: at 0.42 s
        // play goes on, at 0.44 s it is over.
        w.World.Advance(0.08f + 0.34f);
        Assert.Equal(GAME_STATE.STATE_PLAY, w.Ctr.GameState);
        w.World.Advance(0.02f);
        Assert.Equal(GAME_STATE.STATE_OVER, w.Ctr.GameState);
        Assert.Equal(6, PpcManager.Instance.getTotelLevel());
        Assert.Contains((int)TypeAudio.SoundWin, w.Audio.Played);
        Assert.True(w.Ctr.GameOverObj!.ActiveSelf);
        Assert.True(w.Ctr.GameOverObj.Find(CtrGame.WinTextPath)!.ActiveSelf);
        Assert.InRange(w.Ctr.GameOverTotCore, 67500, 94498);
        // The level event says 6 although level 5 was played, since the counter moves on before
        // the events go out.
        Assert.Equal(["game_status=status_0", "game_time=time_0", "game_level=level_6", "game_status=status_1", "game_time=time_4321"], w.Events);
    }

    [Fact]
    public void A_full_bar_without_a_triple_loses_and_keeps_the_level()
    {
        using var w = new PlayfieldWorld(level: 9, cash: true);
        // Eight different types: seven fill the bar without a triple, and the eighth stays on the
        // board so that it cannot count as cleared.
        var tiles = w.DealFree(1, 2, 3, 4, 5, 6, 7, 8);
        foreach (var tile in tiles.Take(7))
        {
            w.Tap(tile);
            w.World.Advance(0.25f);
        }
        Assert.Equal(GAME_STATE.STATE_PLAY, w.Ctr.GameState);
        w.World.Advance(0.1f);
        Assert.Equal(GAME_STATE.STATE_OVER, w.Ctr.GameState);
        Assert.Equal(9, PpcManager.Instance.getTotelLevel());
        Assert.Contains((int)TypeAudio.SoundLose, w.Audio.Played);
        Assert.False(w.Ctr.GameOverObj!.Find(CtrGame.WinTextPath)!.ActiveSelf);
        Assert.True(w.Ctr.GameOverObj.Find(CtrGame.LossMarkPath)!.ActiveSelf);
        Assert.Equal("game_status=status_2", w.Events[^2]);
        Assert.StartsWith("game_time=time_", w.Events[^1], StringComparison.Ordinal);
    }

    /// <summary>
    /// The first check sees a full bar and decides a loss. Emptying the board would then make a
    /// second check a win, so the unchanged level 3 and the single end status show that the later
    /// check is ignored.
    /// </summary>
    [Fact]
    public void Only_the_first_decision_counts()
    {
        using var w = new PlayfieldWorld(level: 3, cash: true);
        w.DealFree(1);
        w.FillBar(2, 3, 4, 5, 6, 7, 8);
        w.Ctr.CheckGameOver();
        w.Map.GameObject.GetChild(0).DestroyImmediate();
        w.Ctr.CheckGameOver();
        Assert.Equal(3, PpcManager.Instance.getTotelLevel());
        Assert.Single(w.Events, e => e.StartsWith("game_status=status_", StringComparison.Ordinal) && e != "game_status=status_0");
    }

    [Fact]
    public void Outside_cash_mode_no_game_event_is_sent()
    {
        using var w = new PlayfieldWorld(level: 3);
        w.DealFree(1);
        // Removing the only tile clears the board without a tap, so the check below finds a win;
        // the level still advances when no events are sent.
        w.Map.GameObject.GetChild(0).DestroyImmediate();
        w.Ctr.CheckGameOver();
        Assert.Equal(4, PpcManager.Instance.getTotelLevel());
        Assert.Empty(w.Events);
    }

    /// <summary>
    /// The bar and step-back queue are emptied and the old board is destroyed, but the saved hint
    /// count of 9 must survive the restart and appear in its label.
    /// </summary>
    [Fact]
    public void A_level_start_resets_the_bar_queue_and_counters_and_shows_the_level()
    {
        using var w = new PlayfieldWorld(level: 12);
        w.FillBar(1, 2);
        w.Ctr.StepBackVector3.Add(Vector3.One);
        PpcManager.Instance.saveTipsTimes(9);
        var oldBoard = w.Ctr.curGameMap;
        w.Ctr.ClearRestGame();
        w.World.Step(World.FixedFrame);
        Assert.Empty(w.Bar.SynthesizerList);
        Assert.Empty(w.Ctr.StepBackVector3);
        Assert.True(oldBoard!.IsDestroyed);
        Assert.Equal("12", w.Ctr.LevelText!.Value);
        Assert.Equal("9", w.Ctr.TipsText!.Value);
        Assert.Equal("3", w.Ctr.StepBackText!.Value);
        Assert.Equal(GAME_STATE.STATE_PLAY, w.Ctr.GameState);
    }

    /// <summary>
    /// Counted from the start, the banner is at scale 2 at 0.5 s and has shrunk to 0 at 1.8 s while
    /// still active. It is switched off only by about 2.3 s.
    /// </summary>
    [Fact]
    public void The_ready_go_banner_grows_stands_shrinks_and_hides()
    {
        using var w = new PlayfieldWorld(start: false);
        var banner = w.Ctr.ReadyGoObj!;
        w.Ctr.ClearRestGame();
        Assert.True(banner.ActiveSelf);
        Assert.Contains((int)TypeAudio.SoundReadyGo, w.Audio.Played);
        w.World.Advance(0.5f);
        Assert.Equal(2f, banner.LocalScale.X, 3);
        w.World.Advance(1.3f);
        Assert.Equal(0f, banner.LocalScale.X, 3);
        Assert.True(banner.ActiveSelf);
        w.World.Advance(0.5f + World.FixedFrame);
        Assert.False(banner.ActiveSelf);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_floating_box_starts_from_level_two(int level, bool moving)
    {
        using var w = new PlayfieldWorld(level);
        Assert.Equal(moving, w.Ctr.suspensionBox!.IsMoving);
        Assert.Equal(moving, w.Ctr.suspensionBox.moveObj!.ActiveSelf);
    }

    /// <summary>
    /// Ten seconds across, ten of standing still and ten back make 30 s; the last check falls at
    /// 30.1 s. The trip starts 100 beyond the left edge, but both turning points lie 300 beyond
    /// theirs.
    /// </summary>
    [Fact]
    public void The_floating_box_crosses_in_ten_seconds_pauses_and_comes_back()
    {
        using var w = new PlayfieldWorld(level: 2);
        var box = w.Ctr.suspensionBox!;
        var mover = box.moveObj!;
        // Starts the crossing afresh, so the times below count from this call and not from the
        // level start.
        box.playBoxMove();
        Assert.Equal(-box.GameObject.Size.X / 2f - 100f, mover.LocalPosition.X, 1);
        w.World.Advance(10f);
        var end = mover.LocalPosition;
        Assert.Equal(box.GameObject.Size.X / 2f + 300f, end.X, 1);
        Assert.False(box.bleft);
        w.World.Advance(9.9f);
        Assert.Equal(end, mover.LocalPosition);
        w.World.Advance(10.2f);
        Assert.Equal(-box.GameObject.Size.X / 2f - 300f, mover.LocalPosition.X, 1);
    }

    [Fact]
    public void Tapping_the_floating_box_opens_it_and_asks_for_cash_once()
    {
        using var w = new PlayfieldWorld(level: 2, cash: true);
        var box = w.Ctr.suspensionBox!;
        // Half of the ten-second crossing, which brings the box into view before it is tapped.
        w.World.Advance(5f);
        w.Tap(box.moveObj!);
        // The second tap must have no effect: the log line and the event below may each occur
        // once.
        w.Tap(box.moveObj!);
        Assert.False(box.IsMoving);
        Assert.True(box.moveObj!.Find(SuspensionBox.OpenName)!.ActiveSelf);
        Assert.False(box.moveObj.Find(SuspensionBox.IconName)!.ActiveSelf);
        w.World.Advance(0.5f);
        Assert.False(box.moveObj.ActiveSelf);
        Assert.Single(w.Log, l => l.StartsWith("MainControll showPpc ", StringComparison.Ordinal) && l.Contains("from:RewardContinuousConsumption,", StringComparison.Ordinal));
        Assert.Single(w.Events, e => e == "game_open_suspensionbox=open_suspensionbox_1");
    }
}
