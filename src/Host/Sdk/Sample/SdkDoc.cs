/*
 * Shows how game code drives the bridge through the BrevintaSDK and BrevintaSDKUtils singletons,
 * with private listener classes for the answers. Doc registers the listeners before it requests an
 * advertisement or a purchase, because results come back through them and not as return values.
 * Only the queries, such as hasRewardedVideoAd, answer directly.
 */
using BrevintaDemo;

namespace BrevintaNS;

/// <summary>
/// Reference code of the bridge's main calls in the order a game makes them: start-up and the
/// listeners first, then advertisements, events, billing and the promotion pages. Nothing in
/// the host runs it.
/// </summary>
public class SdkDoc
{
    /// <summary>
    /// Nothing here waits for an earlier call to finish. The simulated plugin delivers its
    /// callbacks from the next frame on, so on the main thread all these requests go out before the
    /// first answer.
    /// </summary>
    public void Doc()
    {
        BrevintaSDK.getInstance().init(_ => { }, _ => { });
        BrevintaSDK.getInstance().setClientListener(new DocClientListener());
        BrevintaSDK.getInstance().setBannerAdListener(new DocBannerAdListener());
        BrevintaSDK.getInstance().setInterstitialAdListener(new DocInterstitialAdListener());
        BrevintaSDK.getInstance().setRewardedVideoAdListener(new DocRewardedVideoAdListener());

        // The query's answer is discarded, so the show call runs either way. The simulated plugin
        // sends the text given to the show call back with its callbacks, which tells a listener
        // which entry the event belongs to.
        _ = BrevintaSDK.getInstance().hasRewardedVideoAd("game");
        BrevintaSDK.getInstance().showRewardedVideoAd("game");
        _ = BrevintaSDK.getInstance().hasInterstitialAd("game");
        BrevintaSDK.getInstance().showInterstitialAd("game");
        BrevintaSDK.getInstance().showBannerAd(BannerADPosition.bottomCenter);
        BrevintaSDK.getInstance().dismissBannerAd();

        BrevintaSDK.getInstance().logEvent("eventName", false);
        BrevintaSDK.getInstance().logEventStatus("eventName", "value", false);
        BrevintaSDK.getInstance().onEventK("testClick1");
        BrevintaSDK.getInstance().onEventKV("testClick2", "wheel");
        // One dictionary serves both map events. In the plugin's signatures onEventMap takes two
        // Strings and onEventValue two Strings and an int, so no Java map is among their
        // arguments.
        var data = new Dictionary<string, string> { ["value1"] = "value1" };
        BrevintaSDK.getInstance().onEventKMap("testClick3", data);
        BrevintaSDK.getInstance().onEventKMapValue("testClick4", data, 6);

        _ = BrevintaSDK.getInstance().isBillingInitSuccess();
        // Buying takes a product id, consuming an order id. In the simulated plugin buying "iap_1"
        // adds an item with that id and an order id made of "SIM." and a number; consuming removes
        // the items whose order id matches.
        BrevintaSDK.getInstance().launchBillingFlow("iap_1");
        BrevintaSDK.getInstance().launchBillingFlow("subs_dy1");
        BrevintaSDK.getInstance().consumeBillingIapPurchase("[order_id]");

        BrevintaSDKUtils.getInstance().stuffHomePageImpression();
        BrevintaSDKUtils.getInstance().stuffRewardPageImpression();
        BrevintaSDKUtils.getInstance().stuffRewardPageRewardBtnClick();
        BrevintaSDKUtils.getInstance().stuffRewardPageRewardSuccess();
    }

    /// <summary>
    /// The lists may be null, so an override that reads them has to check first.
    /// BrevintaBridgeState has pending flags for these results, for values that arrive before a
    /// listener is set.
    /// </summary>
    private sealed class DocClientListener : ClientListener
    {
        public override void onStuffTurnChanged(bool isOpen) { }
        public override void onInviteCode(string inviteCode) { }
        public override void onBillingIapItemDetails(List<BillingItemDetails>? itemDetailsList) { }
        public override void onBillingIapUnconsumedItemUpdated(List<BillingIapUnconsumedItem>? unconsumedIapItems) { }
        public override void onBillingSubscribeItemDetails(List<BillingItemDetails>? itemDetailsList) { }
        public override void onBillingSubscribeUpdated(List<BillingSubscriptionItem>? subscriptionItems) { }
    }

    /// <summary>Prints into the demo screen's log.</summary>
    private sealed class DocBannerAdListener : BannerAdListener
    {
        public override void onBannerShow(string gameEntry) => SDKDemoUI.Print("[BannerAdListener] onBannerShow: " + gameEntry);
        public override void onBannerClicked(string gameEntry) => SDKDemoUI.Print("[BannerAdListener] onBannerClicked: " + gameEntry);
        public override void onBannerClose(string gameEntry) => SDKDemoUI.Print("[BannerAdListener] onBannerClose: " + gameEntry);
    }

    /// <summary>
    /// The simulated plugin sends show at once and close after CallbackDelay; it sends no click.
    /// </summary>
    private sealed class DocInterstitialAdListener : InterstitialAdListener
    {
        public override void onInterstitialAdShow(string gameEntry) { }
        public override void onInterstitialAdClicked(string gameEntry) { }
        public override void onInterstitialAdClose(string gameEntry) { }
    }

    /// <summary>
    /// Reward and close are separate events: the simulated plugin posts onReward first, then
    /// onRewardedVideoAdClosed, both with the same delay.
    /// </summary>
    private sealed class DocRewardedVideoAdListener : RewardedVideoAdListener
    {
        public override void onRewardedVideoAdPlayStart(string gameEntry) { }
        public override void onRewardedVideoAdClosed(string gameEntry) { }
        public override void onRewardedVideoAdPlayClicked(string gameEntry) { }
        public override void onReward(string gameEntry) { }
    }
}
