/*
 * Starts the save probe in a process of its own under an account that file permissions apply to,
 * and hands back what it printed. RunProbe skips the test when no such account can be used, passes
 * the folder over if the tests run privileged, then runs the command and requires exit code 0.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tiles.Tests.Platform;

/// <summary>Runs the store probe as a user whom file permissions bind (see <see cref="OtherUser"/>).</summary>
internal static class OrdinaryUser
{
    /// <summary>The probe's answer line for <paramref name="verb"/> on the data folder <paramref name="dir"/>.</summary>
    public static string RunProbe(string verb, string dir)
    {
        OtherUser.SkipUnlessAvailable();
        // Without the change of owner, the other user would be stopped by ownership and not by the
        // permission bits the test has set.
        if (Environment.IsPrivilegedProcess)
            GiveToNobody(dir);
        string[] command = [.. OtherUser.Command, "dotnet", BuiltPrograms.SaveProbe, verb, dir];
        var info = new ProcessStartInfo(command[0], command[1..])
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.Environment["HOME"] = Path.GetTempPath();
        using var process = Process.Start(info)!;
        // Trimming drops the final line end, so callers can check that the answer is a single
        // line.
        string output = process.StandardOutput.ReadToEnd().Trim();
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, "the probe failed: " + errors);
        return output;
    }

    private static void GiveToNobody(string dir)
    {
        // Enumeration leaves out the folder itself, so it is put in front.
        foreach (string path in Directory.EnumerateFileSystemEntries(dir, "*", SearchOption.AllDirectories).Prepend(dir))
            Assert.Equal(0, chown(path, OtherUser.Id, OtherUser.Id));
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int chown(string path, int owner, int group);
}
