/*
 * Looks up the current world anew on each call and passes the message to its logger, so no logger
 * is kept here and lines follow a change of world.
 */
namespace Tiles.Platform;

/// <summary>Shorthand for the current world's logger.</summary>
public static class Log
{
    public static void Info(string message) => World.Current.Log.Info(message);

    public static void Warning(string message) => World.Current.Log.Warning(message);

    public static void Error(string message) => World.Current.Log.Error(message);

    public static void Debug(string message) => World.Current.Log.Debug(message);
}
