namespace Tiles.Platform;

/// <summary>
/// Opens links. Every address is recorded and logged; only with links switched on does it reach the system's opener,
/// and then only an https or mailto address. Store (market:) and other addresses never leave the game.
/// </summary>
public sealed class UrlOpener(LinkSettings settings, Logger log, IUrlOpener system)
{
    private readonly RecentItems<string> _opened = new(64);

    public LinkSettings Settings { get; } = settings;

    /// <summary>The latest addresses asked for, oldest first.</summary>
    public IReadOnlyList<string> Opened => _opened;

    /// <summary>Records the address and, with links on, hands it to the system; answers whether it went out.</summary>
    public bool Open(string address)
    {
        _opened.Add(address);
        log.Info("open link " + address);
        if (!Settings.OpenLinks)
            return false;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("https" or "mailto"))
        {
            log.Warning("not a web address, not opened: " + address);
            return false;
        }
        return system.Open(uri.OriginalString);
    }
}
