using System.Diagnostics;

namespace Tiles.Platform;

/// <summary>
/// Opens web addresses. Every address is recorded and logged; only with links switched on does it reach the system's
/// browser, and then only an absolute http or https address, so nothing else can be started through it.
/// </summary>
public sealed class UrlOpener(LinkSettings settings, Logger log)
{
    private readonly RecentItems<string> _opened = new(64);

    public LinkSettings Settings { get; } = settings;

    /// <summary>The latest addresses asked for, oldest first.</summary>
    public IReadOnlyList<string> Opened => _opened;

    /// <summary>Records the address and, with links on, hands it to the browser; answers whether it went out.</summary>
    public bool Open(string address)
    {
        _opened.Add(address);
        log.Info("open link " + address);
        if (!Settings.OpenLinks)
            return false;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            log.Warning("not a web address, not opened: " + address);
            return false;
        }
        try
        {
            using var browser = Process.Start(new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true });
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Warning("the link could not be opened: " + address + " (" + e.Message + ")");
            return false;
        }
    }
}
