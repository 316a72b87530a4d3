using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tiles.Desktop;
using ArtBook = Tiles.Desktop.Art.ArtBook;
using Tiles.Game;
using Tiles.Platform;
using Tiles.Scenes;

namespace Tiles.Bench;

/// <summary>
/// Times frames of the real game screen on its largest board through the engine (step, draw list, renderer) and the
/// same frame's batch calls replayed bare, both into a render target the size of a typical window. Rounds alternate
/// so drift hits both alike. Also times the board's covering pass on its own.
/// </summary>
public sealed class FrameBench : Microsoft.Xna.Framework.Game
{
    public const int TargetWidth = 540;
    public const int TargetHeight = 1170;

    /// <summary>A level with the most tiles a board deals, stored under the key the player state reads.</summary>
    public const int Level = 275;
    public const string LevelKey = "TotelLevel";
    public const int BoardTiles = 171;

    private const int WarmupFrames = 600;
    private const int Rounds = 6;
    private const int FramesPerRound = 250;
    private const int SyncedRounds = 3;
    private const int SyncedFramesPerRound = 120;
    private const int CounterFrames = 300;
    private const int CoverRounds = 200;
    private const int CoverPassesPerRound = 50;
    private const int FlightRounds = 9;

    // The first rains draw amounts the font has not met yet; its glyphs are made once, so only the last rain counts.
    private const int RainRounds = 3;
    private const int SpinRounds = 3;

    // The banner plays for 2.3 s after the level starts; give up if it is still there much later.
    private const float BannerTimeout = 10f;

    // Warm-up frames wait for the rasteriser now and then so the driver's queue cannot grow without bound.
    private const int SyncEvery = 10;

    private static readonly Color Margin = new(236, 222, 206);

    private readonly Color[] _pixel = new Color[1];
    private RenderTarget2D _probe = null!;
    private readonly DrawList _drawList = new();
    private readonly DrawRecording _recording = new();
    private readonly WorldOptions _options = WorldOptions.Temporary() with { PersistPreferences = false, Plugin = new PluginOptions { Switch = [new SwitchChange(0, true)] }, Seed = Level };
    private World _world = null!;
    private GameMap1 _board = null!;
    private TextureBook _textures = null!;
    private SceneRenderer _renderer = null!;
    private SpriteBatch _batch = null!;
    private RenderTarget2D _target = null!;
    private long _t0, _t1, _t2, _tCalls, _tEnd, _t3;
    private long _a0, _a1, _a2, _a3;

    public FrameBench()
    {
        _ = new GraphicsDeviceManager(this)
        {
            PreferMultiSampling = false,
            SynchronizeWithVerticalRetrace = false,
            PreferredBackBufferWidth = 200,
            PreferredBackBufferHeight = 200,
        };
    }

    public FrameResult? Result { get; private set; }

