/*
 * Drives the in-game log console through a whole world instead of calling its parts alone. A log
 * call goes to ConsoleCapture, which holds it until a stepped frame moves it into the lists of
 * ConsoleLogOutput, and LoopList shows those as rows. So a test that logs must step a frame before
 * it reads a list; F12, Tap and TapButton of ConsoleWorld each step one themselves. Two tests
 * build their worlds without ConsoleWorld, to check when a console exists at all.
 */
using Tiles.Platform;
using Tiles.Scenes;
using Tiles.Sdk.LogConsole;
using Tiles.Tests.Platform;

namespace Tiles.Tests.Sdk.LogConsole;

public class ConsoleLogOutputTests
{
    /// <summary>
    /// Indexes into ConsoleScene.ButtonNames, used by TapButton, so they must follow the order of
    /// that array.
    /// </summary>
    private const int Clear = 0, AllBtn = 1, PlainBtn = 2, ErrorBtn = 3;

    [Fact]
    public void A_long_line_is_cut_in_the_list_and_whole_with_its_stack_in_the_text_area_when_tapped()
    {
        using var c = new ConsoleWorld();
        // Fifteen pieces of ten characters ("line-0000 " and so on) make 150, which is 50 more
        // than a list row keeps.
        string line = string.Concat(Enumerable.Range(0, 15).Select(i => "line-" + i.ToString("D4") + " "));
        Assert.Equal(150, line.Length);
        c.F12();
        c.World.Log.Error(line);
        c.Frame();

        var row = c.List.RowOf(0)!;
        Assert.Equal(line[..100], row.GetComponentInChildren<Text>()!.Value);
        c.Tap(row);

        Assert.StartsWith(line + "\n", c.Output.Selected);
        // This test calls Log.Error itself, so its own name has to appear in the captured stack.
        Assert.Contains(nameof(A_long_line_is_cut_in_the_list_and_whole_with_its_stack_in_the_text_area_when_tapped), c.Output.Selected);
    }

    [Fact]
    public void Plain_lines_and_errors_are_kept_and_warnings_and_exceptions_are_not()
    {
        using var c = new ConsoleWorld();
        var log = c.World.Log;
        log.Info("info");
        log.Debug("debug written");
        log.Warning("warning");
        log.Exception(new InvalidOperationException("thrown"));
        log.Error("error");
        // Switched off only after one debug line was written, so the same call is seen both kept
        // and dropped.
        log.DebugEnabled = false;
        log.Debug("debug not written");
        c.Frame();

        var output = c.Output;
        Assert.Equal(["info", "debug written", "error"], output.All.Select(m => m.condition));
        Assert.Equal(["info", "debug written"], output.Plain.Select(m => m.condition));
        Assert.Equal(["error"], output.Errors.Select(m => m.condition));
        // A plain line carries no stack, so its stackTrace is just the text and the newline that
        // would come before one.
        Assert.Equal("info\n", output.All[0].stackTrace);
    }

    [Fact]
    public void After_the_error_button_only_errors_are_listed_and_a_plain_line_then_shows_in_the_whole_list()
    {
        using var c = new ConsoleWorld();
        c.F12();
        c.World.Log.Info("first");
        c.World.Log.Error("broken");
        c.Frame();

        c.TapButton(ErrorBtn);
        // Logged while the error list is showing: it must reach the stored lists without appearing
        // among the listed rows.
        c.World.Log.Info("later");
        c.Frame();

        Assert.Equal(["broken"], c.Listed());
        Assert.Equal(1, c.List.Count);
        Assert.Equal(["first", "later"], c.Output.Plain.Select(m => m.condition));
        c.TapButton(AllBtn);
        Assert.Equal(["first", "broken", "later"], c.Listed());
        Assert.Equal(3, c.List.Count);
        c.TapButton(PlainBtn);
        Assert.Equal(["first", "later"], c.Listed());
    }

