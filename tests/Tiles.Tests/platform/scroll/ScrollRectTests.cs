/*
 * Checks scrolling by drag, flick, wheel and script, together with the clipping that goes with it.
 * Apart from the nested-clip test, the tests use a 400 by 400 view at the canvas centre over 20
 * rows of 100, so the ends lie at 0 and 1600. Input is queued through the world's pointer or wheel
 * calls and followed by frames, after which offset, clicks and callbacks are compared. Gliding
 * continues after a release, so tests that need the offset of a drag itself take it inside the end
 * callback.
 */
using System.Numerics;
using Tiles.Platform;

namespace Tiles.Tests.Platform.Scroll;

public class ScrollRectTests
{
    private static void Frames(World world, int count)
    {
        for (int i = 0; i < count; i++)
            world.Step(World.FixedFrame);
    }

    /// <summary>
    /// The press lands on the centre of row 0, and the move comes in two halves. A move that stays
    /// short ends as a click. A longer one scrolls by the whole distance from the press: 30 up
    /// gives an offset of 30, with nothing taken off for the part before scrolling began.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, "row0", 0f)]
    [InlineData(15f, -15f, "row0", 0f)]
    [InlineData(0f, 100f, null, 100f)]
    [InlineData(0f, 30f, null, 30f)]
    public void A_short_move_still_clicks_and_a_longer_one_scrolls_with_the_pointer_instead(float dx, float dy, string? clicked, float offsetAtRelease)
    {
        using var t = new TestWorld();
        var list = new ScrollList(t.World);
        float? released = null;
        list.Scroll.EndDrag = () => released = list.Scroll.Offset;
        var from = new Vector2(0, 150);

        ScrollList.Stroke(t.World, from, from + new Vector2(dx, dy) / 2, from + new Vector2(dx, dy));

        Assert.Equal(clicked is null ? [] : [clicked], list.Clicks);
        // For a click this stays null, which shows that the end callback did not run at all.
        Assert.Equal(clicked is null ? offsetAtRelease : null, released);
        Assert.False(list.Scroll.Dragging);
        Assert.False(list.Content.Find("row0")!.GetComponent<Button>()!.Pressed);
    }

    [Fact]
    public void The_hand_off_tells_begin_and_end_once_and_every_new_offset_while_the_content_follows()
    {
        using var t = new TestWorld();
        var list = new ScrollList(t.World);
        var seen = new List<string>();
        list.Scroll.BeginDrag = () => seen.Add("begin");
        float rowAtEnd = 0f;
        list.Scroll.EndDrag = () =>
        {
            seen.Add("end");
            rowAtEnd = list.Content.Find("row0")!.Position.Y;
        };
        list.Scroll.ValueChanged = v => seen.Add(v.ToString(System.Globalization.CultureInfo.InvariantCulture));

        // The first 10 units are too short to report anything, and the repeated last point brings
        // no new offset, so 60 is reported once.
        ScrollList.Stroke(t.World, new(0, 0), new(0, 10), new(0, 60), new(0, 60));

        // Gliding may add offsets after "end", so the rest of the log is not compared.
        Assert.Equal(["begin", "60", "end"], seen.Take(3));
        // Row 0 has its centre at 150 when unscrolled. Reading it inside the callback shows that
        // the content has already moved by then.
        Assert.Equal(150f + 60f, rowAtEnd, 3);
    }

    [Fact]
    public void A_horizontal_list_shows_later_rows_when_dragged_leftwards()
    {
        using var t = new TestWorld();
        var list = new ScrollList(t.World, rows: 20, axis: ScrollAxis.Horizontal);
        float? released = null, contentLeft = null;
        list.Scroll.EndDrag = () => (released, contentLeft) = (list.Scroll.Offset, list.Content.Position.X);

        ScrollList.Stroke(t.World, new(150, 0), new(100, 0), new(-50, 0));

        Assert.Equal(200f, released);
        Assert.Empty(list.Clicks);
        // The content's left edge starts at the view's, x = -200, and a drag of 200 to the left
        // takes it to -400.
        Assert.Equal(-200f - 200f, contentLeft!.Value, 3);
    }

