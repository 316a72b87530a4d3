/*
 * Checks how pointer events reach a drag target, from direct input calls and from the script's
 * drag command. A Pad in a TestWorld records each call as text, and the tests compare that list
 * after stepping the world. The target is chosen by the press: it keeps receiving moves wherever
 * they go until the release, or until it is hidden.
 */
using System.Numerics;
using Tiles.Platform;

namespace Tiles.Tests.Platform;

public class DragRoutingTests
{
    /// <summary>Writes down what reaches it, with the canvas points.</summary>
    private sealed class Pad : Component, IDragTarget
    {
        public List<string> Seen { get; } = new();

        public void PointerDown(Vector2 p) => Seen.Add("down " + p.X + " " + p.Y);

        public void Drag(Vector2 p) => Seen.Add("drag " + p.X + " " + p.Y);

        public void PointerUp(Vector2 p) => Seen.Add("up " + p.X + " " + p.Y);
    }

    /// <summary>
    /// The pad is 200 by 200 around its position, so at the origin it covers -100 to 100 on both
    /// axes.
    /// </summary>
    private static Pad AddPad(World world, Vector3 at)
    {
        var pad = new Pad();
        world.Add(new GameObject("pad") { LocalPosition = at, Size = new Vector2(200, 200), Components = { pad } });
        return pad;
    }

    [Fact]
    public void The_pressed_target_gets_down_every_move_and_up_in_canvas_points_even_off_its_rectangle()
    {
        using var t = new TestWorld();
        var pad = AddPad(t.World, new Vector3(100, 0, 0));
        var input = t.World.Input;

        // No press has happened yet, so this move must leave no entry even though it is over the
        // pad.
        input.PointerMove(new Vector2(100, 0));
        input.PointerDown(new Vector2(120, 10));
        input.PointerMove(new Vector2(150, 20));
        // Far outside the pad, which spans 0 to 200 across and -100 to 100 up, yet still delivered
        // because the press began on it.
        input.PointerMove(new Vector2(900, -500));
        input.PointerUp(new Vector2(901, -501));
        input.PointerMove(new Vector2(130, 0));
        // One step follows all the events, and the list must still hold both moves separately, not
        // just the last position.
        t.World.Step(World.FixedFrame);

        Assert.Equal(["down 120 10", "drag 150 20", "drag 900 -500", "up 901 -501"], pad.Seen);
    }

    [Fact]
    public void Moves_reach_no_button_and_a_press_outside_a_target_drags_nothing()
    {
        using var t = new TestWorld();
        var pad = AddPad(t.World, Vector3.Zero);
        var clicks = new List<string>();
        t.World.Add(new GameObject("button")
        {
            LocalPosition = new Vector3(400, 0, 0),
            Size = new Vector2(100, 100),
            Components = { new Button { OnClick = () => clicks.Add("click") } },
        });
        var input = t.World.Input;

        input.PointerDown(new Vector2(400, 0));
        // Over the pad, but the press belongs to the button. The release at (410, 10) is back
        // inside the button's 350 to 450, so it counts as a click.
        input.PointerMove(new Vector2(0, 0));
        input.PointerMove(new Vector2(410, 10));
        input.PointerUp(new Vector2(410, 10));
        // This press hits nothing, so passing over the pad and releasing there must not start a
        // drag halfway.
        input.PointerDown(new Vector2(-800, 0));
        input.PointerMove(new Vector2(0, 0));
        input.PointerUp(new Vector2(0, 0));
        t.World.Step(World.FixedFrame);

        Assert.Equal(["click"], clicks);
        Assert.Empty(pad.Seen);
    }

    [Fact]
    public void A_target_hidden_while_pressed_hears_no_more()
    {
        using var t = new TestWorld();
        var pad = AddPad(t.World, Vector3.Zero);
        t.World.Input.PointerDown(Vector2.Zero);
        // Stepping here lets the press arrive before the pad is hidden; the later move and release
        // must then add nothing.
        t.World.Step(World.FixedFrame);
        pad.GameObject.SetActive(false);
        t.World.Input.PointerMove(new Vector2(20, 0));
        t.World.Input.PointerUp(new Vector2(20, 0));
        t.World.Step(World.FixedFrame);

        Assert.Equal(["down 0 0"], pad.Seen);
    }

    [Fact]
    public void The_drag_command_presses_moves_once_a_frame_along_the_line_and_releases_on_its_end()
    {
        using var t = new TestWorld();
        var pad = AddPad(t.World, Vector3.Zero);

        // The first drag starts inside the pad and lasts 0.1 seconds, which must give six moves.
        // The second starts at (500, 500), off the pad, and is answered with "nothing" without
        // failing the script.
        var (code, lines) = ScriptRun.Run(t.World, "drag -90 0 90 30 0.1\ndrag 500 500 600 500\n");

        Assert.Equal(0, code);
        Assert.Equal(["ok drag -90 0 90 30 0.1 -> pad", "ok drag 500 500 600 500 -> nothing"], lines);
        Assert.Equal("down -90 0", pad.Seen[0]);
        Assert.Equal("up 90 30", pad.Seen[^1]);
        var moves = pad.Seen.Where(s => s.StartsWith("drag")).Select(Point).ToList();
        Assert.Equal(6, moves.Count);
        Assert.Equal(new Vector2(90, 30), moves[^1]);
        for (int i = 1; i < moves.Count; i++)
        {
            Assert.True(moves[i].X > moves[i - 1].X, "moves go along the line in order");
            // The line from (-90, 0) to (90, 30) rises 30 over 180, so y = x / 6 + 15: x = 0 gives
            // 15 and x = 90 gives 30.
            Assert.Equal(moves[i].X / 6f + 15f, moves[i].Y, 0.01f);
        }
    }

    /// <summary>
    /// Too few numbers, zero or negative seconds, a word, NaN and too many numbers must all get the
    /// same usage error.
    /// </summary>
    [Theory]
    [InlineData("drag 1 2 3")]
    [InlineData("drag 1 2 3 4 0")]
    [InlineData("drag 1 2 3 4 -1")]
    [InlineData("drag 1 2 3 four")]
    [InlineData("drag 1 2 3 4 NaN")]
    [InlineData("drag 1 2 3 4 5 6")]
    public void A_drag_line_without_four_points_and_positive_seconds_is_refused(string line)
    {
        using var t = new TestWorld();
        var (code, lines) = ScriptRun.Run(t.World, line + "\n");
        Assert.Equal(1, code);
        Assert.StartsWith("error: line 1: drag needs X1 Y1 X2 Y2", lines[0]);
    }

    /// <summary>
    /// Reads a recorded entry back into a point: "drag 90 30" gives (90, 30). The first part is the
    /// event's word and is ignored.
    /// </summary>
    private static Vector2 Point(string seen)
    {
        var parts = seen.Split(' ');
        return new Vector2(float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture), float.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture));
    }
}
