/*
 * Holds the table of the plugin's methods and checks calls against it. Exists answers for a name
 * alone, as PluginFile needs for its 'throws' list, while Mismatch also compares the arguments and
 * words the difference with Java type names. A method with several forms has one entry per form.
 */
namespace Tiles.Sdk.StandIn;

/// <summary>A static method of the plugin: its name and the boxed types of its arguments, in order.</summary>
public sealed record PluginSignature(string Name, params Type[] Parameters)
{
    /// <summary>Every method the plugin offers; "onEvent" takes one or two texts.</summary>
    public static IReadOnlyList<PluginSignature> All { get; } =
    [
        new("init", typeof(string)),
        new("showBannerAd", typeof(int)),
        new("dismissBannerAd"),
        new("hasInterstitialAd", typeof(string)),
        new("showInterstitialAd", typeof(string)),
        new("hasRewardedVideoAd", typeof(string)),
        new("showRewardedVideoAd", typeof(string)),
        new("logEvent", typeof(string), typeof(bool)),
        new("logEventStatus", typeof(string), typeof(string), typeof(bool)),
        new("logEventNormal", typeof(string), typeof(string), typeof(bool)),
        new("reportError", typeof(string)),
        new("onEvent", typeof(string)),
        new("onEvent", typeof(string), typeof(string)),
        new("onEventMap", typeof(string), typeof(string)),
        new("onEventValue", typeof(string), typeof(string), typeof(int)),
        new("isBillingInitSuccess"),
        new("launchBillingFlow", typeof(string)),
        new("consumeBillingIapPurchase", typeof(string)),
        new("countryLanguageCode"),
        new("countryCode"),
        new("serverTimeMillis"),
        new("isNetworkAvailable"),
        new("showMediationDebugger"),
        new("ipCountryCode"),
        new("vibrateOneShot", typeof(int), typeof(int)),
        new("vibrateWaveform", typeof(string), typeof(int)),
        new("vibrateCancel"),
    ];

    /// <summary>
    /// Compares the exact name, case included, and ignores the arguments; any form will do.
    /// </summary>
    public static bool Exists(string name) => All.Any(s => s.Name == name);

    /// <summary>Why these arguments do not fit any form of the method, or null when one fits.</summary>
    public static string? Mismatch(string name, object?[] args)
    {
        // Usually one entry, but two for "onEvent".
        var forms = All.Where(s => s.Name == name).ToList();
        if (forms.Count == 0)
            return "the plugin has no method " + name;
        // Chosen by argument count alone, which works while forms of one name differ in count.
        // With two forms of equal length, the second would never be tried.
        var form = forms.FirstOrDefault(s => s.Parameters.Length == args.Length);
        // For "onEvent" without arguments this reads "onEvent takes (String) or (String, String),
        // got no arguments".
        if (form is null)
            return name + " takes " + string.Join(" or ", forms.Select(f => f.Describe())) + ", got " + Describe(args);
        for (int i = 0; i < args.Length; i++)
        {
            // Types must be identical, with no widening: showBannerAd with a boxed long gives
            // "showBannerAd takes (int), got (long)". A null argument has no type and so never
            // fits, even for a text.
            if (args[i]?.GetType() != form.Parameters[i])
                return name + " takes " + form.Describe() + ", got " + Describe(args);
        }
        return null;
    }

    private string Describe() => Parameters.Length == 0 ? "no arguments" : "(" + string.Join(", ", Parameters.Select(JavaName)) + ")";

    /// <summary>
    /// A null is printed as "null", since there is no object to ask for its type.
    /// </summary>
    private static string Describe(object?[] args) =>
        args.Length == 0 ? "no arguments" : "(" + string.Join(", ", args.Select(a => a is null ? "null" : JavaName(a.GetType()))) + ")";

    /// <summary>
    /// Types outside these four keep their .NET name, so a double shows as "Double".
    /// </summary>
    private static string JavaName(Type type) =>
        type == typeof(string) ? "String"
        : type == typeof(bool) ? "boolean"
        : type == typeof(int) ? "int"
        : type == typeof(long) ? "long"
        : type.Name;
}
