/*
 * Turns finished benchmark results into text on a given writer, one public method for each kind of
 * measurement. Each method works out its ratios from medians, prints rows through the small row
 * helpers and sets a goal beside the figures that have one. Verdicts are only printed: nothing is
 * returned or thrown for a missed goal. They are taken from the unrounded values, so a ratio of
 * 1.254 prints as 1.25 and still misses a goal of 1.25. A figure that is NaN, as an empty Samples
 * gives, fails its comparison and reads as missed.
 */
using System.Globalization;

namespace Tiles.Bench;

/// <summary>Prints the measurements as plain aligned tables with the goal next to each verdict.</summary>
public static class ResultTable
{
    /// <summary>
    /// Upper limit for engine time over bare time, used both for the CPU submit in PrintFrame and
    /// for whole window frames in PrintWindow.
    /// </summary>
    public const double FrameRatioGoal = 1.25;
    public const double StartupRatioGoal = 1.3;
    /// <summary>
    /// A lower limit, unlike the two ratios, and held against the slowest run.
    /// </summary>
    public const double WindowFpsGoal = 60;

    public static void PrintFrame(TextWriter o, FrameResult r)
    {
        o.WriteLine();
        o.WriteLine($"Frame cost: game screen of level {FrameBench.Level} ({r.BoardTiles} tiles, {r.CoveredTiles} covered) into a {r.Width}x{r.Height} render target");
        o.WriteLine($"  graphics: {(r.Device.Length > 0 ? r.Device : "unnamed adapter")}; {Environment.ProcessorCount} cores; .NET {Environment.Version}");
        // The engine and bare figures describe the same picture only when this says yes. A NO does
        // not stop the table or change any verdict.
        o.WriteLine($"  {r.DrawItems} draw items -> {r.Sprites} sprites + {r.Strings} strings ({r.Glyphs} chars), {r.TextureChanges} texture changes, {r.Batches} batches; replay paints the same pixels: {(r.ReplayMatches ? "yes" : "NO")}");
        o.WriteLine();
        o.WriteLine("  ms/frame                       median      p95   frames");
        // Deeper indentation marks a part of the row above it: step, build and draw belong to the
        // engine's submit, and renderer calls and End belong to the draw.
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
        // Shown without a verdict because drawing time sits in both halves and pulls the ratio
        // towards 1: 1.5 ms against 1 ms is 1.5, but with 4 ms of drawing added to both it is 1.1.
        double syncedRatio = r.EngineSynced.Median / r.BareSynced.Median;
        o.WriteLine($"  ratio engine/bare, submit      {F(ratio, 2)}   goal <= {F(FrameRatioGoal, 2)}   {Verdict(ratio <= FrameRatioGoal)}");
        o.WriteLine($"  ratio engine/bare, read-back   {F(syncedRatio, 2)}   (rasterising is the same work in both)");
        // Leaves out the cost of the batch calls that the replay needs too, and the End of both
        // sides. With medians of 0.3, 0.2, 0.5 and 0.4 ms the result is 0.3 + 0.2 + 0.5 - 0.4 =
        // 0.6 ms.
        double own = r.EngineStep.Median + r.EngineBuild.Median + r.EngineCalls.Median - r.BareCalls.Median;
        o.WriteLine($"  engine's own CPU per frame     {F(own, 3)} ms   (step + build + renderer calls - replayed calls, medians)");
        // Samples hold milliseconds, so the factor 1e6 gives nanoseconds: 0.002 ms prints as 2000
        // ns.
        o.WriteLine($"  covering pass, {r.BoardTiles} tiles        {F(r.CoverPass.Median * 1e6, 0),6} ns   p95 {F(r.CoverPass.P95 * 1e6, 0)} ns, {r.CoverPass.Count} samples; part of world.Step");
        o.WriteLine($"    bytes per pass             {F(r.CoverBytesPerPass, 1),9}   goal 0   {Verdict(r.CoverBytesPerPass == 0)}");
        o.WriteLine();
        o.WriteLine("  bytes allocated per frame, steady state");
        // The goal is exactly zero. A single 24-byte allocation over 1000 frames averages 0.024,
        // which prints as 0.0 and still counts as missed.
        o.WriteLine($"    engine  {F(r.EngineBytesPerFrame, 1),9}   goal 0   {Verdict(r.EngineBytesPerFrame == 0)}");
        o.WriteLine($"      world.Step                 {F(r.StepBytesPerFrame, 1),9}");
        o.WriteLine($"      DrawList.Build             {F(r.BuildBytesPerFrame, 1),9}");
        o.WriteLine($"      SceneRenderer.Draw + End   {F(r.DrawBytesPerFrame, 1),9}");
        o.WriteLine($"    bare    {F(r.BareBytesPerFrame, 1),9}");
        o.WriteLine($"    gen-0 collections while timing: {r.Gen0Collections}");
        // Has no goal, since a number that changes every frame needs a new string each time.
        o.WriteLine($"    engine with a counter changing every frame  {F(r.CounterBytesPerFrame, 1)}   (the number's string and its text runs)");
        o.WriteLine();
        Row(o, "engine with a 100-icon flight", r.FlightFrame);
        // Compares the flight with the engine's submit median from the top of the table, not with
        // the bare replay.
        o.WriteLine($"    ratio to the steady frame    {F(r.FlightFrame.Median / r.EngineSubmit.Median, 2)}   (submit, medians)");
        o.WriteLine($"    bytes per flight frame     {F(r.FlightBytesPerFrame, 1),9}   goal 0   {Verdict(r.FlightBytesPerFrame == 0)}");
        o.WriteLine($"    bytes per frame after      {F(r.AfterFlightBytesPerFrame, 1),9}   goal 0   {Verdict(r.AfterFlightBytesPerFrame == 0)}");
        o.WriteLine($"    envelope rain, falling     {F(r.RainBytesPerFrame, 1),9}   goal 0   {Verdict(r.RainBytesPerFrame == 0)}");
        // Has no goal either: these are the frames that create objects, while the falling frames
        // above are held to zero.
        o.WriteLine($"    envelope rain, burst frame {F(r.RainBytesPerBurstFrame, 1),9}   (new envelopes and their tweens)");
        Row(o, "engine with the wheel turning", r.SpinFrame);
        o.WriteLine($"    bytes per spin frame       {F(r.SpinBytesPerFrame, 1),9}   goal 0   {Verdict(r.SpinBytesPerFrame == 0)}");
    }

