/*
 * Turns an argument list into a CommandLine or an exit code, leaving the splitting, the help and
 * the version output to System.CommandLine. The option fields carry their own validators and
 * custom parsers, which report a bad value through AddError instead of throwing, so Read meets it
 * as a parse error. Read works in stages: refuse on errors, run help or version, fill the line
 * from options and environment, and last check combinations that no single option can judge. A
 * refusal writes its text to the error writer and ends with ExitCodes.BadCommandLine.
 */
using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using System.Globalization;
using Tiles.Platform;
using Tiles.Sdk.StandIn;
using Tiles.State;

namespace Tiles.Desktop;

/// <summary>The options of the command line, each with its description for --help, its checks and its error lines.</summary>
public sealed class CommandLineSyntax
{
    /// <summary>
    /// Both limits are inclusive and hold for each side on its own, so 100x16384 is accepted.
    /// ParseSize quotes them in its error line.
    /// </summary>
    private const int MaxWindowSide = 16384;
    private const int MinWindowSide = 100;
    /// <summary>
    /// Inclusive as well: the last day of 2099 still passes. The help text and ParseNow share these
    /// two, so the promise and the check stay equal.
    /// </summary>
    private const int FirstYear = 2000;
    private const int LastYear = 2099;

    /// <summary>
    /// Looked up only when --server is not given. It is also handed to ParseServer as the source,
    /// so an error names the variable and not the option.
    /// </summary>
    public const string ServerVariable = "TILES_SERVER";

    private readonly Option<string> _dataDir = new("--data-dir")
    {
        HelpName = "DIR",
        Description = $"keep the player's data in DIR (also {AppFolders.DataDirVariable}; default ~/.local/share/tiles)",
    };

    private readonly Option<string> _script = new("--script")
    {
        HelpName = "FILE|-",
        Description = "run an automation script from FILE, or from standard input for -",
        Validators = { CheckScript },
    };

    private readonly Option<bool> _headless = new("--headless")
    {
        Description = "no window: the game runs on a manual clock, as fast as the script goes",
    };

    /// <summary>
    /// The value is nullable so that an option not given reads as null, which tells DesktopGame to
    /// work out a size from the screen.
    /// </summary>
    private readonly Option<(int Width, int Height)?> _window = new("--window")
    {
        HelpName = "WxH",
        Description = "window size in pixels (default: 90% of the screen height, portrait)",
        CustomParser = ParseSize,
    };

    /// <summary>
    /// With int.MinValue as the least value every int passes, negative ones too, and ParseWhole
    /// leaves the minimum out of its error line.
    /// </summary>
    private readonly Option<int?> _seed = new("--seed")
    {
        HelpName = "N",
        Description = "reproducible deals",
        CustomParser = r => ParseWhole(r, "--seed", int.MinValue),
    };

    private readonly Option<DateTime?> _now = new("--now")
    {
        HelpName = "TIME",
        Description = $"start the clock at this local time, \"{UIUtil.TimeFormat}\", years {FirstYear} to {LastYear}; it runs on from there",
        CustomParser = ParseNow,
    };

    /// <summary>
    /// Kept as text and not as a bool, so that null (not given) stays apart from "off"; Plugin
    /// overrides the plugin file only when there is a value.
    /// </summary>
    private readonly Option<string> _cash = new("--cash")
    {
        HelpName = "on|off",
        Description = "what the plugin reports for the cash switch at start-up, as --switch 0:on|off (off by default)",
        Validators = { r => CheckOnOff(r, "--cash") },
    };

    private readonly Option<IReadOnlyList<SwitchChange>?> _switch = new("--switch")
    {
        HelpName = "T:on|off[,...]",
        Description = "what the plugin reports for the cash switch, T seconds after it starts (1.5:off,8:on)",
        CustomParser = ParseTimeline,
    };

    private readonly Option<string> _invite = new("--invite")
    {
        HelpName = "CODE",
        Description = $"the invite code the plugin reports (default {PluginOptions.DefaultInviteCode})",
        Validators = { CheckInvite },
    };

    private readonly Option<string> _ads = new("--ads")
    {
        HelpName = "on|off",
        Description = "whether the plugin has ads ready (on by default)",
        Validators = { r => CheckOnOff(r, "--ads") },
    };

