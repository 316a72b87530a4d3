using Tiles.Desktop;
using Tiles.Platform;

namespace Tiles.Bench;

/// <summary>
/// Runs the real window host in this process on a script (menu for a while, tap play, game screen for a while, quit)
/// with the stored level at the largest board and the cash features on, and reads the bytes per frame off a probe:
/// the menu after its first second, the game screen while the ready-go banner plays, and after it.
/// </summary>
public static class HostLoopBench
{
    public const int Level = FrameBench.Level;

    private const double MenuSeconds = 3;
    private const double GameSeconds = 7;
    private const double Settle = 1;

    // The banner grows, stands and shrinks for 2.3 s after the level starts; the steady part begins a little later.
    private const double BannerSeconds = 2.4;
    private const double SteadyFrom = 3;

    public static HostLoopResult Measure()
    {
        string work = Path.Combine(Path.GetTempPath(), "tiles-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(work);
        var output = Console.Out;
        try
        {
            string data = Path.Combine(work, "data");
            StoreLevel(data);
            string script = Path.Combine(work, "screens.txt");
            File.WriteAllText(script, FormattableString.Invariant($"wait {MenuSeconds}\ntap MenuCanvas/Play/PlayBtn\nwait {GameSeconds}\nquit\n"));
            var line = CommandLine.Parse(["--script", script, "--data-dir", data, "--window", StartupBench.WindowSize, "--cash", "on"]);
            using var game = new DesktopGame(line, new StartupWork(line));
            var probe = new FrameAllocationProbe(game, capacity: 1 << 16);
            game.Components.Add(probe);
            // The script's answers are not part of the report.
            Console.SetOut(TextWriter.Null);
            game.Run();
            if (game.ExitCode != 0)
                throw new InvalidOperationException("the host's script failed with exit code " + game.ExitCode);
            return new HostLoopResult(
                probe.Between(Settle, MenuSeconds - 0.1),
                probe.Between(MenuSeconds + 0.1, MenuSeconds + BannerSeconds),
                probe.Between(MenuSeconds + SteadyFrom, MenuSeconds + GameSeconds - 0.1));
        }
        finally
        {
            Console.SetOut(output);
            Directory.Delete(work, recursive: true);
        }
    }

    /// <summary>Writes the level into the data folder's store, as a player who got that far and signed in today has it.</summary>
    public static void StoreLevel(string data)
    {
        Directory.CreateDirectory(data);
        var prefs = PreferenceStore.Open(data, Logger.ToStandardError());
        prefs.SetInt(FrameBench.LevelKey, Level);
        // Signed in today, so the sign-in calendar does not cover the menu's play button.
        prefs.SetString("lastDailyDate", DateTime.Now.ToString(Tiles.State.UIUtil.DayFormat, System.Globalization.CultureInfo.InvariantCulture));
        prefs.Save();
    }
}
