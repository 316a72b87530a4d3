using System.Text.Json;
using Tiles.Platform;
using Tiles.Sdk.Feedback;

namespace NimbraNS;

/// <summary>
/// The receiver of the plugin's messages on the top-level object "NimbraCallbackManager": it hands each notice to the
/// registered listener, caches the client notices for a listener that registers late, and reports every error and
/// exception written to the log back to the plugin.
/// </summary>
public sealed class NimbraCallbackManager : Component, INativeMessageReceiver
{
    public const string ObjectName = "NimbraCallbackManager";
    public const string TAG = "[NimbraCallbackManager] ";

    /// <summary>Set while this thread reports an error, so an error written by the report itself is not reported again.</summary>
    [ThreadStatic] private static bool _reporting;

    /// <summary>This game's wrapper state, kept for the log subscription, which may run where no world is current.</summary>
    private NimbraState _state = null!;
    private Logger _log = null!;

    internal static NimbraState State => NimbraState.Of(World.Current);

    public static NimbraCallbackManager? instance => State.instance;

    public static ClientData clientData => State.clientData;

    public static Action<InitSuccessResult>? InitSuccessResultDelegate => State.InitSuccessResultDelegate;

    public static Action<InitFailedResult>? InitFailedResultDelegate => State.InitFailedResultDelegate;

    public static NimbraClientListener? NimbraClientListener => State.clientListener;

    public static NimbraBannerAdListener? NimbraBannerAdListener => State.bannerAdListener;

    public static NimbraInterstitialAdListener? NimbraInterstitialAdListener => State.interstitialAdListener;

    public static NimbraRewardedVideoAdListener? NimbraRewardedVideoAdListener => State.rewardedVideoAdListener;

    public static List<BillingItemDetails> getIapProductList() => clientData.iapItemDetailsList;

    public static List<BillingIapUnconsumedItem> getIapOrderList() => clientData.iapUnconsumedIapItems;

    public static List<BillingItemDetails> getSubscriptionProductList() => clientData.subItemDetailsList;

    public static List<BillingSubscriptionItem> getSubscriptionOrderList() => clientData.subSubscriptionItems;

    /// <summary>Registers the client listener, then replays each client notice whose pending mark is set; the marks stay.</summary>
    internal static void setClientListener(NimbraClientListener listener)
    {
        var state = State;
        state.clientListener = listener;
        var data = state.clientData;
        if (data.needCallStuffTurn)
            listener.onStuffTurnChanged(data.stuffTurn);
        if (data.needCallInviteCode)
            listener.onInviteCode(data.inviteCode);
        if (data.iapItemDetailsListNeedInitCall)
            listener.onBillingIapItemDetails(data.iapItemDetailsList);
        if (data.iapUnconsumedIapItemsNeedInitCall)
            listener.onBillingIapUnconsumedItemUpdated(data.iapUnconsumedIapItems);
        if (data.subItemDetailsListNeedInitCall)
            listener.onBillingSubscribeItemDetails(data.subItemDetailsList);
        if (data.subSubscriptionItemsNeedInitCall)
            listener.onBillingSubscribeUpdated(data.subSubscriptionItems);
    }

    protected override void Awake()
    {
        _state = NimbraState.Of(World);
        _log = World.Log;
        if (_state.instance is null)
            _state.instance = this;
        else
            GameObject.Destroy();
        _log.LogReceived += onLogReceivedCallback;
    }

    protected override void OnDestroy()
    {
        if (_state.instance == this)
            _state.instance = null;
        _log.LogReceived -= onLogReceivedCallback;
    }

    /// <summary>
    /// One message of the plugin. A listener that fails is logged as an exception, so one bad notice cannot stop the
    /// frame or the messages after it.
    /// </summary>
    public void ReceiveNativeMessage(string method, string text)
    {
        try
        {
            Dispatch(method, text);
        }
        catch (Exception e)
        {
            _log.Exception(e);
        }
    }

    private void Dispatch(string method, string args)
    {
        switch (method)
        {
            case "onPluginInitSuccess": onPluginInitSuccess(args); break;
            case "onPluginInitFailed": onPluginInitFailed(args); break;
            case "onStuffTurnChanged": onStuffTurnChanged(args); break;
            case "onInviteCode": onInviteCode(args); break;
            case "onBannerShow": Notice(method, args, _state.bannerAdListener, (l, e) => l.onBannerShow(e)); break;
            case "onBannerClicked": Notice(method, args, _state.bannerAdListener, (l, e) => l.onBannerClicked(e)); break;
            case "onBannerClose": Notice(method, args, _state.bannerAdListener, (l, e) => l.onBannerClose(e)); break;
            case "onInterstitialAdShow": Notice(method, args, _state.interstitialAdListener, (l, e) => l.onInterstitialAdShow(e)); break;
            case "onInterstitialAdClicked": Notice(method, args, _state.interstitialAdListener, (l, e) => l.onInterstitialAdClicked(e)); break;
            case "onInterstitialAdClose": Notice(method, args, _state.interstitialAdListener, (l, e) => l.onInterstitialAdClose(e)); break;
            case "onRewardedVideoAdPlayStart": Notice(method, args, _state.rewardedVideoAdListener, (l, e) => l.onRewardedVideoAdPlayStart(e)); break;
            case "onRewardedVideoAdPlayClicked": Notice(method, args, _state.rewardedVideoAdListener, (l, e) => l.onRewardedVideoAdPlayClicked(e)); break;
            case "onReward": Notice(method, args, _state.rewardedVideoAdListener, (l, e) => l.onReward(e)); break;
            case "onRewardedVideoAdClosed": Notice(method, args, _state.rewardedVideoAdListener, (l, e) => l.onRewardedVideoAdClosed(e)); break;
            case "onBillingIapItemDetails": onBillingIapItemDetails(args); break;
            case "onBillingIapUnconsumedItemUpdated": onBillingIapUnconsumedItemUpdated(args); break;
            case "onBillingSubscribeItemDetails": onBillingSubscribeItemDetails(args); break;
            case "onBillingSubscribeUpdated": onBillingSubscribeUpdated(args); break;
            default: _log.Info(TAG + " unknown message " + method + " dropped"); break;
        }
    }

