/*
 * Checks which tiles count as covered, and that covered tiles are grey and refuse taps. Small
 * hand-dealt boards pin the overlap margins and the timing after a tap, while full levels compare
 * the colouring with a plain pairwise search. Order in the tile list is stacking order, so a tile
 * can be covered only by one later in the list.
 */
using System.Numerics;
using Tiles.Game;
using Tiles.Platform;

namespace Tiles.Tests.Game;

public class CoveringTests
{
    private static bool IsGrey(GameTile tile) => tile.BodyImage!.Color.R < 0.9f;

    private static bool IsTappable(GameTile tile) => tile.GetComponent<Button>()!.Interactable;

    /// <summary>
    /// The limits come from a 150 by 165 tile less fixed margins of 40 and 60: 150 - 40 = 110 and
    /// 165 - 60 = 105. Only the tile scales, not the margin, so at 0.8 the limits are 120 - 40 = 80
    /// and 132 - 60 = 72.
    /// </summary>
    [Theory]
    [InlineData(110f, 105f, 1f, true)]
    [InlineData(111f, 105f, 1f, false)]
    [InlineData(110f, 106f, 1f, false)]
    [InlineData(0f, 0f, 1f, true)]
    [InlineData(80f, 72f, 0.8f, true)]
    [InlineData(81f, 72f, 0.8f, false)]
    public void Tiles_overlap_up_to_the_margins_and_equality_counts(float dx, float dy, float scale, bool overlap)
    {
        using var w = new PlayfieldWorld();
        var tiles = w.Deal((1, 0f, 0f), (2, dx, dy));
        foreach (var t in tiles)
            t.GameObject.LocalScale = new Vector3(scale, scale, 1f);
        Assert.Equal(overlap, w.Map.IsIntersect(tiles[0], tiles[1]));
        // The scale changed after the deal, so the pass must run again before colour and button
        // state can be read.
        w.Map.CheckIntersect();
        Assert.Equal(overlap, IsGrey(tiles[0]));
        Assert.Equal(!overlap, IsTappable(tiles[0]));
        Assert.False(IsGrey(tiles[1]));
    }

    [Theory]
    [InlineData(80)]
    [InlineData(275)]
    public void A_tile_is_grey_exactly_when_a_later_tile_overlaps_it_and_the_top_never_is(int level)
    {
        using var w = new PlayfieldWorld(level);
        var tiles = w.Tiles;
        Assert.False(IsGrey(tiles[^1]));
        Assert.True(IsTappable(tiles[^1]));
        for (int i = 0; i < tiles.Count; i++)
        {
            bool covered = tiles.Skip(i + 1).Any(t => w.Map.IsIntersect(tiles[i], t));
            Assert.Equal(covered, IsGrey(tiles[i]));
            Assert.Equal(!covered, IsTappable(tiles[i]));
        }
        // Guards against a board with no overlaps, on which the loop above would prove little.
        Assert.Contains(tiles, IsGrey);
    }

    /// <summary>
    /// A tap suspends the covering pass by clearing bCheckIntersect. When the flag comes back the
    /// tapped tile has already left the board, yet the lower tile stays grey until the next step
    /// runs the pass.
    /// </summary>
    [Fact]
    public void A_tile_covered_only_by_a_tapped_tile_turns_white_in_the_first_frame_after_the_pass_resumes()
    {
        using var w = new PlayfieldWorld();
        var tiles = w.Deal((1, 0f, 0f), (2, 75f, 82.5f));
        Assert.True(IsGrey(tiles[0]));
        w.Tap(tiles[1]);
        Assert.False(w.Map.bCheckIntersect);
        while (!w.Map.bCheckIntersect)
        {
            Assert.True(IsGrey(tiles[0]));
            w.World.Step(World.FixedFrame);
        }
        Assert.True(IsGrey(tiles[0]));
        Assert.Single(w.Map.GameObject.Children);
        w.World.Step(World.FixedFrame);
        Assert.False(IsGrey(tiles[0]));
        Assert.True(IsTappable(tiles[0]));
    }

    [Fact]
    public void The_covering_pass_over_the_largest_board_allocates_nothing()
    {
        using var w = new PlayfieldWorld(level: 275);
        Assert.Equal(171, w.Tiles.Count);
        // One pass before measuring keeps first-call costs out of the figures.
        w.Map.CheckIntersect();
        // A pass that allocates does so every round; the runtime may allocate once while it recompiles the pass on a
        // busy machine, so the quietest of three rounds is the pass's own figure.
        long quietest = long.MaxValue;
        for (int round = 0; round < 3; round++)
        {
            // The counter is a running total for this thread, so only the difference across the
            // ten passes has meaning.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 10; i++)
                w.Map.CheckIntersect();
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, quietest);
    }

    [Fact]
    public void Covered_tiles_ignore_taps()
    {
        using var w = new PlayfieldWorld();
        var tiles = w.Deal((1, 0f, 0f), (2, 75f, 82.5f));
        // Seen from the lower tile's centre, the upper one begins at 0 on both axes, so the point
        // at -50, -60 lies on the lower tile alone. The hit test below proves the tap reaches it
        // and is refused for being covered, not for missing.
        var visiblePart = new Vector2(tiles[0].GameObject.Position.X - 50f, tiles[0].GameObject.Position.Y - 60f);
        Assert.Equal(tiles[0].GameObject, w.World.Input.HitTest(visiblePart));
        w.World.Input.PointerDown(visiblePart);
        w.World.Input.PointerUp(visiblePart);
        w.World.Advance(0.5f);
        Assert.Empty(w.Bar.SynthesizerList);
        Assert.Equal(2, w.Tiles.Count);
    }
}
