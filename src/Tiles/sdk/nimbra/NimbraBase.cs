using System.Reflection;
using Tiles.Platform;

namespace NimbraNS;

/// <summary>
/// The wrapper around the native ads, analytics and billing plugin. Listener registration is local; everything else
/// reaches the plugin, and its later answers come back as messages to the <see cref="NimbraCallbackManager"/>.
/// </summary>
public abstract class NimbraBase
{
    public const string PLUGIN_SDK_VERSION = "1.0.11";

    /// <summary>The two names under which the version report tells the wrapper's and the engine's versions.</summary>
    public const string SdkVersionTag = "tiles_sdk";
    public const string EngineVersionTag = "tiles_engine";

    public abstract void init(Action<InitSuccessResult> success, Action<InitFailedResult> failed);

    /// <summary>Registers the client listener and replays every client notice still marked as pending.</summary>
    public virtual void setClientListener(NimbraClientListener listener) => NimbraCallbackManager.setClientListener(listener);

    public virtual void setBannerAdListener(NimbraBannerAdListener listener) => NimbraCallbackManager.State.bannerAdListener = listener;

    public abstract void showBannerAd(BannerADPosition position);

    public abstract void dismissBannerAd();

    public virtual void setInterstitialAdListener(NimbraInterstitialAdListener listener) => NimbraCallbackManager.State.interstitialAdListener = listener;

    public abstract bool hasInterstitialAd(string gameEntry);

    public abstract void showInterstitialAd(string gameEntry);

    public virtual void setRewardedVideoAdListener(NimbraRewardedVideoAdListener listener) => NimbraCallbackManager.State.rewardedVideoAdListener = listener;

    public abstract bool hasRewardedVideoAd(string gameEntry);

    public abstract void showRewardedVideoAd(string gameEntry);

    public abstract void logEvent(string name, bool important);

    public abstract void logEventStatus(string name, string value, bool important);

    public abstract void logEventNormal(string name, Dictionary<string, string> data, bool important);

    /// <summary>Hands an error to the plugin; may be called from any thread.</summary>
    public abstract void reportError(string msg, string title);

    public abstract void onEventK(string eventName);

    public abstract void onEventKV(string eventName, string value);

    public abstract void onEventKMap(string eventName, Dictionary<string, string> data);

    public abstract void onEventKMapValue(string eventName, Dictionary<string, string> data, int value);

    public abstract bool isBillingInitSuccess();

    public abstract void launchBillingFlow(string productId);

    public abstract void consumeBillingIapPurchase(string orderId);

    public abstract string countryLanguageCode();

    public abstract string countryCode();

    public abstract long serverTimeMillis();

    public abstract bool isNetworkAvailable();

    public abstract void showMediationDebugger();

    public abstract string ipCountryCode();

    public abstract void vibrateOneShot(int milliseconds, int amplitude);

    public abstract void vibrateWaveform(int[] pattern, int repeat);

    public abstract void vibrateCancel();

    /// <summary>Puts the receiver of the plugin's messages into the current scene as the top-level object "NimbraCallbackManager".</summary>
    public static void initCallbackManager()
    {
        Log.Info("InitCallbackManager");
        Log.Info("PluginSDK-version-" + PLUGIN_SDK_VERSION);
        var manager = new NimbraCallbackManager();
        World.Current.Add(new GameObject(NimbraCallbackManager.ObjectName) { Components = { manager } });
        if (NimbraCallbackManager.instance != manager)
            Log.Warning("a second NimbraCallbackManager was found in the scene; remove it");
    }

    /// <summary>Tells the plugin which wrapper and which engine it runs with.</summary>
    public void logVersion()
    {
        logEventNormal("quorvel_lib_ver", new Dictionary<string, string> { ["name"] = SdkVersionTag, ["value"] = PLUGIN_SDK_VERSION }, false);
        logEventNormal("quorvel_lib_ver", new Dictionary<string, string> { ["name"] = EngineVersionTag, ["value"] = EngineVersion }, false);
    }

    private static string EngineVersion =>
        typeof(World).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(World).Assembly.GetName().Version?.ToString()
        ?? "";
}
