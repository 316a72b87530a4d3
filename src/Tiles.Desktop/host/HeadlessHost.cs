using Tiles.Platform;

namespace Tiles.Desktop;

/// <summary>Runs the game without a window on the manual clock: a script answers as fast as it is read.</summary>
public static class HeadlessHost
{
    public static int Run(CommandLine line)
    {
        using var world = WorldFactory.Create(line, Logger.ToStandardError(), audio: null);
        world.Step(World.FixedFrame);
        if (line.Script is null)
        {
            Console.Error.WriteLine("--headless needs --script FILE|- or --bot N");
            return 2;
        }
        using var source = ScriptFiles.Open(line.Script);
        var runner = new ScriptRunner(world, source, Console.Out, capture: null, blocking: true);
        while (true)
        {
            runner.BeforeFrame();
            if (runner.Finished)
                return runner.ExitCode;
            world.Step((float)Math.Min(World.FixedFrame, Math.Max(runner.TimeLeftInWait, 1e-4)));
        }
    }
}
