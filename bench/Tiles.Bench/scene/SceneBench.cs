using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tiles.Desktop;
using Tiles.Platform;
using Tiles.Scenes;

namespace Tiles.Bench;

/// <summary>
/// A MonoGame part that measures the real game scene: it makes the world from its options, signed in today so the
/// sign-in calendar never lies over what is measured, starts the game, makes the artwork at the texture resolution
/// of the render target it draws into, lets the part open what it measures, and on the first update takes the
/// part's result and ends. It removes the world's temporary folder when disposed.
/// </summary>
public abstract class SceneBench<TResult> : Microsoft.Xna.Framework.Game where TResult : class
{
    public const int TargetWidth = 540;
    public const int TargetHeight = 1170;

    private readonly WorldOptions _options;
    private readonly Color[] _pixel = new Color[1];
    private TextureBook _textures = null!;
    private RenderTarget2D _probe = null!;

    protected SceneBench(WorldOptions options)
    {
        _options = options;
        _ = new GraphicsDeviceManager(this)
        {
            PreferMultiSampling = false,
            SynchronizeWithVerticalRetrace = false,
            PreferredBackBufferWidth = 200,
            PreferredBackBufferHeight = 200,
        };
    }

    public TResult? Result { get; private set; }

    /// <summary>A world of its own in cash mode with reproducible deals, its preferences only in memory.</summary>
    protected static WorldOptions CashWorld(int seed) => WorldOptions.Temporary() with
    {
        PersistPreferences = false,
        Plugin = new PluginOptions { Switch = [new SwitchChange(0, true)] },
        Seed = seed,
    };

    protected World World { get; private set; } = null!;
    protected SceneRenderer Renderer { get; private set; } = null!;
    protected SpriteBatch Batch { get; private set; } = null!;
    protected RenderTarget2D Target { get; private set; } = null!;
    protected DrawList DrawList { get; } = new();

    /// <summary>What the world holds before the game starts; by default writable pictures get the game's artwork.</summary>
    protected virtual void Seed(World world) => world.Single<PicturePixels>().Source = new ArtworkPixels(world.Pictures).Fill;

    /// <summary>The artwork before its textures are made.</summary>
    protected virtual void ArtworkMade(Artwork artwork)
    {
    }

    /// <summary>Brings the scene to what is measured, once everything is loaded.</summary>
    protected abstract void Open();

    protected abstract TResult Measure();

    protected override void LoadContent()
    {
        World = new World(_options);
        World.Prefs.SetString("lastDailyDate", Tiles.State.UIUtil.getCurDay());
        Seed(World);
        TilesApp.Start(World);
        var artwork = new Artwork(World.Pictures, Artwork.TexelsFor(TargetHeight / Canvas.Height));
        ArtworkMade(artwork);
        _textures = new TextureBook(GraphicsDevice, artwork);
        Renderer = new SceneRenderer(_textures, new FontBook(), World.Pictures);
        Batch = new SpriteBatch(GraphicsDevice);
        Target = new RenderTarget2D(GraphicsDevice, TargetWidth, TargetHeight, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        _probe = new RenderTarget2D(GraphicsDevice, 1, 1);
        Open();
    }

    protected override void Update(GameTime gameTime)
    {
        if (Result is null)
        {
            Result = Measure();
            Exit();
        }
        base.Update(gameTime);
    }

    /// <summary>The draw list of the scene as it stands, drawn into the target.</summary>
    protected void DrawScene()
    {
        DrawList.Build(World.Root);
        Renderer.Prepare(GraphicsDevice, Batch, DrawList, TargetWidth, TargetHeight);
        GraphicsDevice.SetRenderTarget(Target);
        SceneRenderer.Begin(Batch);
        Renderer.Draw(Batch, DrawList, TargetWidth, TargetHeight);
        Batch.End();
        GraphicsDevice.SetRenderTarget(null);
    }

    /// <summary>
    /// Frames of one kind, each its input (given the frame's index), the step and the draw: their time up to the end of
    /// the draw, each waited for outside the timing, and the bytes they allocate on this thread.
    /// </summary>
    protected (Samples Times, double Bytes) TimedFrames(int count, Action<int>? input = null)
    {
        var times = new Samples();
        long bytes = 0;
        for (int i = 0; i < count; i++)
        {
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            input?.Invoke(i);
            World.Step(World.FixedFrame);
            DrawScene();
            long t1 = Stopwatch.GetTimestamp();
            bytes += GC.GetAllocatedBytesForCurrentThread() - b0;
            times.AddTicks(t1 - t0);
            WaitForDrawn();
        }
        return (times, (double)bytes / count);
    }

    /// <summary>A table row of timed frames: median and 95th percentile in milliseconds, bytes per frame.</summary>
    protected static string FrameRow(string name, (Samples Times, double Bytes) r) =>
        string.Create(CultureInfo.InvariantCulture, $"| {name} | {r.Times.Median:0.00} | {r.Times.P95:0.00} | {r.Bytes:0.#} |");

    /// <summary>
    /// Waits until the frame is really drawn: a pixel of it is copied into a one-pixel target and read back, which
    /// cannot finish before the frame has. Reading the big target directly would copy (and allocate) all of it.
    /// </summary>
    protected void WaitForDrawn()
    {
        GraphicsDevice.SetRenderTarget(_probe);
        Batch.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.PointClamp);
        Batch.Draw(Target, new Rectangle(0, 0, 1, 1), new Rectangle(TargetWidth / 2, TargetHeight / 2, 1, 1), Color.White);
        Batch.End();
        GraphicsDevice.SetRenderTarget(null);
        _probe.GetData(_pixel);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            Target?.Dispose();
            _probe?.Dispose();
            Renderer?.Dispose();
            _textures?.Dispose();
            Batch?.Dispose();
            World?.Dispose();
            string? folder = Path.GetDirectoryName(_options.Folders.Data);
            if (folder is not null && Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
        base.Dispose(disposing);
    }
}
