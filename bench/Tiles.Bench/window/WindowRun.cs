using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Tiles.Desktop;
using Tiles.Platform;

namespace Tiles.Bench;

/// <summary>
/// One run of a real window loop in this process, measured by a <see cref="WindowProbe"/>: the game's own window on
/// the largest board, or the bare quad loop. Prints its steady stretch as one line for the parent process.
/// </summary>
public static class WindowRun
{
    public const string ResultPrefix = "window-result ";

    /// <summary>How a stretch travels to the parent process; a figure not measured is NaN.</summary>
    public static readonly JsonSerializerOptions Json = new() { NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals };

    // The game: the menu for a second, the tap, the ready-go banner (2.3 s) and the board settling, then the steady part.
    private const double GameMenuSeconds = 1;
    private const double GameSeconds = 9;
    private const double GameSteadyFrom = GameMenuSeconds + 4;

    private const double BareSeconds = 5.5;
    private const double BareSteadyFrom = 1.5;

    private const double EndMargin = 0.3;

    public static void Run(string kind, string size)
    {
        var (width, height) = ParseSize(size);
        var stretch = kind switch
        {
            "game" => RunGame(size),
            "bare" => RunBare(width, height),
            _ => throw new ArgumentException("window runs are 'game' or 'bare', not '" + kind + "'"),
        };
        Console.WriteLine(ResultPrefix + JsonSerializer.Serialize(stretch, Json));
    }

    private static WindowStretch RunGame(string size)
    {
        string work = Path.Combine(Path.GetTempPath(), "tiles-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(work);
        var output = Console.Out;
        try
        {
            string data = Path.Combine(work, "data");
            HostLoopBench.StoreLevel(data);
            string script = Path.Combine(work, "level.txt");
            File.WriteAllText(script, FormattableString.Invariant($"wait {GameMenuSeconds}\ntap MenuCanvas/Play/PlayBtn\nwait {GameSeconds}\nquit\n"));
            var line = CommandLine.Parse(["--script", script, "--data-dir", data, "--window", size, "--cash", "on", "--seed", FrameBench.Level.ToString(CultureInfo.InvariantCulture)]);
            using var game = new DesktopGame(line, new StartupWork(line));
            var probe = Probe(game);
            Console.SetOut(TextWriter.Null);
            game.Run();
            if (game.ExitCode != 0)
                throw new InvalidOperationException("the game's script failed with exit code " + game.ExitCode);
            return probe.Between(GameSteadyFrom, GameMenuSeconds + GameSeconds - EndMargin);
        }
        finally
        {
            Console.SetOut(output);
            Directory.Delete(work, recursive: true);
        }
    }

    private static WindowStretch RunBare(int width, int height)
    {
        using var game = new BareQuadGame(width, height, BareSeconds);
        var probe = Probe(game);
        game.Run();
        return probe.Between(BareSteadyFrom, BareSeconds - EndMargin);
    }

    /// <summary>
    /// A probe on the game; the loop also runs at full speed when its window has no focus, as MonoGame would otherwise
    /// sleep between frames of an inactive window and the X server here may give focus to nobody.
    /// </summary>
    private static WindowProbe Probe(Microsoft.Xna.Framework.Game game)
    {
        game.InactiveSleepTime = TimeSpan.Zero;
        var probe = new WindowProbe(game, capacity: 1 << 16);
        game.Components.Add(probe);
        return probe;
    }

    private static (int Width, int Height) ParseSize(string size)
    {
        string[] parts = size.Split('x');
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
    }
}
