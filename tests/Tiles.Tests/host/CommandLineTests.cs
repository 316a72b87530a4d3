/*
 * Runs the program through ProgramRun and checks its exit code, output and error text. The test of
 * links is the exception: it parses arguments and builds a world within the test process, so it
 * can look at a setting without opening a browser. Tests that need a data folder make a temporary
 * one and delete it in a finally block, so a failed assertion leaves nothing behind.
 */
namespace Tiles.Tests.Host;

/// <summary>The command line of the real executable: help, version, and one clear line with exit code 2 for a bad one.</summary>
public sealed class CommandLineTests
{
    private const int BadCommandLine = 2;

    [Fact]
    public void Help_describes_every_option_and_the_exit_codes()
    {
        var run = ProgramRun.Start(["--help"]);

        Assert.Equal(0, run.ExitCode);
        Assert.Equal("", run.Error);
        foreach (string option in new[] { "--data-dir <DIR>", "--script <FILE|->", "--headless", "--window <WxH>", "--seed <N>", "--now <TIME>", "--cash <on|off>", "--switch <T:on|off[,...]>", "--invite <CODE>", "--ads <on|off>", "--ad-seconds <S>", "--plugin <FILE>", "--open-links <on|off>", "--offline", "--bot <N>", "--version" })
        {
            // Exactly one line may start with the option and a space, so an option that is missing
            // or listed twice fails.
            string line = Assert.Single(run.Output.Split('\n'), l => l.TrimStart().StartsWith(option + " ", StringComparison.Ordinal));
            // Asks for more than ten characters beyond the option itself, and the line's
            // indentation counts towards them.
            Assert.True(line.Length > option.Length + 10, "no description for " + option);
        }
        Assert.Contains("5 the data folder is in use by another game", run.Output);
    }

    [Fact]
    public void Version_prints_the_version_alone()
    {
        var run = ProgramRun.Start(["--version"]);

        Assert.Equal(0, run.ExitCode);
        // Allows a suffix without spaces after the three numbers, as in "1.2.3-beta", but no
        // program name or other words before them.
        Assert.Matches(@"^\d+\.\d+\.\d+\S*\n$", run.Output);
    }

