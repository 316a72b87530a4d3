namespace Tiles.Sdk.Feedback;

/// <summary>Percent-encoding for the parts of a link: everything but RFC 3986's unreserved characters.</summary>
public static class UrlEscape
{
    /// <summary>"a b+c" becomes "a%20b%2Bc": a space is never a plus, and a plus in the text stays encoded.</summary>
    public static string MyEscapeURL(string text) => Uri.EscapeDataString(text);
}
