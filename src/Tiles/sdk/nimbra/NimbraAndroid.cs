using Tiles.Platform;

namespace NimbraNS;

/// <summary>
/// The wrapper over the native plugin class, one static call per operation through the world's native bridge. A
/// failing call (the class or method missing, or a fault inside) reaches the caller as a <see cref="NativeBridgeException"/>.
/// </summary>
public class NimbraAndroid : NimbraBase
{
    public const string ANDROID_CLASS_NAME = "com.nimbra.plugin.NimbraPlugin";

    /// <summary>Kept so that <see cref="reportError"/> needs no current world: it is called from any thread.</summary>
    private readonly NativeBridge _bridge;

    /// <summary>The wrapper's set-up, run when a world first uses it: the receiver of the plugin's messages comes first.</summary>
    protected NimbraAndroid()
    {
        _bridge = World.Current.Bridge;
        Log.Info("static NimbraAndroid");
        initCallbackManager();
        Log.Info("static NimbraAndroid success");
    }

    public override void init(Action<InitSuccessResult> success, Action<InitFailedResult> failed)
    {
        var state = NimbraCallbackManager.State;
        state.InitSuccessResultDelegate = success;
        state.InitFailedResultDelegate = failed;
        Log.Info("[NimbraAndroid ] _init -1");
        Log.Info("[NimbraAndroid ] _init -2");
        Call("init", PLUGIN_SDK_VERSION);
        Log.Info("[NimbraAndroid ] _init -3");
        logVersion();
    }

    public override void showBannerAd(BannerADPosition position) => Call("showBannerAd", (int)position);

    public override void dismissBannerAd() => Call("dismissBannerAd");

    public override bool hasInterstitialAd(string gameEntry) => Call<bool>("hasInterstitialAd", gameEntry);

    public override void showInterstitialAd(string gameEntry) => Call("showInterstitialAd", gameEntry);

    public override bool hasRewardedVideoAd(string gameEntry) => Call<bool>("hasRewardedVideoAd", gameEntry);

    public override void showRewardedVideoAd(string gameEntry) => Call("showRewardedVideoAd", gameEntry);

    public override void logEvent(string name, bool important) => Call("logEvent", name, important);

    public override void logEventStatus(string name, string value, bool important) => Call("logEventStatus", name, value, important);

    public override void logEventNormal(string name, Dictionary<string, string> data, bool important) =>
        Call("logEventNormal", name, CompactJson.Map(data), important);

    /// <summary>Only the message goes to the plugin; the title says nothing the message does not.</summary>
    public override void reportError(string msg, string title) => Call("reportError", msg);

    public override void onEventK(string eventName) => Call("onEvent", eventName);

    public override void onEventKV(string eventName, string value) => Call("onEvent", eventName, value);

    public override void onEventKMap(string eventName, Dictionary<string, string> data) => Call("onEventMap", eventName, CompactJson.Map(data));

    public override void onEventKMapValue(string eventName, Dictionary<string, string> data, int value) =>
        Call("onEventValue", eventName, CompactJson.Map(data), value);

    public override bool isBillingInitSuccess() => Call<bool>("isBillingInitSuccess");

    public override void launchBillingFlow(string productId) => Call("launchBillingFlow", productId);

    public override void consumeBillingIapPurchase(string orderId) => Call("consumeBillingIapPurchase", orderId);

    public override string countryLanguageCode() => Call<string>("countryLanguageCode");

    public override string countryCode() => Call<string>("countryCode");

    public override long serverTimeMillis() => Call<long>("serverTimeMillis");

    public override bool isNetworkAvailable() => Call<bool>("isNetworkAvailable");

    public override void showMediationDebugger() => Call("showMediationDebugger");

    public override string ipCountryCode() => Call<string>("ipCountryCode");

    public override void vibrateOneShot(int milliseconds, int amplitude) => Call("vibrateOneShot", milliseconds, amplitude);

    public override void vibrateWaveform(int[] pattern, int repeat) => Call("vibrateWaveform", CompactJson.Pattern(pattern), repeat);

    public override void vibrateCancel() => Call("vibrateCancel");

    private void Call(string method, params object?[] args) => _bridge.CallStatic(ANDROID_CLASS_NAME, method, args);

    private T Call<T>(string method, params object?[] args) => _bridge.CallStatic<T>(ANDROID_CLASS_NAME, method, args);
}
