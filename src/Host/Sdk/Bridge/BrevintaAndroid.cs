/*
 * Implements the SDK bridge on Android by forwarding operations to the Java plugin's wrapper and
 * storing listeners in the callback manager, where they are shared by the whole process rather
 * than held per object. First use of the class runs its static constructor, which sets up the
 * callback receiver before any request can go out. After that, init stores the outcome actions,
 * starts the plugin and reports versions, in that order. A separate static helper copies a string
 * dictionary into a Java HashMap and takes care of releasing the Java objects it creates on the
 * way.
 */
using Engine;

namespace BrevintaNS;

/// <summary>
/// The phone's implementation of the bridge: every request is one call of the Java plugin through
/// <see cref="BrevintaJavaBridge"/>; listeners are kept by the callback manager. The class's
/// first use makes the callback receiver.
/// </summary>
public class BrevintaAndroid : BrevintaBase
{
    private const string HashMapClass = "java.util.HashMap";
    private const string StringClass = "java.lang.String";
    /// <summary>
    /// The JNI descriptor of put: two Objects in, one Object out. Java erases generics, so the
    /// lookup must name Object even though only strings are stored.
    /// </summary>
    private const string PutSignature = "(Ljava/lang/Object;Ljava/lang/Object;)Ljava/lang/Object;";

    /// <summary>
    /// An explicit static constructor runs just before the first object is made or the first static
    /// method of this class is called. Reading or setting PLUGIN_SDK_VERSION does not trigger it,
    /// because that field belongs to the base class. An exception in here would leave the class
    /// unusable for the rest of the process.
    /// </summary>
    static BrevintaAndroid() => StartUp();

    /// <summary>The class's one-time start-up: makes the callback receiver between its two log lines.</summary>
    internal static void StartUp()
    {
        // If the receiver cannot be made, this line appears in the log without its "success"
        // partner. A first call of StartUp from outside the class would run this body twice: once
        // through the static constructor, then once for the call itself.
        Debug.Log("static BrevintaAndroid");
        InitCallbackManager();
        Debug.Log("static BrevintaAndroid success");
    }

    /// <summary>
    /// Fetched anew on each use instead of being cached in this class, so the bridge's getInstance
    /// alone decides which object serves a request.
    /// </summary>
    private static BrevintaJavaBridge Bridge => BrevintaJavaBridge.getInstance();

    /// <summary>Keeps the two outcome actions, starts the plugin with the current version, then reports the versions.</summary>
    public override void init(Action<InitSuccessResult>? onSuccess, Action<InitFailedResult>? onFailed)
    {
        // Both actions are stored before the plugin starts, so an outcome reported during or right
        // after the start already finds them. They are static: a second init replaces the actions
        // of the first, and null clears them.
        BrevintaCallbackManager.initSuccessAction = onSuccess;
        BrevintaCallbackManager.initFailedAction = onFailed;
        Debug.Log("[BrevintaAndroid ] _init -1");
        // The version is read at this moment, so scripts must replace it earlier. The version
        // logged when the callback receiver was made can differ, because the class's first use may
        // come before the replacement.
        Bridge.init(PLUGIN_SDK_VERSION);
        // Runs once the bridge's init returns, without waiting for success or failure. It comes
        // back through logEventNormal below, making two plugin calls: one for the SDK's version,
        // one for the engine's.
        reportLibraryVersions();
    }

    /// <summary>
    /// Goes through a method of the manager's instance, unlike the setters below, which only assign
    /// a static member.
    /// </summary>
    public override void setClientListener(ClientListener? listener) => BrevintaCallbackManager.instance.registerClientListener(listener);

    /// <summary>
    /// As with the setters that follow, the last listener set wins for the whole process, and null
    /// removes it.
    /// </summary>
    public override void setPMaxListener(PMaxListener? listener) => BrevintaCallbackManager.pMaxListener = listener;

    public override void setBannerAdListener(BannerAdListener? listener) => BrevintaCallbackManager.bannerAdListener = listener;

    public override void setInterstitialAdListener(InterstitialAdListener? listener) => BrevintaCallbackManager.interstitialAdListener = listener;

    public override void setRewardedVideoAdListener(RewardedVideoAdListener? listener) => BrevintaCallbackManager.rewardedVideoAdListener = listener;

    public override void setQuellpatIconAdListener(QuellpatIconAdListener? listener) => BrevintaCallbackManager.iconAdListener = listener;

