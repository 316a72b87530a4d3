using Tiles.Platform;
using Tiles.Scenes;
using Tiles.Sdk.LogConsole;

namespace Tiles.Desktop;

/// <summary>
/// Starts the game's world from the command line, the same way for the window and the headless host. The world logs
/// into the log file of its data folder; without a clipboard (headless) copies are only recorded.
/// </summary>
public static class WorldFactory
{
    public static World Create(CommandLine line, IAudioDevice? audio, IClipboard? clipboard = null)
    {
        var world = new World(new WorldOptions
        {
            Folders = AppFolders.Resolve(line.DataDir),
            Seed = line.Seed,
            Offline = line.Offline,
            Server = line.Server,
            Dev = line.Dev,
            // The on-screen log shows internals, so only a developer run has it.
            LogListener = line.Dev ? log => new ConsoleCapture(log) : null,
            Plugin = line.Plugin,
            Links = new LinkSettings { OpenLinks = line.OpenLinks },
            Audio = audio,
            Clipboard = clipboard,
        });
        if (line.Now is DateTime now)
            world.WallClock.Shift(now - DateTime.Now);
        // Before the scene is built: its writable pictures, such as the menu's ornament, are copied as it is made.
        world.Single<PicturePixels>().Source = new ArtworkPixels(world.Pictures).Fill;
        try
        {
            TilesApp.Start(world);
        }
        catch
        {
            world.Dispose();
            throw;
        }
        return world;
    }
}
