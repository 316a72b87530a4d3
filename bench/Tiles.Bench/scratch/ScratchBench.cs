using System.Diagnostics;
using System.Globalization;
using Vector2 = System.Numerics.Vector2;
using Microsoft.Xna.Framework;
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
public sealed class ScratchBench : Microsoft.Xna.Framework.Game
{
    private const int TargetWidth = 540;
    private const int TargetHeight = 1170;
    private const int Samples = 400;
    private const int WarmupFrames = 300;

    private readonly WorldOptions _options = WorldOptions.Temporary() with
    {
        PersistPreferences = false,
        Plugin = new PluginOptions { Switch = [new SwitchChange(0, true)] },
        Seed = 5,
    };

    private readonly DrawList _drawList = new();
    private World _world = null!;
    private SceneRenderer _renderer = null!;
    private TextureBook _textures = null!;
    private SpriteBatch _batch = null!;
    private RenderTarget2D _target = null!;
    private RenderTarget2D _probe = null!;
    private long _stepBytes, _drawBytes;
    private readonly Color[] _pixel = new Color[1];
    private string? _report;

    public ScratchBench()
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
        using var bench = new ScratchBench();
        bench.Run();
        output.WriteLine(bench._report ?? throw new InvalidOperationException("the scratch benchmark did not run"));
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
        _world.Step(World.FixedFrame);
        _world.Step(World.FixedFrame);
        (MainControll.mainControll ?? throw new InvalidOperationException("no hub in the scene")).openScratchCardPop();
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

    private EraseHandler FreshCover()
    {
        var card = _world.Find(ScratchCardScene.Path)?.GetComponent<ScratchCard>() ?? throw new InvalidOperationException("no scratch card");
        var cover = card.Front.Cover ?? throw new InvalidOperationException("the front card has no cover");
        cover.finishPercent = 2f;
        cover.Init();
        return cover;
    }

    private string Measure()
    {
        var cover = FreshCover();
        var rect = cover.GameObject.WorldRect;
        var points = new List<Vector2>();
        for (float y = rect.Top - 50f; y > rect.Y + 50f; y -= 100f)
        {
            for (float x = rect.X + 50f; x < rect.Right - 50f; x += 100f)
                points.Add(new Vector2(x, y));
        }

        Samples fresh = new(), clear = new(), upload = new(), frames = new();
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
            _renderer.Uploads.BeginFrame();
            long t0 = Stopwatch.GetTimestamp();
            _renderer.Uploads.Get(texture);
            long t1 = Stopwatch.GetTimestamp();
            if (i >= 20)
                upload.AddTicks(t1 - t0);
            if (i == 19)
                ub0 = GC.GetAllocatedBytesForCurrentThread();
        }
        long uploadBytes = GC.GetAllocatedBytesForCurrentThread() - ub0;
        var popup = _world.Find(ScratchCardScene.Path)!;
        popup.SetActive(false);
        long idle0 = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Samples; i++)
            _world.Step(World.FixedFrame);
        long idleBytes = GC.GetAllocatedBytesForCurrentThread() - idle0;
        popup.SetActive(true);

        cover = FreshCover();
        var input = _world.Input;
        int frame = 0;
        Vector2 Along(int f) => new(rect.X + 20f + (f * 12) % (rect.Width - 40f), rect.Top - 20f - (f * 12) / (rect.Width - 40f) * 40f % (rect.Height - 40f));
        input.PointerDown(Along(0));
        for (; frame < WarmupFrames; frame++)
            RubFrame(Along(frame));
        (_stepBytes, _drawBytes) = (0, 0);
        int uploads0 = _renderer.Uploads.Uploads;
        for (int i = 0; i < Samples; i++, frame++)
        {
            long t0 = Stopwatch.GetTimestamp();
            RubFrame(Along(frame));
            frames.AddTicks(Stopwatch.GetTimestamp() - t0);
        }
        int uploads = _renderer.Uploads.Uploads - uploads0;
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

    private static string Row(string name, Samples s, double scale) =>
        string.Create(CultureInfo.InvariantCulture, $"| {name} | {s.Median * scale:0.00} | {s.P95 * scale:0.00} |");

    /// <summary>One frame of a finger moving over the cover: the move, the step, the list and the draw, waited for.</summary>
    private void RubFrame(Vector2 at)
    {
        long b0 = GC.GetAllocatedBytesForCurrentThread();
        _world.Input.PointerMove(at);
        _world.Step(World.FixedFrame);
        long b1 = GC.GetAllocatedBytesForCurrentThread();
        _drawList.Build(_world.Root);
        _renderer.Prepare(GraphicsDevice, _batch, _drawList, TargetWidth, TargetHeight);
        GraphicsDevice.SetRenderTarget(_target);
        SceneRenderer.Begin(_batch);
        _renderer.Draw(_batch, _drawList, TargetWidth, TargetHeight);
        _batch.End();
        GraphicsDevice.SetRenderTarget(null);
        long b2 = GC.GetAllocatedBytesForCurrentThread();
        _stepBytes += b1 - b0;
        _drawBytes += b2 - b1;
        // Wait for the frame to be drawn: one of its pixels into a 1 x 1 target, read back (reading the large target allocates its size).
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
