/*
 * Starts the built game as a child process on data folders it cannot use, and checks the exit
 * code, the single error line and the empty standard output. The theory takes a case, lets Arrange
 * build the matching broken folder under a temporary root, and compares the message with the path
 * Arrange hands back. The other test keeps one game running and talks to it line by line while a
 * second one tries the same folder. The test framework makes a new instance for each test, so no
 * two tests share a root, and Dispose removes it.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using Tiles.Platform;

namespace Tiles.Tests.Host;

/// <summary>Start-up on a data folder the game cannot use: one line naming the path and what to do, its exit code, nothing else.</summary>
[SupportedOSPlatform("linux")]
public sealed class DataFolderTests : IDisposable
{
    private const int Unusable = 4;
    private const int InUse = 5;

    /// <summary>
    /// Mode 0555: a folder can be listed and entered, but without a write bit nothing can be
    /// created in it. The constructor adds the owner's write bit to get 0755 for the root.
    /// </summary>
    private const UnixFileMode ReadAndEnter = UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead
        | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;

    /// <summary>
    /// A temporary subdirectory is created for its owner alone (0700), so the constructor has to
    /// widen it before another user can pass through.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("tiles-folder-").FullName;

    // The other user must reach the folders below, as a player's own home would let them.
    public DataFolderTests() => File.SetUnixFileMode(_root, ReadAndEnter | UnixFileMode.UserWrite);

    public enum Case { IsAFile, CacheIsAFile, EmptyOption, EmptyVariable, UnderAFile, NoPermissionToCreate, Unwritable, UnreadablePrefs }

    public void Dispose()
    {
        // Access has to come back before the delete: a folder left at 0555 would not let its
        // entries be removed.
        foreach (string path in Directory.EnumerateFileSystemEntries(_root, "*", SearchOption.AllDirectories))
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(_root, recursive: true);
    }

    /// <summary>
    /// {0} is filled with the path from Arrange. Only the start of the line is compared, so a row
    /// ending in "(" leaves the system's own reason open.
    /// </summary>
    [SkippableTheory]
    [InlineData(Case.IsAFile, false, "the data folder {0} is a file")]
    [InlineData(Case.CacheIsAFile, false, "the cache folder {0} is a file")]
    [InlineData(Case.EmptyOption, false, "--data-dir is empty")]
    [InlineData(Case.EmptyVariable, false, "TILES_DATA_DIR is set but empty")]
    [InlineData(Case.UnderAFile, false, "the data folder {0} cannot be created (")]
    [InlineData(Case.NoPermissionToCreate, true, "the data folder {0} cannot be created (no permission to make folders in ")]
    [InlineData(Case.Unwritable, true, "the data folder {0} cannot be written (permission denied)")]
    [InlineData(Case.UnreadablePrefs, true, "cannot read {0}: permission denied. Give your user read and write access to it and to its folder (chmod u+rwX), then start the game again.")]
    public void A_folder_the_game_cannot_use_ends_the_start_in_one_line(Case @case, bool needsOtherUser, string expected)
    {
        // Root is not held back by mode bits, so the permission cases run the game as another
        // user. The check comes first, before any folder is built.
        if (needsOtherUser)
            OtherUser.SkipUnlessAvailable();
        var (args, environment, path) = Arrange(@case);

        // The script holds only quit, so a game that wrongly accepts the folder ends at once and
        // fails on the exit code instead of running into the time limit.
        var run = ProgramRun.Start([.. args, "--headless", "--script", "-"], "quit\n", environment, asOtherUser: needsOtherUser);

        Assert.Equal(Unusable, run.ExitCode);
        run.AssertOneErrorLine("tiles: " + string.Format(expected, path));
        Assert.Equal("", run.Output);
    }

    [Fact]
    public void A_second_game_on_the_same_folder_is_refused_and_leaves_the_first_one_alone()
    {
        string data = Path.Combine(_root, "data");
        using var first = ProgramRun.Open(["--data-dir", data, "--headless", "--script", "-"]);
        try
        {
            // Waiting for this answer proves that the first game is up and holds the folder.
            // Without it the two starts would race for it.
            Assert.Equal("ok wait 0.1", Say(first, "wait 0.1"));

            var second = ProgramRun.Start(["--data-dir", data, "--headless", "--script", "-"], "quit\n");

            Assert.Equal(InUse, second.ExitCode);
            second.AssertOneErrorLine($"tiles: the data folder {data} is in use by another game");
            // A start moves an existing log to the previous name. The first game's line still in
            // the current log, and no previous log, show that the second game was refused before
            // it touched either.
            Assert.Contains("refreshIsOpen", File.ReadAllText(Path.Combine(data, LogFile.FileName)));
            Assert.False(File.Exists(Path.Combine(data, LogFile.PreviousFileName)));
            Assert.Equal("ok quit", Say(first, "quit"));
            Assert.True(first.WaitForExit(30_000));
            Assert.Equal(0, first.ExitCode);
        }
        finally
        {
            // Disposing a Process does not end the program, so a game left over by a failed
            // assertion has to be killed here.
            if (!first.HasExited)
                first.Kill(entireProcessTree: true);
        }

        // Once the first game has ended, the folder is free again.
        Assert.Equal(0, ProgramRun.Start(["--data-dir", data, "--headless", "--script", "-"], "quit\n").ExitCode);
    }

    /// <summary>
    /// Sends one command and returns one line of output, so it fits only commands that answer with
    /// a single line. A closed output gives a null line, which becomes a readable text for the
    /// failing assertion.
    /// </summary>
    private static string Say(Process game, string command)
    {
        game.StandardInput.WriteLine(command);
        game.StandardInput.Flush();
        // The read is asynchronous so that a silent game fails the test after 60 seconds instead
        // of blocking it.
        var answer = game.StandardOutput.ReadLineAsync();
        Assert.True(answer.Wait(TimeSpan.FromSeconds(60)), "no answer to " + command);
        return answer.Result ?? "(the game ended)";
    }

    /// <summary>
    /// Path is what the message must name, which is not always the data folder: it can be the
    /// cache, an inner folder or the preferences file.
    /// </summary>
    private (string[] Args, Dictionary<string, string> Environment, string Path) Arrange(Case @case)
    {
        string data = Path.Combine(_root, "data");
        var none = new Dictionary<string, string>();
        switch (@case)
        {
            case Case.IsAFile:
                File.WriteAllText(data, "not a folder");
                return (["--data-dir", data], none, data);
            case Case.CacheIsAFile:
                Directory.CreateDirectory(data);
                File.WriteAllText(Path.Combine(data, "cache"), "not a folder");
                return (["--data-dir", data], none, Path.Combine(data, "cache"));
            case Case.EmptyOption:
                return (["--data-dir", ""], none, "");
            case Case.EmptyVariable:
                // No --data-dir is passed, so the variable decides. ProgramRun drops any inherited
                // value first, and only then applies this one.
                return ([], new() { [AppFolders.DataDirVariable] = "" }, "");
            case Case.UnderAFile:
                File.WriteAllText(data, "not a folder");
                return (["--data-dir", Path.Combine(data, "inner")], none, Path.Combine(data, "inner"));
            case Case.NoPermissionToCreate:
                Directory.CreateDirectory(data);
                File.SetUnixFileMode(data, ReadAndEnter);
                return (["--data-dir", Path.Combine(data, "inner")], none, Path.Combine(data, "inner"));
            case Case.Unwritable:
                Directory.CreateDirectory(data);
                File.SetUnixFileMode(data, ReadAndEnter);
                return (["--data-dir", data], none, data);
            case Case.UnreadablePrefs:
                Directory.CreateDirectory(data);
                // The folder is open to everyone (0777), which leaves the file's own mode as the
                // only obstacle.
                File.SetUnixFileMode(data, ReadAndEnter | UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite);
                string prefs = Path.Combine(data, PreferenceStore.FileName);
                File.WriteAllText(prefs, "{\"int\":{\"TotelLevel\":47}}");
                // Mode 000 is set after the write, because it would also shut out an ordinary
                // owner.
                File.SetUnixFileMode(prefs, UnixFileMode.None);
                return (["--data-dir", data], none, prefs);
            default:
                throw new ArgumentOutOfRangeException(nameof(@case));
        }
    }
}
