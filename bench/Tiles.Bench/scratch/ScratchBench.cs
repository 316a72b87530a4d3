/*
 * Print runs the bench as a MonoGame program: the base class loads the world, calls Open to bring
 * up the scratch card, and takes Measure's text as the result on the first update. Measure works
 * in stages that share one card: single rubs, uploads alone, steps with the card hidden, then a
 * continuous drag through the input. Stages that need an untouched cover call FreshCover first.
 * RubFrame adds allocated bytes to two fields, which Measure clears once its warm-up frames are
 * done.
 */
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
/// The scratch card in the real game scene with its real cover artwork: the cost of one rub of the brush on the
/// writable cover (on foil, and where it is clear already), of one upload of the changed cover, and whole rub frames
/// (a drag move through the input router, the step, the draw list and the renderer with its upload into a render
/// target) with the bytes they allocate, goal 0.
/// </summary>
public sealed class ScratchBench() : SceneBench<string>(CashWorld(seed: 5))
{
    /// <summary>
    /// Shares its name with the Samples type: in a declaration the name means the type, in an
    /// expression this number.
    /// </summary>
    private const int Samples = 400;
    private const int WarmupFrames = 300;

    private long _stepBytes, _drawBytes;

    public static void Print(TextWriter output)
    {
        using var bench = new ScratchBench();
        bench.Run();
        output.WriteLine(bench.Result ?? throw new InvalidOperationException("the scratch benchmark did not run"));
    }

    /// <summary>
    /// The hub is looked up only after two steps and must exist by then; the last step runs the
    /// scene once with the card requested.
    /// </summary>
    protected override void Open()
    {
        World.Step(World.FixedFrame);
        World.Step(World.FixedFrame);
        (MainControll.mainControll ?? throw new InvalidOperationException("no hub in the scene")).openScratchCardPop();
        World.Step(World.FixedFrame);
    }

    /// <summary>
    /// Looks the cover up anew and initialises it again, so rubs made by an earlier stage do not
    /// carry over; finishPercent is set before Init runs.
    /// </summary>
    private EraseHandler FreshCover()
    {
        var card = World.Find(ScratchCardScene.Path)?.GetComponent<ScratchCard>() ?? throw new InvalidOperationException("no scratch card");
        var cover = card.Front.Cover ?? throw new InvalidOperationException("the front card has no cover");
        cover.finishPercent = 2f;
        cover.Init();
        return cover;
    }

    protected override string Measure()
    {
        var cover = FreshCover();
        var rect = cover.GameObject.WorldRect;
        var points = new List<Vector2>();
        // Lays a grid 100 units apart, 50 in from the edges, from the top down since y grows
        // upwards. It must yield at least one point, because the sampling loop below ends only
        // once enough samples are in.
        for (float y = rect.Top - 50f; y > rect.Y + 50f; y -= 100f)
        {
            for (float x = rect.X + 50f; x < rect.Right - 50f; x += 100f)
                points.Add(new Vector2(x, y));
        }

        Samples fresh = new(), clear = new(), upload = new(), frames = new();
        // Round 0 is warm-up and records nothing. The count is checked between rounds only, so it
        // can pass 400: with 30 points, 14 recorded rounds give 420 samples. The second rub at
        // each point finds what the first has just cleared.
        for (int round = 0; fresh.Count < Samples; round++)
        {
            cover = FreshCover();
            foreach (var p in points)
            {
                long t0 = Stopwatch.GetTimestamp();
                cover.ErasePoint(p);
                long t1 = Stopwatch.GetTimestamp();
                cover.ErasePoint(p);
                long t2 = Stopwatch.GetTimestamp();
                if (round > 0)
                {
                    fresh.AddTicks(t1 - t0);
                    clear.AddTicks(t2 - t1);
                }
            }
        }

        var texture = cover.eraseTexture!;
        long ub0 = 0;
        for (int i = 0; i < Samples + 20; i++)
        {
            texture.Apply();
            Renderer.Uploads.BeginFrame();
            long t0 = Stopwatch.GetTimestamp();
            Renderer.Uploads.Get(texture);
            long t1 = Stopwatch.GetTimestamp();
            if (i >= 20)
                upload.AddTicks(t1 - t0);
            // Starts the byte count after the 20 warm-up uploads, so it spans exactly 400 passes,
            // including Apply and BeginFrame, which the timing leaves out.
            if (i == 19)
                ub0 = GC.GetAllocatedBytesForCurrentThread();
        }
        long uploadBytes = GC.GetAllocatedBytesForCurrentThread() - ub0;
        var popup = World.Find(ScratchCardScene.Path)!;
        popup.SetActive(false);
        // Steps alone with the card hidden give the baseline that the report prints beside the
        // move and step bytes.
        long idle0 = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Samples; i++)
            World.Step(World.FixedFrame);
        long idleBytes = GC.GetAllocatedBytesForCurrentThread() - idle0;
        popup.SetActive(true);

