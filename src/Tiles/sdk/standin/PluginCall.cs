using System.Globalization;

namespace Tiles.Sdk.StandIn;

/// <summary>One call that reached the plugin, with its arguments as they came.</summary>
public sealed record PluginCall(string Method, IReadOnlyList<object?> Args)
{
    /// <summary>The call as code would write it: logEvent("eventShowBanner", false).</summary>
    public override string ToString() => Method + "(" + string.Join(", ", Args.Select(Format)) + ")";

    private static string Format(object? arg) => arg switch
    {
        string s => "\"" + s + "\"",
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => "null",
    };
}
