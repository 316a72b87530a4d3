/*
 * Plays a short script in the real game and checks what lands on the terminal and what in the log
 * file. Tests that call Play twice or prepare the log path first rely on the same data folder
 * being used for each run of one test.
 */
using Tiles.Platform;

namespace Tiles.Tests.Host;

/// <summary>Where the real executable's log lines go: into the data folder's log file, the terminal kept for the player.</summary>
public sealed class LogTerminalTests : IDisposable
{
    /// <summary>
    /// Only the parent exists at first; the game has to create "data" itself. Dispose therefore
    /// deletes the parent.
    /// </summary>
    private readonly string _data = Path.Combine(Directory.CreateTempSubdirectory("tiles-logs-").FullName, "data");

    private string Log => Path.Combine(_data, LogFile.FileName);

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(_data)!, recursive: true);

    private ProgramRun Play() => ProgramRun.Start(["--data-dir", _data, "--headless", "--script", "-"], "tap MenuCanvas/Play/PlayBtn\nwait 1\nquit\n");

    [Fact]
    public void A_normal_start_keeps_the_terminal_quiet_and_the_log_lines_in_the_file()
    {
        var run = Play();

        Assert.Equal(0, run.ExitCode);
        Assert.Equal("", run.Error);
        Assert.All(run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries), line => Assert.StartsWith("ok ", line));
        Assert.Contains(" refreshIsOpen False", File.ReadAllText(Log));
    }

    [Fact]
    public void The_previous_run_log_is_kept_beside_this_one()
    {
        Play();
        // The marker tells the two runs apart: it must move away with the old log and be missing
        // from the new one.
        File.AppendAllText(Log, "the run before\n");

        Play();

        Assert.EndsWith("the run before\n", File.ReadAllText(Path.Combine(_data, LogFile.PreviousFileName)));
        Assert.DoesNotContain("the run before", File.ReadAllText(Log));
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_is_said_once_and_the_game_plays_on()
    {
        // A folder at the log's path makes opening it as a file fail.
        Directory.CreateDirectory(Log);

        var run = Play();

        Assert.Equal(0, run.ExitCode);
        run.AssertOneErrorLine($"tiles: the log file {Log} cannot be written (");
        Assert.EndsWith("ok quit\n", run.Output);
    }
}
