using Tiles.Platform;

namespace Tiles.Tests;

/// <summary>A fresh headless world in its own temporary folder, logging into a list.</summary>
public sealed class TestWorld : IDisposable
{
    /// <param name="cashSwitch">Whether the plugin has already reported the cash switch on, as it does soon after start.</param>
    public TestWorld(Func<WorldOptions, WorldOptions>? configure = null, bool cashSwitch = false)
    {
        var log = new Logger(Lines.Add) { DebugEnabled = true };
        var options = WorldOptions.Temporary(log) with { PersistPreferences = false };
        World = new World(configure is null ? options : configure(options));
        if (cashSwitch)
            Tiles.State.PpcManager.Instance.refreshIsOpen(true);
    }

    public World World { get; }
    public List<string> Lines { get; } = new();

    public void Dispose() => World.Dispose();
}