    private readonly Option<float?> _adSeconds = new("--ad-seconds")
    {
        HelpName = "S",
        Description = "how long a video or interstitial ad runs (default 5)",
        CustomParser = ParseAdSeconds,
    };

    private readonly Option<PluginOptions?> _plugin = new("--plugin")
    {
        HelpName = "FILE",
        Description = "a JSON file of what the plugin plays; the plugin options above override it",
        CustomParser = ReadPluginFile,
    };

    private readonly Option<string> _openLinks = new("--open-links")
    {
        HelpName = "on|off",
        Description = "whether the menu's store and social links open in the browser (off by default: they are only shown)",
        Validators = { r => CheckOnOff(r, "--open-links") },
    };

    private readonly Option<string?> _server = new("--server")
    {
        HelpName = "URL",
        Description = $"the game's server for the remote check, the time and reports: https, or http to this machine (also {ServerVariable}; default none: nothing is asked)",
        CustomParser = r => ParseServer(r.Tokens[0].Value, "--server", r.AddError),
    };

    private readonly Option<bool> _offline = new("--offline")
    {
        Description = "report no network",
    };

    private readonly Option<bool> _dev = new("--dev")
    {
        Description = $"a developer run: five quick presses on the logo open the operator panel (also {CommandLine.DevVariable}=1)",
    };

    private readonly Option<int?> _bot = new("--bot")
    {
        HelpName = "N",
        Description = "with --headless: play N levels automatically (1 or more) and print each outcome",
        CustomParser = r => ParseWhole(r, "--bot", 1),
    };

    private readonly RootCommand _root;

    public CommandLineSyntax()
    {
        // An option is recognised only if it is in this list, so a new field has to be added here
        // as well as read in Read or Plugin.
        _root = new RootCommand("Tiles, a tile-matching puzzle. " + ExitCodes.Summary)
        {
            Options = { _dataDir, _script, _headless, _window, _seed, _now, _cash, _switch, _invite, _ads, _adSeconds, _plugin, _openLinks, _server, _offline, _dev, _bot },
        };
    }

    public CommandLineReading Read(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        // Parsing runs the validators and custom parsers, including those that open files, but
        // prints nothing yet.
        var result = _root.Parse(args);
        // The second half catches errors that come without an action. An action of another kind
        // passes this test whatever the errors are, and is run below.
        if (result.Action is ParseErrorAction || (result.Action is null && result.Errors.Count > 0))
            return Refuse(error, result.Errors.Select(e => e.Message));
        // The root command is given no action of its own, so a plain run leaves Action null and
        // goes on; help and version do have one, and their exit code is what Invoke returns.
        if (result.Action is not null)
            return new CommandLineReading(null, result.Invoke(new InvocationConfiguration { Output = output, Error = error }));
        // Options not given read as null or false here. For the server the option wins and the
        // environment is not even read, while for Dev either the option or the variable is enough.
        var line = new CommandLine
        {
            DataDir = result.GetValue(_dataDir),
            Script = result.GetValue(_script),
            Headless = result.GetValue(_headless),
            Window = result.GetValue(_window),
            Seed = result.GetValue(_seed),
            Now = result.GetValue(_now),
            Plugin = Plugin(result),
            OpenLinks = result.GetValue(_openLinks) == "on",
            Offline = result.GetValue(_offline),
            Server = result.GetResult(_server) is not null ? result.GetValue(_server) : ServerFromEnvironment(error),
            Dev = result.GetValue(_dev) || Environment.GetEnvironmentVariable(CommandLine.DevVariable) == "1",
            BotLevels = result.GetValue(_bot),
        };
        // This is the mark ServerFromEnvironment leaves for a refused value. Its error line is
        // already written, so only the exit code is returned; calling Refuse again would print the
        // closing hint twice.
        if (line.Server == "")
            return new CommandLineReading(null, ExitCodes.BadCommandLine);
        // One complaint at most is reported, the mode error first. --cash and --switch set the
        // same Switch property, and Plugin applies the timeline last, so without this check --cash
        // would be dropped silently.
        string? wrong = ModeError(line) ?? (result.GetResult(_cash) is not null && result.GetResult(_switch) is not null
            ? "--cash is --switch 0:on|off; give one of them"
            : null);
        return wrong is not null ? Refuse(error, [wrong]) : new CommandLineReading(line, ExitCodes.Done);
    }

