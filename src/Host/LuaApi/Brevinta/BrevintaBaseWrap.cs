/*
 * Exposes the SDK bridge to Lua, one entry for each operation: it checks the values that follow
 * the object, calls the method of the same name on the bridge and pushes a result where there is
 * one. The bridge is at stack position 1 and arrives as the typed parameter, so reading starts at
 * 2 and the highest position read equals the Count. Arguments are evaluated from left to right, so
 * the first wrong value is the one reported, and the bridge is not called until all have passed.
 * The internal entries are also called by BrevintaAndroidWrap, so a change of position, type or
 * Count here must be made with that class in mind.
 */
using Lua;

namespace BrevintaNS;

/// <summary>
/// Lua class <c>BrevintaNS.BrevintaBase</c>: every operation of the SDK bridge, on any bridge object.
/// Counts are exact and include the object; a flag is true or false, never nil. <see cref="BrevintaAndroidWrap"/>
/// gives its objects the same members through these entries.
/// </summary>
[LuaClass(typeof(BrevintaBase), "BrevintaBase")]
[LuaReadWrite(nameof(BrevintaBase.PLUGIN_SDK_VERSION))]
internal static partial class BrevintaBaseWrap
{
    /// <summary>
    /// Two callbacks are turned into delegates, success at 2 and failure at 3. Their delegate types
    /// differ, so the order has to match the bridge's parameters.
    /// </summary>
    [LuaFunction(Count = 3)]
    internal static void init(BrevintaBase self, in LuaStack s) =>
        self.init(s.CheckDelegate<Action<InitSuccessResult>>(2), s.CheckDelegate<Action<InitFailedResult>>(3));

    /// <summary>
    /// The listener must be a host object of the exact kind the setter names. It carries no
    /// null-forgiving mark, so a null that passes the check goes on to the bridge, as in the other
    /// listener setters.
    /// </summary>
    [LuaFunction(Count = 2)]
    internal static void setClientListener(BrevintaBase self, in LuaStack s) => self.setClientListener(s.CheckObject<ClientListener>(2));

    [LuaFunction(Count = 2)]
    internal static void setPMaxListener(BrevintaBase self, in LuaStack s) => self.setPMaxListener(s.CheckObject<PMaxListener>(2));

    /// <summary>
    /// Private, as is setBrevintaLtvListener: the Android wrapper has no forwarding entry for
    /// either, and its scripts reach both through the Lua base class.
    /// </summary>
    [LuaFunction(Count = 2)]
    private static void setBrevintaRevenueListener(BrevintaBase self, in LuaStack s) =>
        self.setBrevintaRevenueListener(s.CheckObject<BrevintaRevenueListener>(2));

    [LuaFunction(Count = 2)]
    private static void setBrevintaLtvListener(BrevintaBase self, in LuaStack s) => self.setBrevintaLtvListener(s.CheckObject<BrevintaLtvListener>(2));

    [LuaFunction(Count = 2)]
    internal static void setBannerAdListener(BrevintaBase self, in LuaStack s) => self.setBannerAdListener(s.CheckObject<BannerAdListener>(2));

    /// <summary>
    /// CheckEnum asks for a BannerADPosition value, the enumeration that BannerADPositionWrap gives
    /// to scripts.
    /// </summary>
    [LuaFunction(Count = 2)]
    internal static void showBannerAd(BrevintaBase self, in LuaStack s) => self.showBannerAd(s.CheckEnum<BannerADPosition>(2));

    [LuaFunction(Count = 1)]
    internal static void dismissBannerAd(BrevintaBase self) => self.dismissBannerAd();

    [LuaFunction(Count = 2)]
    internal static void setInterstitialAdListener(BrevintaBase self, in LuaStack s) =>
        self.setInterstitialAdListener(s.CheckObject<InterstitialAdListener>(2));

    /// <summary>
    /// The string at 2 goes to the bridge, and its answer is pushed. Returning the value of Push
    /// tells Lua how many results to take, which is why the entries with an answer return int and
    /// the others void.
    /// </summary>
    [LuaFunction(Count = 2)]
    internal static int hasInterstitialAd(BrevintaBase self, in LuaStack s) => s.Push(self.hasInterstitialAd(s.CheckString(2)!));

    [LuaFunction(Count = 2)]
    internal static void showInterstitialAd(BrevintaBase self, in LuaStack s) => self.showInterstitialAd(s.CheckString(2)!);

    [LuaFunction(Count = 2)]
    internal static void setRewardedVideoAdListener(BrevintaBase self, in LuaStack s) =>
        self.setRewardedVideoAdListener(s.CheckObject<RewardedVideoAdListener>(2));

    [LuaFunction(Count = 2)]
    internal static int hasRewardedVideoAd(BrevintaBase self, in LuaStack s) => s.Push(self.hasRewardedVideoAd(s.CheckString(2)!));

