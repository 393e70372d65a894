/*
 * Tests the path from BrevintaSDK to the static methods of the Java plugin class, with
 * SimulatedBrevintaPlugin acting as the Java machine. The plugin records each call with its
 * method, argument kinds and values, gives the answers or failures a test sets, and counts the
 * handles opened and released. One table of operations checks the form in which arguments reach
 * Java. The other tests cover answers, errors, init, the singleton, Java maps and listener slots,
 * and many of them end by checking that no handle is left open.
 */
using BrevintaNS;
using Engine;

namespace Host.Tests.Sdk;

public sealed class JavaBridgeTests : IDisposable
{
    private readonly SdkWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Reading this property can create the singleton. Tests therefore write _ = Sdk before they
    /// clear the call record, note a handle count or break the Java side, so that the creation
    /// stays out of what they measure.
    /// </summary>
    private static BrevintaSDK Sdk => BrevintaSDK.getInstance();

    /// <summary>Each operation → the Java method, its argument kinds and values (JSON texts included).</summary>
    public static TheoryData<string, Action<BrevintaSDK>, string, string, object?[]> Operations => new()
    {
        { "showBannerAd bottom", s => s.showBannerAd(BannerADPosition.bottomCenter), "showBannerAd", "int", [1] },
        { "showBannerAd top", s => s.showBannerAd(BannerADPosition.topCenter), "showBannerAd", "int", [2] },
        { "dismissBannerAd", s => s.dismissBannerAd(), "dismissBannerAd", "", [] },
        { "hasInterstitialAd", s => s.hasInterstitialAd("g"), "hasInterstitialAd", "String", ["g"] },
        { "showInterstitialAd", s => s.showInterstitialAd("g"), "showInterstitialAd", "String", ["g"] },
        { "hasRewardedVideoAd", s => s.hasRewardedVideoAd("g"), "hasRewardedVideoAd", "String", ["g"] },
        { "showRewardedVideoAd", s => s.showRewardedVideoAd("g"), "showRewardedVideoAd", "String", ["g"] },
        { "logEvent", s => s.logEvent("e", true), "logEvent", "String,boolean", ["e", true] },
        { "logEventStatus", s => s.logEventStatus("e", "v", false), "logEventStatus", "String,String,boolean", ["e", "v", false] },
        { "logEventNormal", s => s.logEventNormal("e", new() { ["a"] = 1, ["b"] = "x" }, true), "logEventNormal", "String,String,boolean", ["e", """{"a":1,"b":"x"}""", true] },
        { "reportError", s => s.reportError("EXCEPTION: m", "EXCEPTION"), "reportError", "String", ["EXCEPTION: m"] },
        { "onEventK", s => s.onEventK("k"), "onEvent", "String", ["k"] },
        { "onEventKV", s => s.onEventKV("k", "v"), "onEvent", "String,String", ["k", "v"] },
        { "onEventKMap", s => s.onEventKMap("k", new() { ["a"] = "1" }), "onEventMap", "String,String", ["k", """{"a":"1"}"""] },
        { "onEventKMapValue", s => s.onEventKMapValue("k", new() { ["a"] = "1" }, 6), "onEventValue", "String,String,int", ["k", """{"a":"1"}""", 6] },
        { "isBillingInitSuccess", s => s.isBillingInitSuccess(), "isBillingInitSuccess", "", [] },
        { "launchBillingFlow", s => s.launchBillingFlow("p"), "launchBillingFlow", "String", ["p"] },
        { "consumeBillingIapPurchase", s => s.consumeBillingIapPurchase("o"), "consumeBillingIapPurchase", "String", ["o"] },
        { "countryLanguageCode", s => s.countryLanguageCode(), "countryLanguageCode", "", [] },
        { "countryCode", s => s.countryCode(), "countryCode", "", [] },
        { "serverTimeMillis", s => s.serverTimeMillis(), "serverTimeMillis", "", [] },
        { "isNetworkAvailable", s => s.isNetworkAvailable(), "isNetworkAvailable", "", [] },
        { "showMediationDebugger", s => s.showMediationDebugger(), "showMediationDebugger", "", [] },
        { "ipCountryCode", s => s.ipCountryCode(), "ipCountryCode", "", [] },
        { "vibrateOneShot", s => s.vibrateOneShot(100, 255), "vibrateOneShot", "int,int", [100, 255] },
        { "vibrateWaveform", s => s.vibrateWaveform([0, 100, 50], -1), "vibrateWaveform", "String,int", ["""{"pattern":[0,100,50]}""", -1] },
        { "vibrateCancel", s => s.vibrateCancel(), "vibrateCancel", "", [] },
        { "pMaxGetConfig", s => s.pMaxGetConfig([3, 7]), "pMaxGetConfig", "String", ["""{"conf_ids":[3,7]}"""] },
        { "pMaxCreate", s => s.pMaxCreate(4, "a@b", "N"), "pMaxCreate", "int,String,String", [4, "a@b", "N"] },
        { "pMaxCommonCreate", s => s.pMaxCommonCreate(4, new() { ["account"] = "a" }), "pMaxCommonCreate", "int,String", [4, """{"account":"a"}"""] },
        { "awsCreate", s => s.awsCreate(5, "t"), "stuffCreate", "int,String", [5, "t"] },
        { "orderHistory", s => s.orderHistory("{}"), "orderHistory", "String", ["{}"] },
        { "updateOrderState", s => s.updateOrderState("[]"), "updateOrderState", "String", ["[]"] },
        { "openAppInPlay", s => s.openAppInPlay("pkg"), "openAppInPlay", "String", ["pkg"] },
        { "getEnableFunc", s => s.getEnableFunc("f"), "getEnableFunc", "String", ["f"] },
        { "adFlyShowIconAd", s => s.adFlyShowIconAd("p", 1, 2, 3, 4, true), "adFlyShowIconAd", "String,int,int,int,int,boolean", ["p", 1, 2, 3, 4, true] },
        { "adFlyHideIconAd", s => s.adFlyHideIconAd("p"), "adFlyHideIconAd", "String", ["p"] },
        { "okSpinLoadIconAd", s => s.okSpinLoadIconAd("p"), "okSpinLoadIconAd", "String", ["p"] },
        { "okSpinIsIconReady", s => s.okSpinIsIconReady("p"), "okSpinIsIconReady", "String", ["p"] },
        { "okSpinShowIconAd", s => s.okSpinShowIconAd("p", 1, 2, 3, 4), "okSpinShowIconAd", "String,int,int,int,int", ["p", 1, 2, 3, 4] },
        { "okSpinHideIconAd", s => s.okSpinHideIconAd("p"), "okSpinHideIconAd", "String", ["p"] },
        { "okSpinIsInteractiveReady", s => s.okSpinIsInteractiveReady("p"), "okSpinIsInteractiveReady", "String", ["p"] },
        { "okSpinOpenInteractive", s => s.okSpinOpenInteractive("p"), "okSpinOpenInteractive", "String", ["p"] },
        { "getBooleanValue", s => s.getBooleanValue("k", true), "getBooleanValue", "String,boolean", ["k", true] },
        { "getNumberValue", s => s.getNumberValue("k", 2.5f), "getNumberValue", "String,float", ["k", 2.5f] },
        { "getStringValue", s => s.getStringValue("k", "d"), "getStringValue", "String,String", ["k", "d"] },
        { "flatAdsShowIconAd", s => s.flatAdsShowIconAd("p", 1, 2, 3, 4), "flatAdsShowIconAd", "String,int,int,int,int", ["p", 1, 2, 3, 4] },
        { "flatAdsHideIconAd", s => s.flatAdsHideIconAd("p"), "flatAdsHideIconAd", "String", ["p"] },
        { "quellpatShowIconAd", s => s.quellpatShowIconAd("p", 1, 2, 3, 4), "quellpatShowIconAd", "String,int,int,int,int", ["p", 1, 2, 3, 4] },
        { "quellpatHideIconAd", s => s.quellpatHideIconAd("p"), "quellpatHideIconAd", "String", ["p"] },
        { "quellpatOpenInteractive", s => s.quellpatOpenInteractive("p"), "quellpatOpenInteractive", "String", ["p"] },
        { "quellpatHideInteractive", s => s.quellpatHideInteractive("p"), "quellpatHideInteractive", "String", ["p"] },
        { "rewardedAdBtnExposure", s => s.rewardedAdBtnExposure("g"), "rewardedAdBtnExposure", "String", ["g"] },
        { "preLoadRewardedAd", s => s.preLoadRewardedAd("g"), "preLoadRewardedAd", "String", ["g"] },
        { "showRewardedAdImmediate", s => s.showRewardedAdImmediate("g"), "showRewardedAdImmediate", "String", ["g"] },
        { "checkAppInstalled", s => s.checkAppInstalled("pkg"), "checkAppInstalled", "String", ["pkg"] },
        { "openWebPage", s => s.openWebPage("https://example.org"), "openWebPage", "String", ["https://example.org"] },
    };