        cover = FreshCover();
        var input = World.Input;
        int frame = 0;
        // Sweeps x by 12 units a frame and wraps, while y sinks evenly by 40 units per sweep. On a
        // cover 440 wide, frame 50 has travelled 600: x is 20 + 200 from the left, y is 20 + 60
        // below the top.
        Vector2 Along(int f) => new(rect.X + 20f + (f * 12) % (rect.Width - 40f), rect.Top - 20f - (f * 12) / (rect.Width - 40f) * 40f % (rect.Height - 40f));
        input.PointerDown(Along(0));
        // The frame number runs on into the timed loop, so the pointer stays down and its path has
        // no jump between warm-up and measurement.
        for (; frame < WarmupFrames; frame++)
            RubFrame(Along(frame));
        (_stepBytes, _drawBytes) = (0, 0);
        int uploads0 = Renderer.Uploads.Uploads;
        for (int i = 0; i < Samples; i++, frame++)
        {
            long t0 = Stopwatch.GetTimestamp();
            // The time covers all of RubFrame, including its wait for the drawn pixel, whereas the
            // byte counts stop before that wait.
            RubFrame(Along(frame));
            frames.AddTicks(Stopwatch.GetTimestamp() - t0);
        }
        int uploads = Renderer.Uploads.Uploads - uploads0;
        input.PointerUp(Along(frame));

        var inv = CultureInfo.InvariantCulture;
        return string.Join(Environment.NewLine,
            "## Scratch card (cover " + texture.Width.ToString(inv) + " x " + texture.Height.ToString(inv) + " texels, brush radius " + cover.brushRadius.ToString(inv) + ")",
            "",
            "| measure | median | p95 |",
            "|---|---|---|",
            Row("rub on foil (µs)", fresh, 1000),
            Row("rub where clear already (µs)", clear, 1000),
            Row("upload of the changed cover: premultiply + SetData (ms)", upload, 1),
            Row("rub frame: move, step, draw list, draw with upload (ms)", frames, 1),
            "",
            string.Create(inv, $"rub frames: {Samples} with {uploads} uploads; bytes allocated on the frame thread per frame (goal 0 beyond the scene's own):"),
            string.Create(inv, $"move + step {(double)_stepBytes / Samples:0.#} (the menu under a hidden card: {(double)idleBytes / Samples:0.#}), draw list + draw with upload {(double)_drawBytes / Samples:0.#}; uploads timed alone: {(double)uploadBytes / Samples:0.#} each"));
    }

    /// <summary>
    /// Samples are in milliseconds, so a scale of 1000 prints microseconds: 0.0125 becomes 12.50.
    /// </summary>
    private static string Row(string name, Samples s, double scale) =>
        string.Create(CultureInfo.InvariantCulture, $"| {name} | {s.Median * scale:0.00} | {s.P95 * scale:0.00} |");

    /// <summary>One frame of a finger moving over the cover: the move, the step, the list and the draw, waited for.</summary>
    private void RubFrame(Vector2 at)
    {
        long b0 = GC.GetAllocatedBytesForCurrentThread();
        World.Input.PointerMove(at);
        World.Step(World.FixedFrame);
        long b1 = GC.GetAllocatedBytesForCurrentThread();
        DrawScene();
        long b2 = GC.GetAllocatedBytesForCurrentThread();
        _stepBytes += b1 - b0;
        _drawBytes += b2 - b1;
        WaitForDrawn();
    }
}