    /// <summary>The plugin file's settings, or the defaults, with the plugin options given here on top.</summary>
    private PluginOptions Plugin(ParseResult result)
    {
        // The file forms the base and each option replaces one property through a copy, so --ads
        // off changes AdsOn and keeps the file's invite code and timeline.
        var plugin = result.GetValue(_plugin) ?? new PluginOptions();
        // The switch is stored as a timeline in both cases: --cash on becomes a single change to
        // on at 0 seconds.
        if (result.GetValue(_cash) is string cash)
            plugin = plugin with { Switch = [new SwitchChange(0, cash == "on")] };
        if (result.GetValue(_switch) is { } timeline)
            plugin = plugin with { Switch = timeline };
        if (result.GetValue(_invite) is string invite)
            plugin = plugin with { InviteCode = invite };
        if (result.GetValue(_ads) is string ads)
            plugin = plugin with { AdsOn = ads == "on" };
        // Only an option that is not given reads as null, so --ad-seconds 0 does override the
        // file.
        if (result.GetValue(_adSeconds) is float seconds)
            plugin = plugin with { AdSeconds = seconds };
        return plugin;
    }

    /// <summary>The server named in the environment: null when unset, "" (with its line said) when it is not one the game may ask.</summary>
    private static string? ServerFromEnvironment(TextWriter error)
    {
        // A variable set to nothing counts as unset, so no server is used and no error is written.
        string? text = Environment.GetEnvironmentVariable(ServerVariable);
        if (string.IsNullOrEmpty(text))
            return null;
        // Refuse is called here only for the lines it writes. Its reading is dropped, and the
        // return value tells Read about the failure.
        string? server = ParseServer(text, ServerVariable, message => Refuse(error, [message]));
        return server ?? "";
    }

    /// <summary>
    /// Serves both the option and the environment: source is the name shown in the error, and
    /// refuse decides where that error goes, to AddError while parsing or straight to the error
    /// writer.
    /// </summary>
    private static string? ParseServer(string text, string source, Action<string> refuse)
    {
        // Returns the text as typed, not the parsed Uri, less its trailing slashes, so an address
        // written with or without one gives the same result.
        if (AddressPolicy.Parse(text) is Uri uri && uri.Query.Length == 0 && uri.Fragment.Length == 0)
            return text.TrimEnd('/');
        refuse($"{source} takes an https address, or http to this machine's loopback, with no query, got '{text}'");
        return null;
    }

    /// <summary>
    /// Each message gets its own prefixed line, and the hint about --help follows once, however
    /// many there are.
    /// </summary>
    private static CommandLineReading Refuse(TextWriter error, IEnumerable<string> messages)
    {
        foreach (string message in messages)
            error.WriteLine("tiles: " + message);
        error.WriteLine("Run 'tiles --help' to see the options.");
        return new CommandLineReading(null, ExitCodes.BadCommandLine);
    }

    /// <summary>Options that each read well but do not go together.</summary>
    private static string? ModeError(CommandLine line) => line switch
    {
        { BotLevels: not null, Headless: false } => "--bot runs headless only; add --headless",
        { BotLevels: not null, Script: not null } => "--bot plays by itself; leave out --script",
        { Headless: true, BotLevels: null, Script: null } => "--headless needs --script FILE|- or --bot N",
        _ => null,
    };

    /// <summary>
    /// The match is exact, so "On" or "yes" is refused. Read and Plugin rely on this: they compare
    /// with "on" alone and take the other value as off.
    /// </summary>
    private static void CheckOnOff(OptionResult result, string option)
    {
        string? text = result.GetValueOrDefault<string>();
        if (text is not ("on" or "off"))
            result.AddError($"{option} takes on or off, got '{text}'");
    }

    /// <summary>
    /// Without this check an empty value would pass the null test in Plugin and replace the default
    /// code with nothing.
    /// </summary>
    private static void CheckInvite(OptionResult result)
    {
        if (result.GetValueOrDefault<string>() is "")
            result.AddError("--invite needs a code");
    }