    /// <summary>
    /// The method name in a row is not always the C# name: awsCreate calls stuffCreate, while
    /// onEventK and onEventKV both call onEvent and differ only in argument kinds. Collections
    /// travel as JSON text, so the ids 3 and 7 become {"conf_ids":[3,7]}. reportError passes on its
    /// first argument only. A new operation needs its own row here to be covered.
    /// </summary>
    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_is_one_static_call_of_its_Java_method_with_the_class_released(
        string name, Action<BrevintaSDK> operation, string method, string kinds, object?[] args)
    {
        _ = Sdk;
        _world.Plugin.ClearCalls();
        // Kept as a starting value, because handles may already have been released while the
        // instance was made.
        int released = _world.Plugin.ReleasedHandles;

        operation(Sdk);

        JavaCall call = Assert.Single(_world.Plugin.Calls);
        Assert.Equal((SimulatedBrevintaPlugin.PluginClass, method, kinds), (call.ClassName, call.Method, call.ArgumentKinds));
        Assert.Equal(args, call.Arguments);
        Assert.Equal(0, _world.Plugin.OpenHandles);
        // One operation releases exactly one handle, the one for the class. Assert.True is used
        // because it takes a message, so a failure shows the name of the row.
        Assert.True(_world.Plugin.ReleasedHandles == released + 1, name);
    }

