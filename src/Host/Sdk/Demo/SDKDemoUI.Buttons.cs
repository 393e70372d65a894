/*
 * Fills the test screen with one handler per button and the table that pairs them. The screen's
 * Start walks ButtonBindings once and adds each handler to its button's click event; from then on
 * control enters here only through clicks. A handler calls the SDK singleton, or one of the
 * rewarded-ad, billing, PMax and utility singletons, with constants held by the screen, and writes
 * to the shared log through LogPrint, using Form for culture-independent text. Results that are
 * returned are printed on the spot, while events the SDK reports by callback reach the log through
 * the listeners registered in Awake.
 */
using BrevintaNS;
using Engine;

namespace BrevintaDemo;

/// <summary>The screen's buttons, in the order the scene lays them out, and what each one does.</summary>
public partial class SDKDemoUI
{
    /// <summary>
    /// These fields are assigned by the scene; the null! initializer only quiets nullable warnings.
    /// Start dereferences each one through ButtonBindings, so a field still null there throws and
    /// leaves the rows after it unbound. A new button needs both a field and a row in
    /// ButtonBindings, since a field without a row never gets a handler.
    /// </summary>
    public Button btnInit = null!;
    public Button btnClearLog = null!;
    public Button btnBuildError = null!;
    public Button btnShowBanner = null!;
    public Button btnHideBanner = null!;
    public Button btnHasInterstitial = null!;
    public Button btnShowInterstitial = null!;
    public Button btnHashVideo = null!;
    public Button btnShowVideo = null!;
    public Button btnMediationDebugger = null!;
    public Button adFlyShowIconAdBtn = null!;
    public Button adFlyHideIconAdBtn = null!;
    public Button okSpinLoadIconAdBtn = null!;
    public Button okSpinIsIconReadyBtn = null!;
    public Button okSpinShowIconAdBtn = null!;
    public Button okSpinHideIconAdBtn = null!;
    public Button okSpinIsInteractiveReadyBtn = null!;
    public Button okSpinOpenInteractiveBtn = null!;
    public Button flatadsShowIconAdBtn = null!;
    public Button flatadsHideIconAdBtn = null!;
    public Button quellpatShowIconAdBtn = null!;
    public Button quellpatHideIconAdBtn = null!;
    public Button quellpatShowStoreAdBtn = null!;
    public Button quellpatHideStoreAdBtn = null!;
    public Button quellpatShowH5AdBtn = null!;
    public Button quellpatHideH5AdBtn = null!;
    public Button quellpatOpenInteractiveAdBtn = null!;
    public Button quellpatHideInteractiveAdBtn = null!;
    public Button btnLogEvent = null!;
    public Button btnLogEventStatus = null!;
    public Button btnOnEventK = null!;
    public Button btnOnEventKV = null!;
    public Button btnOnEventMap = null!;
    public Button btnOnEventValue = null!;
    public Button btnBillingIsInit = null!;
    public Button btnBillingConsume = null!;
    public Button onBillingIapBtn = null!;
    public Button onBillingSubBtn = null!;
    public Button onIapOrderBtn = null!;
    public Button onSubOrderBtn = null!;
    public Button subsIsSubscribedBtn = null!;
    public Button subsExpireTimeBtn = null!;
    public Button onSeverTimeBtn = null!;
    public Button onCountryLangCodeBtn = null!;
    public Button onCountryCodeBtn = null!;
    public Button onIpCountryCodeBtn = null!;
    public Button onVibrateOneShotBtn = null!;
    public Button onVibrateWaveformBtn = null!;
    public Button onVibrateWaveformRepeatBtn = null!;
    public Button onVibrateCancelBtn = null!;
    public Button onIsNetworkAvailableBtn = null!;
    public Button onAdjustPrivateEventBtn = null!;
    public Button onOpenAppInPlayBtn = null!;
    public Button onGetEnableFuncBtn = null!;
    public Button onCheckAppInstalledBtn = null!;
    public Button onOpenWebPageBtn = null!;
    public Button onOpenFbBtn = null!;
    public Button pMaxGetConfigBtn = null!;
    public Button pMaxHistoryBtn = null!;
    public Button pMaxAllConfigBtn = null!;
    public Button pMaxCreatePAGBANKBtn = null!;
    public Button pMaxCreateOVOBtn = null!;
    public Button pMaxCreateDANABtn = null!;
    public Button pMaxCreateGCASHBtn = null!;
    public Button pMaxCreateCOINSBtn = null!;
    public Button pMaxCreatePAYMAYABtn = null!;
    public Button pMaxCreateGRABPAYBtn = null!;
    public Button awsCreateBtn = null!;
    public Button pMaxCustomTestBtn = null!;

