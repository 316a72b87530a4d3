/*
 * Hands an address to the desktop by starting a separate process, turning the expected start
 * failures into a logged warning and a false result.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Tiles.Platform;

/// <summary>The desktop's opener: "xdg-open" with the address as its one argument, never through a shell.</summary>
public sealed class SystemOpener(Logger log) : IUrlOpener
{
    public const string Program = "xdg-open";

    public bool Open(string url)
    {
        try
        {
            // Without a shell, the address travels as one argument, so spaces or quotes in it are
            // not split.
            var start = new ProcessStartInfo(Program) { UseShellExecute = false, RedirectStandardOutput = false };
            start.ArgumentList.Add(url);
            using var process = Process.Start(start);
            // True means only that the program started; its exit code is not read.
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Warning("the link could not be opened: " + url + " (" + e.Message + ")");
            return false;
        }
    }
}
