namespace Tiles.Bench;

/// <summary>Timings of many runs of one thing, in milliseconds, summarised by median and 95th percentile.</summary>
public sealed class Samples
{
    private readonly List<double> _ms = new();

    public int Count => _ms.Count;

    public void Add(double ms) => _ms.Add(ms);

    public void AddTicks(long ticks) => _ms.Add(ticks * 1000.0 / System.Diagnostics.Stopwatch.Frequency);

    public double Median => Percentile(0.5);
    public double P95 => Percentile(0.95);
    public double Min => _ms.Count == 0 ? double.NaN : _ms.Min();

    /// <summary>Nearest-rank percentile, so the value reported is one that was measured.</summary>
    public double Percentile(double p)
    {
        if (_ms.Count == 0)
            return double.NaN;
        var sorted = _ms.Order().ToArray();
        int rank = (int)Math.Ceiling(p * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