    /// <summary>Each button with its handler, in the order they are bound: as declared, the server-time button before the two subscription buttons.</summary>
    private IEnumerable<(Button Button, Action Handler)> ButtonBindings() =>
    [
        (btnInit, OnBtnInit),
        (btnClearLog, ClearLog),
        (btnBuildError, OnBtnBuildError),
        (btnShowBanner, OnBtnShowBanner),
        (btnHideBanner, OnBtnHideBanner),
        (btnHasInterstitial, OnBtnHasInterstitial),
        (btnShowInterstitial, OnBtnShowInterstitial),
        (btnHashVideo, OnBtnHashVideo),
        (btnShowVideo, OnBtnShowVideo),
        (btnMediationDebugger, OnBtnMediationDebugger),
        (adFlyShowIconAdBtn, OnAdFlyShowIconAdBtn),
        (adFlyHideIconAdBtn, OnAdFlyHideIconAdBtn),
        (okSpinLoadIconAdBtn, OnOkSpinLoadIconAdBtn),
        (okSpinIsIconReadyBtn, OnOkSpinIsIconReadyBtn),
        (okSpinShowIconAdBtn, OnOkSpinShowIconAdBtn),
        (okSpinHideIconAdBtn, OnOkSpinHideIconAdBtn),
        (okSpinIsInteractiveReadyBtn, OnOkSpinIsInteractiveReadyBtn),
        (okSpinOpenInteractiveBtn, OnOkSpinOpenInteractiveBtn),
        (flatadsShowIconAdBtn, OnFlatadsShowIconAdBtn),
        (flatadsHideIconAdBtn, OnFlatadsHideIconAdBtn),
        (quellpatShowIconAdBtn, OnQuellpatShowIconAdBtn),
        (quellpatHideIconAdBtn, OnQuellpatHideIconAdBtn),
        (quellpatShowStoreAdBtn, OnQuellpatShowStoreAdBtn),
        (quellpatHideStoreAdBtn, OnQuellpatHideStoreAdBtn),
        (quellpatShowH5AdBtn, OnQuellpatShowH5AdBtn),
        (quellpatHideH5AdBtn, OnQuellpatHideH5AdBtn),
        (quellpatOpenInteractiveAdBtn, OnQuellpatOpenInteractiveAdBtn),
        (quellpatHideInteractiveAdBtn, OnQuellpatHideInteractiveAdBtn),
        (btnLogEvent, OnBtnLogEvent),
        (btnLogEventStatus, OnBtnLogEventStatus),
        (btnOnEventK, OnBtnOnEventK),
        (btnOnEventKV, OnBtnOnEventKV),
        (btnOnEventMap, OnBtnOnEventMap),
        (btnOnEventValue, OnBtnOnEventValue),
        (btnBillingIsInit, OnBtnBillingIsInit),
        (btnBillingConsume, OnBtnBillingConsume),
        (onBillingIapBtn, OnBillingIapBtn),
        (onBillingSubBtn, OnBillingSubBtn),
        (onIapOrderBtn, OnIapOrderBtn),
        (onSubOrderBtn, OnSubOrderBtn),
        (onSeverTimeBtn, OnSeverTimeBtn),
        (subsIsSubscribedBtn, OnSubsIsSubscribedBtn),
        (subsExpireTimeBtn, OnSubsExpireTimeBtn),
        (onCountryLangCodeBtn, OnCountryLangCodeBtn),
        (onCountryCodeBtn, OnCountryCodeBtn),
        (onIpCountryCodeBtn, OnIpCountryCodeBtn),
        (onVibrateOneShotBtn, OnVibrateOneShotBtn),
        (onVibrateWaveformBtn, OnVibrateWaveformBtn),
        (onVibrateWaveformRepeatBtn, OnVibrateWaveformRepeatBtn),
        (onVibrateCancelBtn, OnVibrateCancelBtn),
        (onIsNetworkAvailableBtn, OnIsNetworkAvailableBtn),
        (onAdjustPrivateEventBtn, OnAdjustPrivateEventBtn),
        (onOpenAppInPlayBtn, OnOpenAppInPlayBtn),
        (onGetEnableFuncBtn, OnGetEnableFuncBtn),
        (onCheckAppInstalledBtn, OnCheckAppInstalledBtn),
        (onOpenWebPageBtn, OnOpenWebPageBtn),
        (onOpenFbBtn, OnOpenFbBtn),
        (pMaxGetConfigBtn, OnPMaxGetConfigBtn),
        (pMaxHistoryBtn, OnPMaxHistoryBtn),
        (pMaxAllConfigBtn, OnPMaxAllConfigBtn),
        (pMaxCreatePAGBANKBtn, OnPMaxCreatePAGBANKBtn),
        (pMaxCreateOVOBtn, OnPMaxCreateOVOBtn),
        (pMaxCreateDANABtn, OnPMaxCreateDANABtn),
        (pMaxCreateGCASHBtn, OnPMaxCreateGCASHBtn),
        (pMaxCreateCOINSBtn, OnPMaxCreateCOINSBtn),
        (pMaxCreatePAYMAYABtn, OnPMaxCreatePAYMAYABtn),
        (pMaxCreateGRABPAYBtn, OnPMaxCreateGRABPAYBtn),
        (awsCreateBtn, OnAwsCreateBtn),
        (pMaxCustomTestBtn, OnPMaxCustomTestBtn),
    ];
    private void OnBtnInit()
    {
    }

