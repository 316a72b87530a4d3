using Tiles.Desktop;

namespace Tiles.Bench;

/// <summary>
/// Runs the real window host in this process on a script (menu for a while, tap play, game screen for a while, quit)
/// and reads the steady-state bytes per frame off a probe, leaving out the first second of each screen.
/// </summary>
public static class HostLoopBench
{
    private const double MenuSeconds = 3;
    private const double GameSeconds = 3;
    private const double Settle = 1;

    public static HostLoopResult Measure()
    {
        string work = Path.Combine(Path.GetTempPath(), "tiles-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(work);
        var output = Console.Out;
        try
        {
            string script = Path.Combine(work, "screens.txt");
            File.WriteAllText(script, FormattableString.Invariant($"wait {MenuSeconds}\ntap MenuCanvas/PlayBtn\nwait {GameSeconds}\nquit\n"));
            var line = CommandLine.Parse(["--script", script, "--data-dir", Path.Combine(work, "data"), "--window", StartupBench.WindowSize]);
            using var game = new DesktopGame(line, new StartupWork());
            var probe = new FrameAllocationProbe(game, capacity: 1 << 16);
            game.Components.Add(probe);
            // The script's answers are not part of the report.
            Console.SetOut(TextWriter.Null);
            game.Run();
            if (game.ExitCode != 0)
                throw new InvalidOperationException("the host's script failed with exit code " + game.ExitCode);
            var menu = probe.Between(Settle, MenuSeconds - 0.1);
            var play = probe.Between(MenuSeconds + Settle, MenuSeconds + GameSeconds - 0.1);
            return new HostLoopResult(menu.BytesPerFrame, menu.FramesPerSecond, menu.Frames, play.BytesPerFrame, play.FramesPerSecond, play.Frames);
        }
        finally
        {
            Console.SetOut(output);
            Directory.Delete(work, recursive: true);
        }
    }
}
