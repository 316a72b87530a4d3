using Tiles.Platform;

namespace Tiles.Tests.Platform;

/// <summary>Runs an automation script on a world as the headless host does: frame by frame, each wait to its end.</summary>
internal static class ScriptRun
{
    public static (int ExitCode, string[] Lines) Run(World world, string script)
    {
        var output = new StringWriter();
        using var source = ScriptSource.FromText(script);
        var runner = new ScriptRunner(world, source, output, capture: null, blocking: true);
        while (true)
        {
            runner.BeforeFrame();
            if (runner.Finished)
                return (runner.ExitCode, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
            world.Step((float)Math.Min(World.FixedFrame, Math.Max(runner.TimeLeftInWait, 1e-4)));
        }
    }
}
