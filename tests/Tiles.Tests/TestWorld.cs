using Tiles.Platform;

namespace Tiles.Tests;

/// <summary>A fresh headless world in its own temporary folder, logging into a list.</summary>
public sealed class TestWorld : IDisposable
{
    public TestWorld(Func<WorldOptions, WorldOptions>? configure = null)
    {
        var log = new Logger(Lines.Add) { DebugEnabled = true };
        var options = WorldOptions.Temporary(log) with { PersistPreferences = false };
        World = new World(configure is null ? options : configure(options));
    }

    public World World { get; }
    public List<string> Lines { get; } = new();

    public void Dispose() => World.Dispose();
}
