using System.Diagnostics;
using System.Globalization;
using Vector2 = System.Numerics.Vector2;
using Microsoft.Xna.Framework.Graphics;
using Tiles.Desktop;
using Tiles.Platform;
using Tiles.Rewards;
using Tiles.Scenes;

namespace Tiles.Bench;

/// <summary>
/// The balance history panel in the real game scene over a reward log of 20,000 lines: whole frames (input, step,
/// draw list, draw into a render target, waited for) while the panel rests, while a held pointer drags the list up
/// and down through hundreds of rows, and while the wheel turns, each with the bytes it allocates (goal 0).
/// </summary>
public sealed class ScrollBench() : SceneBench<string>(CashWorld(seed: 5))
{
    private const int Lines = 20_000;
    private const int Samples = 600;
    private const int WarmupFrames = 300;

    public static void Print(TextWriter output)
    {
        using var bench = new ScrollBench();
        bench.Run();
        output.WriteLine(bench.Result ?? throw new InvalidOperationException("the scroll benchmark did not run"));
    }

    protected override void Seed(World world)
    {
        WriteRewardLog(Path.Combine(world.Folders.Data, "SaveFiles", "ppcRecord.txt"));
        base.Seed(world);
    }

    protected override void Open()
    {
        World.Step(World.FixedFrame);
        World.Step(World.FixedFrame);
        (MainControll.mainControll ?? throw new InvalidOperationException("no hub in the scene")).showBanaceRecordPanel();
        World.Step(World.FixedFrame);
    }

    private static void WriteRewardLog(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string[] sources = ["Level", "Daily", "BonusSpin", "ScratchCard", "RedEnvelopeRain", "TreasureBox"];
        using var writer = new StreamWriter(path);
        for (int i = 0; i < Lines; i++)
            writer.Write(string.Create(CultureInfo.InvariantCulture, $"2024-03-05 {i / 3600 % 24:00}:{i / 60 % 60:00}:{i % 60:00}|{sources[i % 6]}|${0.01 * (1 + i % 97):0.00}\n"));
    }

    protected override string Measure()
    {
        var view = World.Find(HubScene.Name + "/parentPanel/" + RecordPanelsScene.BanaceName + "/" + RecordPanelScene.ScrollViewPath)
            ?? throw new InvalidOperationException("no balance history on screen");
        var scroll = view.GetComponent<ScrollRect>()!;
        var list = view.GetComponent<LoopList>()!;
        if (list.Count != Lines)
            throw new InvalidOperationException("the balance history shows " + list.Count + " lines, not " + Lines);
        var centre = view.WorldRect.Center;
        var input = World.Input;

        _centre = centre;
        scroll.Offset = scroll.MaxOffset / 2f;
        Run(Mode.Rest, WarmupFrames);
        var idle = Run(Mode.Rest, Samples);
        input.PointerDown(Along(0));
        Run(Mode.Drag, WarmupFrames);
        float before = scroll.Offset;
        var drag = Run(Mode.Drag, Samples);
        input.PointerUp(Along(_frame));
        Run(Mode.Rest, WarmupFrames);
        Run(Mode.Wheel, WarmupFrames);
        var wheel = Run(Mode.Wheel, Samples);

        var inv = CultureInfo.InvariantCulture;
        return string.Join(Environment.NewLine,
            string.Create(inv, $"## Scroll view (balance history of {Lines} lines, {list.Rows.Count} row objects, frames into {TargetWidth} x {TargetHeight})"),
            "",
            "| frame | median (ms) | p95 (ms) | bytes per frame (goal 0) |",
            "|---|---|---|---|",
            Row("panel at rest", idle),
            Row("dragging (held pointer moving every frame)", drag),
            Row("wheel, one notch a frame", wheel),
            "",
            string.Create(inv, $"offset mid-list before the timed drag: {before:0}, after it: {scroll.Offset:0} of {scroll.MaxOffset:0}"));
    }

    private enum Mode { Rest, Drag, Wheel }

    private Vector2 _centre;
    private int _frame;

    /// <summary>
    /// The held pointer from 600 units below the viewport's centre to 600 above and back over 180 frames: the content
    /// follows through about nine rows each way, giving rows new lines every few frames; the offset starts mid-list.
    /// </summary>
    private Vector2 Along(int f)
    {
        int phase = f % 180;
        float t = phase < 90 ? phase / 90f : (180 - phase) / 90f;
        return _centre + new Vector2(0f, -600f + 1200f * t);
    }

    /// <summary>Frames of one kind: their time up to the end of the draw, and the bytes they allocate on this thread.</summary>
    private (Samples Times, double Bytes) Run(Mode mode, int count)
    {
        var times = new Samples();
        long bytes = 0;
        for (int i = 0; i < count; i++)
        {
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            switch (mode)
            {
                case Mode.Drag:
                    World.Input.PointerMove(Along(++_frame));
                    break;
                case Mode.Wheel:
                    World.Input.Wheel(_centre, i % 40 < 20 ? 1 : -1);
                    break;
            }
            Frame();
            long t1 = Stopwatch.GetTimestamp();
            bytes += GC.GetAllocatedBytesForCurrentThread() - b0;
            times.AddTicks(t1 - t0);
            WaitForDrawn();
        }
        return (times, (double)bytes / count);
    }

    private static string Row(string name, (Samples Times, double Bytes) r) =>
        string.Create(CultureInfo.InvariantCulture, $"| {name} | {r.Times.Median:0.00} | {r.Times.P95:0.00} | {r.Bytes:0.#} |");

    /// <summary>One frame after its input: the step, the list and the draw.</summary>
    private void Frame()
    {
        World.Step(World.FixedFrame);
        DrawScene();
    }
}
