using Tiles.Sdk;

namespace Tiles.State;

/// <summary>
/// The game's way to the ad facade. Ads are counted when requested, whatever their outcome; analytics events sent
/// through here go out only in cash mode.
/// </summary>
public sealed partial class PpcManager
{
    private static AdsSDKManager Ads => AdsSDKManager.Instance;

    public bool HasVideo() => Ads.HasVideo();

    public bool HasChap() => Ads.HasChap();

    public void ShowVideo(IShowVideoListener listener)
    {
        CountAdRequest();
        Ads.showVideo(listener);
    }

    public void showChap(IShowChapListener listener)
    {
        CountAdRequest();
        Ads.showChap(listener);
    }

    /// <summary>Shows the banner unless ads are skipped or the configuration says the build is white-listed.</summary>
    public void ShowBanner()
    {
        if (!isJumpAD(false) && !checkWhiteBag())
            Ads.showBanner();
    }

    public void closeBanner() => Ads.closeBanner();

    public void LogEvent(string eventName)
    {
        if (IsCashMode())
            Ads.LogEvent(eventName);
    }

    public void LogEventStatus(string eventName, string eventValue)
    {
        if (IsCashMode())
            Ads.LogEventStatus(eventName, eventValue);
    }

    public void onEventK(string eventName) => Ads.onEventK(eventName);

    public void onEventKV(string eventName, string value) => Ads.onEventKV(eventName, value);

    public void onEventKMap(string eventName, Dictionary<string, string> data) => Ads.onEventKMap(eventName, data);

    public void onEventKMapValue(string eventName, Dictionary<string, string> data, int value) => Ads.onEventKMapValue(eventName, data, value);

    public void EventPpHomePageImpression() => Ads.EventPpHomePageImpression();

    public void EventPpRewardPageImpression() => Ads.EventPpRewardPageImpression();

    public void EventPpRewardPageRewardBtnClick() => Ads.EventPpRewardPageRewardBtnClick();

    public void EventPpRewardPageRewardSuccess() => Ads.EventPpRewardPageRewardSuccess();

    /// <summary>Called when a popup pauses play; the game needs nothing done.</summary>
    public void pauseGame()
    {
    }

    /// <summary>Called when a popup resumes play; the game needs nothing done.</summary>
    public void continueGame()
    {
    }

    private void CountAdRequest()
    {
        saveVideoTimes();
        saveExchangeNewVideoTimes(1);
    }
}