    [LuaFunction(Count = 2)]
    internal static void showRewardedVideoAd(BrevintaBase self, in LuaStack s) => self.showRewardedVideoAd(s.CheckString(2)!);

    /// <summary>
    /// The flag is read with the strict check, which accepts no nil, so a script must state it each
    /// time.
    /// </summary>
    [LuaFunction(Count = 3)]
    internal static void logEvent(BrevintaBase self, in LuaStack s) => self.logEvent(s.CheckString(2)!, s.CheckStrictBoolean(3));

    /// <summary>
    /// Two strings and then the flag. Compare logEventNormal, where position 3 holds a dictionary.
    /// </summary>
    [LuaFunction(Count = 4)]
    internal static void logEventStatus(BrevintaBase self, in LuaStack s) =>
        self.logEventStatus(s.CheckString(2)!, s.CheckString(3)!, s.CheckStrictBoolean(4));

    /// <summary>
    /// The dictionary's values may be any object here, while the event maps below want strings.
    /// Generic dictionaries are not interchangeable in C#, so a string-to-string dictionary does
    /// not pass this check.
    /// </summary>
    [LuaFunction(Count = 4)]
    internal static void logEventNormal(BrevintaBase self, in LuaStack s) =>
        self.logEventNormal(s.CheckString(2)!, s.CheckObject<Dictionary<string, object>>(3), s.CheckStrictBoolean(4));

    [LuaFunction(Count = 3)]
    internal static void reportError(BrevintaBase self, in LuaStack s) => self.reportError(s.CheckString(2)!, s.CheckString(3)!);

    [LuaFunction(Count = 2)]
    internal static void onEventK(BrevintaBase self, in LuaStack s) => self.onEventK(s.CheckString(2)!);

    [LuaFunction(Count = 3)]
    internal static void onEventKV(BrevintaBase self, in LuaStack s) => self.onEventKV(s.CheckString(2)!, s.CheckString(3)!);

    /// <summary>
    /// Asks for the Dictionary class itself. The Java map conversion in the Android wrapper is
    /// wider and takes any IDictionary from string to string.
    /// </summary>
    [LuaFunction(Count = 3)]
    internal static void onEventKMap(BrevintaBase self, in LuaStack s) =>
        self.onEventKMap(s.CheckString(2)!, s.CheckObject<Dictionary<string, string>>(3));

    /// <summary>
    /// The extra integer comes after the map, at 4, so the first two arguments keep the positions
    /// they have in onEventKMap.
    /// </summary>
    [LuaFunction(Count = 4)]
    internal static void onEventKMapValue(BrevintaBase self, in LuaStack s) =>
        self.onEventKMapValue(s.CheckString(2)!, s.CheckObject<Dictionary<string, string>>(3), s.CheckInt(4));

    /// <summary>
    /// Only the bridge is expected on the stack, which is used here for nothing but pushing the
    /// answer. The other queries with a Count of 1 work the same way.
    /// </summary>
    [LuaFunction(Count = 1)]
    internal static int isBillingInitSuccess(BrevintaBase self, in LuaStack s) => s.Push(self.isBillingInitSuccess());

    [LuaFunction(Count = 2)]
    internal static void launchBillingFlow(BrevintaBase self, in LuaStack s) => self.launchBillingFlow(s.CheckString(2)!);

    [LuaFunction(Count = 2)]
    internal static void consumeBillingIapPurchase(BrevintaBase self, in LuaStack s) => self.consumeBillingIapPurchase(s.CheckString(2)!);

    [LuaFunction(Count = 1)]
    internal static int countryLanguageCode(BrevintaBase self, in LuaStack s) => s.Push(self.countryLanguageCode());

    [LuaFunction(Count = 1)]
    internal static int countryCode(BrevintaBase self, in LuaStack s) => s.Push(self.countryCode());

    /// <summary>
    /// Goes to Lua through Push as the library's 64-bit value, so scripts should not treat it as an
    /// ordinary small number.
    /// </summary>
    [LuaFunction(Count = 1)]
    internal static int serverTimeMillis(BrevintaBase self, in LuaStack s) => s.Push(self.serverTimeMillis());

    [LuaFunction(Count = 1)]
    internal static int isNetworkAvailable(BrevintaBase self, in LuaStack s) => s.Push(self.isNetworkAvailable());

    [LuaFunction(Count = 1)]
    internal static void showMediationDebugger(BrevintaBase self) => self.showMediationDebugger();

    [LuaFunction(Count = 1)]
    internal static int ipCountryCode(BrevintaBase self, in LuaStack s) => s.Push(self.ipCountryCode());

