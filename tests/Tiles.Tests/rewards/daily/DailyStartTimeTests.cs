/*
 * Starts the program as a separate process with a chosen time and checks its exit code, output and
 * saved preferences. The test framework creates a new instance for each case, so every run has its
 * own data directory, which Dispose deletes afterwards.
 */
using System.Text.Json.Nodes;
using Tiles.Tests.Host;

namespace Tiles.Tests.Rewards.Daily;

/// <summary>The real executable started at a chosen local time signs in on that day; a time it cannot use is refused.</summary>
public sealed class DailyStartTimeTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("tiles-daily-now-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public void A_game_started_with_a_time_begins_its_sign_in_cycle_on_that_day()
    {
        // The time is two seconds before the new year, so a first day taken from a wrong clock or
        // time zone would show up as another date.
        var run = ProgramRun.Start(["--headless", "--script", "-", "--now", "2031/12/31 23:59:58", "--cash", "on", "--data-dir", _data],
            input: "wait 1\nhub daily\nquit\n");

        Assert.Equal(0, run.ExitCode);
        Assert.Equal("", run.Error);
        Assert.Contains("ok hub daily -> shown", run.Output);
        var prefs = JsonNode.Parse(File.ReadAllText(Path.Combine(_data, "prefs.json")))!;
        // The key has to be spelled as the game stores it.
        Assert.Equal("2031/12/31", (string)prefs["string"]!["FirstDayily"]!);
    }

    /// <summary>
    /// The first two times lie one second outside the accepted years. The other two have the right
    /// shape but name a day or an hour that does not exist.
    /// </summary>
    [Theory]
    [InlineData("1999/12/31 23:59:59", "--now needs a time in the years 2000 to 2099, got '1999/12/31 23:59:59'")]
    [InlineData("2100/01/01 00:00:00", "--now needs a time in the years 2000 to 2099, got '2100/01/01 00:00:00'")]
    [InlineData("2024/02/30 10:00:00", "--now takes a local time \"yyyy/MM/dd HH:mm:ss\", got '2024/02/30 10:00:00'")]
    [InlineData("2024/03/05 24:00:00", "--now takes a local time \"yyyy/MM/dd HH:mm:ss\", got '2024/03/05 24:00:00'")]
    public void A_time_that_is_no_day_or_too_far_away_ends_in_one_clear_line_and_exit_code_2(string now, string error)
    {
        var run = ProgramRun.Start(["--now", now, "--headless", "--script", "-", "--data-dir", _data], input: "quit\n");

        Assert.Equal(2, run.ExitCode);
        Assert.Equal(["tiles: " + error, "Run 'tiles --help' to see the options."], run.ErrorLines);
    }
}
