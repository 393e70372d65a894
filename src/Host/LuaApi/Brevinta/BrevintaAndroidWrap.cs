/*
 * Gives Lua the Android bridge by forwarding almost every entry to the one of the same name in
 * BrevintaBaseWrap. The typed first parameter narrows the object to BrevintaAndroid; the stack is
 * then handed on untouched, so the base entry reads its arguments from position 2 as it would for
 * its own callers. Entries with a result return the number the base entry gives after pushing.
 * Only the Java map conversion and the constructor do work of their own. A new operation has to be
 * added in the base wrapper first, as an internal method, with the same Count in both places.
 */
using Lua;

namespace BrevintaNS;

/// <summary>
/// Lua class <c>BrevintaNS.BrevintaAndroid</c>: the bridge's members as <see cref="BrevintaBaseWrap"/> gives them,
/// on objects of the Android bridge (the shared <c>BrevintaSDK</c> among them) only; the two LTV and
/// revenue setters and the version variable come through the base. Scripts may make bridge objects
/// of their own and turn a host text map into a Java map.
/// </summary>
[LuaClass(typeof(BrevintaAndroid), "BrevintaAndroid", Base = typeof(BrevintaBase))]
internal static partial class BrevintaAndroidWrap
{
    /// <summary>The Java map belongs to the Lua value: collecting it releases the map.</summary>
    [LuaFunction(Count = 1)]
    private static int createJavaMapFromDictainary(in LuaStack s) =>
        s.PushOwned(BrevintaAndroid.createJavaMapFromDictainary(s.CheckObject<IDictionary<string, string>>(1)!));

