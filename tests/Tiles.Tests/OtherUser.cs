using System.Diagnostics;

namespace Tiles.Tests;

/// <summary>
/// Permission failures need a user the file system says no to; root is never refused. As root the game is started
/// through setpriv as "nobody"; as an ordinary user it runs as that user, and the test takes the permission away.
/// </summary>
public static class OtherUser
{
    /// <summary>The user and group id of "nobody".</summary>
    public const int Id = 65534;

    private static readonly Lazy<string?> Unavailable = new(FindWhyUnavailable);

    /// <summary>The words before "dotnet" that start it as the other user.</summary>
    public static string[] Command => Environment.IsPrivilegedProcess
        ? ["setpriv", "--reuid=" + Id, "--regid=" + Id, "--clear-groups"]
        : [];

    /// <summary>Skips the running test with the reason when no such user can run the game here.</summary>
    public static void SkipUnlessAvailable() => Skip.If(Unavailable.Value is not null, Unavailable.Value);

    private static string? FindWhyUnavailable()
    {
        if (!Environment.IsPrivilegedProcess)
            return null;
        try
        {
            using var probe = Process.Start(new ProcessStartInfo("setpriv", [.. Command[1..], "test", "-r", BuiltPrograms.Game])
            {
                UseShellExecute = false,
                RedirectStandardError = true,
            })!;
            probe.WaitForExit();
            return probe.ExitCode == 0 ? null : "user nobody cannot read " + BuiltPrograms.Game + "; permission cases need a user other than root";
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return "running as root without setpriv; permission cases need a user other than root";
        }
    }
}