    private void OnBtnBuildError()
    {
        // The valid indexes of this array are 0 to 2, so reading index 4 throws
        // IndexOutOfRangeException. Nothing in the handler catches it, so the exception leaves
        // through the click event.
        int[] numbers = [1, 2, 3];
        _ = numbers[4];
    }

    private void OnBtnShowBanner()
    {
        LogPrint("show banner");
        Sdk.showBannerAd(BannerADPosition.bottomCenter);
    }

    private void OnBtnHideBanner()
    {
        LogPrint("hide banner");
        Sdk.dismissBannerAd();
    }

    /// <summary>
    /// Only asks and prints, without loading or showing anything. Form turns the answer into True
    /// or False.
    /// </summary>
    private void OnBtnHasInterstitial() => LogPrint("HasInterstitialAd + " + Form(Sdk.hasInterstitialAd(GAME_ENTRY)));

    private void OnBtnShowInterstitial()
    {
        LogPrint("show InterstitialAd");
        Sdk.showInterstitialAd(GAME_ENTRY);
    }

    /// <summary>
    /// Reports the state first and preloads last, so the printed answer describes the moment before
    /// this press asked for a preload. Press again to see whether the preload has changed it.
    /// </summary>
    private void OnBtnHashVideo()
    {
        LogPrint("Has Video + " + Form(Sdk.hasRewardedVideoAd(GAME_ENTRY)));
        BrevintaRewardedAdUtils.getInstance().rewardedAdBtnExposure(GAME_ENTRY);
        BrevintaRewardedAdUtils.getInstance().preLoadRewardedAd(GAME_ENTRY);
    }

