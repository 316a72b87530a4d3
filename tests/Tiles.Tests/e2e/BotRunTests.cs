/*
 * Runs the game as a child process that plays eleven levels by itself, and checks the form of what
 * it prints and its exit code. Levels may be won or lost, since the test asks for a report of each
 * level and two heap figures, not for a result.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Tiles.Tests.E2e;

/// <summary>The real executable playing by itself with <c>--headless --bot N</c>.</summary>
public partial class BotRunTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "tiles-bot-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data))
            Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public async Task The_bot_prints_each_level_and_the_heap_after_the_tenth_and_at_the_end()
    {
        var info = new ProcessStartInfo("dotnet", [BuiltPrograms.Game, "--headless", "--bot", "11", "--cash", "on", "--seed", "1", "--data-dir", _data])
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var bot = Process.Start(info)!;
        // Reading of the error stream starts before the output is drained; a full error pipe could
        // otherwise stall the bot and this test with it.
        var errors = bot.StandardError.ReadToEndAsync();
        string[] lines = (await bot.StandardOutput.ReadToEndAsync()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        await bot.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(120));

        Assert.True(bot.ExitCode == 0, "exit code " + bot.ExitCode + "; stderr: " + await errors);
        // Eleven level lines and two heap lines: indexes 0 to 9 and 11 are levels, 10 is the heap
        // after the tenth level and 12 the closing line.
        Assert.Equal(13, lines.Length);
        Assert.All(lines.Take(10).Append(lines[11]), l => Assert.Matches(LevelLine(), l));
        Assert.Matches(@"^after 10 levels: heap after a full collection [1-9]\d* KiB \(end of level \d+, the last won\)$", lines[10]);
        Assert.Matches(@"^done, 11 levels: heap after a full collection [1-9]\d* KiB$", lines[12]);
    }

    [GeneratedRegex(@"^level \d+ (won|lost) in \d+\.\d s, \d+ taps$")]
    private static partial Regex LevelLine();
}
