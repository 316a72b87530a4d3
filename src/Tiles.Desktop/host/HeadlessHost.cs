using System.Globalization;
using Tiles.Game;
using Tiles.Platform;

namespace Tiles.Desktop;

/// <summary>Runs the game without a window on the manual clock: a script answers as fast as it is read.</summary>
public static class HeadlessHost
{
    public static int Run(CommandLine line)
    {
        using var world = WorldFactory.Create(line, audio: null);
        world.Step(World.FixedFrame);
        if (line.BotLevels is int levels)
            return RunBot(world, levels);
        // The command line lets --headless through only with a script or the bot.
        using var source = ScriptFiles.Open(line.Script!);
        var runner = new ScriptRunner(world, source, Console.Out, capture: null, blocking: true);
        while (true)
        {
            runner.BeforeFrame();
            if (runner.Finished)
                return runner.ExitCode;
            world.Step((float)Math.Min(World.FixedFrame, Math.Max(runner.TimeLeftInWait, 1e-4)));
        }
    }

    /// <summary>
    /// Plays levels by itself and prints one line per level; after the 10th, 100th, 1000th ... level (on its end
    /// popup) and at the end, the heap after a full collection, which stays flat when nothing piles up.
    /// </summary>
    private static int RunBot(World world, int levels)
    {
        int played = 0;
        long nextCheckpoint = 10;
        foreach (var result in LevelBot.Play(world, levels))
        {
            played++;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"level {result.Level} {(result.Won ? "won" : "lost")} in {result.Seconds:0.0} s, {result.Taps} taps"));
            if (played == nextCheckpoint)
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"after {played} levels: heap after a full collection {GC.GetTotalMemory(forceFullCollection: true) / 1024} KiB"));
                nextCheckpoint *= 10;
            }
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"done, {played} levels: heap after a full collection {GC.GetTotalMemory(forceFullCollection: true) / 1024} KiB"));
        return 0;
    }
}