    /// <summary>
    /// Both values are integers and are passed in stack order, so a swapped pair is not noticed by
    /// the checks.
    /// </summary>
    [LuaFunction(Count = 3)]
    internal static void vibrateOneShot(BrevintaBase self, in LuaStack s) => self.vibrateOneShot(s.CheckInt(2), s.CheckInt(3));

    /// <summary>
    /// The first argument is a whole integer array in one stack position, so the Count stays at 3
    /// whatever its length.
    /// </summary>
    [LuaFunction(Count = 3)]
    internal static void vibrateWaveform(BrevintaBase self, in LuaStack s) => self.vibrateWaveform(s.CheckIntArray(2), s.CheckInt(3));

    [LuaFunction(Count = 1)]
    internal static void vibrateCancel(BrevintaBase self) => self.vibrateCancel();

    /// <summary>
    /// Requires a host List of integers, unlike vibrateWaveform, which reads an integer array.
    /// </summary>
    [LuaFunction(Count = 2)]
    internal static void pMaxGetConfig(BrevintaBase self, in LuaStack s) => self.pMaxGetConfig(s.CheckObject<List<int>>(2));

    /// <summary>
    /// One integer at 2, then strings at 3 and 4.
    /// </summary>
    [LuaFunction(Count = 4)]
    internal static void pMaxCreate(BrevintaBase self, in LuaStack s) => self.pMaxCreate(s.CheckInt(2), s.CheckString(3)!, s.CheckString(4)!);

    /// <summary>
    /// The integer stays at 2 as in pMaxCreate, but a single string dictionary replaces the two
    /// strings, which brings the Count from 4 to 3.
    /// </summary>
    [LuaFunction(Count = 3)]
    internal static void pMaxCommonCreate(BrevintaBase self, in LuaStack s) =>
        self.pMaxCommonCreate(s.CheckInt(2), s.CheckObject<Dictionary<string, string>>(3));

    [LuaFunction(Count = 3)]
    internal static void awsCreate(BrevintaBase self, in LuaStack s) => self.awsCreate(s.CheckInt(2), s.CheckString(3)!);

    [LuaFunction(Count = 2)]
    internal static void orderHistory(BrevintaBase self, in LuaStack s) => self.orderHistory(s.CheckString(2)!);

    [LuaFunction(Count = 2)]
    internal static void updateOrderState(BrevintaBase self, in LuaStack s) => self.updateOrderState(s.CheckString(2)!);

    [LuaFunction(Count = 2)]
    internal static void openAppInPlay(BrevintaBase self, in LuaStack s) => self.openAppInPlay(s.CheckString(2)!);

    [LuaFunction(Count = 2)]
    internal static int getEnableFunc(BrevintaBase self, in LuaStack s) => s.Push(self.getEnableFunc(s.CheckString(2)!));

    /// <summary>
    /// Positions 2 to 7 fill the six parameters in order: a string, four integers, then the strict
    /// flag. With the bridge at 1 that makes a Count of 7. The four integers look alike to the
    /// checks, so their order is up to the script.
    /// </summary>
    [LuaFunction(Count = 7)]
    internal static void adFlyShowIconAd(BrevintaBase self, in LuaStack s) =>
        self.adFlyShowIconAd(s.CheckString(2)!, s.CheckInt(3), s.CheckInt(4), s.CheckInt(5), s.CheckInt(6), s.CheckStrictBoolean(7));

    [LuaFunction(Count = 2)]
    internal static void adFlyHideIconAd(BrevintaBase self, in LuaStack s) => self.adFlyHideIconAd(s.CheckString(2)!);

    [LuaFunction(Count = 2)]
    internal static void okSpinLoadIconAd(BrevintaBase self, in LuaStack s) => self.okSpinLoadIconAd(s.CheckString(2)!);

    [LuaFunction(Count = 2)]
    internal static int okSpinIsIconReady(BrevintaBase self, in LuaStack s) => s.Push(self.okSpinIsIconReady(s.CheckString(2)!));

    /// <summary>
    /// The same layout as adFlyShowIconAd without the closing flag, so the last integer is at 6 and
    /// the Count is 6.
    /// </summary>
    [LuaFunction(Count = 6)]
    internal static void okSpinShowIconAd(BrevintaBase self, in LuaStack s) =>
        self.okSpinShowIconAd(s.CheckString(2)!, s.CheckInt(3), s.CheckInt(4), s.CheckInt(5), s.CheckInt(6));

    [LuaFunction(Count = 2)]
    internal static void okSpinHideIconAd(BrevintaBase self, in LuaStack s) => self.okSpinHideIconAd(s.CheckString(2)!);

