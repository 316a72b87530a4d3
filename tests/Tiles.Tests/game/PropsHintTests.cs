/*
 * Covers the hint prop: which tiles it chooses, when they leave the board and when it refuses.
 * CheckGameTips picks the tiles and puts them in the map's SelectedTips; they then fly to the bar
 * one after another, each dropping out of that list as it lands. Some tests call CheckGameTips
 * directly to look at the choice, while others tap the Tips button to include cost, sound and
 * cool-down. A triple completed in the bar clears itself, so an empty bar at the end means the
 * whole set arrived.
 */
using Tiles.Game;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Tests.Game;

public class PropsHintTests
{
    private const int A = 4, B = 9;

    /// <summary>
    /// The last array holds board indexes. Bar B, B, A needs one B and takes index 2, although two
    /// A's would also complete a triple. Bar A with board A, B, B, B lacks a third A, so the three
    /// B's are taken. With an empty bar and board 5, 3, 3, 5 there is no triple, and the two 3's
    /// are picked.
    /// </summary>
    [Theory]
    [InlineData(new[] { A, A }, new[] { B, A, B, B }, new[] { 1 })]
    [InlineData(new[] { A, B }, new[] { B, A, B, A }, new[] { 1, 3 })]
    [InlineData(new[] { B, B, A }, new[] { A, A, B, A }, new[] { 2 })]
    [InlineData(new[] { 0, 12 }, new[] { 12, 0, 12, 0 }, new[] { 1, 3 })]
    [InlineData(new[] { 28 }, new[] { 28, 0, 0, 0, 28 }, new[] { 0, 4 })]
    [InlineData(new[] { A }, new[] { A, B, B, B }, new[] { 1, 2, 3 })]
    [InlineData(new int[0], new[] { 7, 3, 7, 3, 7 }, new[] { 0, 2, 4 })]
    [InlineData(new int[0], new[] { 5, 3, 3, 5 }, new[] { 1, 2 })]
    public void The_hint_completes_the_fullest_triple_in_the_bar_else_a_board_triple_else_one_picture(int[] bar, int[] board, int[] picked)
    {
        using var w = new PlayfieldWorld();
        w.FillBar(bar);
        var tiles = w.DealFree(board);
        Assert.True(w.Ctr.CheckGameTips());
        Assert.Equal(picked.Select(i => tiles[i]), w.Map.SelectedTips);
    }

    [Fact]
    public void Bar_A_A_takes_the_single_A_and_the_triple_clears()
    {
        using var w = new PlayfieldWorld();
        w.FillBar(A, A);
        var tiles = w.DealFree(A, B, B, B);
        Assert.True(w.Ctr.CheckGameTips());
        w.World.Advance(1f);
        Assert.True(tiles[0].GameObject.IsDestroyed);
        Assert.Empty(w.BarTypes);
        Assert.Equal([B, B, B], w.Types);
    }

    [Fact]
    public void Hint_tiles_leave_a_quarter_second_apart_and_each_leaves_the_reservations_when_it_lands()
    {
        using var w = new PlayfieldWorld();
        w.FillBar(A, B);
        var tiles = w.DealFree(A, B, A, B);
        w.Ctr.CheckGameTips();
        // The flight layer is added to a tile when it takes off, so its presence tells flying
        // tiles from waiting ones.
        Assert.Equal(CtrGame.FlightLayer, tiles[0].GetComponent<DrawLayer>()!.SortingOrder);
        Assert.Null(tiles[2].GetComponent<DrawLayer>());

        w.World.Advance(0.25f - World.FixedFrame);
        Assert.Null(tiles[2].GetComponent<DrawLayer>());
        // The first tile has landed within the quarter second and is no longer reserved; the
        // second is still waiting.
        Assert.Equal([tiles[2]], w.Map.SelectedTips);
        w.World.Advance(World.FixedFrame);
        Assert.Equal(CtrGame.FlightLayer, tiles[2].GetComponent<DrawLayer>()!.SortingOrder);

        w.World.Advance(0.2f);
        Assert.Empty(w.Map.SelectedTips);
        w.World.Advance(0.5f);
        Assert.Equal([B], w.BarTypes);
    }