    public static void PrintStartup(TextWriter o, StartupResult r)
    {
        o.WriteLine();
        // The run count is read from the game's first-frame samples alone, so "each" holds only if
        // the other three sets are equally long.
        o.WriteLine($"Start-up: launch to first drawn frame, {r.WindowSize} window, {r.GameFirstFrame.Count} warm runs each");
        o.WriteLine();
        o.WriteLine("  ms                             median      min      p95");
        StartRow(o, "game   first frame", r.GameFirstFrame);
        StartRow(o, "bare   first frame", r.BareFirstFrame);
        StartRow(o, "game   exited", r.GameExit);
        StartRow(o, "bare   exited", r.BareExit);
        o.WriteLine();
        double ratio = r.GameFirstFrame.Median / r.BareFirstFrame.Median;
        o.WriteLine($"  ratio game/bare, first frame   {F(ratio, 2)}   goal <= {F(StartupRatioGoal, 2)}   {Verdict(ratio <= StartupRatioGoal)}");
    }

    /// <summary>
    /// Each size needs at least one game run, because Min and Median below throw on an empty
    /// sequence, and at least as many bare runs as game runs, because the rows are paired by index.
    /// </summary>
    public static void PrintWindow(TextWriter o, IReadOnlyList<WindowSizeResult> sizes)
    {
        o.WriteLine();
        o.WriteLine($"Real window loop: the game on level {FrameBench.Level} ({FrameBench.BoardTiles} tiles, cash on) next to a bare loop of {FrameBench.BoardTiles} quads from one texture;");
        o.WriteLine("  whole frames, update to update, present included; one process per run, runs alternate; fps also as the GL driver counts them");
        foreach (var size in sizes)
        {
            o.WriteLine();
            o.WriteLine($"  {size.Size,-10}   fps  driver  ms median     p95   draws  textures  sprites  page faults");
            for (int i = 0; i < size.Game.Count; i++)
            {
                WindowRow(o, "game " + (i + 1).ToString(CultureInfo.InvariantCulture), size.Game[i]);
                WindowRow(o, "bare " + (i + 1).ToString(CultureInfo.InvariantCulture), size.Bare[i]);
            }
            // A median of the runs' own medians, so one disturbed run among several does not
            // decide the ratio.
            double game = Median(size.Game.Select(s => s.MedianFrameMs));
            double bare = Median(size.Bare.Select(s => s.MedianFrameMs));
            // The frame rate is judged by the worst run: 61, 60 and 58 fps give 58 and a miss.
            double fps = size.Game.Min(s => s.FramesPerSecond);
            o.WriteLine($"  ratio game/bare, frame time  {F(game / bare, 2)}   goal <= {F(FrameRatioGoal, 2)}   {Verdict(game / bare <= FrameRatioGoal)}   (medians over runs)");
            o.WriteLine($"  game, slowest run            {F(fps, 0)} fps   goal >= {F(WindowFpsGoal, 0)}   {Verdict(fps >= WindowFpsGoal)}");
        }
    }

