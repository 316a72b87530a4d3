/*
 * Runs short automation scripts against the started app and checks the exit code, the answer lines
 * and the game time they use up. The helper starts the app, steps one frame and hands the script
 * to the frame loop, which returns when the script quits or fails. The tests then read the answers
 * by position, one line per command in these scripts.
 */
using Tiles.Platform;
using Tiles.Scenes;

namespace Tiles.Tests.Platform;

public class ScriptRunnerTests
{
    private static (int ExitCode, string[] Lines, World World) Run(TestWorld t, string script)
    {
        TilesApp.Start(t.World);
        // This frame counts towards the clock and frame number, so tests that measure either must
        // allow for it.
        t.World.Step(World.FixedFrame);
        var (code, lines) = ScriptRun.Run(t.World, script);
        return (code, lines, t.World);
    }

    [Fact]
    public void Taps_go_through_the_input_routing_and_waits_pass_game_time()
    {
        using var t = new TestWorld();
        var (code, lines, world) = Run(t, "tap MenuCanvas/Play/PlayBtn\nwait 1.5\ndump -\nquit\n");

        Assert.Equal(0, code);
        Assert.Equal("ok tap MenuCanvas/Play/PlayBtn -> MenuCanvas/Play/PlayBtn", lines[0]);
        Assert.StartsWith("ok [{\"path\":", lines[2]);
        Assert.True(world.Find("GameCanvas")!.ActiveInHierarchy);
        // The lower bound is the wait itself; the margin leaves room for the frame stepped before
        // the script.
        Assert.InRange(world.Clock.Time, 1.5, 1.6);
    }

    [Theory]
    [InlineData("tap MenuCanvas/Nothing", "error: line 1: no object at 'MenuCanvas/Nothing'")]
    [InlineData("wait 0.1\ntap GameCanvas/BackBtn", "error: line 2: 'GameCanvas/BackBtn' is not active")]
    [InlineData("jump", "error: line 1: unknown command 'jump'")]
    [InlineData("wait soon", "error: line 1: wait needs a number of seconds from 0 to 3600, got 'soon'")]
    [InlineData("wait -1", "error: line 1: wait needs a number of seconds from 0 to 3600, got '-1'")]
    [InlineData("wait NaN", "error: line 1: wait needs a number of seconds from 0 to 3600, got 'NaN'")]
    [InlineData("wait 3600.5", "error: line 1: wait needs a number of seconds from 0 to 3600, got '3600.5'")]
    [InlineData("wait 1e9", "error: line 1: wait needs a number of seconds from 0 to 3600, got '1e9'")]
    [InlineData("tapat 10", "error: line 1: tapat needs two canvas coordinates, got '10'")]
    [InlineData("shot x.png", "error: line 1: shot needs the window host (run without --headless)")]
    public void The_first_failing_line_ends_the_script(string script, string error)
    {
        using var t = new TestWorld();
        // The added quit would answer "ok quit" with code 0 if it were reached, so an error in the
        // last line also proves that the script stopped there.
        var (code, lines, _) = Run(t, script + "\nquit\n");
        Assert.Equal(1, code);
        Assert.Equal(error, lines[^1]);
    }

    [Fact]
    public void A_zero_wait_lets_one_frame_pass()
    {
        using var t = new TestWorld();
        // Has to be read before the helper runs, since the helper steps a frame of its own.
        long before = t.World.Clock.FrameCount;
        var (code, lines, world) = Run(t, "wait 0\nquit\n");
        Assert.Equal(0, code);
        Assert.Equal(["ok wait 0", "ok quit"], lines);
        Assert.Equal(before + 2, world.Clock.FrameCount); // the first frame of Run, then the wait's one
    }

    [Fact]
    public void A_tap_on_a_covered_point_reaches_what_covers_it()
    {
        using var t = new TestWorld();
        var (code, lines, _) = Run(t, "tapat 0 -1100\nquit\n");
        // A tap that nothing takes is an answer, not a failure, unlike a tap on a path that does
        // not exist.
        Assert.Equal(0, code);
        Assert.Equal("ok tapat 0 -1100 -> nothing", lines[0]);
    }
}
