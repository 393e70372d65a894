/*
 * Imitates the SDK with shared state in BrevintaCallbackManager: the setters store a listener in
 * its static slots, and the show methods read the slots back and raise the matching events.
 * Banner, interstitial, rewarded and icon events run inside the show call, before it returns, so a
 * listener must be registered first. Only init has delayed steps, which runAfterDelay hands to the
 * callback receiver as TimerRoutine objects. The remaining methods log, return a fixed or given
 * value, or do nothing.
 */
using Engine;

namespace BrevintaNS;

/// <summary>
/// The bridge where the Java plugin is absent: requests are logged, queries answer fixed values
/// or the caller's default, and the SDK's callbacks are faked to the registered listeners so the
/// game's ad, invite, promotion and icon-ad flows run end to end. It calls nothing outside the
/// host; its delayed steps run as routines on the live callback receiver.
/// </summary>
public class BrevintaEditor : BrevintaBase
{
    /// <summary>The game entry of the banner events it fakes.</summary>
    public const string EditorEntry = "editor";

    /// <summary>The demo placements of the three icon-ad kinds.</summary>
    public const string UrlPlacement = "demo_icon_url";
    public const string StorePlacement = "demo_icon_store";
    public const string H5Placement = "demo_icon_h5";

    /// <summary>
    /// Succeeds at once, then fakes the promotion switch off with an invite code after 1.5 s and
    /// on after 8 s, each for the client listener registered when it runs.
    /// </summary>
    public override void init(Action<InitSuccessResult>? onSuccess, Action<InitFailedResult>? onFailed)
    {
        // Success is reported before the delayed steps are scheduled, so a client listener
        // registered inside this callback is in time for both. An exception thrown by it leaves
        // them unscheduled. The failure callback is not used here.
        onSuccess?.Invoke(new InitSuccessResult());
        runAfterDelay(1.5f, () =>
        {
            if (BrevintaCallbackManager.clientListener is null) return;
            BrevintaCallbackManager.clientListener.onStuffTurnChanged(false);
            // The slot is read again because the call before it may have cleared or replaced the
            // listener; a replacement then receives the invite code.
            BrevintaCallbackManager.clientListener?.onInviteCode("test_inviteCode");
        });
        // Both delays count from init, so the switch turns on about 6.5 s after it was turned off,
        // not 8 s.
        runAfterDelay(8f, () => BrevintaCallbackManager.clientListener?.onStuffTurnChanged(true));
        reportLibraryVersions();
    }

    /// <summary>
    /// One slot per listener kind: a new listener replaces the old one, and null unregisters it.
    /// The fakes look at the slot when they raise an event, so a change takes effect at once.
    /// </summary>
    public override void setClientListener(ClientListener? listener) => BrevintaCallbackManager.clientListener = listener;

    public override void setPMaxListener(PMaxListener? listener) => BrevintaCallbackManager.pMaxListener = listener;

    public override void setBannerAdListener(BannerAdListener? listener) => BrevintaCallbackManager.bannerAdListener = listener;

    /// <summary>
    /// Reports a click straight after the show, with the position unused. The slot is read for each
    /// event, so a listener that unregisters itself in onBannerShow hears no click.
    /// </summary>
    public override void showBannerAd(BannerADPosition position)
    {
        Debug.Log("ShowBannerAd");
        BrevintaCallbackManager.bannerAdListener?.onBannerShow(EditorEntry);
        BrevintaCallbackManager.bannerAdListener?.onBannerClicked(EditorEntry);
    }

    /// <summary>
    /// Raises the close event whether or not a banner was shown before, since no banner state is
    /// kept.
    /// </summary>
    public override void dismissBannerAd() => BrevintaCallbackManager.bannerAdListener?.onBannerClose(EditorEntry);

    public override void setInterstitialAdListener(InterstitialAdListener? listener) => BrevintaCallbackManager.interstitialAdListener = listener;

    /// <summary>
    /// True for any entry, so callers that ask first go on to showInterstitialAd.
    /// </summary>
    public override bool hasInterstitialAd(string gameEntry) => true;

    /// <summary>
    /// The three events come in one go and carry the caller's entry back unchanged. Nothing is
    /// caught here: a listener that throws passes its exception to the caller and the later events
    /// are not raised.
    /// </summary>
    public override void showInterstitialAd(string gameEntry)
    {
        Debug.Log("ShowInterstitialAd");
        BrevintaCallbackManager.interstitialAdListener?.onInterstitialAdShow(gameEntry);
        BrevintaCallbackManager.interstitialAdListener?.onInterstitialAdClicked(gameEntry);
        BrevintaCallbackManager.interstitialAdListener?.onInterstitialAdClose(gameEntry);
    }

