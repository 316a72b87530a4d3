using Tiles.Platform;
using Tiles.State;

namespace Tiles.Sdk;

/// <summary>One call that reached the ad facade: the operation, and the event name and value where it has them.</summary>
public readonly record struct AdsCall(string Operation, string? Name = null, string? Value = null);

/// <summary>
/// Stand-in for the ad and event facade until the native plugin is wired: it answers whether ads are loaded from two
/// switches, and records the calls in <see cref="Sent"/> (and the debug log) instead of reaching a plugin.
/// </summary>
public sealed class AdsSDKManager
{
    public static AdsSDKManager Instance => World.Current.Single<AdsSDKManager>();

    /// <summary>The last calls that reached the facade, oldest first: the most recent 256, which covers any one test.</summary>
    public RecentItems<AdsCall> Sent { get; } = new(256);

    public bool VideoLoaded { get; set; }
    public bool ChapLoaded { get; set; }

    public IShowVideoListener? mShowVideolistener { get; private set; }
    public IShowChapListener? mShowChapListener { get; private set; }

    public bool HasVideo() => VideoLoaded;

    public bool HasChap() => ChapLoaded;

    public void showVideo(IShowVideoListener listener)
    {
        mShowVideolistener = listener;
        Record(new AdsCall(nameof(showVideo)));
    }

    public void showChap(IShowChapListener listener)
    {
        mShowChapListener = listener;
        Record(new AdsCall(nameof(showChap)));
    }

    public void showBanner() => Record(new AdsCall(nameof(showBanner)));

    public void closeBanner() => Record(new AdsCall(nameof(closeBanner)));

    public void LogEvent(string eventName) => Record(new AdsCall(nameof(LogEvent), eventName));

    public void LogEventStatus(string eventName, string eventValue) => Record(new AdsCall(nameof(LogEventStatus), eventName, eventValue));

    public void onEventK(string eventName) => Record(new AdsCall(nameof(onEventK), eventName));

    public void onEventKV(string eventName, string value) => Record(new AdsCall(nameof(onEventKV), eventName, value));

    public void onEventKMap(string eventName, Dictionary<string, string> data) =>
        Record(new AdsCall(nameof(onEventKMap), eventName, Join(data)));

    public void onEventKMapValue(string eventName, Dictionary<string, string> data, int value) =>
        Record(new AdsCall(nameof(onEventKMapValue), eventName, Join(data) + ";" + value.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    public void EventPpHomePageImpression() => Record(new AdsCall(nameof(EventPpHomePageImpression)));

    public void EventPpRewardPageImpression() => Record(new AdsCall(nameof(EventPpRewardPageImpression)));

    public void EventPpRewardPageRewardBtnClick() => Record(new AdsCall(nameof(EventPpRewardPageRewardBtnClick)));

    public void EventPpRewardPageRewardSuccess() => Record(new AdsCall(nameof(EventPpRewardPageRewardSuccess)));

    private void Record(AdsCall call)
    {
        Sent.Add(call);
        Log.Debug("AdsSDKManager " + call.Operation + " " + call.Name + " " + call.Value);
    }

    private static string Join(Dictionary<string, string> data) => string.Join(",", data.Select(p => p.Key + "=" + p.Value));
}
