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

    /// <summary>
    /// A font with Chinese glyphs, for the captions and log lines that need them, or null when fontconfig knows none:
    /// fontconfig answers its nearest font even then, so the answer counts only when it says it covers Chinese.
    /// </summary>
    public static string? LocateChinese()
    {
        string? answer = Match("sans-serif:lang=zh:charset=4e2d", "%{file}|%{lang}");
        if (answer is null || answer.Split('|', 2) is not [string file, string langs])
            return null;
        return langs.Split('|').Any(lang => lang.StartsWith("zh", StringComparison.Ordinal)) && IsTrueType(file) && File.Exists(file) ? file : null;
    }

    /// <summary>The package that brings a Chinese font, named when none is found.</summary>
    public const string ChinesePackage = "fonts-droid-fallback";

    private static FontMissingException Missing() => new(
        "no TrueType font found; install one with 'apt-get install fonts-dejavu-core fontconfig' or set " + OverrideVariable + " to a .ttf file");

    private static bool IsTrueType(string file) =>
        file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    private static string? Match(string pattern)
    {
        string? file = Match(pattern, "%{file}");
        return file is not null && IsTrueType(file) && File.Exists(file) ? file : null;
    }

    /// <summary>fontconfig's answer for a pattern in a format, or null when it gives none.</summary>
    private static string? Match(string pattern, string format)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("fc-match", ["--format=" + format, pattern])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (process is null)
                return null;
            string answer = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit();
            return process.ExitCode == 0 && answer.Length > 0 ? answer : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
