using System.Text.Json;
using Tiles.Scenes;

namespace Tiles.Tests.E2e;

[Collection(DisplayCollection.Name)]
public class ConsoleTests(XvfbDisplay display) : IDisposable
{
    private const string Window = ConsoleScene.Name + "/" + ConsoleScene.WindowPath;
    private const string Row = ConsoleScene.Name + "/" + ConsoleScene.ListPath + "/Content/Row";
    private const string TextArea = ConsoleScene.Name + "/" + ConsoleScene.TextViewPath + "/Content/logText";

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "tiles-e2e-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir))
            Directory.Delete(_dir, recursive: true);
    }

    private static List<JsonElement> Rows(JsonElement dump) =>
        dump.EnumerateArray().Where(o => o.GetProperty("path").GetString() == Row && o.GetProperty("active").GetBoolean()).ToList();

    private static string RowText(JsonElement dump, JsonElement row)
    {
        string label = row.GetProperty("path").GetString() + "/Label";
        int at = dump.EnumerateArray().ToList().IndexOf(row);
        return dump.EnumerateArray().Skip(at).First(o => o.GetProperty("path").GetString() == label).GetProperty("text").GetString()!;
    }

    [Fact]
    public void F12_shows_the_start_up_lines_a_clicked_row_shows_its_whole_text_and_F12_hides_it()
    {
        using var game = new GameProcess(display, Path.Combine(_dir, "data"), "--dev");
        game.Send("wait 0.5");
        Assert.False(GameProcess.Active(game.Dump(), Window));

        game.PressKey("F12");

        Assert.True(game.WaitFor(d => GameProcess.Active(d, Window), 3f), "F12 did not show the console");
        var dump = game.Dump();
        var rows = Rows(dump);
        var texts = rows.Select(r => RowText(dump, r)).ToList();
        Assert.Contains(texts, t => t.StartsWith("plugin stand-in", StringComparison.Ordinal));
        var row = rows[2];
        string condition = texts[2];

        game.Click(GameProcess.Centre(row));

        Assert.True(game.WaitFor(d => GameProcess.Text(d, TextArea).StartsWith(condition + "\n", StringComparison.Ordinal), 3f),
            "the clicked row's text is not in the text area");
        game.PressKey("F12");
        Assert.True(game.WaitFor(d => !GameProcess.Active(d, Window), 3f), "F12 did not hide the console");
        Assert.Equal(0, game.Quit());
    }
}
