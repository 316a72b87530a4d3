using System.Diagnostics;

namespace Tiles.Bench;

/// <summary>Finds, among timestamps noted once per update, the frames that fall between two moments.</summary>
public static class UpdateTicks
{
    /// <summary>
    /// The first update at or after <paramref name="fromSeconds"/> and the last at or before
    /// <paramref name="toSeconds"/>, both counted from the first update; -1 for a bound that none meets.
    /// </summary>
    public static (int First, int Last) Between(ReadOnlySpan<long> ticks, double fromSeconds, double toSeconds)
    {
        int first = -1, last = -1;
        for (int i = 0; i < ticks.Length; i++)
        {
            double at = (ticks[i] - ticks[0]) / (double)Stopwatch.Frequency;
            if (at >= fromSeconds && first < 0)
                first = i;
            if (at <= toSeconds)
                last = i;
        }
        return (first, last);
    }
}
