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
    /// Plays levels by itself and prints one line per level. After the 10th, 100th, 1000th ... level it prints the heap
    /// after a full collection as it was on the end popup of the last won level so far, when the board is empty: a
    /// lost level would weigh in the tiles left on its board. The figure stays flat when nothing piles up.
    /// </summary>
    private static int RunBot(World world, int levels)
    {
        int played = 0;
        long nextCheckpoint = 10;
        (int Level, long Bytes)? lastWon = null;
        foreach (var result in LevelBot.Play(world, levels))
        {
            played++;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"level {result.Level} {(result.Won ? "won" : "lost")} in {result.Seconds:0.0} s, {result.Taps} taps"));
            if (result.Won)
                lastWon = (result.Level, GC.GetTotalMemory(forceFullCollection: true));
            if (played == nextCheckpoint)
            {
                if (lastWon is var (level, bytes))
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                        $"after {played} levels: heap after a full collection {bytes / 1024} KiB (end of level {level}, the last won)"));
                nextCheckpoint *= 10;
            }
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"done, {played} levels: heap after a full collection {GC.GetTotalMemory(forceFullCollection: true) / 1024} KiB"));
        return 0;
    }
}
