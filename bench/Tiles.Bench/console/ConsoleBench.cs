using System.Globalization;
using Tiles.Desktop;
using Tiles.Platform;
using Tiles.Scenes;
using Tiles.Sdk.LogConsole;

namespace Tiles.Bench;

/// <summary>
/// The log console in the real scene of a developer run, its lists full (2000 lines, errors among them) and a long
/// error's whole text wrapped in the text area: whole frames (step, draw list, draw into a render target, waited for)
/// with the console closed, open at rest and open with the wheel turning its list, each with the bytes it allocates
/// on the frame thread (goal 0).
/// </summary>
public sealed class ConsoleBench() : SceneBench<string>(DeveloperWorld())
{
    private const int Samples = 600;
    private const int WarmupFrames = 300;

    /// <summary>Frames of one wheel round trip: half of them a notch down, half a notch back up.</summary>
    private const int WheelCycle = 40;

    private System.Numerics.Vector2 _centre;

    /// <summary>The wheel over the console's list, one notch a frame, down then back up.</summary>
    private void Wheel(int frame) => World.Input.Wheel(_centre, frame % WheelCycle < WheelCycle / 2 ? 1 : -1);

    public static void Print(TextWriter output)
    {
        using var bench = new ConsoleBench();
        bench.Run();
        output.WriteLine(bench.Result ?? throw new InvalidOperationException("the console benchmark did not run"));
    }

    /// <summary>A developer run whose log goes only to the console's capture, its preferences only in memory.</summary>
    private static WorldOptions DeveloperWorld() => WorldOptions.Temporary(new Logger(_ => { })) with
    {
        PersistPreferences = false,
        Seed = 5,
        Dev = true,
        LogListener = log => new ConsoleCapture(log),
    };

    protected override void Open()
    {
        for (int i = 0; i < ConsoleCapture.Bound; i++)
        {
            if (i % 10 == 0)
                World.Log.Error(string.Create(CultureInfo.InvariantCulture, $"error {i}: ") + new string('e', 150) + " 控制台 报错Log");
            else
                World.Log.Info(string.Create(CultureInfo.InvariantCulture, $"line {i} with some words after it"));
        }
        World.Step(World.FixedFrame);
        World.Step(World.FixedFrame);
    }

    protected override string Measure()
    {
        var output = World.Find(ConsoleScene.Name)?.GetComponent<ConsoleLogOutput>() ?? throw new InvalidOperationException("no console in a developer run");
        var list = World.Find(ConsoleScene.Name + "/" + ConsoleScene.ListPath)!;
        TimedFrames(WarmupFrames);
        var closed = TimedFrames(Samples);
        World.Input.Key(CommandKey.F12);
        World.Step(World.FixedFrame);
        DrawScene();
        var errors = output.ShownList;
        int lastError = Enumerable.Range(0, errors.Count).Last(i => errors[i].type == LogType.Error);
        output.Select(lastError);
        TimedFrames(WarmupFrames);
        var open = TimedFrames(Samples);
        _centre = list.WorldRect.Center;
        // The warm-up turns the wheel through the very frames measured next: the font library keeps each pair of
        // letters it has measured at a size on first use, so a row shown for the first time allocates once.
        TimedFrames(Samples, Wheel);
        var wheel = TimedFrames(Samples, Wheel);
        if (!output.IsShown || output.All.Count != ConsoleCapture.Bound)
            throw new InvalidOperationException("the console is not open with its lines");

        return string.Join(Environment.NewLine,
            string.Create(CultureInfo.InvariantCulture, $"## Log console ({output.All.Count} lines, a wrapped error of {output.Selected.Length} characters, frames into {TargetWidth} x {TargetHeight})"),
            "",
            "| frame | median (ms) | p95 (ms) | bytes per frame (goal 0) |",
            "|---|---|---|---|",
            FrameRow("console closed (menu)", closed),
            FrameRow("console open at rest", open),
            FrameRow("console open, wheel one notch a frame", wheel));
    }
}