    [Fact]
    public void Bar_empty_takes_the_three_tiles_of_the_picture_that_has_three()
    {
        using var w = new PlayfieldWorld();
        w.DealFree(3, 7, 3, 7, 7);
        w.Ctr.CheckGameTips();
        // Long enough for two quarter-second gaps, the last flight and the clearing of the triple.
        w.World.Advance(1.2f);
        Assert.Equal([3, 3], w.Types);
        Assert.Empty(w.BarTypes);
    }

    [Fact]
    public void The_hint_pulls_a_buried_tile_out_from_under_another()
    {
        using var w = new PlayfieldWorld();
        // Tiles are dealt bottom first, so the 8 lies exactly on top of the first 5 and disables
        // its button.
        var tiles = w.Deal((5, 0f, 0f), (8, 0f, 0f), (5, 300f, 300f), (5, -300f, 300f));
        Assert.False(tiles[0].GetComponent<Button>()!.Interactable);
        w.Ctr.CheckGameTips();
        w.World.Advance(1.2f);
        Assert.Equal([8], w.Types);
        Assert.Empty(w.BarTypes);
    }

    [Fact]
    public void A_second_hint_while_the_first_is_moving_never_picks_reserved_tiles()
    {
        using var w = new PlayfieldWorld();
        var tiles = w.DealFree(7, 7, 7, 3, 3, 3);
        Assert.True(w.Ctr.CheckGameTips());
        w.World.Advance(0.3f);
        Assert.True(w.Ctr.CheckGameTips());
        // The first hint took the 3's. After 0.3 s tile 3 has landed and tile 4 is still flying,
        // so tiles 4 and 5 remain reserved, and the second hint appends the 7's.
        Assert.Equal([tiles[4], tiles[5], tiles[0], tiles[1], tiles[2]], w.Map.SelectedTips);
        w.World.Advance(1.5f);
        Assert.Empty(w.Tiles);
        Assert.Empty(w.BarTypes);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_set_that_does_not_fit_moves_nothing_costs_nothing_and_still_cools_down_and_clicks(bool cash)
    {
        using var w = new PlayfieldWorld(cash: cash);
        // The bar holds six tiles and the two missing B's would make eight, one more than fits.
        w.FillBar(B, 1, 2, 3, 5, 6);
        w.DealFree(B, B, 7);
        string before = w.Snapshot();
        w.Tap(w.Button(Prop.Tips));
        w.World.Advance(0.7f);
        Assert.Equal(before, w.Snapshot());
        Assert.Equal(3, PpcManager.Instance.getTipsTimes());
        Assert.Equal(0, PpcManager.Instance.getUseTipTimes());
        // Checked after 0.7 s, inside the 1.2 s cool-down that even a refused hint starts.
        Assert.False(w.Interactable(Prop.Tips));
        Assert.Contains((int)TypeAudio.SoundClick, w.Audio.Played);
        Assert.Equal(cash, w.Events.Contains(PropsWorld.Event(Prop.Tips)));
    }

    [Fact]
    public void A_hint_that_would_move_nothing_costs_nothing()
    {
        using var w = new PlayfieldWorld(cash: true);
        w.FillBar(A, A);
        w.DealFree(A, B);
        // Without this call the hint would take the A, as in the test with two A's in the bar;
        // with it, the bar leaves the hint nothing to move.
        w.Bar.CheckAddItem(A);
        w.Tap(w.Button(Prop.Tips));
        w.World.Advance(0.3f);
        Assert.Equal(3, PpcManager.Instance.getTipsTimes());
        Assert.Equal([A, B], w.Types);
    }

    [Fact]
    public void Taps_that_fill_the_bar_during_a_hint_leave_its_remaining_tiles_on_the_board_unreserved()
    {
        using var w = new PlayfieldWorld();
        w.FillBar(1, 2, 3, 5);
        var tiles = w.DealFree(B, B, B);
        Assert.True(w.Ctr.CheckGameTips());
        w.World.Advance(0.2f);
        // Four tiles and the landed B make five; these two fill the bar to seven, so the second
        // and third B have nowhere to go.
        w.FillBar(6, 7);
        w.World.Advance(0.6f);
        Assert.Equal([tiles[1], tiles[2]], w.Tiles);
        Assert.Empty(w.Map.SelectedTips);
    }
}