    /// <summary>
    /// Turns the FormatException of a malformed timeline into a parse error, so it is listed with
    /// the other bad options instead of escaping from Read.
    /// </summary>
    private static IReadOnlyList<SwitchChange>? ParseTimeline(ArgumentResult result)
    {
        try
        {
            return SwitchTimelineText.Parse(result.Tokens[0].Value);
        }
        catch (FormatException e)
        {
            result.AddError("--switch " + e.Message);
            return null;
        }
    }

    private static float? ParseAdSeconds(ArgumentResult result)
    {
        // Only digits and one decimal point are allowed, in the invariant culture: "2.5" reads the
        // same on every machine, while "2,5", "-1" and "1e3" are refused. Zero and LongestAd
        // itself are accepted.
        string text = result.Tokens[0].Value;
        // NaN fails both comparisons, so it is refused with the rest.
        if (float.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float seconds) && seconds >= 0 && seconds <= PluginOptions.LongestAd)
            return seconds;
        result.AddError($"--ad-seconds needs seconds from 0 to {PluginOptions.LongestAd.ToString(CultureInfo.InvariantCulture)}, got '{text}'");
        return null;
    }

    /// <summary>
    /// Reads the whole file while the arguments are being parsed, so a malformed one stops the run
    /// before any window or world exists.
    /// </summary>
    private static PluginOptions? ReadPluginFile(ArgumentResult result)
    {
        string path = result.Tokens[0].Value;
        if (path.Length == 0)
        {
            result.AddError("--plugin needs a file name");
            return null;
        }
        try
        {
            return PluginFile.Read(path);
        }
        catch (FormatException e)
        {
            result.AddError("--plugin: " + e.Message);
            return null;
        }
    }

    private static void CheckScript(OptionResult result)
    {
        string? path = result.GetValueOrDefault<string>();
        // Standard input must not be opened as a file named "-", so there is nothing to check.
        if (path is null or "-")
            return;
        if (path.Length == 0)
        {
            result.AddError("--script needs a file name, or - for standard input");
            return;
        }
        try
        {
            // Opened and closed at once, only to find a missing or unreadable file now;
            // DesktopGame opens the script again much later, in LoadContent, when the window is
            // already up.
            File.OpenRead(path).Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            result.AddError($"--script: the script {Path.GetFullPath(path)} cannot be read ({FolderCheck.Reason(e)})");
        }
    }

    private static int? ParseWhole(ArgumentResult result, string option, int least)
    {
        string text = result.Tokens[0].Value;
        // A leading sign is allowed, but spaces, separators and decimals are not, and a number too
        // large for an int fails too. For --bot with a least value of 1, "0" parses and is then
        // refused by the comparison.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) && value >= least)
            return value;
        // When the least value is int.MinValue, naming it would only puzzle the player, so the
        // shorter line is used.
        result.AddError(least == int.MinValue
            ? $"{option} needs a whole number, got '{text}'"
            : $"{option} needs a whole number of at least {least}, got '{text}'");
        return null;
    }

    private static DateTime? ParseNow(ArgumentResult result)
    {
        string text = result.Tokens[0].Value;
        // The text must match the one format exactly, whatever the system's culture. This branch
        // and the year check each add an error and fall through to the null at the end.
        if (!DateTime.TryParseExact(text, UIUtil.TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime now))
            result.AddError($"--now takes a local time \"{UIUtil.TimeFormat}\", got '{text}'");
        // Days and deadlines are counted forwards and back from now, so the years stay well inside what a date can hold.
        else if (now.Year is < FirstYear or > LastYear)
            result.AddError($"--now needs a time in the years {FirstYear} to {LastYear}, got '{text}'");
        else
            return now;
        return null;
    }

    private static (int, int)? ParseSize(ArgumentResult result)
    {
        string text = result.Tokens[0].Value;
        string[] parts = text.Split('x');
        // The split needs a small x and exactly two parts, so "800x600x2" fails on the count.
        // NumberStyles.None takes bare digits, which refuses "-800x600" and "800 x 600";
        // "720x1280" gives (720, 1280).
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w is >= MinWindowSide and <= MaxWindowSide && h is >= MinWindowSide and <= MaxWindowSide)
            return (w, h);
        result.AddError($"--window takes WIDTHxHEIGHT in pixels, each from {MinWindowSide} to {MaxWindowSide}, got '{text}'");
        return null;
    }
}
