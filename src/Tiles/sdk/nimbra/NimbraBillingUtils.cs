using Tiles.Platform;

namespace NimbraNS;

/// <summary>Billing for callers: purchases through the plugin, and the product and order lists it last reported.</summary>
public sealed class NimbraBillingUtils
{
    public static NimbraBillingUtils INSTANCE => World.Current.Single<NimbraBillingUtils>();

    public static NimbraBillingUtils getInstance() => INSTANCE;

    public void launchBillingFlow(string productId) => NimbraSDK.getInstance().launchBillingFlow(productId);

    public void consumeBillingIapPurchase(string orderId) => NimbraSDK.getInstance().consumeBillingIapPurchase(orderId);

    public List<BillingItemDetails> getIapProductList() => NimbraCallbackManager.getIapProductList();

    public List<BillingItemDetails> getSubscriptionProductList() => NimbraCallbackManager.getSubscriptionProductList();

    public List<BillingSubscriptionItem> getSubscriptionOrderList() => NimbraCallbackManager.getSubscriptionOrderList();

    /// <summary>The product's subscription order that runs longest; of orders that end together, the earlier in the list.</summary>
    public BillingSubscriptionItem? getSubsOrderByProductId(string productId)
    {
        BillingSubscriptionItem? best = null;
        foreach (var order in getSubscriptionOrderList())
        {
            if (order.id == productId && (best is null || order.expireTime > best.expireTime))
                best = order;
        }
        return best;
    }

    public bool subsIsSubscribed(string productId) =>
        getSubsOrderByProductId(productId) is { } order && NimbraSDK.getInstance().serverTimeMillis() < order.expireTime;

    /// <summary>When the product's subscription runs out, or -1 when there is none.</summary>
    public long subsExpireTime(string productId) => getSubsOrderByProductId(productId)?.expireTime ?? -1;
}
