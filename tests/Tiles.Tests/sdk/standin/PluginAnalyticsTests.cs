using System.Text.Json;
using System.Text.Json.Nodes;
using Tiles.Sdk.StandIn;

namespace Tiles.Tests.Sdk.StandIn;

/// <summary>The event lines, their roll-over, the error reports from any thread, and files that cannot be written.</summary>
public sealed class PluginAnalyticsTests
{
    /// <summary>
    /// A map argument comes as JSON text but is stored under "data" as an object, not as a quoted
    /// string, with its keys in the order given: "b" stays before "a".
    /// </summary>
    [Theory]
    [InlineData("logEvent", new object[] { "eventShowBanner", false }, "{\"call\":\"logEvent\",\"name\":\"eventShowBanner\",\"important\":false}")]
    [InlineData("logEventStatus", new object[] { "stuff_turn_on", "1", true }, "{\"call\":\"logEventStatus\",\"name\":\"stuff_turn_on\",\"value\":\"1\",\"important\":true}")]
    [InlineData("logEventNormal", new object[] { "quorvel_lib_ver", "{\"name\":\"tiles_sdk\",\"value\":\"1.0.11\"}", false },
        "{\"call\":\"logEventNormal\",\"name\":\"quorvel_lib_ver\",\"data\":{\"name\":\"tiles_sdk\",\"value\":\"1.0.11\"},\"important\":false}")]
    [InlineData("onEvent", new object[] { "game_open" }, "{\"call\":\"onEvent\",\"name\":\"game_open\"}")]
    [InlineData("onEvent", new object[] { "game_week_gift_off", "week_gift_0" }, "{\"call\":\"onEvent\",\"name\":\"game_week_gift_off\",\"value\":\"week_gift_0\"}")]
    [InlineData("onEventMap", new object[] { "k", "{\"b\":\"2\",\"a\":\"1\"}" }, "{\"call\":\"onEventMap\",\"name\":\"k\",\"data\":{\"b\":\"2\",\"a\":\"1\"}}")]
    [InlineData("onEventValue", new object[] { "k", "{}", -4 }, "{\"call\":\"onEventValue\",\"name\":\"k\",\"data\":{},\"number\":-4}")]
    [InlineData("logEvent", new object[] { "quote\" and \u00e9", true }, "{\"call\":\"logEvent\",\"name\":\"quote\\\" and \\u00E9\",\"important\":true}")]
    public void Each_event_is_one_json_line_with_the_time_and_what_its_call_carries(string method, object[] args, string expected)
    {
        using var p = new PluginWorld();
        p.World.WallClock.Set(new DateTime(2024, 3, 1, 12, 0, 0, 250, DateTimeKind.Utc));

        p.Call(method, args);

        string line = Assert.Single(File.ReadAllLines(p.DataFile(PluginAnalytics.EventsFile)));
        var json = JsonNode.Parse(line)!.AsObject();
        Assert.Equal("2024-03-01T12:00:00.250Z", (string?)json["time"]);
        // The time is checked on its own and taken out. Both sides are then written by the same
        // serializer, so differences in escaping cancel out, while a changed order of properties
        // still fails.
        json.Remove("time");
        Assert.Equal(JsonNode.Parse(expected)!.ToJsonString(), json.ToJsonString());
    }

    [Fact]
    public void Past_1_mb_the_events_roll_to_a_second_file_and_no_line_is_torn()
    {
        using var p = new PluginWorld();
        string name = new('x', 100_000);

        for (int i = 0; i < 25; i++)
            p.Call("onEvent", name, i.ToString(System.Globalization.CultureInfo.InvariantCulture));

        string current = p.DataFile(PluginAnalytics.EventsFile);
        string previous = current + ".1";
        // A file rolls when the next line would not fit, so the full one ends less than one line
        // below the cap; 100,100 allows for the text around the name.
        Assert.InRange(new FileInfo(previous).Length, RollingTextFile.Cap - 100_100, RollingTextFile.Cap);
        Assert.InRange(new FileInfo(current).Length, 1, RollingTextFile.Cap);
        var values = File.ReadAllLines(previous).Concat(File.ReadAllLines(current)).Select(l => (string?)JsonNode.Parse(l)!["value"]).ToList();
        // Two roll-overs: the first ten lines went with the first .1 file.
        Assert.Equal(Enumerable.Range(10, 15).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)), values);
    }

    [Fact]
    public void Error_reports_from_many_threads_at_once_each_land_whole()
    {
        using var p = new PluginWorld();
        const int Threads = 8;
        // 8 threads with 40 reports each make 320 calls, below the 512 the plugin's record keeps,
        // so the calls can be counted at the end too.
        const int Each = 40;

        var workers = Enumerable.Range(0, Threads).Select(t => new Thread(() =>
        {
            for (int i = 0; i < Each; i++)
                p.Call("reportError", $"ERROR: thread {t} report {i}\n   at Somewhere()\n|->EndReportError");
        })).ToList();
        workers.ForEach(w => w.Start());
        workers.ForEach(w => w.Join());

        string text = File.ReadAllText(p.DataFile(PluginAnalytics.ErrorsFile));
        var entries = System.Text.RegularExpressions.Regex.Matches(text, @"\[[0-9T:.Z-]+\] ERROR: thread (\d) report (\d+)\n   at Somewhere\(\)\n\|->EndReportError\n");
        Assert.Equal(Threads * Each, entries.Count);
        // The count alone would miss stray text between entries. When the matches add up to the
        // file's whole length, nothing is torn or interleaved.
        Assert.Equal(text.Length, entries.Sum(m => m.Length));
        Assert.Equal(Threads * Each, p.Plugin.Calls.Count(c => c.Method == "reportError"));
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_said_once_and_the_game_plays_on()
    {
        using var p = new PluginWorld();
        // A plain file takes the name of the folder both logs belong in, so neither can be
        // created.
        File.WriteAllText(p.DataFile("plugin"), "a file where the folder should be");

        for (int i = 0; i < 3; i++)
        {
            p.Call("logEvent", "e", false);
            p.Call("reportError", "ERROR: x");
        }
        p.Frame();

        var errors = p.Lines.Where(l => l.StartsWith("the plugin stand-in cannot write ", StringComparison.Ordinal)).ToList();
        // Three rounds make six failed writes but two messages, one per file. Events come first
        // because each round logs its event before its error.
        Assert.Equal(2, errors.Count);
        Assert.Contains(p.DataFile(PluginAnalytics.EventsFile) + " (", errors[0]);
        Assert.Contains(p.DataFile(PluginAnalytics.ErrorsFile) + " (", errors[1]);
        Assert.All(errors, e => Assert.EndsWith("); the game plays on without it.", e));
        Assert.Equal(6, p.Plugin.Calls.Count);
    }

    [Fact]
    public void Events_carry_on_after_an_earlier_run_in_the_same_folder()
    {
        using var p = new PluginWorld();
        string path = p.DataFile(PluginAnalytics.EventsFile);
        // WriteAllText does not create folders, so the parent has to exist before the earlier
        // run's line is planted.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "{\"call\":\"logEvent\",\"name\":\"before\",\"important\":false}\n");

        p.Call("logEvent", "after", false);

        Assert.Equal(["before", "after"], File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()));
    }
}
