/*
 * Checks the slot bar that collects tapped tiles: where a new tile goes in, how its neighbours
 * slide, what a completed triple does, and how tiles go back to the board. Each test builds its
 * own PlayfieldWorld, fills the bar, makes one move and then pushes simulated time on with
 * World.Advance. The list in the bar changes at once, while positions, removal and payment follow
 * later. The Advance calls within a test therefore add up, and changing one shifts the moment of
 * the checks after it.
 */
using System.Numerics;
using Tiles.Game;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Tests.Game;

public class SlotBarTests
{
    /// <summary>
    /// Picture numbers that only have to differ from each other. They also avoid 0, which the cash
    /// test below uses.
    /// </summary>
    private const int A = 4, B = 9, C = 13;

    /// <summary>
    /// Each case gives the bar, the new picture, the slot it should take and the order afterwards.
    /// For A, B, A plus another A, the first run is slot 0 alone, so the tile goes into slot 1 and
    /// the later A plays no part. With no tile of that picture the new one goes to the end.
    /// </summary>
    [Theory]
    [InlineData(new[] { A, B }, A, 1, new[] { A, A, B })]
    [InlineData(new[] { B, A }, A, 2, new[] { B, A, A })]
    [InlineData(new[] { B }, A, 1, new[] { B, A })]
    [InlineData(new int[0], A, 0, new[] { A })]
    [InlineData(new[] { A, B, A }, A, 1, new[] { A, A, B, A })]
    public void A_tile_lands_just_after_the_first_run_of_its_picture(int[] bar, int type, int slot, int[] after)
    {
        using var w = new PlayfieldWorld();
        w.FillBar(bar);
        // The position has to be asked for before the add, since the add lengthens the run: once
        // the bar holds A, A, B the answer for A would be slot 2 instead of 1.
        Assert.Equal(w.Bar.SynVector3List[slot], w.Bar.GetNextAddItemPos(type));
        w.Bar.CheckAddItem(type);
        Assert.Equal(after, w.BarTypes);
        Assert.Equal(w.Bar.SynVector3List[slot], w.Bar.SynthesizerList[slot].GameObject.LocalPosition);
    }

    [Fact]
    public void Tiles_right_of_an_insert_slide_one_slot_in_a_tenth_of_a_second()
    {
        using var w = new PlayfieldWorld();
        w.FillBar(A, B);
        var b = w.Bar.SynthesizerList[1].GameObject;
        w.Bar.CheckAddItem(A);
        // B is already third in the list but still stands at slot 1, because its slide needs time
        // to pass.
        Assert.Equal(w.Bar.SynVector3List[1], b.LocalPosition);
        w.World.Advance(0.1f);
        Assert.Equal(w.Bar.SynVector3List[2], b.LocalPosition);
    }

    [Fact]
    public void A_triple_shrinks_leaves_after_0_2_s_and_pays_3000_coins_after_0_35_s()
    {
        using var w = new PlayfieldWorld();
        w.FillBar(A, A, B);
        // Read after the bar is filled, so that only the vibration of the completing tile is
        // counted.
        var vibrations = w.World.Device.Vibrations;
        w.Bar.CheckAddItem(A);
        Assert.Equal([A, A, A, B], w.BarTypes);
        Assert.All(w.Bar.SynthesizerList.Take(3), t => Assert.True(t.bdestroy));
        Assert.Equal(vibrations + 1, w.World.Device.Vibrations);
        // At 0.1 s the tiles have shrunk to nothing but are still in the list; they leave it at
        // 0.2 s.
        w.World.Advance(0.1f);
        Assert.Equal(0f, w.Bar.SynthesizerList[0].GameObject.LocalScale.X, 3);

        w.World.Advance(0.1f);
        Assert.Equal([B], w.BarTypes);
        var b = w.Bar.SynthesizerList[0].GameObject;
        // B needs a further 0.1 s, up to 0.3 s in all, to slide into slot 0 after the triple has
        // gone.
        w.World.Advance(0.1f);
        Assert.Equal(w.Bar.SynVector3List[0], b.LocalPosition);
        Assert.DoesNotContain((int)TypeAudio.SoundGolds, w.Audio.Played);

        w.World.Advance(0.05f);
        Assert.Contains((int)TypeAudio.SoundGolds, w.Audio.Played);
        Assert.Equal(1, w.Bar.GameObject.ChildCount);
        // The coin sound comes at 0.35 s, but the total stays at 0 until the coins have finished
        // their flight. The extra 0.02 s carries the clock past that end.
        Assert.Equal(0, PpcManager.Instance.GetTotalGems());
        w.World.Advance(Tiles.Rewards.MainControll.GameCoinFlightSeconds + 0.02f);
        Assert.Equal(3000, PpcManager.Instance.GetTotalGems());
    }

    [Fact]
    public void A_tile_arriving_while_its_picture_is_cleared_is_appended_and_does_not_join()
    {
        using var w = new PlayfieldWorld();
        w.FillBar(A, A, B);
        w.Bar.CheckAddItem(A);
        // No time passes between the two adds, so the marked triple is still in the bar. Joining
        // its run would put the new tile in slot 3; it goes to slot 4 and survives the removal.
        w.Bar.CheckAddItem(A);
        Assert.Equal([A, A, A, B, A], w.BarTypes);
        Assert.False(w.Bar.SynthesizerList[4].bdestroy);
        w.World.Advance(0.5f);
        Assert.Equal([B, A], w.BarTypes);
    }

