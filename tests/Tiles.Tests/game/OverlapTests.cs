/*
 * Presses a prop, a tile or a popup button while an earlier action is still running, then lets the
 * clock settle and checks where the tiles ended up. The tests place the second press by counting
 * frames from the first, because a Tap itself runs one frame. Final bar and board contents show
 * whether a tile was moved twice, lost or left behind. The bar holds seven tiles, and several
 * cases depend on a flying tile already taking one of those slots.
 */
using Tiles.Game;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Tests.Game;

/// <summary>Moves, props and level ends that overlap in time; each tile must belong to exactly one move.</summary>
public class OverlapTests
{
    /// <summary>
    /// Five different picture numbers; the cases rely on their being different, not on their
    /// values.
    /// </summary>
    private const int A = 4, B = 9, C = 13, D = 17, E = 21;

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(5)]
    public void A_hint_pressed_while_a_tapped_tile_flies_leaves_that_tile_to_its_own_move(int framesAfterTap)
    {
        using var w = new PlayfieldWorld();
        var tiles = w.DealFree(A, A, A, B);
        w.Tap(tiles[0]);
        // Lets the first A land, so that only the second is in flight when the hint is pressed.
        w.World.Advance(0.3f);
        w.Tap(tiles[1]);
        w.World.Advance(framesAfterTap * World.FixedFrame);
        // Guards the setup: the tile must still be flying, or the case would not test an overlap.
        Assert.False(tiles[1].GameObject.IsDestroyed);
        w.Tap(w.Button(Prop.Tips));
        w.World.Advance(1f);
        Assert.Empty(w.BarTypes);
        Assert.Equal([B], w.Types);
    }

    [Fact]
    public void A_tap_on_a_tile_the_hint_has_reserved_leaves_it_to_the_hint()
    {
        using var w = new PlayfieldWorld();
        var tiles = w.DealFree(A, A, A, B);
        w.Tap(w.Button(Prop.Tips));
        Assert.Equal(tiles.Take(3), w.Map.SelectedTips);
        // Stops one frame short of the gap, so the tap comes just as the hint is due to send its
        // second tile.
        w.World.Advance(CtrGame.HintMoveGap - World.FixedFrame);
        w.Tap(tiles[1]);
        w.World.Advance(1f);
        Assert.Empty(w.BarTypes);
        Assert.Equal([B], w.Types);
    }

    [Fact]
    public void A_hint_pressed_during_a_flight_counts_the_slot_the_flying_tile_holds()
    {
        using var w = new PlayfieldWorld();
        w.FillBar(A, A, C, C, D, E);
        var tiles = w.DealFree(A, C);
        w.Tap(tiles[0]);
        // Six tiles in the bar and the flying A fill all seven slots, so the hint has no room for
        // the C it wants. The A then lands and clears its triple, leaving C, C, D, E.
        w.Tap(w.Button(Prop.Tips));
        w.World.Advance(0.5f);
        Assert.Equal([C, C, D, E], w.BarTypes);
        Assert.Equal([C], w.Types);

        w.Tap(tiles[1]);
        w.World.Advance(0.5f);
        Assert.Equal([D, E], w.BarTypes);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Step_back_during_a_clear_passes_over_the_triple_and_does_nothing_without_another_tile(bool otherTile)
    {
        using var w = new PlayfieldWorld(cash: true);
        var tiles = w.DealFree(B, A, A, A);
        // With another tile, B is tapped into the bar before the three A's; without it, B stays on
        // the board and the bar holds only the A's.
        var taps = otherTile ? tiles : tiles.Skip(1).ToList();
        for (int i = 0; i < taps.Count; i++)
        {
            w.Tap(taps[i]);
            // The last wait is shorter, so the step back arrives while the three A's are marked
            // for clearing but still in the bar.
            w.World.Advance(i < taps.Count - 1 ? 0.3f : 0.1f - World.FixedFrame);
        }
        Assert.Equal(3, w.Bar.SynthesizerList.Count(t => t.bdestroy));
        int clicks = w.Audio.Played.Count(s => s == (int)TypeAudio.SoundClick);

        w.Tap(w.Button(Prop.StepBack));
        w.World.Advance(1f);
        Assert.Empty(w.BarTypes);
        Assert.Equal([B], w.Types);
        Assert.Equal(otherTile ? 2 : 3, PropsWorld.Count(Prop.StepBack));
        Assert.Equal(otherTile ? 1 : 0, PropsWorld.Uses(Prop.StepBack));
        Assert.Equal(otherTile ? clicks + 1 : clicks, w.Audio.Played.Count(s => s == (int)TypeAudio.SoundClick));
        Assert.Equal(otherTile, w.Events.Contains(PropsWorld.Event(Prop.StepBack)));
        // One second is still inside the 1.2 s cool-down, so an enabled Refresh button shows that
        // no cool-down was started.
        Assert.Equal(!otherTile, w.Interactable(Prop.Refresh));
    }

    [Theory]
    [InlineData(Prop.StepBack)]
    [InlineData(Prop.Refresh)]
    [InlineData(Prop.Tips)]
    public void Props_pressed_after_the_level_is_lost_do_nothing_and_cost_nothing(Prop prop)
    {
        using var w = new PlayfieldWorld(cash: true);
        var tiles = w.DealFree(1, 2, 3, 5, 6, 7, 8, 9, 10);
        foreach (var tile in tiles.Take(7))
        {
            w.Tap(tile);
            w.World.Advance(0.25f);
        }
        w.World.Advance(0.1f);
        Assert.Equal(GAME_STATE.STATE_OVER, w.Ctr.GameState);
        w.World.Advance(CtrGame.SlideInSeconds);
        w.Tap(w.Ctr.GameOverObj!.Find(CtrGame.CloseButtonPath)!);
        // Once the popup has shrunk away it no longer covers the props, yet the next level has not
        // started, so the state is still over.
        w.World.Advance(CtrGame.CloseShrinkSeconds);
        Assert.False(w.Ctr.GameOverObj.ActiveSelf);
        string before = w.Snapshot();

        w.Tap(w.Button(prop));
        w.World.Advance(0.5f);
        Assert.Equal(before, w.Snapshot());
        Assert.Equal(3, PropsWorld.Count(prop));
        Assert.True(w.Interactable(prop));
        Assert.DoesNotContain(PropsWorld.Event(prop), w.Events);
    }

    [Fact]
    public void A_flight_cut_short_by_leaving_the_game_screen_holds_no_slot_in_the_next_level()
    {
        using var w = new PlayfieldWorld(level: 9);
        w.Tap(w.DealFree(1, 2)[0]);
        // Tap ran a single frame, so the tile is in mid-flight when the screen is switched off.
        w.Ctr.GameObject.SetActive(false);
        w.World.Advance(0.5f);
        w.Ctr.GameObject.SetActive(true);
        w.Ctr.ClearRestGame();
        w.World.Step(World.FixedFrame);

        // Seven different pictures need all seven slots, so a slot still held by the abandoned
        // flight would show up in the count or the game state.
        foreach (var tile in w.DealFree(1, 2, 3, 5, 6, 7, 8, 10).Take(7))
        {
            w.Tap(tile);
            w.World.Advance(0.25f);
        }
        w.World.Advance(0.1f);
        Assert.Equal(7, w.Bar.GetSynthesizerListCount());
        Assert.Equal(GAME_STATE.STATE_OVER, w.Ctr.GameState);
    }
}
