using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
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
public sealed class ConsoleBench : Microsoft.Xna.Framework.Game
{
    private const int TargetWidth = 540;
    private const int TargetHeight = 1170;
    private const int Samples = 600;
    private const int WarmupFrames = 300;

    /// <summary>Frames of one wheel round trip: half of them a notch down, half a notch back up.</summary>
    private const int WheelCycle = 40;

    private readonly WorldOptions _options = WorldOptions.Temporary(new Logger(_ => { })) with
    {
        PersistPreferences = false,
        Seed = 5,
        Dev = true,
        LogListener = log => new ConsoleCapture(log),
    };
    private readonly DrawList _drawList = new();
    private readonly Color[] _pixel = new Color[1];
    private World _world = null!;
    private SceneRenderer _renderer = null!;
    private TextureBook _textures = null!;
    private SpriteBatch _batch = null!;
    private RenderTarget2D _target = null!;
    private RenderTarget2D _probe = null!;
    private string? _report;

    public ConsoleBench()
    {
        _ = new GraphicsDeviceManager(this)
        {
            PreferMultiSampling = false,
            SynchronizeWithVerticalRetrace = false,
            PreferredBackBufferWidth = 200,
            PreferredBackBufferHeight = 200,
        };
    }

    public static void Print(TextWriter output)
    {
        using var bench = new ConsoleBench();
        bench.Run();
        output.WriteLine(bench._report ?? throw new InvalidOperationException("the console benchmark did not run"));
    }

    protected override void LoadContent()
    {
        _world = new World(_options);
        _world.Prefs.SetString("lastDailyDate", Tiles.State.UIUtil.getCurDay());
        _world.Single<PicturePixels>().Source = new ArtworkPixels(_world.Pictures).Fill;
        TilesApp.Start(_world);
        var artwork = new Artwork(_world.Pictures, Artwork.TexelsFor(TargetHeight / Canvas.Height));
        _textures = new TextureBook(GraphicsDevice, artwork);
        _renderer = new SceneRenderer(_textures, new FontBook(), _world.Pictures);
        _batch = new SpriteBatch(GraphicsDevice);
        _target = new RenderTarget2D(GraphicsDevice, TargetWidth, TargetHeight, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        _probe = new RenderTarget2D(GraphicsDevice, 1, 1);
        for (int i = 0; i < ConsoleCapture.Bound; i++)
        {
            if (i % 10 == 0)
                _world.Log.Error(string.Create(CultureInfo.InvariantCulture, $"error {i}: ") + new string('e', 150) + " 控制台 报错Log");
            else
                _world.Log.Info(string.Create(CultureInfo.InvariantCulture, $"line {i} with some words after it"));
        }
        _world.Step(World.FixedFrame);
        _world.Step(World.FixedFrame);
    }

    protected override void Update(GameTime gameTime)
    {
        if (_report is null)
        {
            _report = Measure();
            Exit();
        }
        base.Update(gameTime);
    }

    private string Measure()
    {
        var output = _world.Find(ConsoleScene.Name)?.GetComponent<ConsoleLogOutput>() ?? throw new InvalidOperationException("no console in a developer run");
        var list = _world.Find(ConsoleScene.Name + "/" + ConsoleScene.ListPath)!;
        Run(false, WarmupFrames);
        var closed = Run(false, Samples);
        _world.Input.Key(CommandKey.F12);
        Frame();
        var errors = output.ShownList;
        int lastError = Enumerable.Range(0, errors.Count).Last(i => errors[i].type == LogType.Error);
        output.Select(lastError);
        Run(false, WarmupFrames);
        var open = Run(false, Samples);
        _centre = list.WorldRect.Center;
        // The warm-up turns the wheel through the very frames measured next: the font library keeps each pair of
        // letters it has measured at a size on first use, so a row shown for the first time allocates once.
        Run(true, Samples);
        var wheel = Run(true, Samples);
        if (!output.IsShown || output.All.Count != ConsoleCapture.Bound)
            throw new InvalidOperationException("the console is not open with its lines");

        return string.Join(Environment.NewLine,
            string.Create(CultureInfo.InvariantCulture, $"## Log console ({output.All.Count} lines, a wrapped error of {output.Selected.Length} characters, frames into {TargetWidth} x {TargetHeight})"),
            "",
            "| frame | median (ms) | p95 (ms) | bytes per frame (goal 0) |",
            "|---|---|---|---|",
            Row("console closed (menu)", closed),
            Row("console open at rest", open),
            Row("console open, wheel one notch a frame", wheel));
    }

    private System.Numerics.Vector2 _centre;

    private (Samples Times, double Bytes) Run(bool wheel, int count)
    {
        var times = new Samples();
        long bytes = 0;
        for (int i = 0; i < count; i++)
        {
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            if (wheel)
                _world.Input.Wheel(_centre, i % WheelCycle < WheelCycle / 2 ? 1 : -1);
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

    private void Frame()
    {
        _world.Step(World.FixedFrame);
        _drawList.Build(_world.Root);
        _renderer.Prepare(GraphicsDevice, _batch, _drawList, TargetWidth, TargetHeight);
        GraphicsDevice.SetRenderTarget(_target);
        SceneRenderer.Begin(_batch);
        _renderer.Draw(_batch, _drawList, TargetWidth, TargetHeight);
        _batch.End();
        GraphicsDevice.SetRenderTarget(null);
    }

    /// <summary>Waits, outside the timing, until the frame is really drawn: one of its pixels copied and read back.</summary>
    private void WaitForDrawn()
    {
        GraphicsDevice.SetRenderTarget(_probe);
        _batch.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.PointClamp);
        _batch.Draw(_target, new Rectangle(0, 0, 1, 1), new Rectangle(TargetWidth / 2, TargetHeight / 2, 1, 1), Color.White);
        _batch.End();
        GraphicsDevice.SetRenderTarget(null);
        _probe.GetData(_pixel);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _target?.Dispose();
            _probe?.Dispose();
            _renderer?.Dispose();
            _textures?.Dispose();
            _batch?.Dispose();
            _world?.Dispose();
            string? folder = Path.GetDirectoryName(_options.Folders.Data);
            if (folder is not null && Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
        base.Dispose(disposing);
    }
}
