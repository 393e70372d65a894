namespace BrevintaNS;

/// <summary>Subscription questions answered from the billing lists that the last callbacks delivered.</summary>
public sealed class BrevintaBillingUtils
{
    public static readonly BrevintaBillingUtils instance = new();

    private BrevintaBillingUtils()
    {
    }

    public List<BillingItemDetails>? getSubscribeItemDetails() => BrevintaCallbackManager.instance.getSubscribeItemDetails();

    public List<BillingSubscriptionItem>? getSubscriptionItems() => BrevintaCallbackManager.instance.getSubscriptionItems();

    /// <summary>The product's subscription that ends last; of equal ones the first listed.</summary>
    public BillingSubscriptionItem? findLatestSubscription(string productId)
    {
        BillingSubscriptionItem? latest = null;
        foreach (BillingSubscriptionItem? item in getSubscriptionItems() ?? [])
        {
            if (item is null || !string.Equals(item.id, productId, StringComparison.Ordinal)) continue;
            if (latest is null || item.expireTime > latest.expireTime) latest = item;
        }
        return latest;
    }

    /// <summary>True while the server time is before the latest expiry; the plugin is asked only when the product has one.</summary>
    public bool isSubscribed(string productId) =>
        findLatestSubscription(productId) is { } latest && BrevintaSDK.getInstance().serverTimeMillis() < latest.expireTime;

    /// <summary>The latest expiry in milliseconds since 1970 UTC, or -1.</summary>
    public long getExpireTime(string productId) => findLatestSubscription(productId)?.expireTime ?? -1;
}
