using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using System.Globalization;
using Tiles.Platform;

namespace Tiles.Desktop;

/// <summary>The options of the command line, each with its description for --help, its checks and its error lines.</summary>
public sealed class CommandLineSyntax
{
    private const int MaxWindowSide = 16384;
    private const int MinWindowSide = 100;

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

    private readonly Option<(int Width, int Height)?> _window = new("--window")
    {
        HelpName = "WxH",
        Description = "window size in pixels (default: 90% of the screen height, portrait)",
        CustomParser = ParseSize,
    };

    private readonly Option<int?> _seed = new("--seed")
    {
        HelpName = "N",
        Description = "reproducible deals",
        CustomParser = r => ParseWhole(r, "--seed", int.MinValue),
    };

    private readonly Option<string> _cash = new("--cash")
    {
        HelpName = "on|off",
        Description = "what the cash switch reports at start-up (off by default)",
        Validators = { CheckSwitch },
    };

    private readonly Option<bool> _offline = new("--offline")
    {
        Description = "report no network",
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
        _root = new RootCommand("Tiles, a tile-matching puzzle. " + ExitCodes.Summary)
        {
            Options = { _dataDir, _script, _headless, _window, _seed, _cash, _offline, _bot },
        };
    }

    public CommandLineReading Read(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var result = _root.Parse(args);
        if (result.Action is ParseErrorAction || (result.Action is null && result.Errors.Count > 0))
            return Refuse(error, result.Errors.Select(e => e.Message));
        if (result.Action is not null)
            return new CommandLineReading(null, result.Invoke(new InvocationConfiguration { Output = output, Error = error }));
        var line = new CommandLine
        {
            DataDir = result.GetValue(_dataDir),
            Script = result.GetValue(_script),
            Headless = result.GetValue(_headless),
            Window = result.GetValue(_window),
            Seed = result.GetValue(_seed),
            CashOn = result.GetValue(_cash) == "on",
            Offline = result.GetValue(_offline),
            BotLevels = result.GetValue(_bot),
        };
        return ModeError(line) is string wrong ? Refuse(error, [wrong]) : new CommandLineReading(line, ExitCodes.Done);
    }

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

    private static void CheckSwitch(OptionResult result)
    {
        string? text = result.GetValueOrDefault<string>();
        if (text is not ("on" or "off"))
            result.AddError($"--cash takes on or off, got '{text}'");
    }

    private static void CheckScript(OptionResult result)
    {
        string? path = result.GetValueOrDefault<string>();
        if (path is null or "-")
            return;
        if (path.Length == 0)
        {
            result.AddError("--script needs a file name, or - for standard input");
            return;
        }
        try
        {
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
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) && value >= least)
            return value;
        result.AddError(least == int.MinValue
            ? $"{option} needs a whole number, got '{text}'"
            : $"{option} needs a whole number of at least {least}, got '{text}'");
        return null;
    }

    private static (int, int)? ParseSize(ArgumentResult result)
    {
        string text = result.Tokens[0].Value;
        string[] parts = text.Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w is >= MinWindowSide and <= MaxWindowSide && h is >= MinWindowSide and <= MaxWindowSide)
            return (w, h);
        result.AddError($"--window takes WIDTHxHEIGHT in pixels, each from {MinWindowSide} to {MaxWindowSide}, got '{text}'");
        return null;
    }
}
