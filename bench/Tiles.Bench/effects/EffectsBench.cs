using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Tiles.Desktop;
using Tiles.Game.Effects;
using Tiles.Game.Shatter;
using Tiles.Platform;
using Tiles.Scenes;

namespace Tiles.Bench;

/// <summary>
/// The motion effects and the shatter in the real menu scene, headless, with the ornament's own artwork: one break
/// of the 160 × 160 ornament (time, bytes, pieces), a frame (step and draw list) with about 30 pieces in flight, and
/// steady menu frames with the bob, the pulse and a bounce running, in bytes per frame (goal 0).
/// </summary>
public static class EffectsBench
{
    private const int Breaks = 200;
    private const int Frames = 600;
    private const string Logo = "MenuCanvas/Logo";

    public static void Print(TextWriter output)
    {
        var (breakTime, breakBytes, pieces) = MeasureBreak();
        var (pieceFrame, stepBytes, listBytes, inFlight) = MeasurePieceFrames();
        var (steadyFrame, steadyBytes) = MeasureSteadyFrames();
        var c = CultureInfo.InvariantCulture;
        output.WriteLine("## Effects and shatter (headless, real menu scene)");
        output.WriteLine();
        output.WriteLine("| measure | median ms | p95 ms | bytes | note |");
        output.WriteLine("|---|---|---|---|---|");
        output.WriteLine(string.Format(c, "| break of the 160 x 160 ornament | {0:0.000} | {1:0.000} | {2} per break | {3:0.0} pieces on average |", breakTime.Median, breakTime.P95, breakBytes, pieces));
        output.WriteLine(string.Format(c, "| frame with pieces in flight (step + draw list) | {0:0.000} | {1:0.000} | {2} step + {3} draw list per frame | {4} pieces |", pieceFrame.Median, pieceFrame.P95, stepBytes, listBytes, inFlight));
        output.WriteLine(string.Format(c, "| steady menu frame, bob + pulse + bounce (step + draw list) | {0:0.000} | {1:0.000} | {2} per frame | goal 0 |", steadyFrame.Median, steadyFrame.P95, steadyBytes));
    }

    private static World Menu()
    {
        var world = new World(WorldOptions.Temporary() with { PersistPreferences = false, Seed = 5 });
        world.Prefs.SetString("lastDailyDate", Tiles.State.UIUtil.getCurDay());
        world.Single<PicturePixels>().Source = new ArtworkPixels(world.Pictures).Fill;
        TilesApp.Start(world);
        for (int i = 0; i < 10; i++)
            world.Step(World.FixedFrame);
        return world;
    }

    private static ShatterStage Stage(World world) =>
        world.Find(Logo)?.GetComponent<ShatterStage>() ?? throw new InvalidOperationException("no ornament stage on the menu");

    private static (Samples Time, long BytesPerBreak, double Pieces) MeasureBreak()
    {
        using var world = Menu();
        var stage = Stage(world);
        var logo = stage.GameObject;
        var time = new Samples();
        long bytes = 0, pieces = 0;
        for (int round = -20; round < Breaks; round++)
        {
            // Hiding and showing the logo takes the pieces away and hangs a fresh ornament.
            logo.SetActive(false);
            logo.SetActive(true);
            world.Step(World.FixedFrame);
            var split = stage.Picture!.GetComponent<Split>()!;
            var at = stage.Picture.Position;
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            var sprites = split.Shatter(new Vector2(at.X + 7f, at.Y - 11f))!;
            long t1 = Stopwatch.GetTimestamp();
            long b1 = GC.GetAllocatedBytesForCurrentThread();
            if (round < 0)
                continue;
            time.AddTicks(t1 - t0);
            bytes += b1 - b0;
            pieces += sprites.ChildCount;
        }
        return (time, bytes / Breaks, pieces / (double)Breaks);
    }

    private static (Samples Time, long StepBytes, long ListBytes, int Pieces) MeasurePieceFrames()
    {
        using var world = Menu();
        var stage = Stage(world);
        // No pull while measuring, so the pieces stay in flight; their first breaks scatter them into about 30.
        PhysicsWorld.Of(world, ShatterStage.SpaceName).Gravity = Vector2.Zero;
        stage.Picture!.GetComponent<Split>()!.Shatter(stage.Picture.Position.AsVector2());
        world.Step(World.FixedFrame);
        for (int pass = 0; pass < 3 && PieceCount(stage) < 30; pass++)
        {
            foreach (var piece in Pieces(stage).OrderByDescending(p => p.Size.X * p.Size.Y).Take(30 - PieceCount(stage)).ToList())
                piece.GetComponent<Split>()!.Shatter(piece.Position.AsVector2());
            world.Step(World.FixedFrame);
        }
        var list = new DrawList();
        for (int i = 0; i < 60; i++)
        {
            world.Step(World.FixedFrame);
            list.Build(world.Root);
        }
        var time = new Samples();
        long stepBytes = 0, listBytes = 0;
        for (int i = 0; i < Frames; i++)
        {
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            world.Step(World.FixedFrame);
            long b1 = GC.GetAllocatedBytesForCurrentThread();
            list.Build(world.Root);
            long t1 = Stopwatch.GetTimestamp();
            // Bytes read before the sample is stored: the list of samples grows as it fills.
            stepBytes += b1 - b0;
            listBytes += GC.GetAllocatedBytesForCurrentThread() - b1;
            time.AddTicks(t1 - t0);
        }
        return (time, stepBytes / Frames, listBytes / Frames, PieceCount(stage));
    }

    private static (Samples Time, long BytesPerFrame) MeasureSteadyFrames()
    {
        using var world = Menu();
        var lucky = world.Find(StartScreen.SidePanel.Insert(0, "MenuCanvas/") + "/LuckyBtn") ?? throw new InvalidOperationException("no lucky button");
        // The button's own action sends an analytics event; only the bounce is measured here.
        lucky.GetComponent<OnClickCanvasButton>()!.onClick = static () => { };
        var list = new DrawList();
        var time = new Samples();
        long bytes = 0;
        for (int i = -120; i < Frames; i++)
        {
            // A bounce every second keeps the press effect in play beside the bob and the pulse.
            if (i % 60 == 0)
                Tap(world, lucky);
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            world.Step(World.FixedFrame);
            list.Build(world.Root);
            long t1 = Stopwatch.GetTimestamp();
            long b1 = GC.GetAllocatedBytesForCurrentThread();
            if (i >= 0)
            {
                bytes += b1 - b0;
                time.AddTicks(t1 - t0);
            }
        }
        return (time, bytes / Frames);
    }

    private static void Tap(World world, GameObject go)
    {
        var at = go.Position.AsVector2();
        world.Input.PointerDown(at);
        world.Input.PointerUp(at);
    }

    private static IEnumerable<GameObject> Pieces(ShatterStage stage) =>
        stage.GameObject.Children.Where(c => c.Name == Split.PiecesName).SelectMany(s => s.Children).Where(p => !p.IsDestroyed);

    private static int PieceCount(ShatterStage stage) => Pieces(stage).Count();
}
