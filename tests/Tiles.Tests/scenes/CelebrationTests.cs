/*
 * Runs a whole playfield in simulated time and checks two effects: the burst where a triple
 * clears, and the celebration behind the win popup. The tests drive play through taps, the
 * controller's buttons or a direct call to the effect, then move the clock on and read the
 * resulting scene objects. Colour, scale, active flags and the count of running tweens serve as
 * evidence, so a test must first let unrelated tweens finish, which Quiet does. Waits are built
 * mostly from the game's own timing constants and follow the order tap, land, clear, popup, close,
 * next level.
 */
using System.Numerics;
using Tiles.Game;
using Tiles.Game.Celebration;
using Tiles.Platform;
using Tiles.Tests.Game;

namespace Tiles.Tests.Scenes;

public class CelebrationTests
{
    /// <summary>
    /// Inactive objects are searched too, because the effect has to be found while it is hidden as
    /// well as while it plays.
    /// </summary>
    private static ClearBurst Bursts(PlayfieldWorld w) => w.World.Root.GetComponentInChildren<ClearBurst>(includeInactive: true)!;

    private static WinCelebration Celebration(PlayfieldWorld w) => w.World.Root.GetComponentInChildren<WinCelebration>(includeInactive: true)!;

    private static GameObject BurstLayer(PlayfieldWorld w) => Bursts(w).GameObject;

    /// <summary>Level 1 outside cash mode: no floating box and no guide, so after the banner nothing else tweens.</summary>
    private static PlayfieldWorld Quiet()
    {
        // The two seconds let the opening tweens run out, so a later RunningCount of 0 really
        // speaks for the effect under test.
        var w = new PlayfieldWorld(level: 1);
        w.World.Advance(2f);
        return w;
    }

    /// <summary>Taps three free tiles of one picture, each once the tap lock opens; returns when the third lands.</summary>
    private static void TapTriple(PlayfieldWorld w, List<GameTile> tiles)
    {
        foreach (var tile in tiles)
        {
            w.Tap(tile);
            w.World.Advance(CtrGame._chickInterval);
        }
    }

    [Fact]
    public void A_triple_bursts_at_its_middle_slot_and_the_burst_is_gone_when_the_clear_pays()
    {
        using var w = Quiet();
        // The extra 6 keeps a tile on the board. Dealing just 5, 5, 5 and clearing them wins the
        // level, as TapTriple does further down, and the win's own tweens would then disturb the
        // final count.
        var tiles = w.DealFree(5, 5, 5, 6);
        w.Tap(tiles[0]);
        w.World.Advance(CtrGame._chickInterval);
        w.Tap(tiles[1]);
        w.World.Advance(CtrGame._chickInterval);
        w.Tap(tiles[2]);
        // This wait is short so that the check falls after the third tile lands but while the
        // burst still plays.
        w.World.Advance(0.09f);

        Assert.True(Bursts(w).IsPlaying);
        var shown = Enumerable.Range(0, BurstLayer(w).ChildCount).Select(BurstLayer(w).GetChild).Where(r => r.ActiveSelf).ToList();
        // Index 1 is the middle of the triple's slots 0, 1 and 2. The slot's X is local to the bar
        // object, so it is turned into world space before it is compared with the rig's position.
        var middle = w.Ctr.synthesizerObj!.TransformPoint(new Vector2(w.Bar.SynVector3List[1].X, 0f));
        // Assert.Single is evaluated first and proves that one rig shows, which makes the shown[0]
        // beside it valid.
        Assert.Equal(new Vector2(middle.X, middle.Y), new Vector2(Assert.Single(shown).Position.X, shown[0].Position.Y));

        w.World.Advance(ClearBurst.Seconds);
        Assert.False(Bursts(w).IsPlaying);
        Assert.All(Enumerable.Range(0, BurstLayer(w).ChildCount), i => Assert.False(BurstLayer(w).GetChild(i).ActiveSelf));
        Assert.Equal(0, w.World.Tweens.RunningCount);
    }

    [Fact]
    public void Bursts_reuse_their_rigs_however_many_clears_overlap()
    {
        using var w = Quiet();
        int rigs = BurstLayer(w).ChildCount;
        // Three times as many bursts as rigs, one frame apart, forces rigs to be taken again while
        // still busy. With 4 rigs, for example, that is 12 bursts, yet still 4 children and at
        // most 4 running tweens, so a restarted rig must drop its old tween.
        for (int i = 0; i < 3 * rigs; i++)
        {
            Bursts(w).Play(new Vector2(i * 10f, 0f));
            w.World.Step(World.FixedFrame);
        }

        Assert.Equal(rigs, BurstLayer(w).ChildCount);
        Assert.InRange(w.World.Tweens.RunningCount, 1, rigs);
        w.World.Advance(ClearBurst.Seconds);
        Assert.False(Bursts(w).IsPlaying);
        Assert.Equal(0, w.World.Tweens.RunningCount);
    }