    /// <summary>
    /// The string selects what is asked about, and the answer for it is pushed; okSpinIsIconReady
    /// asks the same way about the icon.
    /// </summary>
    [LuaFunction(Count = 2)]
    internal static int okSpinIsInteractiveReady(BrevintaBase self, in LuaStack s) => s.Push(self.okSpinIsInteractiveReady(s.CheckString(2)!));

    [LuaFunction(Count = 2)]
    internal static void okSpinOpenInteractive(BrevintaBase self, in LuaStack s) => self.okSpinOpenInteractive(s.CheckString(2)!);

    /// <summary>
    /// The key is at 2 and the fallback at 3. The fallback is read strictly, so nil cannot stand
    /// for false.
    /// </summary>
    [LuaFunction(Count = 3)]
    internal static int getBooleanValue(BrevintaBase self, in LuaStack s) => s.Push(self.getBooleanValue(s.CheckString(2)!, s.CheckStrictBoolean(3)));

    /// <summary>
    /// The fallback is read as a float, so its precision is limited to that of a float before the
    /// bridge sees it.
    /// </summary>
    [LuaFunction(Count = 3)]
    internal static int getNumberValue(BrevintaBase self, in LuaStack s) => s.Push(self.getNumberValue(s.CheckString(2)!, s.CheckFloat(3)));

    /// <summary>
    /// The key carries a null-forgiving mark but the fallback does not: a null fallback is an
    /// acceptable argument for the bridge and passes through when the check allows it.
    /// </summary>
    [LuaFunction(Count = 3)]
    internal static int getStringValue(BrevintaBase self, in LuaStack s) => s.Push(self.getStringValue(s.CheckString(2)!, s.CheckString(3)));

    /// <summary>
    /// Shares the string and four integers of okSpinShowIconAd, and quellpatShowIconAd repeats
    /// them, so the three should be kept alike when positions are changed.
    /// </summary>
    [LuaFunction(Count = 6)]
    internal static void flatAdsShowIconAd(BrevintaBase self, in LuaStack s) =>
        self.flatAdsShowIconAd(s.CheckString(2)!, s.CheckInt(3), s.CheckInt(4), s.CheckInt(5), s.CheckInt(6));

    [LuaFunction(Count = 2)]
    internal static void flatAdsHideIconAd(BrevintaBase self, in LuaStack s) => self.flatAdsHideIconAd(s.CheckString(2)!);

    [LuaFunction(Count = 2)]
    internal static void setQuellpatIconAdListener(BrevintaBase self, in LuaStack s) =>
        self.setQuellpatIconAdListener(s.CheckObject<QuellpatIconAdListener>(2));

    [LuaFunction(Count = 6)]
    internal static void quellpatShowIconAd(BrevintaBase self, in LuaStack s) =>
        self.quellpatShowIconAd(s.CheckString(2)!, s.CheckInt(3), s.CheckInt(4), s.CheckInt(5), s.CheckInt(6));

    [LuaFunction(Count = 2)]
    internal static void quellpatHideIconAd(BrevintaBase self, in LuaStack s) => self.quellpatHideIconAd(s.CheckString(2)!);

    /// <summary>
    /// Here and in quellpatHideInteractive the string at 2 is all the bridge receives, so a script
    /// has to pass it again when hiding.
    /// </summary>
    [LuaFunction(Count = 2)]
    internal static void quellpatOpenInteractive(BrevintaBase self, in LuaStack s) => self.quellpatOpenInteractive(s.CheckString(2)!);

    [LuaFunction(Count = 2)]
    internal static void quellpatHideInteractive(BrevintaBase self, in LuaStack s) => self.quellpatHideInteractive(s.CheckString(2)!);

    [LuaFunction(Count = 2)]
    internal static void rewardedAdBtnExposure(BrevintaBase self, in LuaStack s) => self.rewardedAdBtnExposure(s.CheckString(2)!);

    [LuaFunction(Count = 2)]
    internal static void preLoadRewardedAd(BrevintaBase self, in LuaStack s) => self.preLoadRewardedAd(s.CheckString(2)!);

    /// <summary>
    /// Pushes the bridge's answer, while showRewardedVideoAd returns nothing to the script.
    /// Dropping the returned count would lose that answer.
    /// </summary>
    [LuaFunction(Count = 2)]
    internal static int showRewardedAdImmediate(BrevintaBase self, in LuaStack s) => s.Push(self.showRewardedAdImmediate(s.CheckString(2)!));

    /// <summary>
    /// The name is at 2, and the bridge's answer is pushed for the script to test.
    /// </summary>
    [LuaFunction(Count = 2)]
    internal static int checkAppInstalled(BrevintaBase self, in LuaStack s) => s.Push(self.checkAppInstalled(s.CheckString(2)!));

    [LuaFunction(Count = 2)]
    internal static void openWebPage(BrevintaBase self, in LuaStack s) => self.openWebPage(s.CheckString(2)!);
}
