using Tiles.Platform;
using Tiles.State;

namespace Tiles.Tests.State.Remote;

/// <summary>A headless world whose server is a local test server; it steps frames until a worker's answer came.</summary>
public sealed class RemoteWorld : IDisposable
{
    private readonly TestWorld _t;

    public RemoteWorld(TestServer? server, Func<WorldOptions, WorldOptions>? configure = null)
    {
        Server = server;
        _t = new TestWorld(o =>
        {
            var options = o with { Server = server?.Address };
            return configure is null ? options : configure(options);
        });
    }

    public TestServer? Server { get; }
    public World World => _t.World;
    public List<string> Lines => _t.Lines;
    public DownManager Down => DownManager.Instance;
    public string SaveFiles => Path.Combine(World.Folders.Data, "SaveFiles");
    public string Downloads => Path.Combine(World.Folders.Data, DownloadNames.Folder);

    /// <summary>Runs a step sequence to its end, stepping frames while workers answer.</summary>
    public void RunToEnd(IEnumerator<Wait> steps)
    {
        var routine = World.Scheduler.Run(steps);
        StepUntil(() => routine.IsDone);
    }

    /// <summary>Steps frames until the condition holds; fails after ten seconds of real time.</summary>
    public void StepUntil(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException("the condition did not hold in time");
            World.Step(World.FixedFrame);
            Thread.Sleep(1);
        }
    }

    /// <summary>Steps until no sequence runs any more.</summary>
    public void Settle() => StepUntil(() => World.Scheduler.RunningCount == 0);

    public void Dispose() => _t.Dispose();
}