    [Fact]
    public void The_clear_button_empties_every_list_and_the_text_area()
    {
        using var c = new ConsoleWorld();
        c.F12();
        c.World.Log.Info("plain");
        c.World.Log.Error("broken");
        c.Frame();
        // Row 1 is the error, the second line logged. Tapping it fills the text area, without
        // which the later check for an empty Selected would prove nothing.
        c.Tap(c.List.RowOf(1)!);
        Assert.NotEqual("", c.Output.Selected);

        c.TapButton(Clear);

        Assert.Empty(c.Output.All);
        Assert.Empty(c.Output.Plain);
        Assert.Empty(c.Output.Errors);
        Assert.Equal("", c.Output.Selected);
        Assert.Equal(0, c.List.Count);
        // Row objects may outlast the lines they showed, so an empty list also needs them
        // inactive.
        Assert.All(c.List.Rows, r => Assert.False(r.ActiveSelf));
    }

    [Fact]
    public void Rows_of_errors_are_red_and_plain_rows_white()
    {
        using var c = new ConsoleWorld();
        c.F12();
        c.World.Log.Info("plain");
        c.World.Log.Error("broken");
        c.Frame();

        Assert.Equal(ConsoleLogOutput.PlainInk, c.List.RowOf(0)!.GetComponentInChildren<Text>()!.Color);
        Assert.Equal(ConsoleLogOutput.ErrorInk, c.List.RowOf(1)!.GetComponentInChildren<Text>()!.Color);
    }

    [Fact]
    public void Each_list_keeps_its_newest_lines_up_to_the_bound()
    {
        using var c = new ConsoleWorld();
        // Plain lines run from 0 to Bound + 4 with one error before and one after. The plain list
        // drops its five oldest and starts at "plain 5". The whole list receives Bound + 7 lines
        // and drops seven, the first error and plain 0 to 5, so it starts at "plain 6". The error
        // list is bounded by itself and still holds the error that the whole list lost.
        int extra = 5;
        c.World.Log.Error("first error");
        for (int i = 0; i < ConsoleCapture.Bound + extra; i++)
            c.World.Log.Info("plain " + i);
        c.World.Log.Error("broken");
        c.Frame();

        Assert.Equal(ConsoleCapture.Bound, c.Output.Plain.Count);
        Assert.Equal("plain " + extra, c.Output.Plain[0].condition);
        Assert.Equal(ConsoleCapture.Bound, c.Output.All.Count);
        Assert.Equal("broken", c.Output.All[^1].condition);
        Assert.Equal("plain " + (extra + 1), c.Output.All[0].condition);
        Assert.Equal(["first error", "broken"], c.Output.Errors.Select(m => m.condition));
    }

    [Fact]
    public void A_worker_threads_line_waits_in_the_queue_until_a_frame_moves_it_in()
    {
        using var c = new ConsoleWorld();
        int before = c.Output.All.Count;

        var worker = new Thread(() => c.World.Log.Error("from a worker"));
        worker.Start();
        // Joining makes sure the line has been written before the count is compared; otherwise an
        // unchanged count could just mean the worker was late.
        worker.Join();

        Assert.Equal(before, c.Output.All.Count);
        c.Frame();
        Assert.Equal("from a worker", c.Output.All[^1].condition);
        Assert.Contains("from a worker\n", c.Output.Errors[^1].stackTrace);
    }

    [Fact]
    public void Lines_written_before_the_scene_was_built_are_listed()
    {
        // The callback runs once the capture is listening but before any output exists to show the
        // line. The frame stepped at the end of the ConsoleWorld constructor then moves it in.
        using var c = new ConsoleWorld(world => world.Log.Info("starting"));

        Assert.Contains("starting", c.Output.All.Select(m => m.condition));
    }

    [Fact]
    public void Showing_the_console_writes_no_line_of_its_own()
    {
        using var c = new ConsoleWorld();
        c.World.Log.Info("one");
        // Taken after the test's own line, so any growth from here on comes from using the
        // console. A console that logged its own use would add to the list it shows.
        int written = c.Lines.Count;

        c.F12();
        c.Tap(c.List.RowOf(0)!);
        c.TapButton(ErrorBtn);
        c.F12();

        Assert.Equal(written, c.Lines.Count);
    }

