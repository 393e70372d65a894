/*
 * Lets the simulated plugin reject calls that do not match the Java class in name, argument kinds
 * and result kind. Build groups the rows by name once, and ResultOf then searches the overloads of
 * one name. SimulatedBrevintaPlugin.Invoke compares the kind it gets with the kind the caller
 * asked for and throws MethodNotFound when they differ, so a method added to the bridge needs its
 * row here too.
 */
namespace BrevintaNS;

/// <summary>The static methods of the SDK's Java plugin class: name and argument kinds → result kind.</summary>
internal static class PluginSignatures
{
    /// <summary>
    /// These must equal the texts JavaKinds returns, because kinds are compared as strings.
    /// </summary>
    private const string S = "String", I = "int", B = "boolean", F = "float", V = JavaKinds.Void;

    /// <summary>
    /// Rows may share a name if their argument kinds differ, as the two of onEvent do; with equal
    /// kinds the earlier row would win.
    /// </summary>
    private static readonly Dictionary<string, (string[] Arguments, string Result)[]> s_results = Build(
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

    /// <summary>
    /// The result kind of the method taking arguments of these kinds; none when the class has no such
    /// method. Made of no new text, as every call of the plugin (every logged error too) asks.
    /// </summary>
    public static string? ResultOf(string method, IReadOnlyList<object?> arguments)
    {
        // Null equals no result kind, so Invoke reports an unknown name just as it does wrong
        // arguments.
        if (!s_results.TryGetValue(method, out var overloads)) return null;
        foreach ((string[] kinds, string result) in overloads)
        {
            // Besides skipping overloads of another length, this keeps the index below within the
            // arguments.
            if (kinds.Length != arguments.Count) continue;
            // Counts the leading arguments that match. For logEvent with a string and an int, it
            // stops at 1 of 2, since "int" is not "boolean". A null counts as "String", and a
            // value that cannot cross, such as a long, makes JavaKinds.Of throw instead of giving
            // no match.
            int i = 0;
            while (i < kinds.Length && JavaKinds.Of(arguments[i]) == kinds[i]) i++;
            // A method without arguments matches here at once, with 0 equal to 0.
            if (i == kinds.Length) return result;
        }
        return null;
    }

    /// <summary>
    /// Grouping comes first because a repeated key such as "onEvent" would make ToDictionary throw.
    /// Rows keep their order within a group, and names are compared by exact case.
    /// </summary>
    private static Dictionary<string, (string[] Arguments, string Result)[]> Build(params (string Method, string[] Arguments, string Result)[] methods) =>
        methods.GroupBy(m => m.Method, StringComparer.Ordinal)
            .ToDictionary(g => g.Key, g => g.Select(m => (m.Arguments, m.Result)).ToArray(), StringComparer.Ordinal);
}