    private void OnBtnShowVideo()
    {
        LogPrint("showRewardedVideoAd");
        // The call's own result is kept and printed as a second line, so the log holds one line
        // from before the attempt and one with its outcome. Playback, close and reward events are
        // printed separately by DemoRewardedVideoAdListener.
        bool shown = BrevintaRewardedAdUtils.getInstance().showRewardedAdImmediate(GAME_ENTRY);
        LogPrint("showRewardedVideoAd + " + Form(shown));
    }

    private void OnBtnMediationDebugger() => Sdk.showMediationDebugger();

    private void OnAdFlyShowIconAdBtn()
    {
        LogPrint("adFlyShowIconAdBtnClick");
        Sdk.adFlyShowIconAd(AdFlyPlacement, 200, 200, 100, 200, false);
    }

    private void OnAdFlyHideIconAdBtn()
    {
        LogPrint("adFlyHideIconAdBtnClick");
        Sdk.adFlyHideIconAd(AdFlyPlacement);
    }

    /// <summary>
    /// Loading, asking for readiness, showing and hiding are separate buttons on the same
    /// placement. No handler checks or waits for another, so the tester decides the order of the
    /// calls.
    /// </summary>
    private void OnOkSpinLoadIconAdBtn()
    {
        LogPrint("okSpinLoadIconAdBtnClick");
        Sdk.okSpinLoadIconAd(OkSpinPlacement);
    }

    private void OnOkSpinIsIconReadyBtn() => LogPrint("okSpinIsIconReadyBtnClick: " + Form(Sdk.okSpinIsIconReady(OkSpinPlacement)));

    private void OnOkSpinShowIconAdBtn()
    {
        LogPrint("okSpinShowIconAdBtnClick");
        Sdk.okSpinShowIconAd(OkSpinPlacement, 200, 200, 100, 200);
    }

    private void OnOkSpinHideIconAdBtn()
    {
        LogPrint("okSpinHideIconAdBtnClick");
        Sdk.okSpinHideIconAd(OkSpinPlacement);
    }

    private void OnOkSpinIsInteractiveReadyBtn() =>
        LogPrint("okSpinIsInteractiveReadyBtnClick: " + Form(Sdk.okSpinIsInteractiveReady(OkSpinPlacement)));

    private void OnOkSpinOpenInteractiveBtn()
    {
        LogPrint("okSpinOpenInteractiveBtnClick");
        Sdk.okSpinOpenInteractive(OkSpinPlacement);
    }

    private void OnFlatadsShowIconAdBtn()
    {
        LogPrint("flatadsShowIconAdBtnClick");
        Sdk.flatAdsShowIconAd(FlatAdsPlacement, 200, 200, 100, 400);
    }

    private void OnFlatadsHideIconAdBtn() => Sdk.flatAdsHideIconAd(FlatAdsPlacement);

    private void OnQuellpatShowIconAdBtn()
    {
        LogPrint("quellpatShowIconAdBtnClick");
        Sdk.quellpatShowIconAd(UrlPlacement, 200, 200, 100, 200);
    }

    private void OnQuellpatHideIconAdBtn()
    {
        LogPrint("quellpatHideIconAdBtnClick");
        Sdk.quellpatHideIconAd(UrlPlacement);
    }

    /// <summary>
    /// The store and H5 icons use the same call as the URL icon; only the placement and the last
    /// two numbers differ: 100, 200 for URL, 310, 200 for store and 100, 410 for H5. The matching
    /// hide handler must pass the same placement as the show handler.
    /// </summary>
    private void OnQuellpatShowStoreAdBtn()
    {
        LogPrint("quellpatShowStoreAdBtnClick");
        Sdk.quellpatShowIconAd(StorePlacement, 200, 200, 310, 200);
    }