    [Fact]
    public void Ends_are_clamped_while_dragging_and_gliding()
    {
        using var t = new TestWorld();
        var list = new ScrollList(t.World);
        // 20 rows of 100 less the viewport's 400.
        Assert.Equal(1600f, list.Scroll.MaxOffset);

        ScrollList.Stroke(t.World, new(0, 0), new(0, -100), new(0, -300));
        Assert.Equal(0f, list.Scroll.Offset);

        // A quick flick far past the end glides no further than it.
        ScrollList.Stroke(t.World, new(0, -190), new(0, 0), new(0, 190));
        ScrollList.Stroke(t.World, new(0, -190), new(0, 400), new(0, 1900));
        // Gives the glide 300 frames to run out, so that the offset and velocity compared are
        // those at rest.
        Frames(t.World, 300);
        Assert.Equal(1600f, list.Scroll.Offset);
        Assert.Equal(0f, list.Scroll.Velocity);

        list.Scroll.Offset = -50f;
        Assert.Equal(0f, list.Scroll.Offset);
        list.Scroll.NormalizedPosition = 1f;
        Assert.Equal(1600f, list.Scroll.Offset);
    }

    [Fact]
    public void A_flick_glides_on_after_the_release_slows_down_and_rests()
    {
        using var t = new TestWorld();
        var list = new ScrollList(t.World);
        float? released = null;
        list.Scroll.EndDrag = () => released = list.Scroll.Offset;

        ScrollList.Stroke(t.World, new(0, -150), new(0, -100), new(0, -50), new(0, 0));
        // The stroke steps one frame after the release, so this already holds the first piece of
        // the glide beyond 150.
        float afterOne = list.Scroll.Offset;
        Frames(t.World, 600);

        Assert.Equal(150f, released);
        Assert.True(afterOne > 150f, "the content glides after the release");
        Assert.InRange(list.Scroll.Offset, afterOne, 1600f);
        Assert.Equal(0f, list.Scroll.Velocity);
        float rest = list.Scroll.Offset;
        Frames(t.World, 10);
        Assert.Equal(rest, list.Scroll.Offset);
    }

    [Fact]
    public void A_press_stops_gliding()
    {
        using var t = new TestWorld();
        var list = new ScrollList(t.World);
        ScrollList.Stroke(t.World, new(0, -150), new(0, -50), new(0, 50));
        Assert.NotEqual(0f, list.Scroll.Velocity);

        // The pointer stays down from here on. The frame after the move applies the drag, and the
        // next five must add nothing, as leftover glide would.
        t.World.Input.PointerDown(new Vector2(0, 100));
        t.World.Input.PointerMove(new Vector2(0, 140));
        t.World.Step(World.FixedFrame);
        float held = list.Scroll.Offset;
        Frames(t.World, 5);

        Assert.Equal(held, list.Scroll.Offset);
    }

    /// <summary>
    /// A notch is worth 120, and the ends apply after every turn: 100 notches stop at 1600, so one
    /// back gives 1480 and not 11880.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 }, 120f)]
    [InlineData(new[] { 3 }, 360f)]
    [InlineData(new[] { 2, -1 }, 120f)]
    [InlineData(new[] { -2 }, 0f)]
    [InlineData(new[] { 100 }, 1600f)]
    [InlineData(new[] { 100, -1 }, 1480f)]
    public void Each_wheel_notch_moves_a_fixed_step_within_the_ends(int[] turns, float offset)
    {
        using var t = new TestWorld();
        var list = new ScrollList(t.World);
        foreach (int notches in turns)
        {
            t.World.Input.Wheel(new Vector2(0, -150), notches);
            t.World.Step(World.FixedFrame);
        }

        Assert.Equal(offset, list.Scroll.Offset);
        Assert.Equal(0f, list.Scroll.Velocity);
    }