    [Fact]
    public void A_cash_triple_asks_for_the_cash_reward_instead_of_coins()
    {
        using var w = new PlayfieldWorld(cash: true);
        // The guide is put at step 6 first, because the cash triple is what moves it on to 7. One
        // triple then leads to two reward requests, one for the guide and one for the consumption.
        PpcManager.Instance.saveNoviceGuide(6, true);
        w.FillBar(0, 0);
        w.Bar.CheckAddItem(0);
        w.World.Advance(1f);
        Assert.Equal(7, PpcManager.Instance.getNoviceGuide());
        Assert.Contains(w.Log, l => l.StartsWith("MainControll showPpc ", StringComparison.Ordinal) && l.Contains("from:NoviceGuide,", StringComparison.Ordinal));
        Assert.Contains(w.Log, l => l.StartsWith("MainControll showPpc ", StringComparison.Ordinal) && l.Contains("from:RewardContinuousConsumption,", StringComparison.Ordinal));
        Assert.DoesNotContain((int)TypeAudio.SoundGolds, w.Audio.Played);
        Assert.Equal(0, PpcManager.Instance.GetTotalGems());
    }

    [Fact]
    public void A_full_bar_takes_no_more_tiles()
    {
        using var w = new PlayfieldWorld();
        w.FillBar(1, 2, 3, 4, 5, 6, 7);
        Assert.False(w.Bar.CanMoveTile());
        // Picture 1 is already in the bar, yet the tile is still refused: CheckAddItem keeps the
        // limit of seven by itself.
        w.Bar.CheckAddItem(1);
        Assert.Equal(7, w.Bar.GetSynthesizerListCount());
    }

    /// <summary>
    /// The result is not simply the highest count: fewer than two tiles give 0, a bar of different
    /// pictures gives 1, and a triple gives 3 even when pairs of other pictures stand before it.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { A }, 0)]
    [InlineData(new[] { A, B }, 1)]
    [InlineData(new[] { B, A, A, A }, 3)]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7 }, 1)]
    [InlineData(new[] { 1, 1, 2, 2, 3, 3, 3 }, 3)]
    public void The_triple_detector_finds_a_picture_held_three_times(int[] bar, int expected)
    {
        using var w = new PlayfieldWorld();
        w.FillBar(bar);
        Assert.Equal(expected, w.Bar.FindSameTileTypeNum());
    }

    [Fact]
    public void Per_type_counts_include_tiles_being_cleared()
    {
        using var w = new PlayfieldWorld();
        w.FillBar(A, A, B, 28);
        w.Bar.CheckAddItem(A);
        var counts = w.Bar.CheckGameTips();
        // The counts are indexed by picture number, so 29 entries cover 0 to 28, and picture 28
        // checks the last one.
        Assert.Equal(29, counts.Count);
        Assert.Equal(3, counts[A]);
        Assert.Equal(1, counts[B]);
        Assert.Equal(1, counts[28]);
    }

    [Fact]
    public void Step_back_returns_the_rightmost_tile_to_the_oldest_tapped_point()
    {
        using var w = new PlayfieldWorld();
        var tiles = w.Deal((A, -300f, 300f), (B, 300f, -300f), (C, 0f, 0f));
        var p1 = tiles[0].GameObject.LocalPosition;
        w.Tap(tiles[0]);
        w.World.Advance(0.3f);
        w.Tap(tiles[1]);
        w.World.Advance(0.3f);
        Assert.Equal([A, B], w.BarTypes);

        // The tile comes from the right end of the bar but the point from the front of the queue.
        // B therefore lands where A was tapped, and the next step back sends A to B's old place.
        w.Ctr.StepBackGame();
        // The overlap check is off while the tile flies back and is on again once it has landed.
        Assert.False(w.Map.bCheckIntersect);
        Assert.Equal([A], w.BarTypes);
        w.World.Advance(0.12f);
        Assert.True(w.Map.bCheckIntersect);
        var back = w.Tiles[^1];
        Assert.Equal(B, back.currentType);
        Assert.Equal(p1, back.GameObject.LocalPosition);
        Assert.True(back.GetComponent<Button>()!.Interactable);

        w.Ctr.StepBackGame();
        w.World.Advance(0.12f);
        Assert.Equal(new Vector3(300f, -300f, 0f), w.Tiles[^1].GameObject.LocalPosition);
        // The bar is empty now, so this call changes nothing: C and the two returned tiles make
        // three.
        w.Ctr.StepBackGame();
        Assert.Equal(3, w.Tiles.Count);
    }

    [Fact]
    public void Step_back_with_an_empty_queue_sends_the_tile_to_the_board_origin()
    {
        using var w = new PlayfieldWorld();
        w.Deal((C, 300f, 300f));
        // FillBar puts the tile in without a tap, so no tapped point is stored for the step back
        // to use.
        w.FillBar(A);
        w.Ctr.StepBackGame();
        w.World.Advance(0.2f);
        Assert.Equal(Vector3.Zero, w.Tiles[^1].GameObject.LocalPosition);
        Assert.False(w.Ctr.CheckCanStepBackGame());
    }
}