    /// <summary>
    /// The arguments are split at spaces, so no single argument in a row can contain one. Several
    /// rows sit just outside a limit, such as 0 for --bot, 99 for --window and 3600.5 for --switch.
    /// NaN has rows of its own because comparisons with it are false, so a plain test for too small
    /// or too large would let it through. The seed 99999999999 is a whole number but too large for
    /// 32 bits, and it gets the same message as a word. The rows with file paths expect Unix-style
    /// names.
    /// </summary>
    [Theory]
    [InlineData("--bot -5 --headless", "--bot needs a whole number of at least 1, got '-5'")]
    [InlineData("--bot 0 --headless", "--bot needs a whole number of at least 1, got '0'")]
    [InlineData("--bot 3", "--bot runs headless only; add --headless")]
    [InlineData("--bot 3 --headless --script -", "--bot plays by itself; leave out --script")]
    [InlineData("--headless", "--headless needs --script FILE|- or --bot N")]
    [InlineData("--seed seven", "--seed needs a whole number, got 'seven'")]
    [InlineData("--seed 99999999999", "--seed needs a whole number, got '99999999999'")]
    [InlineData("--seed", "Required argument missing for option: '--seed'.")]
    [InlineData("--now soon", "--now takes a local time \"yyyy/MM/dd HH:mm:ss\", got 'soon'")]
    [InlineData("--now 2024/03/05", "--now takes a local time \"yyyy/MM/dd HH:mm:ss\", got '2024/03/05'")]
    [InlineData("--now 2024-03-05T10:00:00", "--now takes a local time \"yyyy/MM/dd HH:mm:ss\", got '2024-03-05T10:00:00'")]
    [InlineData("--now \"\"", "--now takes a local time \"yyyy/MM/dd HH:mm:ss\", got ''")]
    [InlineData("--now", "Required argument missing for option: '--now'.")]
    [InlineData("--window 99x500", "--window takes WIDTHxHEIGHT in pixels, each from 100 to 16384, got '99x500'")]
    [InlineData("--window 400", "--window takes WIDTHxHEIGHT in pixels, each from 100 to 16384, got '400'")]
    [InlineData("--window -400x800", "--window takes WIDTHxHEIGHT in pixels, each from 100 to 16384, got '-400x800'")]
    [InlineData("--cash maybe", "--cash takes on or off, got 'maybe'")]
    [InlineData("--switch 5", "--switch takes SECONDS:on|off[,...] such as 1.5:off,8:on, got '5'")]
    [InlineData("--switch 1:yes", "--switch takes SECONDS:on|off[,...] such as 1.5:off,8:on, got '1:yes'")]
    [InlineData("--switch 1:on,", "--switch takes SECONDS:on|off[,...] such as 1.5:off,8:on, got '1:on,'")]
    [InlineData("--switch -1:on", "--switch needs times from 0 to 3600 seconds, got '-1'")]
    [InlineData("--switch 3600.5:on", "--switch needs times from 0 to 3600 seconds, got '3600.5'")]
    [InlineData("--switch NaN:on", "--switch needs times from 0 to 3600 seconds, got 'NaN'")]
    [InlineData("--switch 8:on,1.5:off", "--switch needs its times in order, got 1.5 after 8")]
    [InlineData("--cash on --switch 1:off", "--cash is --switch 0:on|off; give one of them")]
    [InlineData("--ads maybe", "--ads takes on or off, got 'maybe'")]
    [InlineData("--open-links yes", "--open-links takes on or off, got 'yes'")]
    [InlineData("--open-links", "Required argument missing for option: '--open-links'.")]
    [InlineData("--ad-seconds -1", "--ad-seconds needs seconds from 0 to 600, got '-1'")]
    [InlineData("--ad-seconds 600.5", "--ad-seconds needs seconds from 0 to 600, got '600.5'")]
    [InlineData("--ad-seconds NaN", "--ad-seconds needs seconds from 0 to 600, got 'NaN'")]
    [InlineData("--ad-seconds soon", "--ad-seconds needs seconds from 0 to 600, got 'soon'")]
    [InlineData("--invite \"\"", "--invite needs a code")]
    [InlineData("--plugin \"\"", "--plugin needs a file name")]
    [InlineData("--plugin /no/such/plugin.json", "--plugin: the plugin file /no/such/plugin.json cannot be read (a folder on the way does not exist)")]
    [InlineData("--plugin /", "--plugin: the plugin file / cannot be read (it is a folder)")]
    [InlineData("--script /no/such/script.txt", "--script: the script /no/such/script.txt cannot be read (a folder on the way does not exist)")]
    [InlineData("--script /", "--script: the script / cannot be read (permission denied)")]
    [InlineData("--script \"\"", "--script needs a file name, or - for standard input")]
    [InlineData("--frobnicate", "Unrecognized command or argument '--frobnicate'.")]
    public void A_bad_command_line_ends_in_one_clear_line_and_exit_code_2(string args, string error)
    {
        // "" stands for an empty argument.
        var run = ProgramRun.Start(args.Split(' ').Select(a => a == "\"\"" ? "" : a));

        Assert.Equal(BadCommandLine, run.ExitCode);
        // The whole list is compared, so a stack trace or a second complaint would fail the test.
        Assert.Equal(["tiles: " + error, "Run 'tiles --help' to see the options."], run.ErrorLines);
        // Errors go to the error stream alone, so a script that reads the output never takes one
        // for a result.
        Assert.Equal("", run.Output);
    }

    /// <summary>
    /// Without the option links stay off, the same as with "off".
    /// </summary>
    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "--open-links", "off" }, false)]
    [InlineData(new[] { "--open-links", "on" }, true)]
    public void Links_reach_the_browser_only_when_asked(string[] args, bool open)
    {
        string data = Directory.CreateTempSubdirectory("tiles-links-").FullName;
        try
        {
            var line = Tiles.Desktop.CommandLine.Parse([.. args, "--data-dir", data]);
            // The world is disposed when the try block ends, before the finally block deletes the
            // folder it was given.
            using var world = Tiles.Desktop.WorldFactory.Create(line, audio: null);

            Assert.Equal(open, world.Links.Settings.OpenLinks);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void A_good_command_line_runs_the_bot_for_the_levels_asked()
    {
        string data = Directory.CreateTempSubdirectory("tiles-bot-").FullName;
        try
        {
            // The seed is negative on purpose: a value that starts with a dash must not be taken
            // for another option. The temporary folder keeps the run away from a player's data.
            var run = ProgramRun.Start(["--headless", "--bot", "2", "--seed", "-3", "--cash", "on", "--offline", "--data-dir", data]);

            Assert.Equal(0, run.ExitCode);
            Assert.Equal("", run.Error);
            var lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            // One line for each of the two levels and a closing line that starts with "done".
            Assert.Equal(3, lines.Length);
            Assert.StartsWith("level 1 ", lines[0]);
            Assert.StartsWith("done", lines[^1]);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
