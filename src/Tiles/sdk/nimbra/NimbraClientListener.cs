namespace NimbraNS;

/// <summary>Hears the plugin's client notices: the cash-feature switch, the invite code and the billing lists.</summary>
public interface NimbraClientListener
{
    void onStuffTurnChanged(bool isOpen);

    void onInviteCode(string inviteCode);

    void onBillingIapItemDetails(List<BillingItemDetails> items);

    void onBillingIapUnconsumedItemUpdated(List<BillingIapUnconsumedItem> items);

    void onBillingSubscribeItemDetails(List<BillingItemDetails> items);

    void onBillingSubscribeUpdated(List<BillingSubscriptionItem> items);
}
