using Engine;

namespace BrevintaNS;

/// <summary>
/// The host's only caller of the SDK's Java plugin class. Each operation opens the class by
/// name, makes one static call with the arguments as Java values (maps and lists as JSON text),
/// releases the class on every path and returns the Java result. Nothing is caught, cached or
/// retried; the class may be called from any thread, since the error forwarder reports from the
/// thread that logged.
/// </summary>
public sealed class BrevintaJavaBridge
{
    private static readonly BrevintaJavaBridge s_instance = new();

    private readonly string _javaClassName;

    private BrevintaJavaBridge() => _javaClassName = "com.brevinta.plugin.BrevintaPlugin";

    public static BrevintaJavaBridge getInstance() => s_instance;

    public void init(string version) => WithClass(version, static (vm, javaClass, version) =>
    {
        Debug.Log("[BrevintaAndroid ] _init -2");
        vm.CallStatic(javaClass, "init", [version]);
        Debug.Log("[BrevintaAndroid ] _init -3");
        return true;
    });

    public void showBannerAd(BannerADPosition position) => Call("showBannerAd", [(int)position]);

    public void dismissBannerAd() => Call("dismissBannerAd", []);

    public bool hasInterstitialAd(string gameEntry) => Call<bool>("hasInterstitialAd", [gameEntry]);

    public void showInterstitialAd(string gameEntry) => Call("showInterstitialAd", [gameEntry]);

    public bool hasRewardedVideoAd(string gameEntry) => Call<bool>("hasRewardedVideoAd", [gameEntry]);

    public void showRewardedVideoAd(string gameEntry) => Call("showRewardedVideoAd", [gameEntry]);

    public void logEvent(string eventName, bool flag) => Call("logEvent", [eventName, flag]);

    public void logEventStatus(string eventName, string value, bool flag) => Call("logEventStatus", [eventName, value, flag]);

    public void logEventNormal(string eventName, Dictionary<string, object>? data, bool flag) =>
        Call("logEventNormal", () => [eventName, SdkJson.Write(data), flag]);

    /// <summary>Sends the message alone: the error forwarder already puts the level in front of it.</summary>
    public void reportError(string message, string title) => Call("reportError", [message]);

    public void onEventK(string key) => Call("onEvent", [key]);

    public void onEventKV(string key, string value) => Call("onEvent", [key, value]);

    public void onEventKMap(string key, Dictionary<string, string>? data) => Call("onEventMap", () => [key, SdkJson.Write(data)]);

    public void onEventKMapValue(string key, Dictionary<string, string>? data, int value) =>
        Call("onEventValue", () => [key, SdkJson.Write(data), value]);

    public bool isBillingInitSuccess() => Call<bool>("isBillingInitSuccess", []);

    public void launchBillingFlow(string productId) => Call("launchBillingFlow", [productId]);

    public void consumeBillingIapPurchase(string orderId) => Call("consumeBillingIapPurchase", [orderId]);

    public string? countryLanguageCode() => Call<string?>("countryLanguageCode", []);

    public string? countryCode() => Call<string?>("countryCode", []);

    /// <summary>The plugin answers a float, so the time comes back rounded to float precision.</summary>
    public long serverTimeMillis() => (long)(double)Call<float>("serverTimeMillis", []);

    public bool isNetworkAvailable() => Call<bool>("isNetworkAvailable", []);

    public void showMediationDebugger() => Call("showMediationDebugger", []);

    public string? ipCountryCode() => Call<string?>("ipCountryCode", []);

    public void vibrateOneShot(int milliseconds, int amplitude) => Call("vibrateOneShot", [milliseconds, amplitude]);

    public void vibrateWaveform(int[]? pattern, int repeat)
    {
        string json = SdkJson.Write(new Dictionary<string, object?> { ["pattern"] = pattern });
        Call("vibrateWaveform", [json, repeat]);
    }

    public void vibrateCancel() => Call("vibrateCancel", []);

    public void pMaxGetConfig(List<int>? confIds)
    {
        if (confIds is null || confIds.Count < 1) return;
        string json = SdkJson.Write(new Dictionary<string, object?> { ["conf_ids"] = confIds });
        Call("pMaxGetConfig", [json]);
    }

    public void pMaxCreate(int confId, string account, string name) => Call("pMaxCreate", [confId, account, name]);

