using System.Text.Json.Nodes;
using Tiles.Tests.Host;

namespace Tiles.Tests.Rewards.Daily;

/// <summary>The real executable started at a chosen local time signs in on that day.</summary>
public sealed class DailyStartTimeTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("tiles-daily-now-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public void A_game_started_with_a_time_begins_its_sign_in_cycle_on_that_day()
    {
        var run = ProgramRun.Start(["--headless", "--script", "-", "--now", "2031/12/31 23:59:58", "--cash", "on", "--data-dir", _data],
            input: "wait 1\nhub daily\nquit\n");

        Assert.Equal(0, run.ExitCode);
        Assert.Equal("", run.Error);
        Assert.Contains("ok hub daily -> shown", run.Output);
        var prefs = JsonNode.Parse(File.ReadAllText(Path.Combine(_data, "prefs.json")))!;
        Assert.Equal("2031/12/31", (string)prefs["string"]!["FirstDayily"]!);
    }
}
