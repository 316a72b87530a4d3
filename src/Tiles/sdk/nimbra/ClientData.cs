namespace NimbraNS;

/// <summary>
/// The last value of each client notice, and whether it still has to reach a client listener, so that a listener
/// registered late hears what came before it.
/// </summary>
public sealed class ClientData
{
    public bool stuffTurn;
    public string inviteCode = "";
    public List<BillingItemDetails> iapItemDetailsList = new();
    public List<BillingIapUnconsumedItem> iapUnconsumedIapItems = new();
    public List<BillingItemDetails> subItemDetailsList = new();
    public List<BillingSubscriptionItem> subSubscriptionItems = new();

    public bool needCallStuffTurn;
    public bool needCallInviteCode;
    public bool iapItemDetailsListNeedInitCall;
    public bool iapUnconsumedIapItemsNeedInitCall;
    public bool subItemDetailsListNeedInitCall;
    public bool subSubscriptionItemsNeedInitCall;
}
