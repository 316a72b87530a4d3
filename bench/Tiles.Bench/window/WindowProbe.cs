using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Tiles.Bench;

/// <summary>
/// Notes every frame of a real window loop into arrays made up front: at each update the time and the main thread's
/// page faults so far, and at the end of each draw (before the present resets them) the device's draw calls, texture
/// changes and sprites of that frame. Added last, so its draw runs after the game's own.
/// </summary>
public sealed class WindowProbe : DrawableGameComponent
{
    private readonly long[] _ticks;
    private readonly long[] _faults;
    private readonly int[] _draws;
    private readonly int[] _textures;
    private readonly int[] _sprites;
    private readonly ThreadFaultCounter _faultCounter = new();

    public WindowProbe(Microsoft.Xna.Framework.Game game, int capacity)
        : base(game)
    {
        _ticks = new long[capacity];
        _faults = new long[capacity];
        _draws = new int[capacity];
        _textures = new int[capacity];
        _sprites = new int[capacity];
        DrawOrder = int.MaxValue;
    }

    public int Count { get; private set; }

    public override void Update(GameTime gameTime)
    {
        if (Count < _ticks.Length)
        {
            _ticks[Count] = Stopwatch.GetTimestamp();
            _faults[Count] = _faultCounter.Read();
            Count++;
        }
    }

    public override void Draw(GameTime gameTime)
    {
        if (Count == 0 || Count > _ticks.Length)
            return;
        var metrics = GraphicsDevice.Metrics;
        _draws[Count - 1] = (int)metrics.DrawCount;
        _textures[Count - 1] = (int)metrics.TextureCount;
        _sprites[Count - 1] = (int)metrics.SpriteCount;
    }

    /// <summary>The frames whose updates fell between two moments, counted from the first update.</summary>
    public WindowStretch Between(double fromSeconds, double toSeconds)
    {
        var (first, last) = UpdateTicks.Between(_ticks.AsSpan(0, Count), fromSeconds, toSeconds);
        if (first < 0 || last <= first)
            throw new InvalidOperationException($"no frames between {fromSeconds} s and {toSeconds} s ({Count} frames in all)");
        int frames = last - first;
        var times = new Samples();
        double draws = 0, textures = 0, sprites = 0;
        for (int i = first; i < last; i++)
        {
            times.AddTicks(_ticks[i + 1] - _ticks[i]);
            draws += _draws[i];
            textures += _textures[i];
            sprites += _sprites[i];
        }
        double seconds = (_ticks[last] - _ticks[first]) / (double)Stopwatch.Frequency;
        return new WindowStretch
        {
            Frames = frames,
            FramesPerSecond = frames / seconds,
            MedianFrameMs = times.Median,
            P95FrameMs = times.P95,
            DrawsPerFrame = draws / frames,
            TextureChangesPerFrame = textures / frames,
            SpritesPerFrame = sprites / frames,
            PageFaultsPerFrame = (_faults[last] - _faults[first]) / (double)frames,
        };
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            _faultCounter.Dispose();
        base.Dispose(disposing);
    }
}
