using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tiles.Tests.Platform;

/// <summary>
/// Runs the store probe as a user whom file permissions bind: the current user unless it is root, else "nobody"
/// through setpriv. Skips the test, saying why, where neither is possible.
/// </summary>
internal static class OrdinaryUser
{
    private const int Nobody = 65534;
    private const string SetPriv = "/usr/bin/setpriv";

    public static bool IsRoot => geteuid() == 0;

    /// <summary>The probe's answer line for <paramref name="verb"/> on the data folder <paramref name="dir"/>.</summary>
    public static string RunProbe(string verb, string dir)
    {
        string[] probe = [BuiltPrograms.SaveProbe, verb, dir];
        ProcessStartInfo info;
        if (IsRoot)
        {
            Skip.IfNot(File.Exists(SetPriv), "running as root without " + SetPriv + ": permissions cannot be tested for an ordinary user");
            GiveToNobody(dir);
            info = new ProcessStartInfo(SetPriv, ["--reuid=" + Nobody, "--regid=" + Nobody, "--clear-groups", "dotnet", .. probe]);
        }
        else
        {
            info = new ProcessStartInfo("dotnet", probe);
        }
        info.UseShellExecute = false;
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        info.Environment["HOME"] = Path.GetTempPath();
        using var process = Process.Start(info)!;
        string output = process.StandardOutput.ReadToEnd().Trim();
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Skip.If(IsRoot && process.ExitCode != 0 && errors.StartsWith("setpriv:", StringComparison.Ordinal),
            "this machine does not let root switch to an ordinary user (" + errors.Trim() + "): permissions cannot be tested");
        Assert.True(process.ExitCode == 0, "the probe failed: " + errors);
        return output;
    }

    private static void GiveToNobody(string dir)
    {
        foreach (string path in Directory.EnumerateFileSystemEntries(dir, "*", SearchOption.AllDirectories).Prepend(dir))
            Assert.Equal(0, chown(path, Nobody, Nobody));
    }

    [DllImport("libc")]
    private static extern uint geteuid();

    [DllImport("libc", SetLastError = true)]
    private static extern int chown(string path, int owner, int group);
}
