using Tiles.Platform;

namespace Tiles.State;

/// <summary>The game's endpoints under the server's base address; none when no server is set.</summary>
public static class RemoteServer
{
    public const string ConfigPath = "/bvls/findLast.json";
    public const string TimePath = "/gettime.php";
    public const string FeedbackPath = "/api/feedback";

    public static string? Address(World world, string path) =>
        string.IsNullOrEmpty(world.Options.Server) ? null : world.Options.Server.TrimEnd('/') + path;
}