    public override void setRewardedVideoAdListener(RewardedVideoAdListener? listener) => BrevintaCallbackManager.rewardedVideoAdListener = listener;

    public override bool hasRewardedVideoAd(string gameEntry) => true;

    /// <summary>The events of one video in the order they come: start, clicked, reward, closed.</summary>
    public override void showRewardedVideoAd(string gameEntry)
    {
        Debug.Log("ShowRewardVideoAd");
        BrevintaCallbackManager.rewardedVideoAdListener?.onRewardedVideoAdPlayStart(gameEntry);
        BrevintaCallbackManager.rewardedVideoAdListener?.onRewardedVideoAdPlayClicked(gameEntry);
        // The reward comes before the close, so a listener that decides on closing whether the
        // video was watched to its end already knows the answer.
        BrevintaCallbackManager.rewardedVideoAdListener?.onReward(gameEntry);
        BrevintaCallbackManager.rewardedVideoAdListener?.onRewardedVideoAdClosed(gameEntry);
    }

    public override void logEvent(string eventName, bool flag) => Debug.Log("LogEvent name " + eventName);

    public override void logEventStatus(string eventName, string value, bool flag) => Debug.Log("LogEventStatus name: " + eventName + " value: " + value);

    /// <summary>
    /// The data is written as JSON text for the log line; the flag is not logged.
    /// </summary>
    public override void logEventNormal(string eventName, Dictionary<string, object>? data, bool flag) =>
        Debug.Log("LogEventNormal name: " + eventName + " value: " + SdkJson.Write(data));

    public override void reportError(string message, string title) => Debug.Log("ReportError msg: " + message + " title: " + title);

    public override void onEventK(string key) => Debug.Log("OnEventK name " + key);

    public override void onEventKV(string key, string value) => Debug.Log("OnEventKV name: " + key + " value: " + value);

    public override void onEventKMap(string key, Dictionary<string, string>? data) => Debug.Log("OnEventKMap name: " + key + " data: " + SdkJson.Write(data));

    /// <summary>
    /// The JSON is passed as an argument and not joined into the format string, because its braces
    /// would be read as placeholders there.
    /// </summary>
    public override void onEventKMapValue(string key, Dictionary<string, string>? data, int value) =>
        Debug.LogFormat("OnEventValue name: {0} data: {1} value {2}", key, SdkJson.Write(data), value);

    public override bool isBillingInitSuccess()
    {
        Debug.Log("IsBillingInitSuccess: " + "True");
        // Lets code that waits for billing go on. The purchase methods below only log, and this
        // class raises none of the client listener's billing updates.
        return true;
    }

    public override void launchBillingFlow(string productId) => Debug.Log("LaunchBillingFlow productId " + productId);

    public override void consumeBillingIapPurchase(string orderId) => Debug.Log("ConsumeBillingIapPurchase orderId " + orderId);

    public override string? countryLanguageCode()
    {
        Debug.Log("countryLanguageCode");
        return "";
    }

    public override string? countryCode()
    {
        Debug.Log("countryCode");
        return "";
    }

    /// <summary>
    /// Milliseconds since 1970 in UTC, taken from this machine's clock, so changing that clock
    /// moves the "server" time with it.
    /// </summary>
    public override long serverTimeMillis() => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

    public override bool isNetworkAvailable() => true;

    public override void showMediationDebugger() { }

    public override string? ipCountryCode()
    {
        Debug.Log("ipCountryCode");
        return "";
    }

    public override void vibrateOneShot(int milliseconds, int amplitude) { }

    public override void vibrateWaveform(int[]? pattern, int repeat) { }

    public override void vibrateCancel() { }

    /// <summary>
    /// The payout calls do nothing, so the listener kept by setPMaxListener hears no answer from
    /// this class.
    /// </summary>
    public override void pMaxGetConfig(List<int>? confIds) { }

    public override void pMaxCreate(int confId, string account, string name) { }

    public override void pMaxCommonCreate(int confId, Dictionary<string, string>? parameters) { }

    public override void awsCreate(int confId, string text) { }

    public override void orderHistory(string query) { }

    public override void updateOrderState(string states) { }

    public override void openAppInPlay(string packageName) { }

    public override bool getEnableFunc(string functionKey) => false;

    public override void adFlyShowIconAd(string placementId, int width, int height, int left, int top, bool flag) { }

    public override void adFlyHideIconAd(string placementId) { }

    public override void okSpinLoadIconAd(string placementId) { }

    /// <summary>
    /// With false here, a caller that waits for readiness does not get as far as showing the icon.
    /// </summary>
    public override bool okSpinIsIconReady(string placementId) => false;

