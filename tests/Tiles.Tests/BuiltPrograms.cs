/*
 * Builds the paths of the game and the SaveProbe program from the repository root and the
 * configuration these tests run in.
 */
namespace Tiles.Tests;

/// <summary>Where the programs that tests start were built, next to this test assembly's configuration.</summary>
public static class BuiltPrograms
{
    /// <summary>
    /// The base directory ends in configuration and framework, so "bin/Debug/net10.0/" gives
    /// "Debug".
    /// </summary>
    private static string Configuration => new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name;

    private static string RepoRoot
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            // Climbs until a folder holds the solution file; past the top, dir is null and the
            // getter throws.
            while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Tiles.slnx")))
                dir = dir.Parent;
            return dir?.FullName ?? throw new InvalidOperationException("repository root not found above " + AppContext.BaseDirectory);
        }
    }

    public static string Game => Path.Combine(RepoRoot, "src", "Tiles.Desktop", "bin", Configuration, "net10.0", "tiles.dll");

    public static string SaveProbe => Path.Combine(RepoRoot, "tests", "SaveProbe", "bin", Configuration, "net10.0", "SaveProbe.dll");
}
