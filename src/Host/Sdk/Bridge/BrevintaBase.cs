using Engine;

namespace BrevintaNS;

/// <summary>
/// The SDK bridge as scripts and host code see it: every operation of the in-house ads, billing
/// and promotion SDK, and the few steps all implementations share.
/// </summary>
public abstract class BrevintaBase
{
    /// <summary>Tag of the host side of the SDK in the library-version report.</summary>
    public const string LibraryTag = "brevinta_plugin_sdk";

    /// <summary>Tag of the game engine in the library-version report.</summary>
    public const string EngineTag = "game_engine";

    public const string LibraryVersionEvent = "quellpat_lib_ver";

    /// <summary>Version of the host side of the SDK; scripts may replace it before <c>init</c>.</summary>
    public static string PLUGIN_SDK_VERSION = "1.0.26";

    /// <summary>The engine's own version text, as it goes with the engine tag.</summary>
    public static string EngineVersion => typeof(EngineLoop).Assembly.GetName().Version?.ToString() ?? "0.0.0";

    public abstract void init(Action<InitSuccessResult>? onSuccess, Action<InitFailedResult>? onFailed);
    public abstract void setClientListener(ClientListener? listener);
    public abstract void setPMaxListener(PMaxListener? listener);
    public abstract void setBannerAdListener(BannerAdListener? listener);
    public abstract void showBannerAd(BannerADPosition position);
    public abstract void dismissBannerAd();
    public abstract void setInterstitialAdListener(InterstitialAdListener? listener);
    public abstract bool hasInterstitialAd(string gameEntry);
    public abstract void showInterstitialAd(string gameEntry);
    public abstract void setRewardedVideoAdListener(RewardedVideoAdListener? listener);
    public abstract bool hasRewardedVideoAd(string gameEntry);
    public abstract void showRewardedVideoAd(string gameEntry);
    public abstract void logEvent(string eventName, bool flag);
    public abstract void logEventStatus(string eventName, string value, bool flag);
    public abstract void logEventNormal(string eventName, Dictionary<string, object>? data, bool flag);
    public abstract void reportError(string message, string title);
    public abstract void onEventK(string key);
    public abstract void onEventKV(string key, string value);
    public abstract void onEventKMap(string key, Dictionary<string, string>? data);
    public abstract void onEventKMapValue(string key, Dictionary<string, string>? data, int value);
    public abstract bool isBillingInitSuccess();
    public abstract void launchBillingFlow(string productId);
    public abstract void consumeBillingIapPurchase(string orderId);
    public abstract string? countryLanguageCode();
    public abstract string? countryCode();
    public abstract long serverTimeMillis();
    public abstract bool isNetworkAvailable();
    public abstract void showMediationDebugger();
    public abstract string? ipCountryCode();
    public abstract void vibrateOneShot(int milliseconds, int amplitude);
    public abstract void vibrateWaveform(int[]? pattern, int repeat);
    public abstract void vibrateCancel();
    public abstract void pMaxGetConfig(List<int>? confIds);
    public abstract void pMaxCreate(int confId, string account, string name);
    public abstract void pMaxCommonCreate(int confId, Dictionary<string, string>? parameters);
    public abstract void awsCreate(int confId, string text);
    public abstract void orderHistory(string query);
    public abstract void updateOrderState(string states);
    public abstract void openAppInPlay(string packageName);
    public abstract bool getEnableFunc(string functionKey);
    public abstract void adFlyShowIconAd(string placementId, int width, int height, int left, int top, bool flag);
    public abstract void adFlyHideIconAd(string placementId);
    public abstract void okSpinLoadIconAd(string placementId);
    public abstract bool okSpinIsIconReady(string placementId);
    public abstract void okSpinShowIconAd(string placementId, int width, int height, int left, int top);
    public abstract void okSpinHideIconAd(string placementId);
    public abstract bool okSpinIsInteractiveReady(string placementId);
    public abstract void okSpinOpenInteractive(string placementId);
    public abstract bool getBooleanValue(string key, bool defaultValue);
    public abstract float getNumberValue(string key, float defaultValue);
    public abstract string? getStringValue(string key, string? defaultValue);
    public abstract void flatAdsShowIconAd(string placementId, int width, int height, int left, int top);
    public abstract void flatAdsHideIconAd(string placementId);
    public abstract void setQuellpatIconAdListener(QuellpatIconAdListener? listener);
    public abstract void quellpatShowIconAd(string placementId, int width, int height, int left, int top);
    public abstract void quellpatHideIconAd(string placementId);
    public abstract void quellpatOpenInteractive(string placementId);
    public abstract void quellpatHideInteractive(string placementId);
    public abstract void rewardedAdBtnExposure(string gameEntry);
    public abstract void preLoadRewardedAd(string gameEntry);
    public abstract bool showRewardedAdImmediate(string gameEntry);
    public abstract bool checkAppInstalled(string packageName);
    public abstract void openWebPage(string url);

    /// <summary>Makes the scene object that receives the plugin's callbacks.</summary>
    public static void InitCallbackManager()
    {
        Debug.Log("InitCallbackManager");
        Debug.Log("PluginSDK-version-" + PLUGIN_SDK_VERSION);
        BrevintaCallbackBase.initCallback();
    }

    /// <summary>Reports the SDK's and the engine's versions through this object's own event log.</summary>
    public void reportLibraryVersions()
    {
        logEventNormal(LibraryVersionEvent, new Dictionary<string, object> { ["name"] = LibraryTag, ["value"] = PLUGIN_SDK_VERSION }, false);
        logEventNormal(LibraryVersionEvent, new Dictionary<string, object> { ["name"] = EngineTag, ["value"] = EngineVersion }, false);
    }

    /// <summary>Replaces the revenue listener; nothing is replayed to it.</summary>
    public void setBrevintaRevenueListener(BrevintaRevenueListener? listener) => BrevintaCallbackManager.revenueListener = listener;

    /// <summary>Replaces the LTV listener, which hears at once an LTV text that waits for one.</summary>
    public void setBrevintaLtvListener(BrevintaLtvListener? listener) => BrevintaCallbackManager.instance.setBrevintaLtvListener(listener);
}
