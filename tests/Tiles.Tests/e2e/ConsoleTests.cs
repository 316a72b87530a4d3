/*
 * Tests the developer console and the font warning with the real program. The first test drives a
 * window through GameProcess: it opens the console with F12, clicks a row and compares the row's
 * text with the text area. The second needs its own environment variables, so it runs the program
 * once with a script on standard input and then reads the log file. Rows and RowText find the
 * console's rows in a dump, where they share one path.
 */
using System.Text.Json;
using Tiles.Scenes;
using Tiles.Tests.Host;

namespace Tiles.Tests.E2e;

[Collection(DisplayCollection.Name)]
public class ConsoleTests(XvfbDisplay display) : DataFolderTest
{
    private const string Window = ConsoleScene.Name + "/" + ConsoleScene.WindowPath;
    private const string Row = ConsoleScene.Name + "/" + ConsoleScene.ListPath + "/Content/Row";
    private const string TextArea = ConsoleScene.Name + "/" + ConsoleScene.TextViewPath + "/Content/logText";

    private static List<JsonElement> Rows(JsonElement dump) =>
        dump.EnumerateArray().Where(o => o.GetProperty("path").GetString() == Row && o.GetProperty("active").GetBoolean()).ToList();

    private static string RowText(JsonElement dump, JsonElement row)
    {
        string label = row.GetProperty("path").GetString() + "/Label";
        // The labels share one path too, so the search starts at the row's own place and takes the
        // first label after it. This relies on the dump listing a parent before its children, and
        // the row must come from this same dump.
        int at = dump.EnumerateArray().ToList().IndexOf(row);
        return dump.EnumerateArray().Skip(at).First(o => o.GetProperty("path").GetString() == label).GetProperty("text").GetString()!;
    }

    [Fact]
    public void F12_shows_the_start_up_lines_a_clicked_row_shows_its_whole_text_and_F12_hides_it()
    {
        using var game = new GameProcess(display, Path.Combine(_data, "data"), "--dev");
        game.Send("wait 0.5");
        Assert.False(GameProcess.Active(game.Dump(), Window));

        game.PressKey("F12");

        Assert.True(game.WaitFor(d => GameProcess.Active(d, Window), 3f), "F12 did not show the console");
        var dump = game.Dump();
        var rows = Rows(dump);
        var texts = rows.Select(r => RowText(dump, r)).ToList();
        Assert.Contains(texts, t => t.StartsWith("plugin stand-in", StringComparison.Ordinal));
        // Any row would do, but this one needs at least three rows to be listed.
        var row = rows[2];
        string condition = texts[2];

        game.Click(GameProcess.Centre(row));

        // The row shows just the first line of an entry, so the text area must begin with that
        // line and a line break, with more after it.
        Assert.True(game.WaitFor(d => GameProcess.Text(d, TextArea).StartsWith(condition + "\n", StringComparison.Ordinal), 3f),
            "the clicked row's text is not in the text area");
        game.PressKey("F12");
        Assert.True(game.WaitFor(d => !GameProcess.Active(d, Window), 3f), "F12 did not hide the console");
        Assert.Equal(0, game.Quit());
    }

    [Fact]
    public void Without_a_Chinese_font_the_game_plays_on_and_its_log_says_why_captions_are_boxes()
    {
        Directory.CreateDirectory(_data);
        string config = Path.Combine(_data, "fonts.conf");
        // A font setup that knows only the Latin faces.
        File.WriteAllText(config, "<?xml version=\"1.0\"?><fontconfig><dir>/usr/share/fonts/truetype/dejavu</dir><cachedir>"
            + Path.Combine(_data, "fc-cache") + "</cachedir></fontconfig>");
        string data = Path.Combine(_data, "data");

        // The script presses F12 so that the console opens under the reduced font setup too, and
        // ends with quit so that the program exits by itself.
        var run = ProgramRun.Start(["--data-dir", data, "--dev", "--window", $"{GameProcess.WindowWidth}x{GameProcess.WindowHeight}", "--script", "-"],
            "wait 0.3\nkey F12\nwait 0.2\nquit\n",
            new Dictionary<string, string> { ["DISPLAY"] = display.Name, ["ALSOFT_DRIVERS"] = "null", ["FONTCONFIG_FILE"] = config });

        Assert.Equal(0, run.ExitCode);
        Assert.Equal("", run.Error);
        // Asks for exactly one such line: the missing font is reported, but not again while the
        // game keeps drawing.
        Assert.Single(File.ReadAllLines(Path.Combine(data, "tiles.log")),
            line => line.EndsWith("no Chinese font found (fc-match :lang=zh): Chinese text shows as boxes; install fonts-droid-fallback", StringComparison.Ordinal));
    }
}
