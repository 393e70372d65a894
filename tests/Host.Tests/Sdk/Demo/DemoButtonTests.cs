/*
 * Clicks demo screen buttons by name and checks what reached the simulated plugin and what the
 * screen's log shows. Each test builds its own DemoWorld, prepares it where needed with plugin
 * answers, a time zone or callbacks sent through SdkWorld.Deliver, clicks, then reads
 * world.Plugin.CallsOf and world.LogLines. Callbacks print to the same log as clicks, so a test
 * that delivers some calls ClearLog before the click whose lines it compares. Buttons whose output
 * needs no preparation share one table-driven test.
 */
using BrevintaDemo;
using BrevintaNS;
using Engine;

namespace Host.Tests.Sdk.Demo;

public class DemoButtonTests
{
    private const string Map = "{\"value1\":\"value1\"}";

    /// <summary>
    /// Each row holds the button name, the plugin method it must call, that call's exact arguments
    /// and the complete list of log lines. Lines tagged with a listener name, such as
    /// [BannerAdListener], come from callbacks the simulated plugin sends during the click, since
    /// no engine step runs before the check.
    /// </summary>
    public static TheoryData<string, string, object?[], string[]> Buttons => new()
    {
        { "btnShowBanner", "showBannerAd", [1], ["show banner", "[BannerAdListener] onBannerShow: banner"] },
        { "btnHasInterstitial", "hasInterstitialAd", ["game"], ["HasInterstitialAd + True"] },
        { "btnShowInterstitial", "showInterstitialAd", ["game"], ["show InterstitialAd", "[InterstitialAdListener] onInterstitialAdShow: game"] },
        {
            "quellpatShowH5AdBtn", "quellpatShowIconAd", [SDKDemoUI.H5Placement, 200, 200, 100, 410],
            ["quellpatShowH5AdBtnClick", "[QuellpatIconAdListener] onIconAdImpression: {\"id\":\"demo_icon_h5\",\"detail\":\"\",\"type\":\"url\",\"action\":\"impression\"}"]
        },
        { "onVibrateWaveformRepeatBtn", "vibrateWaveform", ["{\"pattern\":[200,300,200,300]}", 0], ["onVibrateWaveformRepeatBtnClick:"] },
        { "btnOnEventMap", "onEventMap", ["testClick3", Map], ["OnBtnOnEventMapClick name: testClick3 data: " + Map] },
        { "btnOnEventValue", "onEventValue", ["testClick4", Map, 3], ["OnBtnOnEventValueClick name: testClick4 data: " + Map + " value: 3"] },
        { "btnOnEventKV", "onEvent", ["testClick2", "u_value"], [] },
        {
            "onGetEnableFuncBtn", "getNumberValue", ["number_1", 1f],
            ["custom config number: 1 2", "custom config boolean: False True", "custom config string: def_s1 def_s2"]
        },
        { "onCheckAppInstalledBtn", "checkAppInstalled", ["com.facebook.katana"], ["com.facebook.katanainstalled：False"] },
        {
            "pMaxCreateGCASHBtn", "pMaxCreate", [127, "09123456789", SDKDemoUI.HolderName],
            ["onPMaxCreateGCASHBtnClick:", "[onCreateStatus]: {\"status\":0,\"type\":\"pmax\",\"conf_id\":127,\"err\":null}"]
        },
        {
            "awsCreateBtn", "stuffCreate", [135, SDKDemoUI.AwsEmail],
            ["onAwsCreateBtnClick:", "[onCreateStatus]: {\"status\":0,\"type\":\"stuff\",\"conf_id\":135,\"err\":null}"]
        },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_click_makes_its_plugin_call_and_prints_the_line_and_the_callbacks(string button, string method, object?[] arguments, string[] lines)
    {
        using var world = new DemoWorld();

        world.Click(button);

        // Only the first call of the method is compared. The onGetEnableFuncBtn row, for example,
        // prints two numbers but fixes only the call made with 1f.
        JavaCall call = world.Plugin.CallsOf(method)[0];
        Assert.Equal(SimulatedBrevintaPlugin.PluginClass, call.ClassName);
        Assert.Equal(arguments, call.Arguments);
        // The whole log is compared, so an extra line fails too; the empty list of the
        // btnOnEventKV row demands that its click prints nothing.
        Assert.Equal(lines, world.LogLines);
    }

    [Fact]
    public void The_server_time_prints_its_count_and_the_local_time()
    {
        using var world = new DemoWorld();
        // The plugin answers 0 ms, the start of 1970 in universal time, so a zone eight hours
        // ahead must give 08-00-00 on the same date.
        SDKDemoUI.LocalZone = TimeZoneInfo.CreateCustomTimeZone("plus8", TimeSpan.FromHours(8), "plus8", "plus8");
        world.Plugin.Answer("serverTimeMillis", 0f);

        world.Click("onSeverTimeBtn");

        Assert.Equal(["onSeverTimeBtnClick: 0", "onSeverTimeBtnClick: 1970-01-01_08-00-00"], world.LogLines);
    }

    [Fact]
    public void Expiry_times_print_once_per_product_the_latest_one_in_the_zone_offset_of_its_own_date()
    {
        using var world = new DemoWorld();
        SDKDemoUI.LocalZone = EasternZone();
        world.Click("subsExpireTimeBtn");
        Assert.Equal(["subsExpireTimeBtnClick: 未查询到已订阅商品"], world.LogLines);

        long july = new DateTimeOffset(2024, 7, 1, 12, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        // Product a comes twice with the later time first, so keeping merely the last entry would
        // print 3000 and fail. Product b expires one second into 1970, in winter, so five hours
        // back gives 19-00-01 on 31 December 1969.
        SdkWorld.Deliver("onBillingSubscribeUpdated", $"[{{\"id\":\"a\",\"expireTime\":{july}}},{{\"id\":\"a\",\"expireTime\":3000}},{{\"id\":\"b\",\"expireTime\":1000}}]");
        world.Ui.ClearLog();
        world.Click("subsExpireTimeBtn");

        Assert.Equal(
        [
            "subsExpireTimeBtnClick: product: a",
            "subsExpireTimeBtnClick: 过期时间" + july,
            "subsExpireTimeBtnClick: 过期时间2024-07-01_08-00-00", // summer time, not the winter offset of 1970
            "subsExpireTimeBtnClick: product: b",
            "subsExpireTimeBtnClick: 过期时间1000",
            "subsExpireTimeBtnClick: 过期时间1969-12-31_19-00-01",
        ], world.LogLines);
    }

    [Fact]
    public void Subscribable_products_print_each_listed_entry_with_whether_it_is_subscribed()
    {
        using var world = new DemoWorld();
        world.Click("subsIsSubscribedBtn");
        Assert.Equal(["subsIsSubscribedBtnClick: 未查询到可订阅商品"], world.LogLines);

        SdkWorld.Deliver("onBillingSubscribeItemDetails", "[{\"id\":\"subs_dy1\"},{\"id\":\"subs_dy1\"}]");
        SdkWorld.Deliver("onBillingSubscribeUpdated", "[{\"id\":\"subs_dy1\",\"expireTime\":5000}]");
        // 4000 lies before the delivered expiry of 5000, so the subscription still counts as valid
        // and the line ends in True.
        world.Plugin.Answer("serverTimeMillis", 4000f);
        world.Ui.ClearLog();
        world.Click("subsIsSubscribedBtn");

        string[] entry = ["subsIsSubscribedBtnClick: product: subs_dy1", "subsIsSubscribedBtnClick: 是否订阅且有效True"];
        Assert.Equal([.. entry, .. entry], world.LogLines);
    }

    [Fact]
    public void All_configurations_print_nothing_found_until_the_configuration_request_is_answered()
    {
        using var world = new DemoWorld();
        world.Click("pMaxAllConfigBtn");
        Assert.Equal(["onPMaxAllConfigBtnClick:", "编辑器模式-无配置"], world.LogLines);
        Assert.Empty(world.Plugin.CallsOf("pMaxGetConfig"));

        world.Click("pMaxGetConfigBtn");
        Assert.Equal("{\"conf_ids\":[124,125,126,127,128,129,130]}", world.Plugin.CallsOf("pMaxGetConfig")[0].Arguments[0]);
        world.Ui.ClearLog();
        world.Click("pMaxAllConfigBtn");

        string[] lines = world.LogLines;
        Assert.Equal(["onPMaxAllConfigBtnClick:", "所有配置"], lines[..2]);
        // One line is expected for each of the seven requested ids. The prefix stops inside the
        // number, so it matches whatever digits follow the 1.
        Assert.Equal(7, lines.Count(l => l.StartsWith("{\"id\":1", StringComparison.Ordinal)));
        Assert.Equal(["测试一个视频限制", "3"], lines[^2..]);
    }

    [Fact]
    public void The_build_error_button_fails_with_an_index_error_that_the_click_dispatch_logs_and_reports()
    {
        using var world = new DemoWorld();
        world.Click("btnBuildError");
        // Click returns normally here: the exception surfaces as a log entry and a reportError
        // call instead of reaching the test.
        Assert.Contains(world.Sdk.Log, l => l.Type == LogType.Exception && l.Text.Contains("IndexOutOfRange", StringComparison.Ordinal));
        Assert.StartsWith("EXCEPTION: ", (string)world.Plugin.CallsOf("reportError")[0].Arguments[0]!, StringComparison.Ordinal);
        Assert.Empty(world.LogLines);
    }

    /// <summary>Five hours behind universal time, with summer time from March to November.</summary>
    private static TimeZoneInfo EasternZone()
    {
        var twoAm = new DateTime(1, 1, 1, 2, 0, 0);
        // Summer time adds one hour from the second Sunday in March to the first Sunday in
        // November of every year, so noon universal time is 08:00 in July and 07:00 in January.
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(twoAm, 3, 2, DayOfWeek.Sunday),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(twoAm, 11, 1, DayOfWeek.Sunday));
        return TimeZoneInfo.CreateCustomTimeZone("eastern", TimeSpan.FromHours(-5), "eastern", "eastern", "eastern summer", [rule]);
    }
}