    [Fact]
    public void Queries_return_what_the_plugin_answers()
    {
        _world.Plugin.Answer("countryCode", "BR");
        _world.Plugin.Answer("hasRewardedVideoAd", false);
        _world.Plugin.Answer("getStringValue", (string?)null);

        Assert.Equal("BR", Sdk.countryCode());
        Assert.False(Sdk.hasRewardedVideoAd("g"));
        // A null answer comes back as null. The default "d" is only an argument for the plugin and
        // does not replace it on the C# side.
        Assert.Null(Sdk.getStringValue("k", "d"));
        // No answer is set for this query or the next, and both give back the default that was
        // passed in.
        Assert.Equal(2.5f, Sdk.getNumberValue("k", 2.5f));
        Assert.True(Sdk.getBooleanValue("k", true));
    }

    /// <summary>
    /// The fraction is cut off toward zero: -1.5 gives -1, where rounding down would give -2.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1L)]
    [InlineData(-1.5f, -1L)]
    public void Server_time_is_the_plugin_float_truncated(float answer, long expected)
    {
        _world.Plugin.Answer("serverTimeMillis", answer);
        Assert.Equal(expected, Sdk.serverTimeMillis());
    }

    [Fact]
    public void A_present_day_server_time_arrives_rounded_to_float_precision()
    {
        _world.Plugin.Answer("serverTimeMillis", (float)1_700_000_000_123L);
        long time = Sdk.serverTimeMillis();
        // Between 2^40 and 2^41 neighbouring floats lie 2^17 = 131072 apart, which is over two
        // minutes in milliseconds. The result is therefore a multiple of 131072 and up to 65536 ms
        // away from the time that was meant, so callers cannot use it for exact timing.
        Assert.Equal(0, time % 131072);
        Assert.InRange(time, 1_700_000_000_123L - 65536, 1_700_000_000_123L + 65536);
    }

    [Theory]
    [InlineData(JavaFailure.MethodNotFound)]
    [InlineData(JavaFailure.Thrown)]
    public void A_failing_Java_call_reaches_the_caller_after_the_release(JavaFailure failure)
    {
        _ = Sdk;
        // One failure is set on a call without a result and one on a query, so both ways of
        // calling Java are covered.
        _world.Plugin.Fail("logEventNormal", failure);
        _world.Plugin.Fail("hasInterstitialAd", failure);
        int released = _world.Plugin.ReleasedHandles;

        Assert.Equal(failure, Assert.Throws<JavaException>(() => Sdk.hasInterstitialAd("g")).Failure);
        Assert.Equal(failure, Assert.Throws<JavaException>(() => Sdk.logEventNormal("e", new() { ["a"] = 1 }, false)).Failure);

        Assert.Equal(0, _world.Plugin.OpenHandles);
        // Each of the two failed calls has still released its class handle, so an exception does
        // not leak one.
        Assert.Equal(released + 2, _world.Plugin.ReleasedHandles);
    }

