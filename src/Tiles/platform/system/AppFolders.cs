namespace Tiles.Platform;

/// <summary>Where the game keeps its files: the player's data, a throw-away cache and the read-only assets.</summary>
public sealed record AppFolders(string Data, string Cache, string Assets)
{
    public const string DataDirVariable = "TILES_DATA_DIR";

    /// <summary>The data folder from the option, else the environment variable, else the XDG data home.</summary>
    public static AppFolders Resolve(string? dataDirOption)
    {
        string? data = dataDirOption ?? Environment.GetEnvironmentVariable(DataDirVariable);
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        data ??= Path.Combine(XdgDir("XDG_DATA_HOME", Path.Combine(home, ".local", "share")), "tiles");
        string cache = dataDirOption is null && Environment.GetEnvironmentVariable(DataDirVariable) is null
            ? Path.Combine(XdgDir("XDG_CACHE_HOME", Path.Combine(home, ".cache")), "tiles")
            : Path.Combine(data, "cache");
        return new AppFolders(Path.GetFullPath(data), Path.GetFullPath(cache), Path.Combine(AppContext.BaseDirectory, "assets"));
    }

    public void Create()
    {
        Directory.CreateDirectory(Data);
        Directory.CreateDirectory(Cache);
    }

    private static string XdgDir(string variable, string fallback)
    {
        string? value = Environment.GetEnvironmentVariable(variable);
        return string.IsNullOrEmpty(value) ? fallback : value;
    }
}
