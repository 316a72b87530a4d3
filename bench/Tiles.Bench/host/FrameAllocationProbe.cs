using System.Diagnostics;
using Microsoft.Xna.Framework;

namespace Tiles.Bench;

/// <summary>
/// A game component that notes, once per update, the bytes this thread has allocated and the time, into arrays
/// made up front so that noting them allocates nothing. The difference between two updates is one whole frame
/// of the host: its update, its draw, the present and MonoGame's own loop.
/// </summary>
public sealed class FrameAllocationProbe(Microsoft.Xna.Framework.Game game, int capacity) : GameComponent(game)
{
    private readonly long[] _bytes = new long[capacity];
    private readonly long[] _ticks = new long[capacity];

    public int Count { get; private set; }

    public override void Update(GameTime gameTime)
    {
        if (Count < _bytes.Length)
        {
            _bytes[Count] = GC.GetAllocatedBytesForCurrentThread();
            _ticks[Count] = Stopwatch.GetTimestamp();
            Count++;
        }
    }

    /// <summary>Bytes per frame and frames per second over the frames noted between two moments after the first update.</summary>
    public HostStretch Between(double fromSeconds, double toSeconds)
    {
        var (first, last) = UpdateTicks.Between(_ticks.AsSpan(0, Count), fromSeconds, toSeconds);
        if (first < 0 || last <= first)
            return new HostStretch(double.NaN, double.NaN, 0);
        int frames = last - first;
        double seconds = (_ticks[last] - _ticks[first]) / (double)Stopwatch.Frequency;
        return new HostStretch((_bytes[last] - _bytes[first]) / (double)frames, frames / seconds, frames);
    }
}