    public override void okSpinShowIconAd(string placementId, int width, int height, int left, int top) { }

    public override void okSpinHideIconAd(string placementId) { }

    public override bool okSpinIsInteractiveReady(string placementId) => false;

    public override void okSpinOpenInteractive(string placementId) { }

    /// <summary>
    /// Like the two getters after it, hands back the caller's default whatever the key, so the game
    /// runs on its built-in settings.
    /// </summary>
    public override bool getBooleanValue(string key, bool defaultValue) => defaultValue;

    public override float getNumberValue(string key, float defaultValue) => defaultValue;

    public override string? getStringValue(string key, string? defaultValue) => defaultValue;

    public override void flatAdsShowIconAd(string placementId, int width, int height, int left, int top) { }

    public override void flatAdsHideIconAd(string placementId) { }

    public override void setQuellpatIconAdListener(QuellpatIconAdListener? listener) => BrevintaCallbackManager.iconAdListener = listener;

    /// <summary>
    /// Fakes impression, click, reward and reward click, each with a record of its own; a failing
    /// listener ends the sequence quietly.
    /// </summary>
    public override void quellpatShowIconAd(string placementId, int width, int height, int left, int top)
    {
        Debug.Log("quellpatShowIconAd");
        // The id and type are fixed here for the whole sequence, and only the action changes
        // later. For demo_icon_h5 the listener sees type "h5" with the actions impression, click,
        // rewarded and rewardedClick in turn.
        QuellpatIconAdEvent record = IconAdEvent(placementId);
        if (BrevintaCallbackManager.iconAdListener is null) return;
        // One record for the four calls, changed in place: a listener that keeps it reads the last action.
        try
        {
            record.action = "impression";
            // The slot is read before each of the four calls, so a listener that unregisters
            // itself here receives none of the rest.
            BrevintaCallbackManager.iconAdListener?.onIconAdImpression(record);
            record.action = "click";
            BrevintaCallbackManager.iconAdListener?.onIconAdClick(record);
            record.action = "rewarded";
            BrevintaCallbackManager.iconAdListener?.onIconAdRewarded(record);
            record.action = "rewardedClick";
            BrevintaCallbackManager.iconAdListener?.onIconAdRewardedClick(record);
        }
        catch (Exception)
        {
            // The substitute's icon ads end where a listener fails, as the real SDK's do.
        }
    }

    public override void quellpatHideIconAd(string placementId) => Debug.Log("quellpatHideIconAd");

    public override void quellpatOpenInteractive(string placementId) => Debug.Log("quellpatOpenInteractiveAd");

    public override void quellpatHideInteractive(string placementId) => Debug.Log("quellpatHideInteractiveAd");

    public override void rewardedAdBtnExposure(string gameEntry) => Debug.Log("rewardedAdBtnExposure");

    public override void preLoadRewardedAd(string gameEntry) => Debug.Log("preLoadRewardedAd");

    public override bool showRewardedAdImmediate(string gameEntry)
    {
        Debug.Log("showRewardedAdImmediate");
        // Claims success without raising a rewarded-video event; in this class those come only
        // from showRewardedVideoAd.
        return true;
    }

    public override bool checkAppInstalled(string packageName) => false;

    public override void openWebPage(string url) { }

    /// <summary>Runs the action on the main thread once <paramref name="time"/> seconds of scaled time have passed.</summary>
    public void runAfterDelay(float time, Action action)
    {
        // Tests for a destroyed receiver as well as a missing one, because a reference to a
        // destroyed engine object need not be null. In either case the step is dropped with a
        // warning and not kept for later.
        if (BrevintaCallbackBase.instance is not { } receiver || !receiver.Exists())
        {
            Debug.LogWarning("BrevintaEditor: no callback receiver exists, so a delayed step will not run.");
            return;
        }
        // The receiver drives the routine: its first step yields the wait and its second runs the
        // action. The step therefore depends on the receiver staying alive until the time is up.
        receiver.StartCoroutine(delayRoutine(time, action));
    }

    /// <summary>
    /// Creates the routine without starting it. Each one serves a single run, since TimerRoutine
    /// refuses a reset.
    /// </summary>
    public TimerRoutine delayRoutine(float time, Action action) => new(time, action);

    /// <summary>
    /// Maps the three demo placements to their kind, for example demo_icon_store to "store". Any
    /// other placement keeps its id but has a null type, which listeners must be ready for.
    /// </summary>
    private static QuellpatIconAdEvent IconAdEvent(string placementId) => new()
    {
        id = placementId,
        type = placementId switch
        {
            UrlPlacement => "url",
            StorePlacement => "store",
            H5Placement => "h5",
            _ => null,
        },
    };
}