    private void OnQuellpatHideStoreAdBtn()
    {
        LogPrint("quellpatHideStoreAdBtnClick");
        Sdk.quellpatHideIconAd(StorePlacement);
    }

    private void OnQuellpatShowH5AdBtn()
    {
        LogPrint("quellpatShowH5AdBtnClick");
        Sdk.quellpatShowIconAd(H5Placement, 200, 200, 100, 410);
    }

    private void OnQuellpatHideH5AdBtn()
    {
        LogPrint("quellpatHideH5AdBtnClick");
        Sdk.quellpatHideIconAd(H5Placement);
    }

    /// <summary>
    /// Opens the interactive ad on the H5 placement, the same one DemoIconAdListener hides and
    /// reopens by timer after a reward. A press shortly after a reward can therefore be followed by
    /// a hide or an open that the tester did not ask for.
    /// </summary>
    private void OnQuellpatOpenInteractiveAdBtn()
    {
        LogPrint("quellpatOpenInteractiveAdBtnClick");
        Sdk.quellpatOpenInteractive(H5Placement);
    }

    private void OnQuellpatHideInteractiveAdBtn()
    {
        LogPrint("quellpatHideInteractiveAdBtnClick");
        Sdk.quellpatHideInteractive(H5Placement);
    }

    private void OnBtnLogEvent()
    {
        // The call comes before the print, so the line appears only if the call returned without
        // throwing. The event name is written out again in the printed text, so change both
        // together.
        Sdk.logEvent("brevinta_sdk_test", false);
        LogPrint("LogEvent name: brevinta_sdk_test");
    }

    private void OnBtnLogEventStatus()
    {
        Sdk.logEventStatus("brevinta_sdk_test", "test", false);
        LogPrint("LogEventStatus name: brevinta_sdk_test value: test");
    }

    private void OnBtnOnEventK()
    {
        Sdk.onEventK("testClick1");
        LogPrint("OnBtnOnEventKClick name: testClick1");
    }

    private void OnBtnOnEventKV() => Sdk.onEventKV("testClick2", "u_value");

    private void OnBtnOnEventMap()
    {
        // TestMap builds a new dictionary on each click, so clicks share no state. The same object
        // is sent and then serialized, which makes the printed data the map as it stands after the
        // call.
        Dictionary<string, string> map = TestMap();
        Sdk.onEventKMap("testClick3", map);
        LogPrint("OnBtnOnEventMapClick name: testClick3 data: " + SdkJson.Write(map));
    }

    private void OnBtnOnEventValue()
    {
        Dictionary<string, string> map = TestMap();
        Sdk.onEventKMapValue("testClick4", map, 3);
        // The JSON goes in as an argument and not as part of the format string, because its braces
        // would otherwise be parsed as placeholders. The value 3 is repeated from the call above,
        // so the two must be changed together.
        LogPrint(string.Format(System.Globalization.CultureInfo.InvariantCulture, "OnBtnOnEventValueClick name: testClick4 data: {0} value: {1}", SdkJson.Write(map), 3));
    }

    private void OnBtnBillingIsInit() => LogPrint("OnBtnBillingIsInitClick can buy value: " + Form(Sdk.isBillingInitSuccess()));

    private void OnBtnBillingConsume()
    {
    }

    /// <summary>
    /// Starts the purchase and prints the product id once the call has returned; the line does not
    /// mean that the purchase succeeded. If the SDK then reports the purchase as unconsumed,
    /// DemoClientListener prints it and consumes it at once.
    /// </summary>
    private void OnBillingIapBtn()
    {
        Sdk.launchBillingFlow(IapProduct);
        LogPrint("OnBtnBillingLaunchClick name: " + IapProduct);
    }

