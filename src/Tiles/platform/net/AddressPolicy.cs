using System.Net;

namespace Tiles.Platform;

/// <summary>
/// Which addresses the game may ask: absolute https ones, and plain http only to this machine's loopback, where a
/// local test server listens. Nothing else leaves the game, whatever a server answers.
/// </summary>
public static class AddressPolicy
{
    public static bool Allows(string? address) => Parse(address) is not null;

    /// <summary>The address as a URI when it may be asked, else null.</summary>
    public static Uri? Parse(string? address)
    {
        if (string.IsNullOrEmpty(address) || !Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.UserInfo.Length > 0)
            return null;
        return uri.Scheme switch
        {
            "https" when uri.Host.Length > 0 => uri,
            "http" when IsLoopback(uri) => uri,
            _ => null,
        };
    }

    private static bool IsLoopback(Uri uri) =>
        uri.IsLoopback && (uri.Host == "localhost" || (IPAddress.TryParse(uri.Host.Trim('[', ']'), out var ip) && IPAddress.IsLoopback(ip)));
}
