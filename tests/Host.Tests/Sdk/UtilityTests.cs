/*
 * Checks the helper classes for billing, payouts, events, promotion pages and rewarded ads, which
 * sit on top of the bridge. Calls going out are read back from the simulated plugin's record, with
 * their exact JSON. Data coming in is sent by `SdkWorld.Deliver`, which steps the frame that
 * stores it in `BrevintaCallbackManager.state`, where the helpers look it up. The plugin's own
 * answers are switched off, so the state holds only what a test delivers.
 */
using BrevintaNS;

namespace Host.Tests.Sdk;

public sealed class UtilityTests : IDisposable
{
    private readonly SdkWorld _world = new();

    public UtilityTests()
    {
        BrevintaSDK.getInstance();
        // The empty list clears the remembered configuration ids, so a failed lookup sends no
        // request until a test asks for some.
        BrevintaPMaxUtils.getInstance().init([]);
        _world.Plugin.SendsCallbacks = false;
        // Comes last, so that the calls made by this set-up don't count in the tests.
        _world.Plugin.ClearCalls();
    }

    public void Dispose() => _world.Dispose();

    private static BrevintaBillingUtils Billing => BrevintaBillingUtils.instance;

    private static BrevintaPMaxUtils PMax => BrevintaPMaxUtils.getInstance();

    private static void Subscriptions(string json) => SdkWorld.Deliver("onBillingSubscribeUpdated", json);

    // ---- billing -----------------------------------------------------------------------------

    [Theory]
    [InlineData("""[{"id":"vip","expireTime":100},{"id":"vip","expireTime":200}]""", 200L)]
    [InlineData("""[{"id":"vip","expireTime":200},{"id":"vip","expireTime":100}]""", 200L)]
    [InlineData("""[{"id":"VIP","expireTime":900},{"id":"vip","expireTime":5000000000123}]""", 5_000_000_000_123L)]
    [InlineData("""[{"id":"other","expireTime":100}]""", -1L)]
    [InlineData("[]", -1L)]
    [InlineData("null", -1L)]
    public void The_expiry_is_the_latest_of_the_product(string list, long expected)
    {
        // The latest expiry wins wherever it stands in the list, and -1 stands for no entry of the
        // product, an empty list or a null one. 5000000000123 shows that values beyond the int
        // range come through exactly.
        Subscriptions(list);
        Assert.Equal(expected, Billing.getExpireTime("vip"));
    }

    [Fact]
    public void Of_equal_expiries_the_first_listed_counts()
    {
        Subscriptions("""[{"id":"vip","expireTime":7},{"id":"vip","expireTime":7}]""");
        // Both entries have equal content, so only a comparison by reference can tell which was
        // picked. A later entry replaces the found one only if its expiry is greater.
        Assert.Same(Billing.getSubscriptionItems()![0], Billing.findLatestSubscription("vip"));
    }

    [Theory]
    [InlineData(5_000_000_000_000f, false)]
    [InlineData(4_999_999_500_000f, true)]
    public void A_subscription_is_held_while_the_server_time_is_before_its_expiry(float serverTime, bool subscribed)
    {
        // Floats of this size lie 524,288 apart, so 5,000,000,000,000f is really
        // 4,999,999,913,984. Taking the expiry from the rounded value makes the first case an
        // exact tie, which counts as expired; the second case is one float step lower, so the
        // subscription still holds.
        long expiry = (long)(double)5_000_000_000_000f;
        Subscriptions($$"""[{"id":"vip","expireTime":{{expiry}}}]""");
        _world.Plugin.Answer("serverTimeMillis", serverTime);
        Assert.Equal(subscribed, Billing.isSubscribed("vip"));
    }

    [Fact]
    public void The_expiry_just_past_and_just_ahead_of_the_server_time()
    {
        _world.Plugin.Answer("serverTimeMillis", 1000f);
        Subscriptions("""[{"id":"vip","expireTime":1000}]""");
        // The comparison is strict: at the very millisecond of expiry the subscription is over,
        // one millisecond earlier it still holds.
        Assert.False(Billing.isSubscribed("vip"));
        Subscriptions("""[{"id":"vip","expireTime":1001}]""");
        Assert.True(Billing.isSubscribed("vip"));
    }

    [Fact]
    public void Without_a_subscription_of_the_product_the_server_is_not_asked()
    {
        // Asked twice, before a list has arrived and with a list that lacks the product. Both are
        // settled locally, without a call for the server time.
        Assert.False(Billing.isSubscribed("vip"));
        Subscriptions("""[{"id":"other","expireTime":99999999999}]""");
        Assert.False(Billing.isSubscribed("vip"));
        Assert.Empty(_world.Plugin.CallsOf("serverTimeMillis"));
    }

