namespace Tiles.Tests.Host;

/// <summary>What the plugin flags and file make the stand-in play, as its start-up line in the log says.</summary>
public sealed class PluginFlagsTests : IDisposable
{
    /// <summary>
    /// What follows the switch part when neither flag nor file changes it. The invite is logged
    /// masked, as in X-1 becoming X-***.
    /// </summary>
    private const string Defaults = "invite te***; ads on, 5 s; init succeeds; countries US en_US US; billing init succeeds; lists none; failing none";

    private readonly string _folder = Directory.CreateTempSubdirectory("tiles-plugin-flags-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The last two rows show the order of precedence. The file gives switch 2:on and 1 second;
    /// adding --ad-seconds 3 --cash off turns these into 0:off and 3 s, while the file's timeout,
    /// DE and failing countryCode stay.
    /// </summary>
    [Theory]
    [InlineData("", "switch 0:off; " + Defaults)]
    [InlineData("--cash on", "switch 0:on; " + Defaults)]
    [InlineData("--cash off", "switch 0:off; " + Defaults)]
    [InlineData("--switch 1.5:off,8:on --invite X-1 --ads off --ad-seconds 0",
        "switch 1.5:off,8:on; invite X-***; ads off, 0 s; init succeeds; countries US en_US US; billing init succeeds; lists none; failing none")]
    [InlineData("--plugin FILE",
        "switch 2:on; invite te***; ads on, 1 s; init fails: timeout; countries DE en_US US; billing init succeeds; lists iap items; failing countryCode")]
    [InlineData("--plugin FILE --ad-seconds 3 --cash off",
        "switch 0:off; invite te***; ads on, 3 s; init fails: timeout; countries DE en_US US; billing init succeeds; lists iap items; failing countryCode")]
    public void Flags_override_the_plugin_file_which_overrides_the_defaults(string flags, string played)
    {
        string file = Path.Combine(_folder, "plugin.json");
        // Written for each row, but only rows containing FILE pass it on, so the others must still
        // show the defaults.
        File.WriteAllText(file, """
            {"switch": "2:on", "adSeconds": 1, "initFailure": "timeout", "countryCode": "DE",
             "iapItemDetails": [{"id": "coins", "type": "inapp", "price": "$1", "originalPrice": "$1"}], "throws": ["countryCode"]}
            """);
        string data = Path.Combine(_folder, "data");
        // FILE is replaced after the split, so a temporary path with spaces stays one argument.
        var args = flags.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(a => a == "FILE" ? file : a);

        var run = ProgramRun.Start([.. args, "--headless", "--script", "-", "--data-dir", data], input: "quit\n");

        Assert.Equal(0, run.ExitCode);
        Assert.Equal("", run.Error);
        string line = Assert.Single(File.ReadAllLines(Path.Combine(data, "tiles.log")), l => l.Contains(" plugin stand-in: ", StringComparison.Ordinal));
        Assert.EndsWith(" plugin stand-in: " + played, line);
    }

    [Fact]
    public void A_bad_plugin_file_ends_in_one_clear_line_and_exit_code_2()
    {
        string file = Path.Combine(_folder, "plugin.json");
        // The first key is valid and the second is not, so the message must name 'adds' alone.
        File.WriteAllText(file, "{\"ads\": true, \"adds\": false}");

        var run = ProgramRun.Start(["--plugin", file, "--headless", "--script", "-"], input: "quit\n");

        Assert.Equal(2, run.ExitCode);
        Assert.Equal(
            [$"tiles: --plugin: the plugin file {file} has an unknown key 'adds'; the keys are switch, cash, invite, ads, adSeconds, initFailure, countryCode, countryLanguageCode, ipCountryCode, billingInitSuccess, iapItemDetails, iapUnconsumedItems, subscriptionItemDetails, subscriptions, throws",
             "Run 'tiles --help' to see the options."],
            run.ErrorLines);
    }
}
