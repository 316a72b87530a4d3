using System.Globalization;

namespace Tiles.Desktop;

/// <summary>The command line: where the data lives, how to run (window, headless, script, bot) and what the stand-ins report.</summary>
public sealed record CommandLine
{
    public string? DataDir { get; init; }
    public string? Script { get; init; }
    public bool Headless { get; init; }
    public (int Width, int Height)? Window { get; init; }
    public int? Seed { get; init; }
    public bool CashOn { get; init; }
    public bool Offline { get; init; }
    public int? BotLevels { get; init; }

    public const string Usage =
        "usage: tiles [--data-dir DIR] [--script FILE|-] [--headless] [--window WxH] [--seed N] [--cash on|off] [--offline] [--bot N]";

    /// <summary>Parses the arguments; throws <see cref="ArgumentException"/> with a message for the player on a bad one.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var line = new CommandLine();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException(arg + " needs a value");
            line = arg switch
            {
                "--data-dir" => line with { DataDir = Value() },
                "--script" => line with { Script = Value() },
                "--headless" => line with { Headless = true },
                "--window" => line with { Window = ParseSize(Value()) },
                "--seed" => line with { Seed = ParseInt(arg, Value()) },
                "--cash" => line with { CashOn = ParseSwitch(Value()) },
                "--offline" => line with { Offline = true },
                "--bot" => line with { BotLevels = ParseInt(arg, Value()) },
                _ => throw new ArgumentException("unknown option " + arg),
            };
        }
        if (line.BotLevels is not null && !line.Headless)
            throw new ArgumentException("--bot runs headless only; add --headless");
        return line;
    }

    private static int ParseInt(string option, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : throw new ArgumentException(option + " needs a whole number, got '" + text + "'");

    private static bool ParseSwitch(string text) => text switch
    {
        "on" => true,
        "off" => false,
        _ => throw new ArgumentException("--cash takes on or off, got '" + text + "'"),
    };

    private static (int, int) ParseSize(string text)
    {
        string[] parts = text.Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int h)
            && w >= 100 && h >= 100 && w <= 16384 && h <= 16384)
            return (w, h);
        throw new ArgumentException("--window takes WIDTHxHEIGHT in pixels (at least 100x100), got '" + text + "'");
    }
}
