using Tiles.Platform;
using Tiles.Scenes;

namespace Tiles.Desktop;

/// <summary>Starts the game's world from the command line, the same way for the window and the headless host.</summary>
public static class WorldFactory
{
    public static World Create(CommandLine line, Logger log, IAudioDevice? audio)
    {
        var world = new World(new WorldOptions
        {
            Folders = AppFolders.Resolve(line.DataDir),
            Seed = line.Seed,
            Offline = line.Offline,
            CashSwitchOn = line.CashOn,
            Log = log,
            Audio = audio,
        });
        TilesApp.Start(world);
        return world;
    }
}