    private void onPluginInitSuccess(string args)
    {
        Arrived("onPluginInitSuccess", args);
        _state.InitSuccessResultDelegate?.Invoke(new InitSuccessResult());
    }

    private void onPluginInitFailed(string args)
    {
        Arrived("onPluginInitFailed", args);
        _state.InitFailedResultDelegate?.Invoke(new InitFailedResult { code = 100, message = args });
    }

    /// <summary>Only "true", in any letter case, turns the switch on. Every notice is also sent on as "stuff_turn_on".</summary>
    private void onStuffTurnChanged(string args)
    {
        Arrived("onStuffTurnChanged", args);
        bool on = string.Equals(args, "true", StringComparison.OrdinalIgnoreCase);
        var data = _state.clientData;
        data.stuffTurn = on;
        data.needCallStuffTurn = Deliver(listener => listener.onStuffTurnChanged(on));
        NimbraSDK.getInstance().logEventStatus("stuff_turn_on", on ? "1" : "0", true);
    }

    private void onInviteCode(string args)
    {
        Arrived("onInviteCode", LogMask.Code(args));
        var data = _state.clientData;
        data.inviteCode = args;
        data.needCallInviteCode = Deliver(listener => listener.onInviteCode(args));
    }

    private void onBillingIapItemDetails(string args)
    {
        if (Billing("onBillingIapItemDetails", args, BillingPayload.ItemDetails) is not { } items)
            return;
        var data = _state.clientData;
        data.iapItemDetailsList = items;
        data.iapItemDetailsListNeedInitCall = Deliver(listener => listener.onBillingIapItemDetails(items));
    }

    private void onBillingIapUnconsumedItemUpdated(string args)
    {
        if (Billing("onBillingIapUnconsumedItemUpdated", args, BillingPayload.UnconsumedItems) is not { } items)
            return;
        var data = _state.clientData;
        data.iapUnconsumedIapItems = items;
        data.iapUnconsumedIapItemsNeedInitCall = Deliver(listener => listener.onBillingIapUnconsumedItemUpdated(items));
    }

    private void onBillingSubscribeItemDetails(string args)
    {
        if (Billing("onBillingSubscribeItemDetails", args, BillingPayload.ItemDetails) is not { } items)
            return;
        var data = _state.clientData;
        data.subItemDetailsList = items;
        data.subItemDetailsListNeedInitCall = Deliver(listener => listener.onBillingSubscribeItemDetails(items));
    }

    private void onBillingSubscribeUpdated(string args)
    {
        if (Billing("onBillingSubscribeUpdated", args, BillingPayload.SubscriptionItems) is not { } items)
            return;
        var data = _state.clientData;
        data.subSubscriptionItems = items;
        data.subSubscriptionItemsNeedInitCall = Deliver(listener => listener.onBillingSubscribeUpdated(items));
    }

    /// <summary>Parses a billing list; a payload that does not parse is logged and changes nothing.</summary>
    private List<T>? Billing<T>(string name, string args, Func<string, List<T>> parse)
    {
        _log.Info(TAG + " " + name + "...");
        try
        {
            return parse(args);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            _log.Info(TAG + " " + name + " Deserialize error " + e.Message);
            return null;
        }
    }

    /// <summary>Tells the client listener when one is set; true when there was none and the notice is still pending.</summary>
    private bool Deliver(Action<NimbraClientListener> notice)
    {
        if (_state.clientListener is not NimbraClientListener listener)
            return true;
        notice(listener);
        return false;
    }

    private void Notice<TListener>(string name, string args, TListener? listener, Action<TListener, string> notice)
        where TListener : class
    {
        Arrived(name, args);
        if (listener is not null)
            notice(listener, args);
    }

    private void Arrived(string name, string args) => _log.Info(TAG + " " + name + "..." + args);

    /// <summary>
    /// Runs for every log entry, on the thread that wrote it: errors and exceptions go to the plugin. It touches only
    /// what it kept from its own world, since a worker thread has no current world.
    /// </summary>
    private void onLogReceivedCallback(string condition, string stackTrace, LogType type)
    {
        if (type is not (LogType.Error or LogType.Exception) || _reporting || _state.sdk is not NimbraSDK sdk)
            return;
        string title = type == LogType.Error ? "ERROR" : "EXCEPTION";
        _reporting = true;
        try
        {
            sdk.reportError(title + ": " + condition + "\n" + stackTrace + "|->EndReportError", title);
        }
        finally
        {
            _reporting = false;
        }
    }
}
