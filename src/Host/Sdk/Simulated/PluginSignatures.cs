namespace BrevintaNS;

/// <summary>The static methods of the SDK's Java plugin class: name and argument kinds → result kind.</summary>
internal static class PluginSignatures
{
    private const string S = "String", I = "int", B = "boolean", F = "float", V = JavaKinds.Void;

    private static readonly Dictionary<string, string> s_results = Build(
        ("init", [S], V),
        ("showBannerAd", [I], V),
        ("dismissBannerAd", [], V),
        ("hasInterstitialAd", [S], B),
        ("showInterstitialAd", [S], V),
        ("hasRewardedVideoAd", [S], B),
        ("showRewardedVideoAd", [S], V),
        ("logEvent", [S, B], V),
        ("logEventStatus", [S, S, B], V),
        ("logEventNormal", [S, S, B], V),
        ("reportError", [S], V),
        ("onEvent", [S], V),
        ("onEvent", [S, S], V),
        ("onEventMap", [S, S], V),
        ("onEventValue", [S, S, I], V),
        ("isBillingInitSuccess", [], B),
        ("launchBillingFlow", [S], V),
        ("consumeBillingIapPurchase", [S], V),
        ("countryLanguageCode", [], S),
        ("countryCode", [], S),
        ("serverTimeMillis", [], F),
        ("isNetworkAvailable", [], B),
        ("showMediationDebugger", [], V),
        ("ipCountryCode", [], S),
        ("vibrateOneShot", [I, I], V),
        ("vibrateWaveform", [S, I], V),
        ("vibrateCancel", [], V),
        ("pMaxGetConfig", [S], V),
        ("pMaxCreate", [I, S, S], V),
        ("pMaxCommonCreate", [I, S], V),
        ("stuffCreate", [I, S], V),
        ("orderHistory", [S], V),
        ("updateOrderState", [S], V),
        ("openAppInPlay", [S], V),
        ("getEnableFunc", [S], B),
        ("adFlyShowIconAd", [S, I, I, I, I, B], V),
        ("adFlyHideIconAd", [S], V),
        ("okSpinLoadIconAd", [S], V),
        ("okSpinIsIconReady", [S], B),
        ("okSpinShowIconAd", [S, I, I, I, I], V),
        ("okSpinHideIconAd", [S], V),
        ("okSpinIsInteractiveReady", [S], B),
        ("okSpinOpenInteractive", [S], V),
        ("getBooleanValue", [S, B], B),
        ("getNumberValue", [S, F], F),
        ("getStringValue", [S, S], S),
        ("flatAdsShowIconAd", [S, I, I, I, I], V),
        ("flatAdsHideIconAd", [S], V),
        ("quellpatShowIconAd", [S, I, I, I, I], V),
        ("quellpatHideIconAd", [S], V),
        ("quellpatOpenInteractive", [S], V),
        ("quellpatHideInteractive", [S], V),
        ("rewardedAdBtnExposure", [S], V),
        ("preLoadRewardedAd", [S], V),
        ("showRewardedAdImmediate", [S], B),
        ("checkAppInstalled", [S], B),
        ("openWebPage", [S], V));

    /// <summary>The result kind of the method taking these argument kinds; none when the class has no such method.</summary>
    public static string? ResultOf(string method, string argumentKinds) =>
        s_results.TryGetValue(Key(method, argumentKinds), out string? result) ? result : null;

    private static string Key(string method, string argumentKinds) => method + "(" + argumentKinds + ")";

    private static Dictionary<string, string> Build(params (string Method, string[] Arguments, string Result)[] methods) =>
        methods.ToDictionary(m => Key(m.Method, string.Join(",", m.Arguments)), m => m.Result, StringComparer.Ordinal);
}