    [Fact]
    public void The_wheel_outside_every_scroll_view_moves_nothing()
    {
        using var t = new TestWorld();
        var list = new ScrollList(t.World);

        // The viewport's top edge is at y = 200, so this point is 100 above it.
        t.World.Input.Wheel(new Vector2(0, 300), 2);
        t.World.Step(World.FixedFrame);

        Assert.Null(t.World.Input.ScrollAt(new Vector2(0, 300)));
        Assert.Equal(0f, list.Scroll.Offset);
    }

    [Fact]
    public void Rows_outside_the_viewport_are_neither_drawn_nor_tappable_and_do_not_shield_what_lies_below()
    {
        using var t = new TestWorld();
        var below = new List<string>();
        // Spans y from -400 to -200, touching the viewport's lower edge. With the offset at 150,
        // row 5 spans -250 to -150 and would cover the top of this button if it were not clipped.
        t.World.Add(new GameObject("below")
        {
            LocalPosition = new Vector3(0, -300, 0),
            Size = new Vector2(400, 200),
            Components = { new Button { OnClick = () => below.Add("below") } },
        });
        var list = new ScrollList(t.World);
        list.Scroll.Offset = 150f;
        t.World.Step(World.FixedFrame);

        var drawList = new DrawList();
        drawList.Build(t.World.Root);
        var drawn = new List<string>();
        foreach (var item in drawList.Items)
        {
            if (item.Image?.Sprite == "row")
            {
                drawn.Add(item.Image.Name);
                Assert.True(item.Clipped);
                // The clip is the whole viewport, given as left, bottom, width and height, also
                // for rows that are only partly inside.
                Assert.Equal(new RectF(-200, -200, 400, 400), item.ClipRect);
            }
        }

        // Rows 1 to 5 reach into the viewport (row 1 and row 5 only in part); row 5's visible strip still taps.
        Assert.Equal(["row1", "row2", "row3", "row4", "row5"], drawn);
        Assert.Equal("View/Content/row5", t.World.Input.HitTest(new Vector2(0, -190))!.Path);
        Assert.Equal("below", t.World.Input.HitTest(new Vector2(0, -210))!.Path);
        // Row 1 reaches up to 250, but its part above 200 is cut off and takes no input.
        Assert.Null(t.World.Input.HitTest(new Vector2(0, 210)));
        list.Clicks.Clear();
        ScrollList.Stroke(t.World, new Vector2(0, -250));
        Assert.Equal(["below"], below);
        Assert.Empty(list.Clicks);
    }

    [Fact]
    public void Nested_clips_keep_only_the_overlap_of_their_rectangles()
    {
        using var t = new TestWorld();
        var inner = new GameObject("inner")
        {
            LocalPosition = new Vector3(150, 0, 0),
            Size = new Vector2(200, 200),
            Components = { new RectMask() },
            Children =
            {
                new GameObject("picture") { Size = new Vector2(300, 300), Components = { new Image { Sprite = "p" }, new InputReceiver() } },
            },
        };
        t.World.Add(new GameObject("outer") { Size = new Vector2(400, 400), Components = { new RectMask() }, Children = { inner } });
        var drawList = new DrawList();
        drawList.Build(t.World.Root);

        var item = Assert.Single(drawList.Items.ToArray());
        // The inner mask spans x from 50 to 250 and the outer one ends at 200, which leaves a
        // width of 150; the inner height of 200 fits entirely.
        Assert.Equal(new RectF(50, -100, 150, 200), item.ClipRect);
        Assert.Equal("outer/inner/picture", t.World.Input.HitTest(new Vector2(190, 0))?.Path);
        // 210 is inside the picture and the inner mask but outside the outer one; 40 is inside the
        // picture and the outer mask but outside the inner one.
        Assert.Null(t.World.Input.HitTest(new Vector2(210, 0)));
        Assert.Null(t.World.Input.HitTest(new Vector2(40, 0)));
    }

