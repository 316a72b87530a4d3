using Tiles.Platform;

namespace Tiles.Desktop;

/// <summary>The command line: where the data lives, how to run (window, headless, script, bot) and what the stand-ins report.</summary>
public sealed record CommandLine
{
    public string? DataDir { get; init; }
    public string? Script { get; init; }
    public bool Headless { get; init; }
    public (int Width, int Height)? Window { get; init; }
    public int? Seed { get; init; }

    /// <summary>The local time the wall clock starts at; it runs on from there.</summary>
    public DateTime? Now { get; init; }
    public PluginOptions Plugin { get; init; } = new();

    /// <summary>Whether the menu's links reach the system's browser.</summary>
    public bool OpenLinks { get; init; }
    public bool Offline { get; init; }

    /// <summary>The base address of the game's server; none: the game asks nothing.</summary>
    public string? Server { get; init; }

    public const string DevVariable = "TILES_DEV";

    /// <summary>A developer run, in which the operator panel can be opened.</summary>
    public bool Dev { get; init; }
    public int? BotLevels { get; init; }

    /// <summary>
    /// Reads the arguments. For help and the version it prints them and, for a bad argument, one line saying what is
    /// wrong; the reading then holds no line but the exit code.
    /// </summary>
    public static CommandLineReading Read(IReadOnlyList<string> args, TextWriter output, TextWriter error) =>
        new CommandLineSyntax().Read(args, output, error);

    /// <summary>Parses arguments that a tool wrote itself; throws <see cref="ArgumentException"/> on a bad one.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var errors = new StringWriter();
        var reading = Read(args, TextWriter.Null, errors);
        return reading.Line ?? throw new ArgumentException(errors.ToString().Trim());
    }
}

/// <summary>What the arguments asked for: a line to run the game by, or only an exit code once everything is said.</summary>
public readonly record struct CommandLineReading(CommandLine? Line, int ExitCode);
