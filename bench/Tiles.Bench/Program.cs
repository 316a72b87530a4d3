using Tiles.Bench;

// Frame cost first, in this process; then start-up, in child processes, once this window is gone.
FrameResult frame;
using (var bench = new FrameBench())
{
    bench.Run();
    frame = bench.Result ?? throw new InvalidOperationException("the frame benchmark did not run");
}
ResultTable.PrintFrame(Console.Out, frame);
return 0;
