using System.Diagnostics;

namespace Tiles.Tests.E2e;

/// <summary>A private X server for the end-to-end tests, started once and stopped with the test run.</summary>
public sealed class XvfbDisplay : IDisposable
{
    private readonly Process _server;

    public XvfbDisplay()
    {
        int number = Enumerable.Range(70, 100).Where(IsFree).DefaultIfEmpty(-1).First();
        if (number < 0)
            throw new InvalidOperationException("no free X display between :70 and :169 (their lock files in /tmp name running servers)");
        Name = ":" + number;
        _server = Process.Start(new ProcessStartInfo("Xvfb", [Name, "-screen", "0", "1280x1100x24", "-nolisten", "tcp"])
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        }) ?? throw new InvalidOperationException("Xvfb did not start; run scripts/install-deps tests");
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!File.Exists($"/tmp/.X11-unix/X{number}"))
        {
            if (_server.HasExited || DateTime.UtcNow > deadline)
                throw new InvalidOperationException("Xvfb " + Name + " is not up: " + _server.StandardError.ReadToEnd());
            Thread.Sleep(50);
        }
    }

    public string Name { get; }

    /// <summary>
    /// Whether the display number can be had: no lock, or a lock left by a server that has ended, which Xvfb clears
    /// itself along with the old socket. A socket with no lock is left alone.
    /// </summary>
    private static bool IsFree(int number)
    {
        string lockFile = $"/tmp/.X{number}-lock";
        if (!File.Exists(lockFile))
            return !File.Exists($"/tmp/.X11-unix/X{number}");
        try
        {
            int pid = int.Parse(File.ReadAllText(lockFile).Trim(), System.Globalization.CultureInfo.InvariantCulture);
            using var owner = Process.GetProcessById(pid);
            return owner.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or FormatException or OverflowException or IOException or UnauthorizedAccessException)
        {
            // A process that is gone, or a lock that cannot be read as one.
            return e is ArgumentException;
        }
    }

    public void Dispose()
    {
        if (!_server.HasExited)
            _server.Kill();
        _server.Dispose();
    }
}

[CollectionDefinition(Name)]
public sealed class DisplayCollection : ICollectionFixture<XvfbDisplay>
{
    public const string Name = "display";
}