    /// <summary>
    /// Takes the same path as the one-time product but with the subscription id. Subscription
    /// updates are only printed by DemoClientListener; nothing is consumed for them.
    /// </summary>
    private void OnBillingSubBtn()
    {
        Sdk.launchBillingFlow(SubscriptionProduct);
        LogPrint("onBillingSubBtnClick name: " + SubscriptionProduct);
    }

    private void OnIapOrderBtn()
    {
    }

    private void OnSubOrderBtn()
    {
    }

    private void OnSubsIsSubscribedBtn()
    {
        List<BillingItemDetails>? products = BrevintaBillingUtils.instance.getSubscribeItemDetails();
        // A null list and an empty one are treated alike: one line says that no subscribable
        // product was found, and the loop is skipped.
        if (products is null || products.Count == 0)
        {
            LogPrint("subsIsSubscribedBtnClick: 未查询到可订阅商品");
            return;
        }
        foreach (BillingItemDetails? product in products)
        {
            // The list may hold null entries, which are passed over without a line, so fewer
            // products can be printed than the list counts.
            if (product is null) continue;
            LogPrint("subsIsSubscribedBtnClick: product: " + product.id);
            // Asks the billing singleton about each product by id, so every product gives two
            // lines, the id and then whether it is subscribed and valid. The null-forgiving mark
            // does no check at run time; a null id would be passed on as it is.
            LogPrint("subsIsSubscribedBtnClick: 是否订阅且有效" + Form(BrevintaBillingUtils.instance.isSubscribed(product.id!)));
        }
    }

    private void OnSubsExpireTimeBtn()
    {
        List<BillingSubscriptionItem>? items = BrevintaBillingUtils.instance.getSubscriptionItems();
        if (items is null || items.Count == 0)
        {
            LogPrint("subsExpireTimeBtnClick: 未查询到已订阅商品");
            return;
        }
        // Several subscription items can carry the same product id, so the ids are reduced to
        // distinct ones first and each product's expiry is looked up and printed once.
        foreach (string id in ProductsInOrder(items))
        {
            LogPrint("subsExpireTimeBtnClick: product: " + id);
            long expireTime = BrevintaBillingUtils.instance.getExpireTime(id);
            // The expiry is printed twice, as the raw millisecond count and then as a date in
            // LocalZone. With the zone set to UTC, 86400000 gives 1970-01-02_00-00-00, and 0 gives
            // the start of 1970 and not a blank.
            LogPrint("subsExpireTimeBtnClick: 过期时间" + Form(expireTime));
            LogPrint("subsExpireTimeBtnClick: 过期时间" + LocalTimeText(expireTime));
        }
    }

    /// <summary>Each product id once, in the order of first appearance.</summary>
    private static List<string> ProductsInOrder(List<BillingSubscriptionItem> items)
    {
        var ids = new List<string>();
        foreach (BillingSubscriptionItem? item in items)
        {
            // Null items are skipped, and an id already collected is not added again. Items with
            // ids a, b, a give a, b. The search is linear and compares strings exactly, so ids
            // that differ only in case stay separate.
            if (item is not null && !ids.Contains(item.id!)) ids.Add(item.id!);
        }
        return ids;
    }

    private void OnSeverTimeBtn()
    {
        // The time is read once and kept, so both lines describe the same instant; two reads could
        // differ. The first line is the raw millisecond count, the second the same value in
        // LocalZone.
        long serverTime = Sdk.serverTimeMillis();
        LogPrint("onSeverTimeBtnClick: " + Form(serverTime));
        LogPrint("onSeverTimeBtnClick: " + LocalTimeText(serverTime));
    }

    /// <summary>
    /// The code is joined to the label as returned, without Form. A null string adds nothing in C#
    /// concatenation, so the line would end after the label; the two country-code handlers below
    /// behave the same way.
    /// </summary>
    private void OnCountryLangCodeBtn() => LogPrint("onCountryLangCodeBtnClick: " + Sdk.countryLanguageCode());

    private void OnCountryCodeBtn() => LogPrint("onCountryCodeBtnClick: " + Sdk.countryCode());