    [Fact]
    public void The_lists_are_the_stored_objects()
    {
        SdkWorld.Deliver("onBillingSubscribeItemDetails", """[{"id":"vip"}]""");
        // The helper hands out the list held in the state, not a copy, so a caller that changes it
        // changes the stored data.
        Assert.Same(BrevintaCallbackManager.state.subscribeItemDetails, Billing.getSubscribeItemDetails());
        Assert.Same(BrevintaCallbackManager.state.subscriptionItems, Billing.getSubscriptionItems());
    }

    // ---- payouts -----------------------------------------------------------------------------

    [Fact]
    public void A_lookup_miss_asks_again_for_the_remembered_ids_only_once_some_were_asked_for()
    {
        // With no ids remembered a miss is silent: null for the configuration, 0 for the limit,
        // and no call.
        Assert.Null(PMax.getPMaxConfigById(124));
        Assert.Equal(0, PMax.getPMaxConditionVideo(124));
        Assert.Empty(_world.Plugin.Calls);

        List<int> ids = [124, 125];
        PMax.getAllConfig(ids);
        // The caller's own list is kept, not a copy, so changing it later would change what a
        // repeated request asks for.
        Assert.Same(ids, PMax.requestedConfIds);
        Assert.Null(PMax.getPMaxConfigById(124));

        // Two equal requests: one from `getAllConfig`, one from the miss right after it, which
        // asks for all the remembered ids and not just the missing one.
        Assert.Equal(["""{"conf_ids":[124,125]}""", """{"conf_ids":[124,125]}"""], _world.Plugin.CallsOf("pMaxGetConfig").Select(c => c.Arguments[0]));
    }

    [Fact]
    public void A_received_configuration_is_found_without_a_request()
    {
        PMax.init([124]);
        SdkWorld.Deliver("onPMaxConfig", """[{"id":124,"condition":{"videoLimit":5}},{"id":126}]""");
        _world.Plugin.ClearCalls();

        Assert.Equal(124, PMax.getPMaxConfigById(124)!.id);
        Assert.Equal(5, PMax.getPMaxConditionVideo(124));
        // 126 was received without a condition. That isn't a miss: the answers are null and 0, and
        // no new request goes out.
        Assert.Null(PMax.getPMaxCondition(126));
        Assert.Equal(0, PMax.getPMaxConditionVideo(126));
        Assert.Same(BrevintaCallbackManager.state.pMaxConfigs, PMax.getPMaxAllConfig());
        Assert.Empty(_world.Plugin.Calls);
    }

    [Fact]
    public void An_empty_or_absent_id_list_ends_the_re_requests()
    {
        PMax.init([1]);
        PMax.getAllConfig([]);
        PMax.getPMaxConfigById(1);
        PMax.init(null);
        PMax.getPMaxConfigById(1);
        // The one call is from `init([1])`. The empty list and the null each replace the
        // remembered ids and send nothing, so the two lookups have nothing to ask for.
        Assert.Single(_world.Plugin.CallsOf("pMaxGetConfig"));
        Assert.Null(PMax.requestedConfIds);
    }

    [Fact]
    public void A_failed_configuration_request_keeps_the_ids_remembered_before()
    {
        List<int> first = [1];
        PMax.init(first);
        _world.Plugin.Fail("pMaxGetConfig", Engine.JavaFailure.Thrown);
        Assert.Throws<Engine.JavaException>(() => PMax.init([2]));
        // The ids are remembered only once the request has gone through; the exception reaches the
        // caller and the earlier list stays in force.
        Assert.Same(first, PMax.requestedConfIds);
    }

    [Fact]
    public void History_queries_and_order_states_go_as_compact_json()
    {
        PMax.getPMaxHistory();
        PMax.getPMaxHistoryByType("cash");
        PMax.getPMaxHistoryByType(null);
        PMax.updateOrderState(7, "cash");
        PMax.updateOrderListState(null);
        // A null or empty list sends nothing, so the only `updateOrderState` call expected below
        // is the one for order 7.
        PMax.updateOrderListState([]);

        Assert.Equal(
            [
                """{"id":0,"type":null,"extraText":null,"extraNumber":0,"wholeHistory":1}""",
                """{"id":0,"type":"cash","extraText":null,"extraNumber":0,"wholeHistory":0}""",
                """{"id":0,"type":null,"extraText":null,"extraNumber":0,"wholeHistory":0}""",
            ],
            _world.Plugin.CallsOf("orderHistory").Select(c => c.Arguments[0]));
        Assert.Equal(["""[{"id":7,"type":"cash","state":null}]"""], _world.Plugin.CallsOf("updateOrderState").Select(c => c.Arguments[0]));
    }

