using System.Globalization;

namespace Tiles.Bench;

/// <summary>Prints a long bot run: one row per checkpoint, then the comparisons the goals are on.</summary>
public static class SoakTable
{
    /// <summary>The heap on the last level end popup may differ from the one after 100 levels by this fraction at most.</summary>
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
            double drift = (double)(last.EndHeapBytes - hundred.EndHeapBytes) / hundred.EndHeapBytes;
            o.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  level end heap, {last.Played} vs 100 levels    {drift * 100:+0.0;-0.0} %   goal within {HeapDriftGoal * 100:0} %   {(Math.Abs(drift) <= HeapDriftGoal ? "met" : "MISSED")}"));
        }
        var full = r.Points.First(p => p.NextBoardTiles == last.NextBoardTiles);
        if (full.Played < last.Played)
        {
            double perLevel = (double)(last.StartHeapBytes - full.StartHeapBytes) / (last.Played - full.Played);
            o.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  level start heap, {full.Played} to {last.Played} levels   {perLevel:+0.0;-0.0;0} bytes per level   (boards of {last.NextBoardTiles} tiles throughout: 0 when nothing piles up)"));
        }
    }
}