    // Every other operation is one call of the Java bridge's operation of the same name.
    public override void showBannerAd(BannerADPosition position) => Bridge.showBannerAd(position);
    public override void dismissBannerAd() => Bridge.dismissBannerAd();
    public override bool hasInterstitialAd(string gameEntry) => Bridge.hasInterstitialAd(gameEntry);
    public override void showInterstitialAd(string gameEntry) => Bridge.showInterstitialAd(gameEntry);
    public override bool hasRewardedVideoAd(string gameEntry) => Bridge.hasRewardedVideoAd(gameEntry);
    public override void showRewardedVideoAd(string gameEntry) => Bridge.showRewardedVideoAd(gameEntry);
    public override void logEvent(string eventName, bool flag) => Bridge.logEvent(eventName, flag);
    public override void logEventStatus(string eventName, string value, bool flag) => Bridge.logEventStatus(eventName, value, flag);
    /// <summary>
    /// The base class's version report also ends here, so a change to this method affects what init
    /// sends. A null map is passed on as it is.
    /// </summary>
    public override void logEventNormal(string eventName, Dictionary<string, object>? data, bool flag) => Bridge.logEventNormal(eventName, data, flag);
    public override void reportError(string message, string title) => Bridge.reportError(message, title);
    public override void onEventK(string key) => Bridge.onEventK(key);
    public override void onEventKV(string key, string value) => Bridge.onEventKV(key, value);
    public override void onEventKMap(string key, Dictionary<string, string>? data) => Bridge.onEventKMap(key, data);
    public override void onEventKMapValue(string key, Dictionary<string, string>? data, int value) => Bridge.onEventKMapValue(key, data, value);
    public override bool isBillingInitSuccess() => Bridge.isBillingInitSuccess();
    public override void launchBillingFlow(string productId) => Bridge.launchBillingFlow(productId);
    public override void consumeBillingIapPurchase(string orderId) => Bridge.consumeBillingIapPurchase(orderId);
    public override string? countryLanguageCode() => Bridge.countryLanguageCode();
    public override string? countryCode() => Bridge.countryCode();
    public override long serverTimeMillis() => Bridge.serverTimeMillis();
    public override bool isNetworkAvailable() => Bridge.isNetworkAvailable();
    public override void showMediationDebugger() => Bridge.showMediationDebugger();
    public override string? ipCountryCode() => Bridge.ipCountryCode();
    public override void vibrateOneShot(int milliseconds, int amplitude) => Bridge.vibrateOneShot(milliseconds, amplitude);
    public override void vibrateWaveform(int[]? pattern, int repeat) => Bridge.vibrateWaveform(pattern, repeat);
    public override void vibrateCancel() => Bridge.vibrateCancel();
    public override void pMaxGetConfig(List<int>? confIds) => Bridge.pMaxGetConfig(confIds);
    public override void pMaxCreate(int confId, string account, string name) => Bridge.pMaxCreate(confId, account, name);
    public override void pMaxCommonCreate(int confId, Dictionary<string, string>? parameters) => Bridge.pMaxCommonCreate(confId, parameters);
    public override void awsCreate(int confId, string text) => Bridge.awsCreate(confId, text);
    public override void orderHistory(string query) => Bridge.orderHistory(query);
    public override void updateOrderState(string states) => Bridge.updateOrderState(states);
    public override void openAppInPlay(string packageName) => Bridge.openAppInPlay(packageName);
    public override bool getEnableFunc(string functionKey) => Bridge.getEnableFunc(functionKey);
    public override void adFlyShowIconAd(string placementId, int width, int height, int left, int top, bool flag) => Bridge.adFlyShowIconAd(placementId, width, height, left, top, flag);
    public override void adFlyHideIconAd(string placementId) => Bridge.adFlyHideIconAd(placementId);
    public override void okSpinLoadIconAd(string placementId) => Bridge.okSpinLoadIconAd(placementId);
    public override bool okSpinIsIconReady(string placementId) => Bridge.okSpinIsIconReady(placementId);
    public override void okSpinShowIconAd(string placementId, int width, int height, int left, int top) => Bridge.okSpinShowIconAd(placementId, width, height, left, top);
    public override void okSpinHideIconAd(string placementId) => Bridge.okSpinHideIconAd(placementId);
    public override bool okSpinIsInteractiveReady(string placementId) => Bridge.okSpinIsInteractiveReady(placementId);
    public override void okSpinOpenInteractive(string placementId) => Bridge.okSpinOpenInteractive(placementId);
    /// <summary>
    /// The default travels to the bridge with the key. Nothing is substituted in this class, and
    /// the same holds for the number and string versions below.
    /// </summary>
    public override bool getBooleanValue(string key, bool defaultValue) => Bridge.getBooleanValue(key, defaultValue);
    public override float getNumberValue(string key, float defaultValue) => Bridge.getNumberValue(key, defaultValue);
    public override string? getStringValue(string key, string? defaultValue) => Bridge.getStringValue(key, defaultValue);
    public override void flatAdsShowIconAd(string placementId, int width, int height, int left, int top) => Bridge.flatAdsShowIconAd(placementId, width, height, left, top);
    public override void flatAdsHideIconAd(string placementId) => Bridge.flatAdsHideIconAd(placementId);
    public override void quellpatShowIconAd(string placementId, int width, int height, int left, int top) => Bridge.quellpatShowIconAd(placementId, width, height, left, top);
    public override void quellpatHideIconAd(string placementId) => Bridge.quellpatHideIconAd(placementId);
    public override void quellpatOpenInteractive(string placementId) => Bridge.quellpatOpenInteractive(placementId);
    public override void quellpatHideInteractive(string placementId) => Bridge.quellpatHideInteractive(placementId);
    public override void rewardedAdBtnExposure(string gameEntry) => Bridge.rewardedAdBtnExposure(gameEntry);
    public override void preLoadRewardedAd(string gameEntry) => Bridge.preLoadRewardedAd(gameEntry);
    public override bool showRewardedAdImmediate(string gameEntry) => Bridge.showRewardedAdImmediate(gameEntry);
    public override bool checkAppInstalled(string packageName) => Bridge.checkAppInstalled(packageName);
    public override void openWebPage(string url) => Bridge.openWebPage(url);

