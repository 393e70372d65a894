/*
 * Receives the SDK's client callbacks and prints them through the screen's static Print, with item
 * lists going through PrintList. Only the unconsumed-purchase callback also acts, by calling back
 * into the SDK.
 */
using BrevintaNS;

namespace BrevintaDemo;

public partial class SDKDemoUI
{
    /// <summary>Prints every client event; each unconsumed purchase is printed as delivered, then consumed at once.</summary>
    private sealed class DemoClientListener : ClientListener
    {
        public override void onStuffTurnChanged(bool isOpen) => Print("[Listener] onStuffTurnChanged: " + Form(isOpen));

        public override void onInviteCode(string inviteCode) => Print("[Listener] onInviteCode-邀请码: " + inviteCode);

        public override void onBillingIapItemDetails(List<BillingItemDetails>? itemDetailsList) =>
            PrintList(nameof(onBillingIapItemDetails), itemDetailsList);

        public override void onBillingIapUnconsumedItemUpdated(List<BillingIapUnconsumedItem>? unconsumedIapItems)
        {
            PrintList(nameof(onBillingIapUnconsumedItemUpdated), unconsumedIapItems);
            // A null list becomes an empty one, so nothing is consumed, though PrintList has
            // already logged a count of 0.
            foreach (BillingIapUnconsumedItem? item in unconsumedIapItems ?? [])
            {
                if (item is null) continue;
                Print("游戏发货成功! 订单号：" + item.orderId + "\n");
                // Consuming does not depend on the log: with no live screen the lines are dropped,
                // but the purchase is still consumed.
                BrevintaSDK.getInstance().consumeBillingIapPurchase(item.orderId!);
            }
        }

        public override void onBillingSubscribeItemDetails(List<BillingItemDetails>? itemDetailsList) =>
            PrintList(nameof(onBillingSubscribeItemDetails), itemDetailsList);

        public override void onBillingSubscribeUpdated(List<BillingSubscriptionItem>? subscriptionItems) =>
            PrintList(nameof(onBillingSubscribeUpdated), subscriptionItems);

        /// <summary>The count, then the list as JSON; an absent list counts as empty.</summary>
        private static void PrintList<T>(string operation, List<T>? list)
        {
            // The trailing break, added to the one LogPrint puts in front, leaves a blank line
            // after each entry.
            Print("[Listener] " + operation + ": " + Form(list?.Count ?? 0) + "\n");
            Print("[Listener] " + operation + ": " + SdkJson.Write(list ?? []) + "\n");
        }
    }
}
