using System.Globalization;
using NimbraNS;
using Tiles.Game.Audio;
using Tiles.Platform;
using Tiles.State;

namespace Tiles.Sdk;

/// <summary>
/// The one way from the game to the native ads and analytics plugin: it starts the plugin, plays ads and hands their
/// notices to the screen that asked, silences the game while an ad plays, and sends events. A failing plugin call is
/// logged as an error and the operation answers its fallback, so the game goes on without the plugin.
/// </summary>
public sealed partial class AdsSDKManager
{
    /// <summary>The ad entry every query and request names.</summary>
    public const string GameEntry = "game";

    /// <summary>What a country lookup answers when the plugin cannot.</summary>
    public const string FallbackCountry = "CN";

    public static AdsSDKManager Instance => World.Current.Single<AdsSDKManager>();

    /// <summary>Run at every invite-code notice; set by <see cref="InitSDK"/>.</summary>
    public Action? mAction { get; private set; }

    /// <summary>True while the facade itself has muted the game for an ad.</summary>
    public bool soundOn { get; private set; }

    /// <summary>Receives rewarded-video notices: the listener of the last <see cref="showVideo"/>.</summary>
    public IShowVideoListener? mShowVideolistener { get; private set; }

    /// <summary>Receives interstitial notices: the listener of the last <see cref="showChap"/>.</summary>
    public IShowChapListener? mShowChapListener { get; private set; }

    private static NimbraSDK Sdk => NimbraSDK.getInstance();

    /// <summary>Starts the plugin; <paramref name="action"/> runs whenever it reports the invite code.</summary>
    public void InitSDK(Action action)
    {
        mAction = action;
        Guard(nameof(InitSDK), () => Sdk.init(
            success => Log.Info("AdsSDKManager NimbraSDK InitSuccessResult " + success),
            failed => Log.Info("AdsSDKManager NimbraSDK InitFailedResult " + failed)));
    }

    /// <summary>Registers the client, rewarded-video and interstitial listeners, in this order.</summary>
    public void initListener() => Guard(nameof(initListener), () =>
    {
        Sdk.setClientListener(new BrisvaleNimbraClientListener());
        Sdk.setRewardedVideoAdListener(new BrisvaleNimbraRewardedVideoAdListener());
        Sdk.setInterstitialAdListener(new BrisvaleNimbraInterstitialAdListener());
    });

    public bool HasVideo() => Guard(nameof(HasVideo), false, () =>
    {
        bool loaded = Sdk.hasRewardedVideoAd(GameEntry);
        Log.Debug("AdsSDKManager HasVideo:" + loaded);
        return loaded;
    });

    public void showVideo(IShowVideoListener listener)
    {
        mShowVideolistener = listener;
        Guard(nameof(showVideo), () =>
        {
            Log.Debug("AdsSDKManager showVideo");
            Sdk.showRewardedVideoAd(GameEntry);
        });
    }

    public bool HasChap() => Guard(nameof(HasChap), false, () =>
    {
        bool loaded = Sdk.hasInterstitialAd(GameEntry);
        Log.Debug("AdsSDKManager HasChap:" + loaded);
        return loaded;
    });

    public void showChap(IShowChapListener listener)
    {
        mShowChapListener = listener;
        Guard(nameof(showChap), () =>
        {
            Log.Debug("AdsSDKManager showChap");
            Sdk.logEvent("eventShowChaPin", false);
            Sdk.showInterstitialAd(GameEntry);
        });
    }

    public void showBanner() => Guard(nameof(showBanner), () =>
    {
        Log.Debug("AdsSDKManager showBanner");
        Sdk.logEvent("eventShowBanner", false);
        Sdk.showBannerAd(BannerADPosition.bottomCenter);
    });

    public void closeBanner()
    {
        try
        {
            Log.Debug("AdsSDKManager closeBanner");
            Sdk.dismissBannerAd();
        }
        catch (Exception e)
        {
            Log.Error("AdsSDKManager closeBanner " + e.Message);
        }
    }

    public void LogEvent(string eventName) => Guard(nameof(LogEvent), () => Sdk.logEvent(eventName, false));

    public void LogEventStatus(string eventName, string eventValue) =>
        Guard(nameof(LogEventStatus), () => Sdk.logEventStatus(eventName, eventValue, false));

    public void onEventK(string eventName) => Guard(nameof(onEventK), () => Sdk.onEventK(eventName));

