using Tiles.Platform;

namespace Tiles.Tests.Platform;

public class WorldHandOverTests
{
    // The window builds its world on a worker thread while the window opens, then runs it on its own thread.
    [Fact]
    public void AWorldBuiltOnAnotherThreadRunsHereOnceMadeCurrent()
    {
        World? built = null;
        var worker = new Thread(() => built = new World(WorldOptions.Temporary() with { PersistPreferences = false }));
        worker.Start();
        worker.Join();
        using var world = built!;

        world.MakeCurrent();
        var go = world.Add(new GameObject("x"));
        world.Step(World.FixedFrame);

        Assert.Same(world, World.Current);
        Assert.Same(world, go.World);
        Assert.Equal(1, world.Clock.FrameCount);
    }
}
