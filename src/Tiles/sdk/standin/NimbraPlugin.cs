using System.Runtime.CompilerServices;
using System.Text.Json;
using Tiles.Platform;

namespace Tiles.Sdk.StandIn;

/// <summary>
/// The native ads, analytics and billing plugin, played in-process behind the bridge: the static methods of
/// <see cref="PluginSignature.All"/>, with notices sent back to the game's receiver object. Every well-formed call is
/// kept in <see cref="Calls"/>; a call with the wrong arguments, or one the options say fails, is a bridge fault.
/// Error reports may come from any thread.
/// </summary>
public sealed class NimbraPlugin : INativeClass
{
    public const string ClassName = "com.nimbra.plugin.NimbraPlugin";

    private static readonly ConditionalWeakTable<World, NimbraPlugin> Installed = new();

    private readonly object _callsGate = new();
    private readonly RecentItems<PluginCall> _calls = new(512);
    private readonly World _world;
    private readonly PluginOptions _options;
    private readonly PluginStart _start;
    private readonly PluginAds _ads;
    private readonly PluginAnalytics _analytics;

    private NimbraPlugin(World world, IAdScreen screen)
    {
        _world = world;
        _options = world.Options.Plugin;
        var messages = new PluginMessages(world.Bridge, world.Log);
        _start = new PluginStart(_options, messages, world.Scheduler);
        _ads = new PluginAds(_options, screen, messages, world.Log);
        _analytics = new PluginAnalytics(world);
    }

    /// <summary>
    /// Sets the plugin up in a world: its ad screen from <paramref name="adScreen"/>, its class on the bridge, and the
    /// script's ad command, which reaches it through the bridge as a screen's requests do.
    /// </summary>
    public static NimbraPlugin Install(World world, Func<World, IAdScreen> adScreen)
    {
        var plugin = new NimbraPlugin(world, adScreen(world));
        world.Bridge.Register(ClassName, plugin);
        Installed.AddOrUpdate(world, plugin);
        world.Scripts.Add(AdScript.Name, kind => AdScript.Run(world.Bridge, kind));
        world.Log.Info("plugin stand-in: " + PluginOptionsText.Describe(world.Options.Plugin));
        return plugin;
    }

    /// <summary>The plugin installed in a world, or null.</summary>
    public static NimbraPlugin? Of(World world) => Installed.TryGetValue(world, out var plugin) ? plugin : null;

    /// <summary>The latest calls, oldest first.</summary>
    public IReadOnlyList<PluginCall> Calls
    {
        get
        {
            lock (_callsGate)
                return _calls.ToArray();
        }
    }

    public object? CallStatic(string method, object?[] args)
    {
        if (PluginSignature.Mismatch(method, args) is string mismatch)
            throw new NativeBridgeException(mismatch);
        lock (_callsGate)
            _calls.Add(new PluginCall(method, args.ToArray()));
        if (_options.Throws.Contains(method))
            throw new NativeBridgeException(method + " failed: the plugin stand-in is set to fail it");
        return Run(method, args);
    }

    private object? Run(string method, object?[] a)
    {
        switch (method)
        {
            case "init":
                _start.Init();
                return null;
            case "showBannerAd":
                _ads.ShowBanner((int)a[0]!);
                return null;
            case "dismissBannerAd":
                _ads.DismissBanner();
                return null;
            case "hasInterstitialAd" or "hasRewardedVideoAd":
                return _ads.IsReady;
            case "showInterstitialAd":
                _ads.ShowInterstitial((string)a[0]!);
                return null;
            case "showRewardedVideoAd":
                _ads.ShowVideo((string)a[0]!);
                return null;
            case "logEvent":
                _analytics.Event(method, (string)a[0]!, important: (bool)a[1]!);
                return null;
            case "logEventStatus":
                _analytics.Event(method, (string)a[0]!, value: (string)a[1]!, important: (bool)a[2]!);
                return null;
            case "logEventNormal":
                _analytics.Event(method, (string)a[0]!, data: (string)a[1]!, important: (bool)a[2]!);
                return null;
            case "onEvent":
                _analytics.Event(method, (string)a[0]!, value: a.Length > 1 ? (string)a[1]! : null);
                return null;
            case "onEventMap":
                _analytics.Event(method, (string)a[0]!, data: (string)a[1]!);
                return null;
            case "onEventValue":
                _analytics.Event(method, (string)a[0]!, data: (string)a[1]!, number: (int)a[2]!);
                return null;
            case "reportError":
                _analytics.Error((string)a[0]!);
                return null;
            case "isBillingInitSuccess":
                return _options.BillingInitSuccess;
            case "countryLanguageCode":
                return _options.CountryLanguageCode;
            case "countryCode":
                return _options.CountryCode;
            case "ipCountryCode":
                return _options.IpCountryCode;
            case "serverTimeMillis":
                return new DateTimeOffset(_world.WallClock.Now.ToUniversalTime()).ToUnixTimeMilliseconds();
            case "isNetworkAvailable":
                return _world.Reachability.IsReachable;
            case "vibrateWaveform":
                CheckPattern((string)a[0]!);
                return null;
            default:
                // Billing flows, the mediation debugger and the other vibrations are only kept as calls.
                return null;
        }
    }

    private static void CheckPattern(string pattern)
    {
        if (!IsPattern(pattern))
            throw new NativeBridgeException("vibrateWaveform takes {\"pattern\":[milliseconds,...]}, got '" + pattern + "'");
    }

    private static bool IsPattern(string text)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text);
        }
        catch (JsonException)
        {
            return false;
        }
        using (doc)
        {
            return doc.RootElement is { ValueKind: JsonValueKind.Object } root
                && root.EnumerateObject().Count() == 1
                && root.TryGetProperty("pattern", out var steps)
                && steps.ValueKind == JsonValueKind.Array
                && steps.EnumerateArray().All(s => s.ValueKind == JsonValueKind.Number && s.TryGetInt32(out int ms) && ms >= 0);
        }
    }
}
