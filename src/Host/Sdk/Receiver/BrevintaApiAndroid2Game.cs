/*
 * Carries plugin events into the game: the engine finds a method here by its name, and the method
 * passes its text, unread, to the current BrevintaCallbackManager.
 * BrevintaCallbackBase.initCallback creates the object through getCallbackComponent, and the
 * base's Awake then keeps this component or destroys it when another receiver is alive.
 * SimulatedBrevintaPlugin.Send posts to the same object name, so the desktop takes the same path.
 * Callback names are matched as text, so renaming a method cuts off its event without a compile
 * error.
 */
using Engine;

namespace BrevintaNS;

/// <summary>
/// The receiver on the phone: the Java plugin calls these by name, with one text, on the object
/// named <see cref="callbackObjectName"/>; each hands the text to the callback manager.
/// </summary>
public class BrevintaApiAndroid2Game : BrevintaCallbackBase
{
    /// <summary>The object name the plugin addresses; a contract with the plugin.</summary>
    public static readonly string callbackObjectName = "BrevintaCallbackManager";

    /// <summary>
    /// Looked up again at each callback, so the receiver holds no manager of its own and follows
    /// the instance of the moment.
    /// </summary>
    private static BrevintaCallbackManager Manager => BrevintaCallbackManager.instance;

    /// <summary>A new object named <see cref="callbackObjectName"/> with this receiver on it.</summary>
    public static BrevintaApiAndroid2Game getCallbackComponent() =>
        new GameObject(callbackObjectName).AddComponent<BrevintaApiAndroid2Game>();

    public void onPluginInitSuccess(string text) => Manager.onPluginInitSuccess(text);

    public void onPluginInitFailed(string text) => Manager.onPluginInitFailed(text);

    public void onBannerShow(string text) => Manager.onBannerShow(text);

    public void onBannerClicked(string text) => Manager.onBannerClicked(text);

    public void onBannerClose(string text) => Manager.onBannerClose(text);

    public void onInterstitialAdShow(string text) => Manager.onInterstitialAdShow(text);

    public void onInterstitialAdClicked(string text) => Manager.onInterstitialAdClicked(text);

    public void onInterstitialAdClose(string text) => Manager.onInterstitialAdClose(text);

    public void onRewardedVideoAdPlayStart(string text) => Manager.onRewardedVideoAdPlayStart(text);

    public void onRewardedVideoAdClosed(string text) => Manager.onRewardedVideoAdClosed(text);

    public void onRewardedVideoAdPlayClicked(string text) => Manager.onRewardedVideoAdPlayClicked(text);

    public void onReward(string text) => Manager.onReward(text);

    /// <summary>
    /// The plugin's name for the event differs from the manager's: the simulated plugin sends
    /// "onQuellpatAd", which must stay the name here.
    /// </summary>
    public void onQuellpatAd(string text) => Manager.onQuellpatIconAdEvent(text);

    public void onStuffTurnChanged(string text) => Manager.onStuffTurnChanged(text);

    public void onInviteCode(string text) => Manager.onInviteCode(text);

    public void onBillingIapItemDetails(string text) => Manager.onBillingIapItemDetails(text);

    /// <summary>
    /// The simulated plugin sends the whole list of unconsumed purchases as JSON after a purchase
    /// and after a consume, not just the changed item.
    /// </summary>
    public void onBillingIapUnconsumedItemUpdated(string text) => Manager.onBillingIapUnconsumedItemUpdated(text);

    public void onBillingSubscribeItemDetails(string text) => Manager.onBillingSubscribeItemDetails(text);

    public void onBillingSubscribeUpdated(string text) => Manager.onBillingSubscribeUpdated(text);

    public void onPMaxConfig(string text) => Manager.onPMaxConfig(text);

    /// <summary>
    /// The simulated plugin posts this at once for a new order and onOrderPush only after its
    /// CallbackDelay.
    /// </summary>
    public void onOrderCreateStatus(string text) => Manager.onOrderCreateStatus(text);

    public void onOrderPush(string text) => Manager.onOrderPush(text);

    public void onOrderHistory(string text) => Manager.onOrderHistory(text);

    public void onAdRevenue(string text) => Manager.onAdRevenue(text);

    public void onLtv(string text) => Manager.onLtv(text);
}
