using System.Globalization;

namespace Tiles.Bench;

/// <summary>Prints the measurements as plain aligned tables with the goal next to each verdict.</summary>
public static class ResultTable
{
    public const double FrameRatioGoal = 1.25;
    public const double StartupRatioGoal = 1.3;

    public static void PrintFrame(TextWriter o, FrameResult r)
    {
        o.WriteLine();
        o.WriteLine($"Frame cost: 171-tile game screen into a {r.Width}x{r.Height} render target");
        o.WriteLine($"  {r.DrawItems} draw items -> {r.Sprites} sprites + {r.Strings} strings ({r.Glyphs} chars), {r.TextureChanges} texture changes; replay paints the same pixels: {(r.ReplayMatches ? "yes" : "NO")}");
        o.WriteLine();
        o.WriteLine("  ms/frame                       median      p95   frames");
        Row(o, "engine  submit (CPU)", r.EngineSubmit);
        Row(o, "  world.Step", r.EngineStep);
        Row(o, "  DrawList.Build", r.EngineBuild);
        Row(o, "  SceneRenderer.Draw + End", r.EngineDraw);
        Row(o, "    renderer calls", r.EngineCalls);
        Row(o, "    SpriteBatch.End", r.EngineFlush);
        Row(o, "bare    submit (CPU)", r.BareSubmit);
        Row(o, "  replayed calls", r.BareCalls);
        Row(o, "  SpriteBatch.End", r.BareFlush);
        Row(o, "engine  submit + read-back", r.EngineSynced);
        Row(o, "bare    submit + read-back", r.BareSynced);
        o.WriteLine();
        double ratio = r.EngineSubmit.Median / r.BareSubmit.Median;
        double syncedRatio = r.EngineSynced.Median / r.BareSynced.Median;
        o.WriteLine($"  ratio engine/bare, submit      {F(ratio, 2)}   goal <= {F(FrameRatioGoal, 2)}   {Verdict(ratio <= FrameRatioGoal)}");
        o.WriteLine($"  ratio engine/bare, read-back   {F(syncedRatio, 2)}   (rasterising is the same work in both)");
        double own = r.EngineStep.Median + r.EngineBuild.Median + r.EngineCalls.Median - r.BareCalls.Median;
        o.WriteLine($"  engine's own CPU per frame     {F(own, 3)} ms   (step + build + renderer calls - replayed calls, medians)");
        o.WriteLine();
        o.WriteLine("  bytes allocated per frame, steady state");
        o.WriteLine($"    engine  {F(r.EngineBytesPerFrame, 1),9}   goal 0   {Verdict(r.EngineBytesPerFrame == 0)}");
        o.WriteLine($"      world.Step                 {F(r.StepBytesPerFrame, 1),9}");
        o.WriteLine($"      DrawList.Build             {F(r.BuildBytesPerFrame, 1),9}");
        o.WriteLine($"      SceneRenderer.Draw + End   {F(r.DrawBytesPerFrame, 1),9}");
        o.WriteLine($"    bare    {F(r.BareBytesPerFrame, 1),9}");
        o.WriteLine($"    gen-0 collections while timing: {r.Gen0Collections}");
    }

    private static void Row(TextWriter o, string label, Samples s) =>
        o.WriteLine($"  {label,-28} {F(s.Median, 3),8} {F(s.P95, 3),8} {s.Count,8}");

    private static string Verdict(bool met) => met ? "met" : "MISSED";

    private static string F(double v, int decimals) => v.ToString("F" + decimals.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
}