    public void onEventKV(string eventName, string value) => Guard(nameof(onEventKV), () => Sdk.onEventKV(eventName, value));

    public void onEventKMap(string eventName, Dictionary<string, string> data) =>
        Guard(nameof(onEventKMap), () => Sdk.onEventKMap(eventName, data));

    public void onEventKMapValue(string eventName, Dictionary<string, string> data, int value) =>
        Guard(nameof(onEventKMapValue), () => Sdk.onEventKMapValue(eventName, data, value));

    public void EventPpHomePageImpression() =>
        Guard(nameof(EventPpHomePageImpression), () => NimbraSDKUtils.getInstance().stuffHomePageImpression());

    public void EventPpRewardPageImpression() =>
        Guard(nameof(EventPpRewardPageImpression), () => NimbraSDKUtils.getInstance().stuffRewardPageImpression());

    public void EventPpRewardPageRewardBtnClick() =>
        Guard(nameof(EventPpRewardPageRewardBtnClick), () => NimbraSDKUtils.getInstance().stuffRewardPageRewardBtnClick());

    public void EventPpRewardPageRewardSuccess() =>
        Guard(nameof(EventPpRewardPageRewardSuccess), () => NimbraSDKUtils.getInstance().stuffRewardPageRewardSuccess());

    public void stuffRewardPageImpression() =>
        Guard(nameof(stuffRewardPageImpression), () => NimbraSDKUtils.getInstance().stuffRewardPageImpression());

    public void stuffRewardPageRewardBtnClick() =>
        Guard(nameof(stuffRewardPageRewardBtnClick), () => NimbraSDKUtils.getInstance().stuffRewardPageRewardBtnClick());

    public void stuffRewardPageRewardSuccess() =>
        Guard(nameof(stuffRewardPageRewardSuccess), () => NimbraSDKUtils.getInstance().stuffRewardPageRewardSuccess());

    public void stuffRewardPageImpressionFree() =>
        Guard(nameof(stuffRewardPageImpressionFree), () => Sdk.logEvent("stuff_impression_free", true));

    public void stuffRewardPageRewardBtnClickFree() =>
        Guard(nameof(stuffRewardPageRewardBtnClickFree), () => Sdk.logEvent("stuff_click_free", true));

    public void stuffRewardPageRewardSuccessFree() =>
        Guard(nameof(stuffRewardPageRewardSuccessFree), () => Sdk.logEvent("stuff_get_success_free", true));

    public string countryLanguageCode() => Guard(nameof(countryLanguageCode), FallbackCountry, () => Sdk.countryLanguageCode());

    public string countryCode() => Guard(nameof(countryCode), FallbackCountry, () => Sdk.countryCode());

    public string ipCountryCode() => Guard(nameof(ipCountryCode), FallbackCountry, () => Sdk.ipCountryCode());

    public void vibrateOneShot(int milliseconds, int amplitude) =>
        Guard(nameof(vibrateOneShot), () => Sdk.vibrateOneShot(milliseconds, amplitude));

    public void vibrateWaveform(int[] pattern, int repeat) => Guard(nameof(vibrateWaveform), () => Sdk.vibrateWaveform(pattern, repeat));

    public void vibrateCancel() => Guard(nameof(vibrateCancel), () => Sdk.vibrateCancel());

    /// <summary>Silences the game for an ad, unless the player already has.</summary>
    public static void musicOff()
    {
        if (MainAudio.Main is not MainAudio audio || audio.isMute)
            return;
        Instance.soundOn = true;
        audio.MuteSound(false);
    }

    /// <summary>Undoes the facade's own silencing, and nothing else: a player who muted the game stays muted.</summary>
    public static void musicOn()
    {
        var ads = Instance;
        if (!ads.soundOn)
            return;
        ads.soundOn = false;
        MainAudio.Main?.MuteSound(true);
    }

    private static void Guard(string operation, Action calls)
    {
        try
        {
            calls();
        }
        catch (Exception e)
        {
            Failed(operation, e);
        }
    }

    private static T Guard<T>(string operation, T fallback, Func<T> calls)
    {
        try
        {
            return calls();
        }
        catch (Exception e)
        {
            Failed(operation, e);
            return fallback;
        }
    }

    private static void Failed(string operation, Exception e) =>
        Log.Error(string.Format(CultureInfo.InvariantCulture, "Exception " + operation + ": {0}", e.Message));
}
