/*
 * Checks how tweens on an object's position, scale and opacity run, finish and get cut short. Each
 * test starts them on an object in a fresh world, advances the clock to chosen moments, and looks
 * at the object's values, the completion callbacks or the number of tweens still running.
 */
using System.Numerics;
using Tiles.Platform;

namespace Tiles.Tests.Platform;

public class TweenTests
{
    [Fact]
    public void A_move_ends_on_its_target_and_reports_completion_once()
    {
        using var t = new TestWorld();
        var go = t.World.Add(new GameObject("tile"));
        int done = 0;
        go.MoveLocalTo(new Vector3(100, 50, 0), 0.1f).SetEase(Ease.OutCubic).OnComplete(() => done++);

        t.World.Advance(0.05f);
        // Cubic ease-out at half time has covered 1 - 0.5³ = 0.875 of the way, so X is near 87.5,
        // where a linear move would be at 50.
        Assert.InRange(go.LocalPosition.X, 80f, 95f);
        t.World.Advance(0.05f);
        Assert.Equal(new Vector3(100, 50, 0), go.LocalPosition);
        // Time goes on after the end so that a second completion would be counted.
        t.World.Advance(0.2f);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Tweens_ending_in_the_same_frame_complete_in_start_order()
    {
        using var t = new TestWorld();
        var go = t.World.Add(new GameObject("a"));
        var order = new List<string>();
        go.ScaleTo(0f, 0.1f).OnComplete(() => order.Add("scale"));
        go.FadeTo(0f, 0.1f).OnComplete(() => order.Add("fade"));
        t.World.Advance(0.1f);
        Assert.Equal(["scale", "fade"], order);
    }

    [Fact]
    public void Killing_stops_where_it_is_without_completion()
    {
        using var t = new TestWorld();
        var go = t.World.Add(new GameObject("a"));
        bool done = false;
        go.MoveLocalTo(new Vector3(100, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => done = true);
        t.World.Advance(0.5f);
        go.KillTweens();
        // Goes past the tween's full second: had it survived the kill, X would reach 100 and the
        // callback would run.
        t.World.Advance(1f);
        Assert.Equal(50f, go.LocalPosition.X, 2);
        Assert.False(done);
    }

    [Fact]
    public void A_yoyo_loop_comes_back_to_the_start()
    {
        using var t = new TestWorld();
        var go = t.World.Add(new GameObject("a"));
        // Each pass takes 0.25 s: the first goes from 1 to 2, the second back to 1, and then no
        // tween is left running.
        go.ScaleTo(2f, 0.25f).SetLoops(2, LoopType.Yoyo);
        t.World.Advance(0.25f);
        Assert.Equal(2f, go.LocalScale.X, 4);
        t.World.Advance(0.25f);
        Assert.Equal(1f, go.LocalScale.X, 4);
        Assert.Equal(0, t.World.Tweens.RunningCount);
    }

    [Fact]
    public void Destroying_the_target_ends_its_tweens()
    {
        using var t = new TestWorld();
        var go = t.World.Add(new GameObject("a"));
        bool done = false;
        go.ScaleTo(0f, 0.5f).OnComplete(() => done = true);
        go.Destroy();
        t.World.Advance(1f);
        Assert.False(done);
        Assert.Equal(0, t.World.Tweens.RunningCount);
    }
}
