using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tiles.Desktop;
using Tiles.Game;
using Tiles.Platform;
using Tiles.Scenes;

namespace Tiles.Bench;

/// <summary>
/// Times frames of the real game screen on its largest board through the engine (step, draw list, renderer) and the
/// same frame's batch calls replayed bare, both into a render target the size of a typical window. Rounds alternate
/// so drift hits both alike. Also times the board's covering pass on its own.
/// </summary>
public sealed class FrameBench() : SceneBench<FrameResult>(CashWorld(seed: Level))
{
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

    private readonly DrawRecording _recording = new();
    private GameMap1 _board = null!;
    private long _t0, _t1, _t2, _tCalls, _tEnd, _t3;
    private long _a0, _a1, _a2, _a3;

    protected override void Seed(World world) => world.Prefs.SetInt(LevelKey, Level);

    protected override void ArtworkMade(Artwork artwork) => artwork.DrawRest();

    protected override void Open() => _board = StartLevel();

    /// <summary>Opens the game screen on the stored level and lets its ready-go banner finish.</summary>
    private GameMap1 StartLevel()
    {
        World.Step(World.FixedFrame);
        var screens = GameMainController.instance ?? throw new InvalidOperationException("no screen switcher in the scene");
        screens.ShowView(GameMainController.CodeGame);
        var game = CtrGame.instance ?? throw new InvalidOperationException("no game controller in the scene");
        var board = game.CurrentMap ?? throw new InvalidOperationException("the level has no board");
        if (board.GameObject.ChildCount != BoardTiles)
            throw new InvalidOperationException($"level {Level} dealt {board.GameObject.ChildCount} tiles, not {BoardTiles}");
        var banner = game.ReadyGoObj ?? throw new InvalidOperationException("the game screen has no ready-go banner");
        double until = World.Clock.Time + BannerTimeout;
        while (banner.ActiveSelf && World.Clock.Time < until)
            World.Step(World.FixedFrame);
        if (banner.ActiveSelf)
            throw new InvalidOperationException("the ready-go banner did not finish");
        return board;
    }

    protected override FrameResult Measure()
    {
        for (int i = 0; i < WarmupFrames; i++)
            EngineFrame(sync: i % SyncEvery == 0);
        Renderer.Recorder = _recording;
        EngineFrame(sync: false);
        Renderer.Recorder = null;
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
                WaitForDrawn();
            }
            for (int i = 0; i < FramesPerRound; i++)
            {
                BareFrame(sync: false);
                bare.AddTicks(_t3 - _t0);
                bareCalls.AddTicks(_tCalls);
                bareEnd.AddTicks(_tEnd);
                bareBytes += _a3 - _a0;
                WaitForDrawn();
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
            WaitForDrawn();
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
            DrawItems = DrawList.Count,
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
                WaitForDrawn();
            }
        }
        bytesPerFrame = bytes / (double)Math.Max(1, samples.Count);
        long idle = 0;
        for (int i = 0; i < CounterFrames; i++)
        {
            EngineFrame(sync: false);
            idle += _a3 - _a0;
            WaitForDrawn();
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
                WaitForDrawn();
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
                WaitForDrawn();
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
        World.Step(World.FixedFrame);
        _t1 = Stopwatch.GetTimestamp();
        _a1 = GC.GetAllocatedBytesForCurrentThread();
        DrawList.Build(World.Root);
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
            Renderer.Prepare(GraphicsDevice, Batch, DrawList, Target.Width, Target.Height);
        GraphicsDevice.SetRenderTarget(Target);
        GraphicsDevice.Clear(Margin);
        SceneRenderer.Begin(Batch);
        long calls = Stopwatch.GetTimestamp();
        if (engine)
            Renderer.Draw(Batch, DrawList, Target.Width, Target.Height);
        else
            _recording.Replay(Batch);
        _tCalls = Stopwatch.GetTimestamp() - calls;
        long end = Stopwatch.GetTimestamp();
        Batch.End();
        _tEnd = Stopwatch.GetTimestamp() - end;
        GraphicsDevice.SetRenderTarget(null);
        if (sync)
            WaitForDrawn();
        _t3 = Stopwatch.GetTimestamp();
        _a3 = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>True when the replay paints exactly the pixels of the frame it was recorded from.</summary>
    private bool ReplayMatches()
    {
        var engine = new Color[TargetWidth * TargetHeight];
        var bare = new Color[TargetWidth * TargetHeight];
        Target.GetData(engine);
        BareFrame(sync: false);
        Target.GetData(bare);
        return engine.AsSpan().SequenceEqual(bare);
    }
}
