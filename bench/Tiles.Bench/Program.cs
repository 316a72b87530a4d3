using System.Diagnostics;
using System.Globalization;
using Tiles.Bench;

// Each MonoGame part runs in a child process of its own: SDL cannot start a second game in one process.
switch (args)
{
    case ["frame"]:
        FrameResult frame;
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
    case ["soak", var count] when int.TryParse(count, NumberStyles.None, CultureInfo.InvariantCulture, out int levels) && levels > 0:
        SoakTable.Print(Console.Out, SoakBench.Measure(levels));
        return 0;
    case []:
        int failed = RunPart("frame") + RunPart("host") + RunPart("soak");
        ResultTable.PrintStartup(Console.Out, StartupBench.Measure());
        return failed == 0 ? 0 : 1;
    default:
        Console.Error.WriteLine("usage: Tiles.Bench [frame|host|startup|soak [LEVELS]]  (no argument runs everything)");
        return 2;
}

static int RunPart(string part)
{
    string self = Environment.ProcessPath ?? throw new InvalidOperationException("cannot tell where this program is");
    var info = new ProcessStartInfo(self) { UseShellExecute = false };
    if (Path.GetFileNameWithoutExtension(self) == "dotnet")
        info.ArgumentList.Add(typeof(FrameBench).Assembly.Location);
    info.ArgumentList.Add(part);
    Console.Out.Flush();
    using var child = Process.Start(info) ?? throw new InvalidOperationException("cannot start the " + part + " part");
    child.WaitForExit();
    if (child.ExitCode == 0)
        return 0;
    Console.Error.WriteLine("the " + part + " part failed with exit code " + child.ExitCode);
    return 1;
}