    [Fact]
    public void Orders_are_created_through_the_bridge_unchanged()
    {
        PMax.pMaxCreate(3, "a@b.c", "");
        PMax.pagSmileCreate(130, "acct");
        PMax.pMaxCommonCreate(130, new() { ["account"] = "acct" });
        PMax.awsCreate(5, "x");

        Assert.Equal([3, "a@b.c", ""], _world.Plugin.CallsOf("pMaxCreate").Single().Arguments);
        // `pagSmileCreate` wraps its account in the same dictionary that the next line passes by
        // hand, so both end in the same plugin call.
        Assert.Equal(2, _world.Plugin.CallsOf("pMaxCommonCreate").Count);
        Assert.All(_world.Plugin.CallsOf("pMaxCommonCreate"), c => Assert.Equal([130, """{"account":"acct"}"""], c.Arguments));
        Assert.Equal([5, "x"], _world.Plugin.CallsOf("stuffCreate").Single().Arguments);
    }

    // ---- events ------------------------------------------------------------------------------

    [Fact]
    public void A_common_event_carries_the_script_name_and_properties_under_one_event_name()
    {
        var properties = new Dictionary<string, object> { ["level"] = 3, ["mode"] = "hard", ["tags"] = new List<string> { "a" } };
        BrevintaEventsUtils.getInstance().logCommonEvent("win", properties);
        BrevintaEventsUtils.getInstance().logCommonEvent("lose", null);

        // The script's event name travels inside the JSON under a fixed outer name. With null
        // properties the member is left out, not written as null.
        Assert.Equal(
            [
                ["quellpat_common_event", """{"event_name":"win","properties":{"level":3,"mode":"hard","tags":["a"]}}""", false],
                ["quellpat_common_event", """{"event_name":"lose"}""", false],
            ],
            _world.Plugin.CallsOf("logEventNormal").Select(c => c.Arguments));
    }

    [Theory]
    [InlineData(true, "app://page")]
    [InlineData(false, "https://page")]
    public void Another_app_opens_its_own_page_when_installed_else_its_web_page(bool installed, string opened)
    {
        _world.Plugin.Answer("checkAppInstalled", installed);
        BrevintaSDKUtils.getInstance().openFacebookByUrl("app://page", "https://page");

        Assert.Equal(["com.facebook.katana"], _world.Plugin.CallsOf("checkAppInstalled").Single().Arguments);
        // Both outcomes go through `openWebPage`; the answer to the installed check only chooses
        // which address is passed.
        Assert.Equal([opened], _world.Plugin.CallsOf("openWebPage").Single().Arguments);
    }

    [Fact]
    public void Promotion_page_events_and_rewarded_ad_calls_pass_through()
    {
        BrevintaSDKUtils utils = BrevintaSDKUtils.getInstance();
        utils.stuffHomePageImpression();
        utils.stuffRewardPageImpression();
        utils.stuffRewardPageRewardBtnClick();
        utils.stuffRewardPageRewardSuccess();
        // A separately made instance works as well as the shared one, since the call reaches the
        // same plugin.
        new BrevintaSDKUtils().stuffRewardPageImpressionFree();
        utils.stuffRewardPageRewardBtnClickFree();
        utils.stuffRewardPageRewardSuccessFree();
        BrevintaRewardedAdUtils.getInstance().rewardedAdBtnExposure("g");
        BrevintaRewardedAdUtils.getInstance().preLoadRewardedAd("g");
        _world.Plugin.Answer("showRewardedAdImmediate", false);

        Assert.False(BrevintaRewardedAdUtils.getInstance().showRewardedAdImmediate("g"));
        Assert.Equal(
            ["stuff_homepage", "stuff_impression", "stuff_click", "stuff_get_success", "stuff_impression_free", "stuff_click_free", "stuff_get_success_free"],
            _world.Plugin.CallsOf("logEvent").Select(c => c.Arguments[0]));
        Assert.All(_world.Plugin.CallsOf("logEvent"), c => Assert.Equal(true, c.Arguments[1]));
        // The first seven recorded calls are the page events checked above; the three rewarded ad
        // calls follow in the order they were made.
        Assert.Equal(["rewardedAdBtnExposure", "preLoadRewardedAd", "showRewardedAdImmediate"], _world.Plugin.Calls.Skip(7).Select(c => c.Method));
    }
}
