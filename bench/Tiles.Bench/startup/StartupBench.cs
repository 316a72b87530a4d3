using System.Diagnostics;
using System.Reflection;

namespace Tiles.Bench;

/// <summary>
/// Launches the game with a script that waits until its first frame is drawn and quits, and the bare one-frame
/// window, alternately, and times each from launch to the line it prints after its first drawn frame. The first run
/// of each only warms the disk cache and is not counted.
/// </summary>
public static class StartupBench
{
    public const int Runs = 7;
    public const string WindowSize = "540x1170";

    // MonoGame runs one update before the loop that draws. The first "wait 0" is answered in the first update of
    // the loop, before anything is drawn; the second in the update after the first frame was drawn and presented.
    private const string GameScript = "wait 0\nwait 0\nquit\n";
    private const string GameFirstFrameLine = "ok wait 0";
    private const int GameFirstFrameAnswer = 2;
    private const string BareFirstFrameLine = "frame ";

    public static StartupResult Measure()
    {
        string root = RepositoryRoot();
        string configuration = typeof(StartupBench).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration ?? "Release";
        string game = Executable(Path.Combine(root, "src", "Tiles.Desktop", "bin", configuration, "net10.0", "tiles"));
        string bare = Executable(Path.Combine(root, "bench", "BareWindow", "bin", configuration, "net10.0", "BareWindow"));

        string work = Path.Combine(Path.GetTempPath(), "tiles-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(work);
        try
        {
            string script = Path.Combine(work, "first-frame.txt");
            File.WriteAllText(script, GameScript);
            string[] gameArgs = ["--script", script, "--data-dir", Path.Combine(work, "data"), "--window", WindowSize];
            string[] bareArgs = ["--window", WindowSize];

            Samples gameFrame = new(), gameExit = new(), bareFrame = new(), bareExit = new();
            Launch(game, gameArgs, GameFirstFrameLine, GameFirstFrameAnswer);
            Launch(bare, bareArgs, BareFirstFrameLine, 1);
            for (int i = 0; i < Runs; i++)
            {
                var (frame, exit) = Launch(game, gameArgs, GameFirstFrameLine, GameFirstFrameAnswer);
                gameFrame.Add(frame);
                gameExit.Add(exit);
                (frame, exit) = Launch(bare, bareArgs, BareFirstFrameLine, 1);
                bareFrame.Add(frame);
                bareExit.Add(exit);
            }
            return new StartupResult { GameFirstFrame = gameFrame, GameExit = gameExit, BareFirstFrame = bareFrame, BareExit = bareExit, WindowSize = WindowSize };
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    /// <summary>Runs the program to its end; the first-frame time is when the <paramref name="nth"/> line starting with <paramref name="firstFrameLine"/> came.</summary>
    private static (double FirstFrameMs, double ExitMs) Launch(string file, string[] args, string firstFrameLine, int nth)
    {
        var info = new ProcessStartInfo(file, args) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info) ?? throw new InvalidOperationException("cannot start " + file);
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginErrorReadLine();
        double firstFrame = double.NaN;
        int seen = 0;
        while (process.StandardOutput.ReadLine() is string line)
        {
            if (line.StartsWith(firstFrameLine, StringComparison.Ordinal) && ++seen == nth)
                firstFrame = clock.Elapsed.TotalMilliseconds;
        }
        if (!process.WaitForExit(30_000))
        {
            process.Kill();
            throw new InvalidOperationException(Path.GetFileName(file) + " did not exit within 30 s");
        }
        double exit = clock.Elapsed.TotalMilliseconds;
        if (process.ExitCode != 0 || double.IsNaN(firstFrame))
            throw new InvalidOperationException(Path.GetFileName(file) + " exited with " + process.ExitCode + " without reporting a drawn frame (is DISPLAY set?)");
        return (firstFrame, exit);
    }

    private static string Executable(string path) =>
        File.Exists(path) ? path : throw new FileNotFoundException("not built: " + path + " (run the bench with dotnet run, which builds it)");

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Tiles.slnx")))
                return dir.FullName;
        }
        throw new DirectoryNotFoundException("Tiles.slnx not found above " + AppContext.BaseDirectory);
    }
}
