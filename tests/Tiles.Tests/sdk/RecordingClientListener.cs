/*
 * Turns each client notice into one text, kept in order of arrival, so that a test can compare all
 * that was heard with a plain list. Nothing is reset here; a test that works in phases clears
 * Heard itself.
 */
using NimbraNS;

namespace Tiles.Tests.Sdk;

/// <summary>A client listener that notes each notice as "name:value".</summary>
public sealed class RecordingClientListener : NimbraClientListener
{
    public List<string> Heard { get; } = new();

    public void onStuffTurnChanged(bool isOpen) => Heard.Add("stuffTurn:" + isOpen);

    public void onInviteCode(string inviteCode) => Heard.Add("invite:" + inviteCode);

    /// <summary>
    /// Ids are joined by "|", so a list of a and b reads "iapItems:a|b".
    /// </summary>
    public void onBillingIapItemDetails(List<BillingItemDetails> items) => Heard.Add("iapItems:" + string.Join("|", items.Select(i => i.id)));

    public void onBillingIapUnconsumedItemUpdated(List<BillingIapUnconsumedItem> items) => Heard.Add("unconsumed:" + string.Join("|", items.Select(i => i.orderId)));

    public void onBillingSubscribeItemDetails(List<BillingItemDetails> items) => Heard.Add("subItems:" + string.Join("|", items.Select(i => i.id)));

    public void onBillingSubscribeUpdated(List<BillingSubscriptionItem> items) => Heard.Add("subOrders:" + string.Join("|", items.Select(i => i.expireTime)));
}