    public void pMaxCommonCreate(int confId, Dictionary<string, string>? parameters)
    {
        string json = SdkJson.Write(parameters);
        Call("pMaxCommonCreate", [confId, json]);
    }

    public void awsCreate(int confId, string text) => Call("stuffCreate", [confId, text]);

    public void orderHistory(string query) => Call("orderHistory", [query]);

    public void updateOrderState(string states) => Call("updateOrderState", [states]);

    public void openAppInPlay(string packageName) => Call("openAppInPlay", [packageName]);

    public bool getEnableFunc(string functionKey) => Call<bool>("getEnableFunc", [functionKey]);

    public void adFlyShowIconAd(string placementId, int width, int height, int left, int top, bool flag) =>
        Call("adFlyShowIconAd", [placementId, width, height, left, top, flag]);

    public void adFlyHideIconAd(string placementId) => Call("adFlyHideIconAd", [placementId]);

    public void okSpinLoadIconAd(string placementId) => Call("okSpinLoadIconAd", [placementId]);

    public bool okSpinIsIconReady(string placementId) => Call<bool>("okSpinIsIconReady", [placementId]);

    public void okSpinShowIconAd(string placementId, int width, int height, int left, int top) =>
        Call("okSpinShowIconAd", [placementId, width, height, left, top]);

    public void okSpinHideIconAd(string placementId) => Call("okSpinHideIconAd", [placementId]);

    public bool okSpinIsInteractiveReady(string placementId) => Call<bool>("okSpinIsInteractiveReady", [placementId]);

    public void okSpinOpenInteractive(string placementId) => Call("okSpinOpenInteractive", [placementId]);

    public bool getBooleanValue(string key, bool defaultValue) => Call<bool>("getBooleanValue", [key, defaultValue]);

    public float getNumberValue(string key, float defaultValue) => Call<float>("getNumberValue", [key, defaultValue]);

    public string? getStringValue(string key, string? defaultValue) => Call<string?>("getStringValue", [key, defaultValue]);

    public void flatAdsShowIconAd(string placementId, int width, int height, int left, int top) =>
        Call("flatAdsShowIconAd", [placementId, width, height, left, top]);

    public void flatAdsHideIconAd(string placementId) => Call("flatAdsHideIconAd", [placementId]);

    public void quellpatShowIconAd(string placementId, int width, int height, int left, int top) =>
        Call("quellpatShowIconAd", [placementId, width, height, left, top]);

    public void quellpatHideIconAd(string placementId) => Call("quellpatHideIconAd", [placementId]);

    public void quellpatOpenInteractive(string placementId) => Call("quellpatOpenInteractive", [placementId]);

    public void quellpatHideInteractive(string placementId) => Call("quellpatHideInteractive", [placementId]);

    public void rewardedAdBtnExposure(string gameEntry) => Call("rewardedAdBtnExposure", [gameEntry]);

    public void preLoadRewardedAd(string gameEntry) => Call("preLoadRewardedAd", [gameEntry]);

    public bool showRewardedAdImmediate(string gameEntry) => Call<bool>("showRewardedAdImmediate", [gameEntry]);

    public bool checkAppInstalled(string packageName) => Call<bool>("checkAppInstalled", [packageName]);

    public void openWebPage(string url) => Call("openWebPage", [url]);

    private void Call(string method, object?[] args) => WithClass((method, args), static (vm, javaClass, call) =>
    {
        vm.CallStatic(javaClass, call.method, call.args);
        return true;
    });

    /// <summary>For the operations whose JSON is written once the class is open: a failure there still releases it.</summary>
    private void Call(string method, Func<object?[]> args) => WithClass((method, args), static (vm, javaClass, call) =>
    {
        vm.CallStatic(javaClass, call.method, call.args());
        return true;
    });

    private T Call<T>(string method, object?[] args) =>
        WithClass((method, args), static (vm, javaClass, call) => vm.CallStatic<T>(javaClass, call.method, call.args));

    // The call's values travel as a state beside a static function, so a call (every logged error is one) makes no closure.
    private TResult WithClass<TState, TResult>(TState state, Func<IJavaVM, JavaObject, TState, TResult> call)
    {
        IJavaVM vm = JavaVM.Attached;
        JavaObject javaClass = vm.FindClass(_javaClassName);
        try
        {
            return call(vm, javaClass, state);
        }
        finally
        {
            javaClass.Dispose();
        }
    }
}