    protected override void LoadContent()
    {
        _world = new World(_options);
        _world.Prefs.SetInt(LevelKey, Level);
        // Signed in today, so the sign-in calendar never lies over the measured board.
        _world.Prefs.SetString("lastDailyDate", Tiles.State.UIUtil.getCurDay());
        TilesApp.Start(_world);
        var artwork = new Artwork(_world.Pictures, Artwork.TexelsFor(TargetHeight / Canvas.Height));
        artwork.DrawRest();
        _textures = new TextureBook(GraphicsDevice, artwork);
        _renderer = new SceneRenderer(_textures, new FontBook(), _world.Pictures);
        _batch = new SpriteBatch(GraphicsDevice);
        _target = new RenderTarget2D(GraphicsDevice, TargetWidth, TargetHeight, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        _probe = new RenderTarget2D(GraphicsDevice, 1, 1);
        _board = StartLevel();
    }

    /// <summary>Opens the game screen on the stored level and lets its ready-go banner finish.</summary>
    private GameMap1 StartLevel()
    {
        _world.Step(World.FixedFrame);
        var screens = GameMainController.instance ?? throw new InvalidOperationException("no screen switcher in the scene");
        screens.ShowView(GameMainController.CodeGame);
        var game = CtrGame.instance ?? throw new InvalidOperationException("no game controller in the scene");
        var board = game.CurrentMap ?? throw new InvalidOperationException("the level has no board");
        if (board.GameObject.ChildCount != BoardTiles)
            throw new InvalidOperationException($"level {Level} dealt {board.GameObject.ChildCount} tiles, not {BoardTiles}");
        var banner = game.ReadyGoObj ?? throw new InvalidOperationException("the game screen has no ready-go banner");
        double until = _world.Clock.Time + BannerTimeout;
        while (banner.ActiveSelf && _world.Clock.Time < until)
            _world.Step(World.FixedFrame);
        if (banner.ActiveSelf)
            throw new InvalidOperationException("the ready-go banner did not finish");
        return board;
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

    private FrameResult Measure()
    {
        for (int i = 0; i < WarmupFrames; i++)
            EngineFrame(sync: i % SyncEvery == 0);
        _renderer.Recorder = _recording;
        EngineFrame(sync: false);
        _renderer.Recorder = null;
        _recording.Freeze();
        bool matches = ReplayMatches();
        for (int i = 0; i < WarmupFrames; i++)
            BareFrame(sync: i % SyncEvery == 0);
        // Let the runtime finish optimising what the warm-up made hot before anything is timed.
        Thread.Sleep(500);
        for (int i = 0; i < 100; i++)
        {
            EngineFrame(sync: i % SyncEvery == 0);
            BareFrame(sync: i % SyncEvery == 0);
        }

        Samples engine = new(), bare = new(), step = new(), build = new(), draw = new();
        Samples engineCalls = new(), engineEnd = new(), bareCalls = new(), bareEnd = new();
        long engineBytes = 0, bareBytes = 0, stepBytes = 0, buildBytes = 0, drawBytes = 0;
        int gen0 = GC.CollectionCount(0);
        for (int round = 0; round < Rounds; round++)
        {
            for (int i = 0; i < FramesPerRound; i++)
            {
                EngineFrame(sync: false);
                engine.AddTicks(_t3 - _t0);
                step.AddTicks(_t1 - _t0);
                build.AddTicks(_t2 - _t1);
                draw.AddTicks(_t3 - _t2);
                engineCalls.AddTicks(_tCalls);
                engineEnd.AddTicks(_tEnd);
                engineBytes += _a3 - _a0;
                stepBytes += _a1 - _a0;
                buildBytes += _a2 - _a1;
                drawBytes += _a3 - _a2;
                Sync();
            }
            for (int i = 0; i < FramesPerRound; i++)
            {
                BareFrame(sync: false);
                bare.AddTicks(_t3 - _t0);
                bareCalls.AddTicks(_tCalls);
                bareEnd.AddTicks(_tEnd);
                bareBytes += _a3 - _a0;
                Sync();
            }
        }
        gen0 = GC.CollectionCount(0) - gen0;

        Samples engineSynced = new(), bareSynced = new();
        for (int round = 0; round < SyncedRounds; round++)
        {
            for (int i = 0; i < SyncedFramesPerRound; i++)
            {
                EngineFrame(sync: true);
                engineSynced.AddTicks(_t3 - _t0);
            }
            for (int i = 0; i < SyncedFramesPerRound; i++)
            {
                BareFrame(sync: true);
                bareSynced.AddTicks(_t3 - _t0);
            }
        }

        var cover = MeasureCover(out double coverBytes);

        // A counter counting up changes its text every frame; that costs the new string and its text runs.
        var counter = CtrGame.instance!.LevelText ?? throw new InvalidOperationException("the game screen has no level number");
        long counterBytes = 0;
        for (int i = 0; i < CounterFrames; i++)
        {
            counter.SetNumber(200000 + i);
            EngineFrame(sync: false);
            counterBytes += _a3 - _a0;
            Sync();
        }

        var flight = MeasureFlights(out double flightBytes, out double afterBytes);
        double rainBytes = MeasureRain(out double burstBytes);
        var spin = MeasureSpins(out double spinBytes);

        int frames = Rounds * FramesPerRound;
        return new FrameResult
        {
            Device = GraphicsDevice.Adapter.Description,
            Width = TargetWidth,
            Height = TargetHeight,
            DrawItems = _drawList.Count,
            Sprites = _recording.Sprites,
            Strings = _recording.Strings,
            Glyphs = _recording.Glyphs,
            TextureChanges = _recording.TextureChanges,
            Batches = _recording.Batches,
            ReplayMatches = matches,
            EngineSubmit = engine,
            BareSubmit = bare,
            EngineSynced = engineSynced,
            BareSynced = bareSynced,
            EngineStep = step,
            EngineBuild = build,
            EngineDraw = draw,
            EngineCalls = engineCalls,
            EngineFlush = engineEnd,
            BareCalls = bareCalls,
            BareFlush = bareEnd,
            EngineBytesPerFrame = engineBytes / (double)frames,
            BareBytesPerFrame = bareBytes / (double)frames,
            StepBytesPerFrame = stepBytes / (double)frames,
            BuildBytesPerFrame = buildBytes / (double)frames,
            DrawBytesPerFrame = drawBytes / (double)frames,
            Gen0Collections = gen0,
            CounterBytesPerFrame = counterBytes / (double)CounterFrames,
            BoardTiles = _board.GameObject.ChildCount,
            CoveredTiles = CoveredTiles(),
            CoverPass = cover,
            CoverBytesPerPass = coverBytes,
            FlightFrame = flight,
            FlightBytesPerFrame = flightBytes,
            AfterFlightBytesPerFrame = afterBytes,
            RainBytesPerFrame = rainBytes,
            RainBytesPerBurstFrame = burstBytes,
            SpinFrame = spin,
            SpinBytesPerFrame = spinBytes,
        };
    }

    /// <summary>
    /// Engine frames while a popup flight of the most icons runs over the board, one flight after another, then idle
    /// frames once they are over: the icons are kept for the next flight, so those should allocate nothing.
    /// </summary>
    private Samples MeasureFlights(out double bytesPerFrame, out double idleBytesPerFrame)
    {
        var popup = Tiles.Anim.UICurrencyCollect.Instance ?? throw new InvalidOperationException("the scene has no popup flight");
        var samples = new Samples();
        long bytes = 0;
        for (int round = 0; round < FlightRounds; round++)
        {
            popup.StartCollection(false, Tiles.State.PPCCoinFrom.Daily, Tiles.Anim.UICurrencyCollect.MaxIcons, null);
            while (popup.IsRunning)
            {
                EngineFrame(sync: false);
                if (round > 0)
                {
                    samples.AddTicks(_t3 - _t0);
                    bytes += _a3 - _a0;
                }
                Sync();
            }
        }
        bytesPerFrame = bytes / (double)Math.Max(1, samples.Count);
        long idle = 0;
        for (int i = 0; i < CounterFrames; i++)
        {
            EngineFrame(sync: false);
            idle += _a3 - _a0;
            Sync();
        }
        idleBytesPerFrame = idle / (double)CounterFrames;
        return samples;
    }

    /// <summary>
    /// Engine frames through whole envelope rains over the board: frames in which envelopes only fall, and frames in
    /// which a burst makes new ones (those build objects and their tweens, so they are shown apart).
    /// </summary>
    private double MeasureRain(out double burstBytesPerFrame)
    {
        var hub = Tiles.Rewards.MainControll.mainControll ?? throw new InvalidOperationException("the scene has no hub");
        var popup = hub.RedEnvelopeRainPop ?? throw new InvalidOperationException("the hub has no rain");
        var envelopes = popup.Find(RedEnvelopeRainScene.EnvelopesName)!;
        long fall = 0, burst = 0;
        int fallFrames = 0, burstFrames = 0;
        for (int round = 0; round < RainRounds; round++)
        {
            hub.openRedEnvelopeRainPop();
            while (popup.ActiveSelf)
            {
                int before = envelopes.ChildCount;
                EngineFrame(sync: false);
                bool made = envelopes.ChildCount > before;
                if (round == RainRounds - 1 && made)
                {
                    burst += _a3 - _a0;
                    burstFrames++;
                }
                else if (round == RainRounds - 1)
                {
                    fall += _a3 - _a0;
                    fallFrames++;
                }
                Sync();
            }
        }
        burstBytesPerFrame = burst / (double)Math.Max(1, burstFrames);
        return fall / (double)Math.Max(1, fallFrames);
    }

    /// <summary>
    /// Engine frames while the prize wheel turns over the board, from the first frame after the spin control until it
    /// stops: driven and coasting. The start itself (its step sequences), the stop and the prize after are not counted.
    /// </summary>
    private Samples MeasureSpins(out double bytesPerFrame)
    {
        var hub = Tiles.Rewards.MainControll.mainControll ?? throw new InvalidOperationException("the scene has no hub");
        var popup = hub.bonusSpin ?? throw new InvalidOperationException("the hub has no prize wheel");
        var wheel = popup.GetComponent<Tiles.Rewards.BonusSpin>()!;
        var body = popup.Find(BonusSpinScene.WheelPath)!.GetComponent<Rigidbody2D>()!;
        var samples = new Samples();
        long bytes = 0;
        for (int round = 0; round < SpinRounds; round++)
        {
            popup.SetActive(true);
            hub.addPop(true, popup);
            wheel.StartSpin();
            while (wheel.spin || wheel.stopspin || body.AngularVelocity != 0f)
            {
                EngineFrame(sync: false);
                // The frame that stops the wheel starts its snap, a tween made once per spin.
                if (round > 0 && body.AngularVelocity != 0f)
                {
                    samples.AddTicks(_t3 - _t0);
                    bytes += _a3 - _a0;
                }
                Sync();
            }
            while (wheel.busy)
                EngineFrame(sync: false);
            popup.SetActive(false);
            hub.minusPop(popup);
            foreach (var reward in new[] { hub.coinsPop, hub.ppcPop, hub.propReward })
                reward?.SetActive(false);
            EngineFrame(sync: false);
        }
        bytesPerFrame = bytes / (double)Math.Max(1, samples.Count);
        return samples;
    }

    /// <summary>
    /// One covering pass over the board at a time, as the board runs it every frame, in rounds of a few passes so the
    /// clock's resolution does not matter; each sample is one pass. The board's tiles do not move in between.
    /// </summary>
    private Samples MeasureCover(out double bytesPerPass)
    {
        for (int i = 0; i < CoverRounds * CoverPassesPerRound / 4; i++)
            _board.CheckIntersect();
        var passes = new Samples();
        long bytes = 0;
        for (int round = 0; round < CoverRounds; round++)
        {
            long a = GC.GetAllocatedBytesForCurrentThread();
            long t = Stopwatch.GetTimestamp();
            for (int i = 0; i < CoverPassesPerRound; i++)
                _board.CheckIntersect();
            long ticks = Stopwatch.GetTimestamp() - t;
            bytes += GC.GetAllocatedBytesForCurrentThread() - a;
            passes.Add(ticks * 1000.0 / Stopwatch.Frequency / CoverPassesPerRound);
        }
        bytesPerPass = bytes / (double)(CoverRounds * CoverPassesPerRound);
        return passes;
    }

    private int CoveredTiles()
    {
        int covered = 0;
        for (int i = 0; i < _board.GameObject.ChildCount; i++)
        {
            if (_board.GameObject.GetChild(i).GetComponent<Button>() is { Interactable: false })
                covered++;
        }
        return covered;
    }

    private void EngineFrame(bool sync)
    {
        _a0 = GC.GetAllocatedBytesForCurrentThread();
        _t0 = Stopwatch.GetTimestamp();
        _world.Step(World.FixedFrame);
        _t1 = Stopwatch.GetTimestamp();
        _a1 = GC.GetAllocatedBytesForCurrentThread();
        _drawList.Build(_world.Root);
        _t2 = Stopwatch.GetTimestamp();
        _a2 = GC.GetAllocatedBytesForCurrentThread();
        Submit(engine: true, sync);
    }

    private void BareFrame(bool sync)
    {
        _a0 = GC.GetAllocatedBytesForCurrentThread();
        _t0 = Stopwatch.GetTimestamp();
        Submit(engine: false, sync);
    }

    /// <summary>One frame's batch into the target: the engine's renderer or the replay of its recorded calls.</summary>
    private void Submit(bool engine, bool sync)
    {
        if (engine)
            _renderer.Prepare(GraphicsDevice, _batch, _drawList, _target.Width, _target.Height);
        GraphicsDevice.SetRenderTarget(_target);
        GraphicsDevice.Clear(Margin);
        SceneRenderer.Begin(_batch);
        long calls = Stopwatch.GetTimestamp();
        if (engine)
            _renderer.Draw(_batch, _drawList, _target.Width, _target.Height);
        else
            _recording.Replay(_batch);
        _tCalls = Stopwatch.GetTimestamp() - calls;
        long end = Stopwatch.GetTimestamp();
        _batch.End();
        _tEnd = Stopwatch.GetTimestamp() - end;
        GraphicsDevice.SetRenderTarget(null);
        if (sync)
            Sync();
        _t3 = Stopwatch.GetTimestamp();
        _a3 = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>
    /// Waits until the frame is really drawn: a pixel of it is copied into a one-pixel target and read back, which
    /// cannot finish before the frame has. Reading the big target directly would copy all of it on every call.
    /// </summary>
    private void Sync()
    {
        GraphicsDevice.SetRenderTarget(_probe);
        _batch.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.PointClamp);
        _batch.Draw(_target, new Rectangle(0, 0, 1, 1), new Rectangle(TargetWidth / 2, TargetHeight / 2, 1, 1), Color.White);
        _batch.End();
        GraphicsDevice.SetRenderTarget(null);
        _probe.GetData(_pixel);
    }

    /// <summary>True when the replay paints exactly the pixels of the frame it was recorded from.</summary>
    private bool ReplayMatches()
    {
        var engine = new Color[TargetWidth * TargetHeight];
        var bare = new Color[TargetWidth * TargetHeight];
        _target.GetData(engine);
        BareFrame(sync: false);
        _target.GetData(bare);
        return engine.AsSpan().SequenceEqual(bare);
    }

    /// <summary>The temporary folder the world's options made, which holds its data and cache folders.</summary>
    private void DeleteWorldFolder()
    {
        string? folder = Path.GetDirectoryName(_options.Folders.Data);
        if (folder is not null && Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _target?.Dispose();
            _probe?.Dispose();
            _textures?.Dispose();
            _batch?.Dispose();
            _world?.Dispose();
            DeleteWorldFolder();
        }
        base.Dispose(disposing);
    }
}
