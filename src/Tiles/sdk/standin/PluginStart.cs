using Tiles.Platform;

namespace Tiles.Sdk.StandIn;

/// <summary>
/// The plugin's start: the init result, then the cash switch timeline on the game clock, with the invite code and
/// any billing lists right after the first switch report. Reports at 0 s go out within the init call, so the game
/// has them at the next frame, before any input.
/// </summary>
public sealed class PluginStart
{
    private readonly PluginOptions _options;
    private readonly PluginMessages _messages;
    private readonly Scheduler _scheduler;
    private bool _timelineStarted;

    public PluginStart(PluginOptions options, PluginMessages messages, Scheduler scheduler)
    {
        _options = options;
        _messages = messages;
        _scheduler = scheduler;
    }

    /// <summary>Answers every init; the timeline plays once, from the first.</summary>
    public void Init()
    {
        if (_options.InitFailure is string failure)
            _messages.Send("onPluginInitFailed", failure);
        else
            _messages.Send("onPluginInitSuccess", "");
        if (_timelineStarted)
            return;
        _timelineStarted = true;
        _scheduler.Run(Timeline());
    }

    private IEnumerator<Wait> Timeline()
    {
        float elapsed = 0;
        bool first = true;
        foreach (var change in _options.Switch)
        {
            if (change.At > elapsed)
            {
                yield return Wait.Seconds(change.At - elapsed);
                elapsed = change.At;
            }
            _messages.Send("onStuffTurnChanged", change.On ? "true" : "false");
            if (first)
                SendClientData();
            first = false;
        }
        if (first)
            SendClientData();
    }

    private void SendClientData()
    {
        _messages.Send("onInviteCode", _options.InviteCode);
        SendList("onBillingIapItemDetails", _options.IapItemDetails);
        SendList("onBillingIapUnconsumedItemUpdated", _options.IapUnconsumedItems);
        SendList("onBillingSubscribeItemDetails", _options.SubscriptionItemDetails);
        SendList("onBillingSubscribeUpdated", _options.Subscriptions);
    }

    private void SendList(string method, string? list)
    {
        if (list is not null)
            _messages.Send(method, list);
    }
}