    /// <summary>
    /// Count covers the bridge and the listener. The listener's type is checked in the base entry,
    /// not here, and the same split holds for the other listener setters below.
    /// </summary>
    [LuaFunction(Count = 2)]
    private static void setClientListener(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.setClientListener(self, s);

    [LuaFunction(Count = 2)]
    private static void setPMaxListener(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.setPMaxListener(self, s);

    [LuaFunction(Count = 2)]
    private static void setBannerAdListener(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.setBannerAdListener(self, s);

    [LuaFunction(Count = 2)]
    private static void setInterstitialAdListener(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.setInterstitialAdListener(self, s);

    [LuaFunction(Count = 2)]
    private static void setRewardedVideoAdListener(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.setRewardedVideoAdListener(self, s);

    [LuaFunction(Count = 2)]
    private static void setQuellpatIconAdListener(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.setQuellpatIconAdListener(self, s);

    /// <summary>
    /// Three values: the bridge, then the success and failure callbacks, which the base entry turns
    /// into delegates in that order.
    /// </summary>
    [LuaFunction(Count = 3)]
    private static void init(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.init(self, s);

    /// <summary>
    /// The position travels as an enumeration value at 2, and the base entry checks it.
    /// </summary>
    [LuaFunction(Count = 2)]
    private static void showBannerAd(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.showBannerAd(self, s);

    /// <summary>
    /// Nothing follows the object, so the base entry takes no stack. The same goes for the other
    /// one-value entries that return nothing.
    /// </summary>
    [LuaFunction(Count = 1)]
    private static void dismissBannerAd(BrevintaAndroid self) => BrevintaBaseWrap.dismissBannerAd(self);

    /// <summary>
    /// The base entry pushes the answer and returns the result count. That count must be returned
    /// from here too, or Lua would not see the pushed value.
    /// </summary>
    [LuaFunction(Count = 2)]
    private static int hasInterstitialAd(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.hasInterstitialAd(self, s);

    [LuaFunction(Count = 2)]
    private static void showInterstitialAd(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.showInterstitialAd(self, s);

    [LuaFunction(Count = 2)]
    private static int hasRewardedVideoAd(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.hasRewardedVideoAd(self, s);

    [LuaFunction(Count = 2)]
    private static void showRewardedVideoAd(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.showRewardedVideoAd(self, s);

    /// <summary>
    /// The bridge, a string and a strict flag. A script that leaves the flag out fails on the count
    /// and gets no default.
    /// </summary>
    [LuaFunction(Count = 3)]
    private static void logEvent(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.logEvent(self, s);

    /// <summary>
    /// Has the same Count as logEventNormal, but position 3 is a string here and a dictionary
    /// there. Only the base entries show that difference, so the count cannot catch a mix-up of the
    /// two.
    /// </summary>
    [LuaFunction(Count = 4)]
    private static void logEventStatus(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.logEventStatus(self, s);

    [LuaFunction(Count = 4)]
    private static void logEventNormal(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.logEventNormal(self, s);

    [LuaFunction(Count = 3)]
    private static void reportError(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.reportError(self, s);

    [LuaFunction(Count = 2)]
    private static void onEventK(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.onEventK(self, s);

    [LuaFunction(Count = 3)]
    private static void onEventKV(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.onEventKV(self, s);

    /// <summary>
    /// The map at 3 must be a host dictionary from string to string; onEventKMapValue adds an
    /// integer after it, which accounts for its Count of 4.
    /// </summary>
    [LuaFunction(Count = 3)]
    private static void onEventKMap(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.onEventKMap(self, s);

    [LuaFunction(Count = 4)]
    private static void onEventKMapValue(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.onEventKMapValue(self, s);

    /// <summary>
    /// With a Count of 1 the stack is passed on only so that the base entry can push its answer; no
    /// argument is read from it.
    /// </summary>
    [LuaFunction(Count = 1)]
    private static int isBillingInitSuccess(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.isBillingInitSuccess(self, s);

    [LuaFunction(Count = 2)]
    private static void launchBillingFlow(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.launchBillingFlow(self, s);

    [LuaFunction(Count = 2)]
    private static void consumeBillingIapPurchase(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.consumeBillingIapPurchase(self, s);

    [LuaFunction(Count = 1)]
    private static int countryLanguageCode(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.countryLanguageCode(self, s);

    [LuaFunction(Count = 1)]
    private static int countryCode(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.countryCode(self, s);

    [LuaFunction(Count = 1)]
    private static int serverTimeMillis(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.serverTimeMillis(self, s);

    [LuaFunction(Count = 1)]
    private static int isNetworkAvailable(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.isNetworkAvailable(self, s);

    [LuaFunction(Count = 1)]
    private static void showMediationDebugger(BrevintaAndroid self) => BrevintaBaseWrap.showMediationDebugger(self);

    [LuaFunction(Count = 1)]
    private static int ipCountryCode(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.ipCountryCode(self, s);

    /// <summary>
    /// Two integers follow the bridge, while vibrateWaveform, with the same Count, takes an integer
    /// array and then one integer.
    /// </summary>
    [LuaFunction(Count = 3)]
    private static void vibrateOneShot(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.vibrateOneShot(self, s);

    [LuaFunction(Count = 3)]
    private static void vibrateWaveform(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.vibrateWaveform(self, s);

    [LuaFunction(Count = 1)]
    private static void vibrateCancel(BrevintaAndroid self) => BrevintaBaseWrap.vibrateCancel(self);

    /// <summary>
    /// The argument is one host list of integers, not several separate numbers, which keeps the
    /// Count at 2 however many it holds.
    /// </summary>
    [LuaFunction(Count = 2)]
    private static void pMaxGetConfig(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.pMaxGetConfig(self, s);

    /// <summary>
    /// An integer and two strings follow the bridge. pMaxCommonCreate needs one value fewer because
    /// a dictionary stands where the two strings are here.
    /// </summary>
    [LuaFunction(Count = 4)]
    private static void pMaxCreate(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.pMaxCreate(self, s);

    [LuaFunction(Count = 3)]
    private static void pMaxCommonCreate(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.pMaxCommonCreate(self, s);

    /// <summary>
    /// Takes an integer and a single string after the bridge, so it has the Count of
    /// pMaxCommonCreate but another type at position 3.
    /// </summary>
    [LuaFunction(Count = 3)]
    private static void awsCreate(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.awsCreate(self, s);

    [LuaFunction(Count = 2)]
    private static void orderHistory(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.orderHistory(self, s);

    [LuaFunction(Count = 2)]
    private static void updateOrderState(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.updateOrderState(self, s);

    [LuaFunction(Count = 2)]
    private static void openAppInPlay(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.openAppInPlay(self, s);

    /// <summary>
    /// The answer is looked up by a string at 2 and pushed by the base entry.
    /// </summary>
    [LuaFunction(Count = 2)]
    private static int getEnableFunc(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.getEnableFunc(self, s);

    /// <summary>
    /// Seven values: the bridge, a string, four integers and a strict flag. The other icon calls of
    /// this shape have no flag and so a Count of 6; a call copied from one to the other fails on
    /// the count.
    /// </summary>
    [LuaFunction(Count = 7)]
    private static void adFlyShowIconAd(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.adFlyShowIconAd(self, s);

    [LuaFunction(Count = 2)]
    private static void adFlyHideIconAd(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.adFlyHideIconAd(self, s);

    [LuaFunction(Count = 2)]
    private static void okSpinLoadIconAd(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.okSpinLoadIconAd(self, s);

    [LuaFunction(Count = 2)]
    private static int okSpinIsIconReady(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.okSpinIsIconReady(self, s);

    /// <summary>
    /// Six values: the bridge, a string and four integers, the same layout as flatAdsShowIconAd and
    /// quellpatShowIconAd.
    /// </summary>
    [LuaFunction(Count = 6)]
    private static void okSpinShowIconAd(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.okSpinShowIconAd(self, s);

    [LuaFunction(Count = 2)]
    private static void okSpinHideIconAd(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.okSpinHideIconAd(self, s);

    [LuaFunction(Count = 2)]
    private static int okSpinIsInteractiveReady(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.okSpinIsInteractiveReady(self, s);

    [LuaFunction(Count = 2)]
    private static void okSpinOpenInteractive(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.okSpinOpenInteractive(self, s);

    /// <summary>
    /// The third value is the fallback handed to the bridge along with the key. It is required by
    /// the count, and its type follows the method: a flag here, a number for getNumberValue, a
    /// string for getStringValue.
    /// </summary>
    [LuaFunction(Count = 3)]
    private static int getBooleanValue(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.getBooleanValue(self, s);

    [LuaFunction(Count = 3)]
    private static int getNumberValue(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.getNumberValue(self, s);

    [LuaFunction(Count = 3)]
    private static int getStringValue(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.getStringValue(self, s);

    [LuaFunction(Count = 6)]
    private static void flatAdsShowIconAd(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.flatAdsShowIconAd(self, s);

    [LuaFunction(Count = 2)]
    private static void flatAdsHideIconAd(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.flatAdsHideIconAd(self, s);

    [LuaFunction(Count = 6)]
    private static void quellpatShowIconAd(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.quellpatShowIconAd(self, s);

    [LuaFunction(Count = 2)]
    private static void quellpatHideIconAd(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.quellpatHideIconAd(self, s);

    /// <summary>
    /// Opening and hiding the interactive view each take one string after the bridge, the same
    /// shape as the icon hiding call above.
    /// </summary>
    [LuaFunction(Count = 2)]
    private static void quellpatOpenInteractive(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.quellpatOpenInteractive(self, s);

    [LuaFunction(Count = 2)]
    private static void quellpatHideInteractive(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.quellpatHideInteractive(self, s);

    [LuaFunction(Count = 2)]
    private static void rewardedAdBtnExposure(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.rewardedAdBtnExposure(self, s);

    [LuaFunction(Count = 2)]
    private static void preLoadRewardedAd(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.preLoadRewardedAd(self, s);

    /// <summary>
    /// Unlike showRewardedVideoAd, this one reports an answer to the script, so it returns the base
    /// entry's result count.
    /// </summary>
    [LuaFunction(Count = 2)]
    private static int showRewardedAdImmediate(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.showRewardedAdImmediate(self, s);

    [LuaFunction(Count = 2)]
    private static int checkAppInstalled(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.checkAppInstalled(self, s);

    [LuaFunction(Count = 2)]
    private static void openWebPage(BrevintaAndroid self, in LuaStack s) => BrevintaBaseWrap.openWebPage(self, s);

    /// <summary>
    /// Each call makes a separate bridge object, distinct from the shared one. It is pushed with
    /// PushObject, not with the PushOwned used for the Java map, so the release on collection
    /// described there is not asked for here.
    /// </summary>
    [LuaConstructor(Count = 0)]
    private static int New(in LuaStack s) => s.PushObject(new BrevintaAndroid());
}