    /// <summary>
    /// A Java HashMap holding the map's entries as Java strings, in the map's order. Each entry's
    /// strings are released after its put, also when the put fails; the caller owns the map.
    /// </summary>
    public static JavaObject createJavaMapFromDictainary(IDictionary<string, string> map)
    {
        // The same VM handle serves the creation of the map, the method lookup and the puts.
        IJavaVM vm = JavaVM.Attached;
        JavaObject javaMap = vm.NewObject(HashMapClass, []);
        try
        {
            // An empty dictionary leaves the new HashMap empty. A null one fails when the loop
            // starts, and the catch below then releases the map.
            FillJavaMap(vm, javaMap, map);
        }
        catch
        {
            // On failure the caller never receives the map and could not release it, so it is
            // released here. The bare rethrow keeps the exception's stack trace.
            javaMap.Dispose();
            throw;
        }
        return javaMap;
    }

    /// <summary>
    /// Puts the entries into a map that the caller has created and still owns; this method disposes
    /// only the strings it makes. On an exception the map may be partly filled, which is why
    /// createJavaMapFromDictainary discards it.
    /// </summary>
    private static void FillJavaMap(IJavaVM vm, JavaObject javaMap, IDictionary<string, string> map)
    {
        // Looked up once before the loop, since the method is the same for all entries.
        JavaMethod put = vm.GetMethod(javaMap, "put", PutSignature);
        // One array serves all the puts, with slot 0 for the key and slot 1 for the value, both
        // overwritten for each entry.
        var args = new object?[2];
        // The dictionary's order decides only the order of the puts; a Java HashMap promises no
        // order when it is read. With entries a=1 and b=2, the strings "a" and "1" are made, put
        // and released before "b" and "2" are made, so at most two entry strings are held here at
        // a time, however large the dictionary.
        foreach (var (key, value) in map)
        {
            JavaObject javaKey = vm.NewObject(StringClass, [key]);
            try
            {
                // Made inside the key's try block, so if creating the value fails, the key is
                // still released by the outer finally.
                JavaObject javaValue = vm.NewObject(StringClass, [value]);
                try
                {
                    args[0] = javaKey;
                    args[1] = javaValue;
                    // The result of put, in Java the value previously stored under the key, is not
                    // used.
                    vm.Call(javaMap, put, args);
                }
                finally
                {
                    // Must come after the put, which needs the live string. The HashMap holds its
                    // own references, so the entry stays in it once the host side lets go.
                    javaValue.Dispose();
                }
            }
            finally
            {
                javaKey.Dispose();
            }
        }
    }
}