    [Fact]
    public void A_missing_class_fails_every_operation_before_any_argument_is_built()
    {
        _ = Sdk;
        _world.Plugin.ClassMissing = true;
        _world.Plugin.ClearCalls();

        Assert.Equal(JavaFailure.ClassNotFound, Assert.Throws<JavaException>(() => Sdk.countryCode()).Failure);
        Assert.Throws<JavaException>(() => Sdk.onEventKMap("k", new() { ["a"] = "1" }));
        Assert.Throws<JavaException>(() => Sdk.init(null, null));

        Assert.Empty(_world.Plugin.Calls);
        Assert.Equal(0, _world.Plugin.OpenHandles);
        // Init looks up the class before it logs step -2, so with the class missing that line does
        // not appear.
        Assert.DoesNotContain("[BrevintaAndroid ] _init -2", _world.Lines());
    }

    [Fact]
    public void Without_a_Java_machine_every_class_is_missing()
    {
        _ = Sdk;
        // The instance is fetched while the machine is still attached. With none attached, the
        // lookup fails with the same ClassNotFound as a missing class, so callers have one case to
        // handle instead of two.
        JavaVM.Current = null;
        Assert.Equal(JavaFailure.ClassNotFound, Assert.Throws<JavaException>(() => Sdk.logEvent("e", true)).Failure);
    }

    [Fact]
    public void A_signature_the_plugin_lacks_is_a_missing_method()
    {
        JavaObject javaClass = _world.Plugin.FindClass(SimulatedBrevintaPlugin.PluginClass);
        // countryCode exists but returns a string. The return type is part of the signature, so
        // asking for a bool finds no method.
        var e = Assert.Throws<JavaException>(() => _world.Plugin.CallStatic<bool>(javaClass, "countryCode", []));
        Assert.Equal(JavaFailure.MethodNotFound, e.Failure);
        // A wrong argument is told apart from a wrong signature: logEvent takes a String and a
        // boolean, and the double 1.0 gives BadArgument.
        Assert.Equal(JavaFailure.BadArgument, Assert.Throws<JavaException>(() => _world.Plugin.CallStatic(javaClass, "logEvent", ["e", 1.0])).Failure);
        javaClass.Dispose();
        // The second Dispose must have no effect. If it released the handle again, the count of
        // open handles would not end at 0.
        javaClass.Dispose();
        Assert.Equal(0, _world.Plugin.OpenHandles);
    }

    [Fact]
    public void A_missing_or_empty_id_list_asks_nothing()
    {
        _ = Sdk;
        _world.Plugin.ClearCalls();
        // Null and an empty list are both stopped on the C# side, so the plugin is not sent a
        // request with an empty conf_ids array.
        Sdk.pMaxGetConfig(null);
        Sdk.pMaxGetConfig([]);
        Assert.Empty(_world.Plugin.Calls);
        Assert.Equal(0, _world.Plugin.OpenHandles);
    }

    [Fact]
    public void Init_stores_the_actions_starts_the_plugin_with_the_version_and_reports_both_libraries()
    {
        // Set before init, which reads this static value when it runs and passes it to Java and to
        // the first version report.
        BrevintaBase.PLUGIN_SDK_VERSION = "2.0.1";
        InitSuccessResult? success = null;

        Sdk.init(r => success = r, null);

        Assert.Equal(
            ["[BrevintaAndroid ] _init -1", "[BrevintaAndroid ] _init -2", "[BrevintaAndroid ] _init -3"],
            _world.Lines().Where(l => l.StartsWith("[BrevintaAndroid ]", StringComparison.Ordinal)));
        Assert.Equal(["2.0.1"], _world.Plugin.CallsOf("init").Single().Arguments);
        Assert.Equal(
            [
                $$"""{"name":"{{BrevintaBase.LibraryTag}}","value":"2.0.1"}""",
                $$"""{"name":"{{BrevintaBase.EngineTag}}","value":"{{BrevintaBase.EngineVersion}}"}""",
            ],
            _world.Plugin.CallsOf("logEventNormal").Select(c => c.Arguments[1]));
        // Both reports share one event name and the flag false. Only the JSON in the second
        // argument tells the library from the engine.
        Assert.All(_world.Plugin.CallsOf("logEventNormal"), c => Assert.Equal(["quellpat_lib_ver", false], [c.Arguments[0], c.Arguments[2]]));

        // A frame is stepped before the success action is checked, whereas the editor's init has
        // called it by the time it returns.
        SdkWorld.Frames(1);
        Assert.NotNull(success);

        // A repeated init is not ignored. It starts the plugin again and sends both version
        // reports again, which makes 2 starts and 2 x 2 = 4 reports.
        Sdk.init(null, null);
        Assert.Equal(2, _world.Plugin.CallsOf("init").Count);
        Assert.Equal(4, _world.Plugin.CallsOf("logEventNormal").Count);
    }