    [Fact]
    public void Hiding_the_view_mid_drag_ends_the_drag_and_the_next_press_taps_again()
    {
        using var t = new TestWorld();
        var list = new ScrollList(t.World);
        int ends = 0;
        list.Scroll.EndDrag = () => ends++;
        t.World.Input.PointerDown(new Vector2(0, 150));
        t.World.Input.PointerMove(new Vector2(0, 250));
        t.World.Step(World.FixedFrame);

        list.View.SetActive(false);
        // The drag stood at 100 when the view was hidden. This further 100 must not count, and the
        // release after it must not report a second end.
        t.World.Input.PointerMove(new Vector2(0, 350));
        t.World.Input.PointerUp(new Vector2(0, 350));
        t.World.Step(World.FixedFrame);
        list.View.SetActive(true);
        float offset = list.Scroll.Offset;
        ScrollList.Stroke(t.World, new Vector2(0, 150));

        Assert.Equal(1, ends);
        Assert.Equal(100f, offset);
        // With the offset still at 100, row 1 has moved up to where row 0 was, so the tap at 150
        // lands on it.
        Assert.Equal(["row1"], list.Clicks);
    }

    [Fact]
    public void Content_that_shrinks_pulls_the_offset_back_within_the_new_end()
    {
        using var t = new TestWorld();
        var list = new ScrollList(t.World);
        list.Scroll.Offset = 1500f;

        list.Scroll.SetContentLength(600f);
        // The new end is 600 - 400 = 200, and the offset is pulled back at once, without a frame
        // in between.
        Assert.Equal(200f, list.Scroll.Offset);
        // Content shorter than the viewport leaves nothing to scroll, so the end becomes 0. Here
        // the size is set directly, and the offset is checked after a frame.
        list.Content.Size = new Vector2(400, 300);
        t.World.Step(World.FixedFrame);
        Assert.Equal(0f, list.Scroll.Offset);
    }

    [Fact]
    public void The_script_turns_the_wheel_at_a_canvas_point_and_answers_what_took_it()
    {
        using var t = new TestWorld();
        var list = new ScrollList(t.World);

        // The second line hits no scroll view yet still answers ok; the fourth cannot be read,
        // ends the script with code 1 and leaves the offset at 240 - 120 = 120.
        var (code, lines) = ScriptRun.Run(t.World, "scroll 0 -150 2\nscroll 0 300 1\nscroll 0 0 -1\nscroll 0 0 x\nquit\n");

        Assert.Equal(1, code);
        Assert.Equal(["ok scroll 0 -150 2 -> View", "ok scroll 0 300 1 -> nothing", "ok scroll 0 0 -1 -> View",
            "error: line 4: scroll needs X Y in canvas coordinates and a whole number of notches, got '0 0 x'"], lines);
        Assert.Equal(120f, list.Scroll.Offset);
    }

    [Fact]
    public void The_dump_gives_the_clipped_rectangle_of_each_object_under_a_viewport()
    {
        using var t = new TestWorld();
        var list = new ScrollList(t.World);
        list.Scroll.Offset = 150f;
        using var output = new MemoryStream();
        SceneDump.Write(t.World, output, indented: false);
        using var json = System.Text.Json.JsonDocument.Parse(output.ToArray());

        float[] Clipped(string path) => json.RootElement.EnumerateArray().Single(o => o.GetProperty("path").GetString() == path)
            .GetProperty("clipped").EnumerateArray().Select(v => v.GetSingle()).ToArray();

        // Row 1 spans 150 to 250 at this offset, and the viewport's top at 200 leaves 50 of its
        // height.
        Assert.Equal([-200f, 150f, 400f, 50f], Clipped("View/Content/row1"));
        Assert.Equal([-200f, -50f, 400f, 100f], Clipped("View/Content/row3"));
        // Row 9 lies wholly below the viewport, so it is still listed, with a clipped height of 0.
        Assert.Equal(0f, Clipped("View/Content/row9")[3]);
        Assert.False(json.RootElement.EnumerateArray().First().TryGetProperty("clipped", out _));
    }
}