    /// <summary>
    /// The widths follow the column heading in PrintWindow, so a change to either needs the same
    /// change in the other.
    /// </summary>
    private static void WindowRow(TextWriter o, string label, WindowStretch s) =>
        o.WriteLine($"  {label,-10} {F(s.FramesPerSecond, 0),5} {F(s.DriverFramesPerSecond, 0),7} {F(s.MedianFrameMs, 2),10} {F(s.P95FrameMs, 2),7} {F(s.DrawsPerFrame, 1),7} {F(s.TextureChangesPerFrame, 1),9} {F(s.SpritesPerFrame, 0),8} {F(s.PageFaultsPerFrame, 0),12}");

    /// <summary>
    /// Averages the two middle values when the count is even, so 4 and 6 give 5, where
    /// Samples.Median would report the measured 4. An empty sequence fails on the index -1.
    /// </summary>
    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    public static void PrintHostLoop(TextWriter o, HostLoopResult r)
    {
        o.WriteLine();
        o.WriteLine($"Real window host (DesktopGame) on level {HostLoopBench.Level}, cash on; whole frames incl. MonoGame's loop and present");
        o.WriteLine();
        o.WriteLine("  stretch                       bytes/frame   frames/s   frames");
        HostRow(o, "start menu, steady", r.Menu, goal: true);
        // The banner stretch covers the start of the level, so its allocation is shown without
        // being judged.
        HostRow(o, "game screen, ready-go", r.Banner, goal: false);
        HostRow(o, "game screen, steady", r.Game, goal: true);
    }

    /// <summary>
    /// A stretch in which no frames were found arrives as NaN with 0 frames; with goal set it
    /// prints as missed, not as zero bytes.
    /// </summary>
    private static void HostRow(TextWriter o, string label, HostStretch s, bool goal) =>
        o.WriteLine($"  {label,-28} {F(s.BytesPerFrame, 1),12} {F(s.FramesPerSecond, 0),10} {s.Frames,8}   {(goal ? Verdict(s.BytesPerFrame == 0) : "(level start, not steady)")}");

    /// <summary>
    /// Prints the minimum where Row prints the sample count, in whole milliseconds, in the order of
    /// the heading in PrintStartup.
    /// </summary>
    private static void StartRow(TextWriter o, string label, Samples s) =>
        o.WriteLine($"  {label,-28} {F(s.Median, 0),8} {F(s.Min, 0),8} {F(s.P95, 0),8}");

    /// <summary>
    /// The label width of 28 is a minimum and cuts nothing off; the three number columns line up
    /// with the ms/frame heading.
    /// </summary>
    private static void Row(TextWriter o, string label, Samples s) =>
        o.WriteLine($"  {label,-28} {F(s.Median, 3),8} {F(s.P95, 3),8} {s.Count,8}");

    private static string Verdict(bool met) => met ? "met" : "MISSED";

    /// <summary>
    /// Builds a format such as "F2", which turns 1.256 into 1.26. The invariant culture keeps the
    /// decimal point the same on every machine.
    /// </summary>
    private static string F(double v, int decimals) => v.ToString("F" + decimals.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
}
