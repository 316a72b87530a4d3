using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Tiles.Bench;

/// <summary>
/// The real window loop at two window sizes: the game on its largest board next to the bare quad loop, each run a
/// process of its own (MonoGame starts one game per process), alternating so that load on the machine hits both alike.
/// The GL driver counts the frames as well.
/// </summary>
public static class WindowLoopBench
{
    public static readonly string[] Sizes = ["540x1170", "1080x2340"];
    public const int Rounds = 2;

    public static IReadOnlyList<WindowSizeResult> Measure()
    {
        var results = new List<WindowSizeResult>();
        foreach (string size in Sizes)
        {
            var game = new List<WindowStretch>();
            var bare = new List<WindowStretch>();
            for (int round = 0; round < Rounds; round++)
            {
                game.Add(Launch("game", size));
                bare.Add(Launch("bare", size));
            }
            results.Add(new WindowSizeResult(size, game, bare));
        }
        return results;
    }

    private static WindowStretch Launch(string kind, string size)
    {
        string hud = Path.Combine(Path.GetTempPath(), "tiles-bench-hud-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(hud);
        try
        {
            var info = BenchProcess.StartInfo("window-run", kind, size);
            info.RedirectStandardOutput = true;
            info.Environment["ALSOFT_DRIVERS"] = "null";
            info.Environment["GALLIUM_HUD"] = "fps";
            info.Environment["GALLIUM_HUD_VISIBLE"] = "false";
            info.Environment["GALLIUM_HUD_PERIOD"] = "0.5";
            info.Environment["GALLIUM_HUD_DUMP_DIR"] = hud;
            using var child = Process.Start(info) ?? throw new InvalidOperationException("cannot start a window run");
            WindowStretch? stretch = null;
            while (child.StandardOutput.ReadLine() is string line)
            {
                if (line.StartsWith(WindowRun.ResultPrefix, StringComparison.Ordinal))
                    stretch = JsonSerializer.Deserialize<WindowStretch>(line[WindowRun.ResultPrefix.Length..], WindowRun.Json);
            }
            child.WaitForExit();
            if (child.ExitCode != 0 || stretch is null)
                throw new InvalidOperationException($"the {kind} window run at {size} failed with exit code {child.ExitCode}");
            return stretch with { DriverFramesPerSecond = DriverCount(hud, stretch.Frames / stretch.FramesPerSecond) };
        }
        finally
        {
            Directory.Delete(hud, recursive: true);
        }
    }

    /// <summary>
    /// The driver writes one frames-per-second figure per half second from the first frame on; the median of the
    /// figures of the last <paramref name="steadySeconds"/> (the last one cut short by the exit left out) is the steady rate.
    /// </summary>
    private static double DriverCount(string folder, double steadySeconds)
    {
        string file = Path.Combine(folder, "fps");
        if (!File.Exists(file))
            return double.NaN;
        var values = File.ReadAllLines(file)
            .Select(l => double.TryParse(l.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out double v) ? v : double.NaN)
            .Where(double.IsFinite)
            .ToArray();
        int steady = Math.Max(1, (int)(steadySeconds / 0.5) - 1);
        var tail = values.SkipLast(1).TakeLast(steady).Order().ToArray();
        return tail.Length == 0 ? double.NaN : tail[tail.Length / 2];
    }
}
