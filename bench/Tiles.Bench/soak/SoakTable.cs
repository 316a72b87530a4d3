using System.Globalization;

namespace Tiles.Bench;

/// <summary>Prints a long bot run: one row per checkpoint, then the comparisons the goals are on.</summary>
public static class SoakTable
{
    /// <summary>
    /// Heaps taken at the same phase of equally large boards may differ by this fraction at most: the first start of a
    /// board of the largest size and the last start.
    /// </summary>
    public const double HeapDriftGoal = 0.10;

    public static void Print(TextWriter o, SoakResult r)
    {
        var last = r.Points[^1];
        o.WriteLine();
        o.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Long bot run: {last.Played} levels, cash on, seed {SoakBench.Seed}, {r.Elapsed.TotalSeconds:0} s; heaps after a full collection"));
        o.WriteLine();
        o.WriteLine("                          level end      next level starts");
        o.WriteLine("  levels  level  outcome   heap KiB   tiles  heap KiB  objects  components  sequences  tweens");
        foreach (var p in r.Points)
        {
            o.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {p.Played,6}  {p.Level,5}  {(p.Won ? "won" : "lost"),7}  {p.EndHeapBytes / 1024,9}   {p.NextBoardTiles,5}  {p.StartHeapBytes / 1024,8}  {p.SceneObjects,7}  {p.Components,10}  {p.Sequences,9}  {p.Tweens,6}"));
        }
        o.WriteLine();
        if (r.Points.FirstOrDefault(p => p.Played == 100) is { Played: 100 } hundred && last.Played > 100)
        {
            o.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  level end heap, {last.Played} vs 100 levels      {Percent(hundred.EndHeapBytes, last.EndHeapBytes)}   (what --bot prints; moves with the tiles a lost level leaves)"));
        }
        var full = r.Points.First(p => p.NextBoardTiles == last.NextBoardTiles);
        if (full.Played < last.Played)
        {
            double perLevel = (double)(last.StartHeapBytes - full.StartHeapBytes) / (last.Played - full.Played);
            bool met = Math.Abs((double)(last.StartHeapBytes - full.StartHeapBytes) / full.StartHeapBytes) <= HeapDriftGoal;
            o.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  level start heap, {last.Played} vs {full.Played} levels    {Percent(full.StartHeapBytes, last.StartHeapBytes)}   goal within {HeapDriftGoal * 100:0} %   {(met ? "met" : "MISSED")}   ({perLevel:+0.0;-0.0;0} bytes per level; boards of {last.NextBoardTiles} tiles in both)"));
        }
    }

    private static string Percent(long from, long to) =>
        string.Create(CultureInfo.InvariantCulture, $"{(double)(to - from) / from * 100,6:+0.0;-0.0;0.0} %");
}