    [Fact]
    public void F12_shows_and_hides_the_window_over_everything()
    {
        using var c = new ConsoleWorld();
        // The window is found although it is hidden, so the same reference serves for all the
        // checks.
        var window = c.World.Find(ConsoleScene.Name + "/" + ConsoleScene.WindowPath)!;
        Assert.False(window.ActiveInHierarchy);

        c.F12();
        Assert.True(window.ActiveInHierarchy);
        // Between the list and the text area: the window itself takes the press.
        Assert.Same(window, c.World.Input.HitTest(new(0f, Canvas.Height / 2f - ConsoleScene.TextPos.Y + 10f)));
        c.F12();
        Assert.False(window.ActiveInHierarchy);
    }

    [Fact]
    public void The_key_command_presses_F12_and_refuses_other_names()
    {
        using var c = new ConsoleWorld();

        // The second command fails with exit code 1 and names its line, but the first has already
        // run, so the console stays shown.
        var (code, lines) = ScriptRun.Run(c.World, "key F12\nkey F11\n");

        Assert.Equal(1, code);
        Assert.Equal("ok key F12", lines[0]);
        Assert.Equal("error: line 2: key needs one of F12, not 'F11'", lines[1]);
        Assert.True(c.Output.IsShown);
    }

    [Fact]
    public void A_world_outside_a_developer_run_has_no_console_and_F12_does_nothing()
    {
        using var t = new TestWorld();
        TilesApp.Start(t.World);
        t.World.Input.Key(CommandKey.F12);
        t.World.Step(World.FixedFrame);

        Assert.Null(t.World.LogListener);
        Assert.Null(t.World.Find(ConsoleScene.Name));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_desktop_start_up_gives_only_a_developer_run_a_console(bool dev)
    {
        // Each case gets its own data folder, so nothing saved by one start can affect the other.
        string data = Directory.CreateTempSubdirectory("tiles-console-").FullName;
        try
        {
            string[] args = dev ? ["--dev", "--data-dir", data] : ["--data-dir", data];
            using var world = Tiles.Desktop.WorldFactory.Create(Tiles.Desktop.CommandLine.Parse(args), audio: null);
            world.Step(World.FixedFrame);
            world.Input.Key(CommandKey.F12);
            world.Step(World.FixedFrame);

            Assert.Equal(dev, world.LogListener is ConsoleCapture);
            // With no console object the null-conditional chain ends in false, so one comparison
            // covers both cases.
            Assert.Equal(dev, world.Find(ConsoleScene.Name)?.GetComponent<ConsoleLogOutput>()?.IsShown ?? false);
        }
        finally
        {
            // The world is scoped to the try block and is disposed before this runs, so it no
            // longer uses the folder being deleted.
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void The_back_key_closes_the_shown_console_before_any_screen_hears_it_and_passes_on_while_hidden()
    {
        using var c = new ConsoleWorld();
        int heard = 0;
        // Returning true reports the press as handled. The counter shows whether the press got
        // past the console: 0 while it is shown, 1 once it is hidden.
        c.World.Input.BackPressed += () => { heard++; return true; };
        c.F12();

        c.World.Input.Back();
        c.Frame();
        Assert.False(c.Output.IsShown);
        Assert.Equal(0, heard);

        c.World.Input.Back();
        c.Frame();
        Assert.Equal(1, heard);
    }

    [Fact]
    public void The_list_keeps_its_scroll_position_as_lines_arrive_and_across_hiding()
    {
        using var c = new ConsoleWorld();
        for (int i = 0; i < 100; i++)
            c.World.Log.Info("line " + i);
        c.F12();
        var scroll = c.List.GetComponent<ScrollRect>()!;
        Assert.Equal(100 * ConsoleScene.RowSize.Y + ConsoleScene.ListTail, scroll.ContentLength + 0f, 3);
        // Set away from the start, so a reset to the top on a new line or on reopening would be
        // noticed.
        scroll.Offset = 900f;

        c.World.Log.Info("one more");
        c.Frame();
        // Hides the window and shows it again; row 15 must still carry its own line afterwards.
        c.F12();
        c.F12();

        Assert.Equal(900f, scroll.Offset);
        Assert.Equal("line 15", c.List.RowOf(15)!.GetComponentInChildren<Text>()!.Value);
    }
}