    /// <summary>
    /// Both ways end the burst from outside: the first clears the level, the second switches off
    /// the object that holds the screen.
    /// </summary>
    public static TheoryData<string> CutShort() => new() { "new level", "leave the screen" };

    [Theory]
    [MemberData(nameof(CutShort))]
    public void A_burst_cut_short_leaves_nothing_on_screen(string how)
    {
        using var w = Quiet();
        Bursts(w).Play(Vector2.Zero);
        w.World.Advance(0.1f);

        if (how == "new level")
            w.Ctr.ClearRestGame();
        else
            w.Ctr.GameObject.SetActive(false);
        w.World.Step(World.FixedFrame);

        Assert.False(Bursts(w).IsPlaying);
        Assert.All(Enumerable.Range(0, BurstLayer(w).ChildCount), i => Assert.False(BurstLayer(w).GetChild(i).ActiveSelf));
        // Showing the screen again must not revive the burst, so the rigs are checked a second
        // time after a frame with the screen active.
        w.Ctr.GameObject.SetActive(true);
        w.World.Step(World.FixedFrame);
        Assert.All(Enumerable.Range(0, BurstLayer(w).ChildCount), i => Assert.False(BurstLayer(w).GetChild(i).ActiveSelf));
    }

    /// <summary>
    /// A coin counts as visible by its alpha, not its active flag, so a faded coin may stay active.
    /// </summary>
    private static bool AnyCoinShows(WinCelebration c) =>
        Enumerable.Range(0, c.Shower!.ChildCount).Any(i => c.Shower.GetChild(i).Alpha > 0f);

    /// <summary>
    /// Put away means stopped, with coins transparent and the three pictures scaled to exactly 0 in
    /// X. A closing animation that stops at a tiny scale would fail here.
    /// </summary>
    private static void AssertPutAway(PlayfieldWorld w)
    {
        var c = Celebration(w);
        Assert.False(c.IsPlaying);
        Assert.False(AnyCoinShows(c));
        Assert.All(new[] { c.Rays!, c.Shine!, c.Reward! }, p => Assert.Equal(0f, p.LocalScale.X));
    }

    [Fact]
    public void A_won_level_celebrates_while_its_popup_shows()
    {
        using var w = Quiet();
        TapTriple(w, w.DealFree(5, 5, 5));
        w.World.Advance(0.2f);
        Assert.Equal(GAME_STATE.STATE_OVER, w.Ctr.GameState);
        var c = Celebration(w);

        // The clock now stands just past the end of the reward's pop, while coins are still
        // falling.
        w.World.Advance(WinCelebration.PopDelay + WinCelebration.PopSeconds);
        Assert.True(c.IsPlaying);
        Assert.Equal(1f, c.Reward!.LocalScale.X, 0.01f);
        Assert.True(c.Rays!.LocalScale.X > 0.9f);
        Assert.True(AnyCoinShows(c));

        w.World.Advance(WinCelebration.ShowerSeconds);
        Assert.False(AnyCoinShows(c));
        // The coins are gone once the shower's time has passed, but the rays have turned away from
        // 0, so the celebration outlives its shower.
        Assert.NotEqual(0f, c.Rays.LocalRotation);
    }

    [Theory]
    [InlineData(false, 0.05f)]
    [InlineData(false, 1f)]
    [InlineData(true, 0.5f)]
    public void Closing_the_win_popup_at_any_moment_puts_the_celebration_away(bool next, float after)
    {
        using var w = Quiet();
        TapTriple(w, w.DealFree(5, 5, 5));
        // The first 0.2 s reach the won state, and the rest picks the moment of closing: 0.05 s is
        // very early in the popup, 0.5 s and 1 s are later.
        w.World.Advance(0.2f + after);

        if (next)
            w.Ctr.OnGameOverNextBtn();
        else
            w.Ctr.OnGameOverCloseBtn();
        // Covers the longest path through closing, the paid delay plus the shrink, with 0.05 s to
        // spare.
        w.World.Advance(CtrGame.PaidCloseDelay + CtrGame.CloseShrinkSeconds + 0.05f);
        AssertPutAway(w);
        Assert.Equal(0, w.World.Tweens.RunningCount);

        // Whichever button closed the popup, the next level is in play after this delay, and its
        // start must not bring the celebration back.
        w.World.Advance(CtrGame.NextLevelDelay + 1f);
        Assert.Equal(GAME_STATE.STATE_PLAY, w.Ctr.GameState);
        AssertPutAway(w);
    }

    [Fact]
    public void A_lost_level_shows_nothing_of_the_celebration()
    {
        using var w = Quiet();
        w.DealFree(1);
        // Seven different pictures fill the bar without a triple, and the dealt tile keeps the
        // board from being empty, so the check ends in a loss and not a win.
        w.FillBar(2, 3, 4, 5, 6, 7, 8);
        w.Ctr.CheckGameOver();
        w.World.Advance(2f);

        AssertPutAway(w);
        Assert.False(Celebration(w).GameObject.ActiveInHierarchy);
    }
}
