/*
 * Picks a benchmark part from the command line and prints its table on standard output. With no
 * argument it acts as parent: RunPart starts seven parts as children of this same program, one
 * after another, then the window and startup measurements are called from here. The exit code is 0
 * on success, 1 if a child failed and 2 for unknown arguments.
 */
using System.Diagnostics;
using System.Globalization;
using Tiles.Bench;
using Tiles.Desktop;

// Every part runs its windows with the game's allocator settings, the bare loops too.
NativeMemoryTuning.Apply();

// Each MonoGame part runs in a child process of its own: SDL cannot start a second game in one process.
switch (args)
{
    case ["frame"]:
        FrameResult frame;
        // The bench is disposed before printing; its result is held outside the block.
        using (var bench = new FrameBench())
        {
            bench.Run();
            frame = bench.Result ?? throw new InvalidOperationException("the frame benchmark did not run");
        }
        ResultTable.PrintFrame(Console.Out, frame);
        return 0;
    case ["host"]:
        ResultTable.PrintHostLoop(Console.Out, HostLoopBench.Measure());
        return 0;
    case ["startup"]:
        ResultTable.PrintStartup(Console.Out, StartupBench.Measure());
        return 0;
    case ["soak"]:
        SoakTable.Print(Console.Out, SoakBench.Measure(SoakBench.DefaultLevels));
        return 0;
    // NumberStyles.None accepts digits only, so "12" runs 12 levels, while "-3", " 3" and "0"
    // reach the usage text.
    case ["soak", var count] when int.TryParse(count, NumberStyles.None, CultureInfo.InvariantCulture, out int levels) && levels > 0:
        SoakTable.Print(Console.Out, SoakBench.Measure(levels));
        return 0;
    case ["scratch"]:
        ScratchBench.Print(Console.Out);
        return 0;
    case ["scroll"]:
        ScrollBench.Print(Console.Out);
        return 0;
    case ["effects"]:
        EffectsBench.Print(Console.Out);
        return 0;
    case ["console"]:
        ConsoleBench.Print(Console.Out);
        return 0;
    case ["window"]:
        ResultTable.PrintWindow(Console.Out, WindowLoopBench.Measure());
        return 0;
    case ["window-run", var kind, var size]:
        WindowRun.Run(kind, size);
        return 0;
    case []:
        // Operands are evaluated left to right and RunPart waits for its child, so parts never
        // overlap. Each adds 0 or 1, and a failing child does not stop the next.
        int failed = RunPart("frame") + RunPart("host") + RunPart("scratch") + RunPart("scroll") + RunPart("effects") + RunPart("console") + RunPart("soak");
        ResultTable.PrintWindow(Console.Out, WindowLoopBench.Measure());
        ResultTable.PrintStartup(Console.Out, StartupBench.Measure());
        return failed == 0 ? 0 : 1;
    default:
        Console.Error.WriteLine("usage: Tiles.Bench [frame|host|scratch|scroll|effects|console|window|startup|soak [LEVELS]]  (no argument runs everything)");
        return 2;
}

static int RunPart(string part)
{
    var info = BenchProcess.StartInfo(part);
    // The child inherits this standard output, so earlier text must go out first to keep the
    // tables in order.
    Console.Out.Flush();
    using var child = Process.Start(info) ?? throw new InvalidOperationException("cannot start the " + part + " part");
    child.WaitForExit();
    if (child.ExitCode == 0)
        return 0;
    Console.Error.WriteLine("the " + part + " part failed with exit code " + child.ExitCode);
    return 1;
}