    private void OnIpCountryCodeBtn() => LogPrint("onIpCountryCodeBtnClick: " + Sdk.ipCountryCode());

    private void OnVibrateOneShotBtn()
    {
        LogPrint("onVibrateOneShotBtnClick:");
        Sdk.vibrateOneShot(1000, -1);
    }

    private void OnVibrateWaveformBtn()
    {
        LogPrint("onVibrateWaveformBtnClick:");
        // The spread passes a fresh copy of the pattern, so a callee that alters or keeps its
        // argument cannot change the static array shared with the repeat button.
        Sdk.vibrateWaveform([.. s_vibrationPattern], -1);
    }

    private void OnVibrateWaveformRepeatBtn()
    {
        LogPrint("onVibrateWaveformRepeatBtnClick:");
        // Sends the same pattern as OnVibrateWaveformBtn; the second argument, 0 in place of -1,
        // is the only difference between the two calls.
        Sdk.vibrateWaveform([.. s_vibrationPattern], 0);
    }

    private void OnVibrateCancelBtn()
    {
        LogPrint("onVibrateCancelBtnClick:");
        Sdk.vibrateCancel();
    }

    private void OnIsNetworkAvailableBtn() => LogPrint("onIsNetworkAvailableBtnClick: " + Form(Sdk.isNetworkAvailable()));

    private void OnAdjustPrivateEventBtn()
    {
        // This single line is printed before the seven calls below, so it shows that the sequence
        // was started, not how far it got. If one call throws, those after it are not made.
        LogPrint("stuff_homepage,stuff_impression,stuff_click,stuff_get_success");
        BrevintaSDKUtils utils = BrevintaSDKUtils.getInstance();
        utils.stuffHomePageImpression();
        utils.stuffRewardPageImpression();
        utils.stuffRewardPageRewardBtnClick();
        utils.stuffRewardPageRewardSuccess();
        utils.stuffRewardPageImpressionFree();
        utils.stuffRewardPageRewardBtnClickFree();
        utils.stuffRewardPageRewardSuccessFree();
    }

    private void OnOpenAppInPlayBtn()
    {
        LogPrint("openAppInPlay");
        Sdk.openAppInPlay("");
    }

    private void OnGetEnableFuncBtn()
    {
        // Every key is read with its own second argument, so the results stay distinguishable in
        // the log. All six reads finish before the first print, so an exception in any of them
        // leaves no partial output.
        float number1 = Sdk.getNumberValue("number_1", 1.0f);
        float number2 = Sdk.getNumberValue("number_2", 2.0f);
        bool boolean1 = Sdk.getBooleanValue("boolean_1", false);
        bool boolean2 = Sdk.getBooleanValue("boolean_2", true);
        string? string1 = Sdk.getStringValue("string_1", "def_s1");
        string? string2 = Sdk.getStringValue("string_2", "def_s2");
        // Form writes floats in the invariant culture with up to seven significant digits, so 1.0f
        // is printed as 1 and 2.5f as 2.5 whatever the device's language.
        LogPrint("custom config number: " + Form(number1) + " " + Form(number2));
        LogPrint("custom config boolean: " + Form(boolean1) + " " + Form(boolean2));
        LogPrint("custom config string: " + string1 + " " + string2);
    }

    private void OnCheckAppInstalledBtn()
    {
        bool installed = Sdk.checkAppInstalled(BrevintaSDKUtils.FacebookPackage);
        LogPrint(BrevintaSDKUtils.FacebookPackage + "installed：" + Form(installed));
    }

    private void OnOpenWebPageBtn()
    {
        LogPrint("onOpenWebPageBtnClick:");
        Sdk.openWebPage(FacebookWebPage);
    }

