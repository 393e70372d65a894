/*
 * Receives promotion, invite and billing events; BrevintaEditor raises only the first two kinds,
 * while BrevintaClientCallBack forwards them all to Lua.
 */
namespace BrevintaNS;

/// <summary>Hears the promotion switch, the invite code and the four billing updates.</summary>
public abstract class ClientListener
{
    public abstract void onStuffTurnChanged(bool isOpen);

    public abstract void onInviteCode(string inviteCode);

    /// <summary>
    /// The list may be null, here and in the three methods below.
    /// </summary>
    public abstract void onBillingIapItemDetails(List<BillingItemDetails>? itemDetailsList);

    public abstract void onBillingIapUnconsumedItemUpdated(List<BillingIapUnconsumedItem>? unconsumedIapItems);

    public abstract void onBillingSubscribeItemDetails(List<BillingItemDetails>? itemDetailsList);

    public abstract void onBillingSubscribeUpdated(List<BillingSubscriptionItem>? subscriptionItems);
}
