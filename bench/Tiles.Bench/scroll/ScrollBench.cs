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
        TimedFrames(WarmupFrames);
        var idle = TimedFrames(Samples);
        input.PointerDown(Along(0));
        TimedFrames(WarmupFrames, Drag);
        float before = scroll.Offset;
        var drag = TimedFrames(Samples, Drag);
        input.PointerUp(Along(_frame));
        TimedFrames(WarmupFrames);
        TimedFrames(WarmupFrames, Wheel);
        var wheel = TimedFrames(Samples, Wheel);

        var inv = CultureInfo.InvariantCulture;
        return string.Join(Environment.NewLine,
            string.Create(inv, $"## Scroll view (balance history of {Lines} lines, {list.Rows.Count} row objects, frames into {TargetWidth} x {TargetHeight})"),
            "",
            "| frame | median (ms) | p95 (ms) | bytes per frame (goal 0) |",
            "|---|---|---|---|",
            FrameRow("panel at rest", idle),
            FrameRow("dragging (held pointer moving every frame)", drag),
            FrameRow("wheel, one notch a frame", wheel),
            "",
            string.Create(inv, $"offset mid-list before the timed drag: {before:0}, after it: {scroll.Offset:0} of {scroll.MaxOffset:0}"));
    }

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

    /// <summary>The held pointer one step further along its path.</summary>
    private void Drag(int _) => World.Input.PointerMove(Along(++_frame));

    /// <summary>The wheel over the viewport, one notch a frame, 20 down then 20 back up.</summary>
    private void Wheel(int frame) => World.Input.Wheel(_centre, frame % 40 < 20 ? 1 : -1);
}
