namespace Tiles.Platform;

/// <summary>Where the game keeps its files: the player's data, a throw-away cache and the read-only assets.</summary>
public sealed record AppFolders(string Data, string Cache, string Assets)
{
    public const string DataDirVariable = "TILES_DATA_DIR";

    /// <summary>The data folder from the option, else the environment variable, else the XDG data home.</summary>
    public static AppFolders Resolve(string? dataDirOption)
    {
        string? variable = Environment.GetEnvironmentVariable(DataDirVariable);
        if (dataDirOption == "")
            throw new DataFolderException("", "--data-dir is empty; name the folder to keep the game's data in, or leave the option out.");
        if (dataDirOption is null && variable == "")
            throw new DataFolderException("", DataDirVariable + " is set but empty; set it to the folder to keep the game's data in, or unset it.");
        string? data = dataDirOption ?? variable;
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string cache = data is null
            ? Path.Combine(XdgDir("XDG_CACHE_HOME", Path.Combine(home, ".cache")), "tiles")
            : Path.Combine(data, "cache");
        data ??= Path.Combine(XdgDir("XDG_DATA_HOME", Path.Combine(home, ".local", "share")), "tiles");
        return new AppFolders(Path.GetFullPath(data), Path.GetFullPath(cache), Path.Combine(AppContext.BaseDirectory, "assets"));
    }

    /// <summary>Creates the data and cache folders; throws <see cref="DataFolderException"/> when either cannot be used.</summary>
    public void Create()
    {
        FolderCheck.Ensure(Data, "data folder");
        FolderCheck.Ensure(Cache, "cache folder");
    }

    private static string XdgDir(string variable, string fallback)
    {
        string? value = Environment.GetEnvironmentVariable(variable);
        return string.IsNullOrEmpty(value) ? fallback : value;
    }
}
