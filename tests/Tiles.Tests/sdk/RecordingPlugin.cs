using System.Globalization;
using NimbraNS;
using Tiles.Platform;

namespace Tiles.Tests.Sdk;

/// <summary>
/// A fake of the native plugin class on a world's bridge: it keeps every call as text, such as
/// "logEvent(eventShowBanner,false)", answers from <see cref="Answers"/> and fails the methods in <see cref="Failing"/>.
/// Calls may come from any thread.
/// </summary>
public sealed class RecordingPlugin : INativeClass
{
    private readonly List<string> _calls = new();

    /// <summary>Registers a fresh fake as the plugin class of <paramref name="world"/>.</summary>
    public static RecordingPlugin On(World world)
    {
        var plugin = new RecordingPlugin();
        world.Bridge.Register(NimbraAndroid.ANDROID_CLASS_NAME, plugin);
        return plugin;
    }

    public Dictionary<string, object> Answers { get; } = new()
    {
        ["hasRewardedVideoAd"] = false,
        ["hasInterstitialAd"] = false,
        ["isBillingInitSuccess"] = true,
        ["isNetworkAvailable"] = true,
        ["serverTimeMillis"] = 0L,
        ["countryCode"] = "US",
        ["countryLanguageCode"] = "en_US",
        ["ipCountryCode"] = "US",
    };

    public HashSet<string> Failing { get; } = new();

    public List<string> Calls
    {
        get
        {
            lock (_calls)
                return _calls.ToList();
        }
    }

    /// <summary>The calls of one method, each as its arguments joined by commas.</summary>
    public List<string> Of(string method) =>
        Calls.Where(c => c.StartsWith(method + "(", StringComparison.Ordinal)).Select(c => c[(method.Length + 1)..^1]).ToList();

    public void Clear()
    {
        lock (_calls)
            _calls.Clear();
    }

    public object? CallStatic(string method, object?[] args)
    {
        lock (_calls)
            _calls.Add(method + "(" + string.Join(",", args.Select(Text)) + ")");
        if (Failing.Contains(method))
            throw new NativeBridgeException("the plugin failed in " + method);
        return Answers.GetValueOrDefault(method);
    }

    private static string Text(object? arg) => arg switch
    {
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => arg?.ToString() ?? "null",
    };
}
