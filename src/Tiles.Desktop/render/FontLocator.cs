using System.Diagnostics;

namespace Tiles.Desktop;

/// <summary>Finds the TrueType files for the game's text: the file named by TILES_FONT, else a sans-serif family through fontconfig.</summary>
public static class FontLocator
{
    public const string OverrideVariable = "TILES_FONT";

    public static (string Regular, string Bold) Locate()
    {
        string? chosen = Environment.GetEnvironmentVariable(OverrideVariable);
        if (!string.IsNullOrEmpty(chosen))
        {
            if (!File.Exists(chosen))
                throw new FontMissingException(OverrideVariable + " names '" + chosen + "', which does not exist");
            return (chosen, chosen);
        }
        string regular = Match("DejaVu Sans:style=Book") ?? throw Missing();
        string bold = Match("DejaVu Sans:style=Bold") ?? regular;
        return (regular, bold);
    }

    private static FontMissingException Missing() => new(
        "no TrueType font found; install one with 'apt-get install fonts-dejavu-core fontconfig' or set " + OverrideVariable + " to a .ttf file");

    private static string? Match(string pattern)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("fc-match", ["--format=%{file}", pattern])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (process is null)
                return null;
            string file = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit();
            bool trueType = file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);
            return process.ExitCode == 0 && trueType && File.Exists(file) ? file : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
