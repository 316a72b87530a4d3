using Tiles.Platform;

namespace Tiles.Desktop;

/// <summary>
/// Runs the game in the host the command line asks for. A start-up failure the player can do something about ends
/// here in one line on standard error and its own exit code, wherever it surfaced: the window builds its world on a
/// worker thread, whose failure reaches us out of the window's run loop.
/// </summary>
public static class Launcher
{
    public static int Run(CommandLine line)
    {
        try
        {
            if (line.Headless)
                return HeadlessHost.Run(line);
            // The folder is checked before the window opens, so a wrong one does not flash a window first.
            AppFolders.Resolve(line.DataDir).Create();
            using var game = new DesktopGame(line, new StartupWork(line));
            game.Run();
            return game.ExitCode;
        }
        catch (DataFolderInUseException e)
        {
            return Fail(e.Message, ExitCodes.DataFolderInUse);
        }
        catch (DataFolderException e)
        {
            return Fail(e.Message, ExitCodes.DataFolderUnusable);
        }
        catch (FontMissingException e)
        {
            return Fail(e.Message, ExitCodes.FontMissing);
        }
    }

    private static int Fail(string message, int exitCode)
    {
        Console.Error.WriteLine("tiles: " + message);
        return exitCode;
    }
}