    private void OnOpenFbBtn()
    {
        LogPrint("onOpenFbBtnClick:");
        // Hands over the app link together with the same web address that OnOpenWebPageBtn opens
        // directly.
        BrevintaSDKUtils.getInstance().openFacebookByUrl(FacebookAppLink, FacebookWebPage);
    }

    private void OnPMaxGetConfigBtn()
    {
        LogPrint("onPMaxGetConfigBtnClick:");
        // Passes a copy of the configured ids 124 to 130, so the static list stays as it is
        // whatever the callee does with its argument. The create handlers below use these same
        // ids.
        BrevintaPMaxUtils.getInstance().init([.. s_pMaxConfIds]);
    }

    private void OnPMaxHistoryBtn()
    {
        LogPrint("onPMaxHistoryBtnClick:");
        BrevintaPMaxUtils.getInstance().getPMaxHistory();
    }

    private void OnPMaxAllConfigBtn()
    {
        LogPrint("onPMaxAllConfigBtnClick:");
        Dictionary<string, PMaxConfig>? configs = BrevintaPMaxUtils.getInstance().getPMaxAllConfig();
        // With no configs, null or empty, one line says so and the method ends, so the video
        // condition further down is queried only when at least one config exists.
        if (configs is null || configs.Count == 0)
        {
            LogPrint("编辑器模式-无配置");
            return;
        }
        LogPrint("所有配置");
        // Prints one log line per config as JSON, in the dictionary's enumeration order; the keys
        // themselves are not printed.
        foreach (PMaxConfig config in configs.Values) LogPrint(SdkJson.Write(config));
        LogPrint("测试一个视频限制");
        // Tests the video condition for one fixed id, 124, the same id that the PAGBANK button
        // creates with. It does not depend on which configs were listed above.
        LogPrint(Form(BrevintaPMaxUtils.getInstance().getPMaxConditionVideo(124)));
    }

    private void OnPMaxCreatePAGBANKBtn() => BrevintaPMaxUtils.getInstance().pMaxCreate(124, PagBankEmail, "");

    private void OnPMaxCreateOVOBtn() => PrintThenCreate("onPMaxCreateOVOBtnClick:", 125, IndonesianPhone, OvoName);

    private void OnPMaxCreateDANABtn() => PrintThenCreate("onPMaxCreateDANABtnClick:", 126, IndonesianPhone, "");

    private void OnPMaxCreateGCASHBtn() => PrintThenCreate("onPMaxCreateGCASHBtnClick:", 127, PhilippinePhone, HolderName);

    private void OnPMaxCreateCOINSBtn() => PrintThenCreate("onPMaxCreateCOINSBtnClick:", 128, PhilippinePhone, HolderName);

    private void OnPMaxCreatePAYMAYABtn() => PrintThenCreate("onPMaxCreatePAYMAYABtnClick:", 129, PhilippinePhone, HolderName);

    private void OnPMaxCreateGRABPAYBtn() => PrintThenCreate("onPMaxCreateGRABPAYBtnClick:", 130, PhilippinePhone, HolderName);

    private void OnAwsCreateBtn()
    {
        LogPrint("onAwsCreateBtnClick:");
        // Uses awsCreate with its own id and account, and takes no holder name, so it cannot go
        // through PrintThenCreate.
        BrevintaPMaxUtils.getInstance().awsCreate(135, AwsEmail);
    }

    private void OnPMaxCustomTestBtn()
    {
        // Clearing comes first, so the log then holds only this test's line. LogPrint puts a line
        // break before each message, so the text becomes an empty line followed by the message.
        ClearLog();
        LogPrint("custom test:");
    }

    /// <summary>
    /// Shared by the handlers for ids 125 to 130. The line is printed before the create call, so it
    /// stands above anything printed during that call and remains in the log even if the call
    /// throws.
    /// </summary>
    private void PrintThenCreate(string line, int confId, string account, string name)
    {
        LogPrint(line);
        BrevintaPMaxUtils.getInstance().pMaxCreate(confId, account, name);
    }
}