    [Fact]
    public void A_failing_Java_init_keeps_the_actions_and_skips_the_version_report()
    {
        _world.Plugin.Fail("init", JavaFailure.Thrown);
        Action<InitFailedResult> failed = _ => { };

        // The assertions below fix the order inside init: the actions are stored first, then Java
        // is called, and only then come the -3 line and the version reports. An exception from
        // Java therefore leaves the failed action in its slot and skips the rest.
        Assert.Throws<JavaException>(() => Sdk.init(null, failed));

        Assert.Contains("[BrevintaAndroid ] _init -2", _world.Lines());
        Assert.DoesNotContain("[BrevintaAndroid ] _init -3", _world.Lines());
        Assert.Empty(_world.Plugin.CallsOf("logEventNormal"));
        Assert.Same(failed, BrevintaCallbackManager.initFailedAction);
    }

    [Fact]
    public void The_singleton_is_made_once_and_an_own_instance_stays_apart()
    {
        Assert.False(BrevintaSDK.isCreated());
        // The public constructor does not register the new object as the shared one, so isCreated
        // stays false until getInstance is called.
        var own = new BrevintaSDK();
        Assert.False(BrevintaSDK.isCreated());
        BrevintaSDK shared = BrevintaSDK.getInstance();
        Assert.True(BrevintaSDK.isCreated());
        Assert.Same(shared, BrevintaSDK.getInstance());
        Assert.NotSame(own, shared);
    }

    [Fact]
    public void A_Java_map_holds_the_entries_and_its_strings_are_released_after_each_put()
    {
        JavaObject map = BrevintaAndroid.createJavaMapFromDictainary(new Dictionary<string, string> { ["a"] = "1", ["b"] = "2" });

        Assert.Equal(new Dictionary<string, string> { ["a"] = "1", ["b"] = "2" }, _world.Plugin.MapOf(map));
        // The one open handle is the map itself. The key and value strings of both puts are
        // already released, and the map belongs to the caller, who has to dispose it.
        Assert.Equal(1, _world.Plugin.OpenHandles);
        Assert.Equal(2, _world.Plugin.CallsOf("put").Count);
        map.Dispose();
        Assert.Equal(0, _world.Plugin.OpenHandles);

        using JavaObject empty = BrevintaAndroid.createJavaMapFromDictainary(new Dictionary<string, string>());
        Assert.Empty(_world.Plugin.MapOf(empty));
    }

    [Fact]
    public void Listener_setters_fill_and_empty_their_slots_without_calling_Java()
    {
        _ = Sdk;
        _world.Plugin.ClearCalls();
        var listeners = new ListenerLog();
        Sdk.setBannerAdListener(listeners.Banner);
        Sdk.setQuellpatIconAdListener(listeners.IconAd);
        // The setters write to static slots of BrevintaCallbackManager, so a listener is not tied
        // to the SDK instance it was set through.
        Assert.Same(listeners.Banner, BrevintaCallbackManager.bannerAdListener);
        Assert.Same(listeners.IconAd, BrevintaCallbackManager.iconAdListener);
        // Null is the way to remove a listener. It empties the slot and, like the setters above,
        // makes no Java call.
        Sdk.setBannerAdListener(null);
        Assert.Null(BrevintaCallbackManager.bannerAdListener);
        Assert.Empty(_world.Plugin.Calls);
    }
}
