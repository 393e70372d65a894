using BrevintaNS;
using Engine;

namespace Host.Tests.Sdk;

public sealed class CallbackManagerTests : IDisposable
{
    private readonly SdkWorld _world = new();
    private readonly ListenerLog _listeners = new();

    public CallbackManagerTests() => BrevintaSDK.getInstance();

    public void Dispose() => _world.Dispose();

    private static BrevintaBridgeState State => BrevintaCallbackManager.state;

    /// <summary>Each of the plugin's 25 callbacks: its text, the manager's log line and what the listener of its kind hears.</summary>
    public static TheoryData<string, string, string, string> Callbacks => new()
    {
        { "onPluginInitSuccess", "ok", " onPluginInitSuccess...ok", "init success" },
        { "onPluginInitFailed", "no network", " onPluginInitFailed...no network", "init failed 100 no network" },
        { "onBannerShow", "b", " onBannerShow...b", "onBannerShow b" },
        { "onBannerClicked", "b", " onBannerClicked...b", "onBannerClicked b" },
        { "onBannerClose", "b", " onBannerClose...b", "onBannerClose b" },
        { "onInterstitialAdShow", "g", " onInterstitialAdShow...g", "onInterstitialAdShow g" },
        { "onInterstitialAdClicked", "g", " onInterstitialAdClicked...g", "onInterstitialAdClicked g" },
        { "onInterstitialAdClose", "g", " onInterstitialAdClose...g", "onInterstitialAdClose g" },
        { "onRewardedVideoAdPlayStart", "g", " onRewardedVideoAdPlayStart...g", "onRewardedVideoAdPlayStart g" },
        { "onRewardedVideoAdClosed", "g", " onRewardedVideoAdClosed...g", "onRewardedVideoAdClosed g" },
        { "onRewardedVideoAdPlayClicked", "g", " onRewardedVideoAdPlayClicked...g", "onRewardedVideoAdPlayClicked g" },
        { "onReward", "g", " onReward...g", "onReward g" },
        { "onQuellpatAd", """{"id":"p","detail":"d","type":"h5","action":"rewarded","extra":1}""", " onQuellpatIconAdEvent...", """onIconAdRewarded {"id":"p","detail":"d","type":"h5","action":"rewarded"}""" },
        { "onStuffTurnChanged", "True", " onStuffTurnChanged...True", "onStuffTurnChanged True" },
        { "onInviteCode", "ABC", " onInviteCode...ABC", "onInviteCode ABC" },
        { "onBillingIapItemDetails", """[{"id":"gem","type":"inapp","price":"$1","originalPrice":"$2"}]""", " onBillingIapItemDetails...", """onBillingIapItemDetails [{"id":"gem","type":"inapp","price":"$1","originalPrice":"$2"}]""" },
        { "onBillingIapUnconsumedItemUpdated", """[{"id":"gem","orderId":"o1"}]""", " onBillingIapUnconsumedItemUpdated...", """onBillingIapUnconsumedItemUpdated [{"id":"gem","orderId":"o1"}]""" },
        { "onBillingSubscribeItemDetails", "[]", " onBillingSubscribeItemDetails...", "onBillingSubscribeItemDetails []" },
        { "onBillingSubscribeUpdated", """[{"id":"vip","expireTime":4294967296123}]""", " onBillingSubscribeUpdated...", """onBillingSubscribeUpdated [{"id":"vip","expireTime":4294967296123}]""" },
        { "onPMaxConfig", """[{"id":7,"items":[],"condition":{"videoLimit":2}}]""", " onPMaxConfig...", "" },
        { "onOrderCreateStatus", """{"status":1,"type":"t","conf_id":3,"err":"e"}""", " onOrderCreateStatus...", """onCreateStatus {"status":1,"type":"t","conf_id":3,"err":"e"}""" },
        { "onOrderPush", """{"id":9,"conf_id":3,"amount":1.5,"state":"done"}""", " onOrderPush...", """onPMaxPush {"id":9,"conf_id":3,"currency":null,"amount":1.5,"create_time":null,"state":"done","type":null,"code":null}""" },
        { "onOrderHistory", """[{"id":9},{"id":10}]""", " onOrderHistory...", """onPMaxHistory [{"id":9,"conf_id":0,"currency":null,"amount":0,"create_time":null,"state":null,"type":null,"code":null},{"id":10,"conf_id":0,"currency":null,"amount":0,"create_time":null,"state":null,"type":null,"code":null}]""" },
        { "onAdRevenue", """{"type":"banner","revenue":0.00125}""", " onAdRevenue...", """onAdRevenue {"type":"banner","revenue":0.00125}""" },
        { "onLtv", """{"d1":0.5}""", " onLtv...", """onLtv {"d1":0.5}""" },
    };

    [Theory]
    [MemberData(nameof(Callbacks))]
    public void Each_callback_reaches_the_receiver_is_logged_and_goes_to_the_listener_of_its_kind(
        string callback, string text, string logLine, string heard)
    {
        _listeners.RegisterAll(BrevintaSDK.getInstance());
        BrevintaCallbackManager.initSuccessAction = _ => _listeners.Heard.Add("init success");
        BrevintaCallbackManager.initFailedAction = r => _listeners.Heard.Add($"init failed {r.code} {r.message}");

        SdkWorld.Deliver(callback, text);

        Assert.Equal([logLine], _world.ManagerLines);
        Assert.Equal(heard.Length == 0 ? [] : [heard], _listeners.Heard);
        Assert.Empty(_world.Lines(LogType.Warning));
    }

    [Theory]
    [MemberData(nameof(Callbacks))]
    public void Without_listeners_each_callback_is_still_logged_and_dropped_quietly(string callback, string text, string logLine, string heard)
    {
        _ = heard;
        SdkWorld.Deliver(callback, text);
        Assert.Equal([logLine], _world.ManagerLines);
        Assert.Empty(_world.Lines(LogType.Warning));
        Assert.Empty(_world.Lines(LogType.Exception));
    }

    [Fact]
    public void Client_results_are_stored_and_the_listener_gets_the_stored_list_itself()
    {
        _listeners.RegisterAll(BrevintaSDK.getInstance());
        SdkWorld.Deliver("onBillingIapItemDetails", """[{"id":"a"},{"id":"b"}]""");
        SdkWorld.Deliver("onInviteCode", "XYZ");
        SdkWorld.Deliver("onStuffTurnChanged", "true");

        Assert.Same(State.iapItemDetails, _listeners.Values[0]);
        Assert.Equal(["a", "b"], State.iapItemDetails!.Select(d => d.id));
        Assert.Equal("XYZ", State.inviteCode);
        Assert.True(State.stuffTurnOn);
        Assert.False(State.iapItemDetailsPending || State.inviteCodePending || State.stuffTurnPending);
    }

    [Fact]
    public void Results_that_arrive_without_a_listener_are_replayed_in_slot_order_on_every_registration()
    {
        SdkWorld.Deliver("onBillingSubscribeUpdated", """[{"id":"vip","expireTime":5}]""");
        SdkWorld.Deliver("onInviteCode", "early");
        SdkWorld.Deliver("onStuffTurnChanged", "false");
        Assert.True(State.subscriptionItemsPending && State.inviteCodePending && State.stuffTurnPending);

        BrevintaSDK.getInstance().setClientListener(_listeners.Client);
        var second = new ListenerLog();
        BrevintaSDK.getInstance().setClientListener(second.Client);

        string[] replay = ["onStuffTurnChanged False", "onInviteCode early", """onBillingSubscribeUpdated [{"id":"vip","expireTime":5}]"""];
        Assert.Equal(replay, _listeners.Heard);
        Assert.Equal(replay, second.Heard);
        Assert.Same(State.subscriptionItems, second.Values[2]);

        SdkWorld.Deliver("onInviteCode", "late");
        BrevintaSDK.getInstance().setClientListener(_listeners.Client);
        Assert.DoesNotContain("onInviteCode late", _listeners.Heard.Skip(3));
        Assert.Contains("onInviteCode early", second.Heard);
        Assert.Equal(["onStuffTurnChanged False", """onBillingSubscribeUpdated [{"id":"vip","expireTime":5}]"""], _listeners.Heard.Skip(3));
    }

    [Fact]
    public void Nothing_is_replayed_before_any_callback()
    {
        Assert.Equal(("", "{}"), (State.inviteCode, State.ltv));
        BrevintaSDK.getInstance().setClientListener(_listeners.Client);
        BrevintaSDK.getInstance().setBrevintaLtvListener(_listeners.Ltv);
        Assert.Empty(_listeners.Heard);
    }

    [Theory]
    [InlineData("TRUE", true)]
    [InlineData("True", true)]
    [InlineData("1", false)]
    [InlineData("yes", false)]
    [InlineData("", false)]
    public void The_promotion_switch_is_on_only_for_true_in_any_case_and_is_reported_either_way(string text, bool on)
    {
        _world.Plugin.ClearCalls();
        SdkWorld.Deliver("onStuffTurnChanged", text);

        Assert.Equal(on, State.stuffTurnOn);
        JavaCall report = Assert.Single(_world.Plugin.CallsOf("logEventStatus"));
        Assert.Equal(["stuff_turn_on", on ? "1" : "0", true], report.Arguments);
    }

    [Fact]
    public void The_promotion_switch_reaches_the_listener_before_the_report_whose_failure_is_logged()
    {
        int reportsWhenHeard = -1;
        BrevintaSDK.getInstance().setClientListener(new SwitchProbe(() => reportsWhenHeard = _world.Plugin.CallsOf("logEventStatus").Count));
        _world.Plugin.Fail("logEventStatus", JavaFailure.Thrown);

        SdkWorld.Deliver("onStuffTurnChanged", "true");

        Assert.Equal(0, reportsWhenHeard);
        Assert.Single(_world.Plugin.CallsOf("logEventStatus"));
        Assert.False(State.stuffTurnPending);
        Assert.Contains(_world.Lines(LogType.Warning), l => l.Contains("onStuffTurnChanged", StringComparison.Ordinal));
        Assert.Empty(_world.Lines(LogType.Exception));
    }

    [Fact]
    public void A_failing_client_listener_reaches_the_message_delivery_with_the_value_stored_and_the_flag_kept()
    {
        _listeners.Throws = true;
        BrevintaSDK.getInstance().setClientListener(_listeners.Client);

        SdkWorld.Deliver("onInviteCode", "X");
        SdkWorld.Deliver("onStuffTurnChanged", "true");

        Assert.Equal("X", State.inviteCode);
        Assert.False(State.inviteCodePending);
        Assert.Equal(2, _world.Lines(LogType.Exception).Count());
        Assert.Single(_world.Plugin.CallsOf("logEventStatus"));
    }

    public static TheoryData<string, string> BadBillingTexts => new()
    {
        { "not json", "not json" },
        { "an object", """{"id":"vip"}""" },
        { "a text where a number goes", """[{"id":"vip","expireTime":"soon"}]""" },
        { "a fraction where a whole number goes", """[{"id":"vip","expireTime":1.5}]""" },
    };

    [Theory]
    [MemberData(nameof(BadBillingTexts))]
    public void A_billing_text_that_is_not_its_list_is_logged_and_leaves_the_stored_list(string name, string text)
    {
        _ = name;
        SdkWorld.Deliver("onBillingSubscribeUpdated", """[{"id":"old","expireTime":1}]""");
        List<BillingSubscriptionItem>? before = State.subscriptionItems;
        BrevintaSDK.getInstance().setClientListener(_listeners.Client);
        _listeners.Heard.Clear();

        SdkWorld.Deliver("onBillingSubscribeUpdated", text);

        Assert.Same(before, State.subscriptionItems);
        Assert.Empty(_listeners.Heard);
        Assert.Contains(_world.ManagerLines, l => l.StartsWith(" onBillingSubscribeUpdated Deserialize error ", StringComparison.Ordinal) && l.Length > 45);
    }

    [Fact]
    public void Keys_match_members_exactly_and_unknown_keys_are_skipped()
    {
        BrevintaSDK.getInstance().setPMaxListener(_listeners.PMax);

        SdkWorld.Deliver("onOrderCreateStatus", """{"status":2,"Conf_id":5,"confid":6,"more":{"x":[1]}}""");

        var status = Assert.IsType<PMaxCreateStatus>(Assert.Single(_listeners.Values));
        Assert.Equal((2, 0), (status.status, status.conf_id));
    }

    [Fact]
    public void The_literal_null_stores_and_passes_an_absent_list()
    {
        BrevintaSDK.getInstance().setClientListener(_listeners.Client);
        SdkWorld.Deliver("onBillingIapUnconsumedItemUpdated", "null");
        Assert.Null(State.unconsumedItems);
        Assert.Equal(["onBillingIapUnconsumedItemUpdated null"], _listeners.Heard);
    }

    public static TheoryData<string, string> BadPayoutTexts => new()
    {
        { "onOrderCreateStatus", "{" },
        { "onOrderPush", """{"id":"nine"}""" },
        { "onOrderHistory", """{"id":9}""" },
        { "onAdRevenue", """{"revenue":"lots"}""" },
        { "onQuellpatAd", "[]" },
        { "onPMaxConfig", """{"id":1}""" },
    };

    [Theory]
    [MemberData(nameof(BadPayoutTexts))]
    public void A_payout_handler_drops_a_malformed_text_with_a_warning_that_names_it(string callback, string text)
    {
        _listeners.RegisterAll(BrevintaSDK.getInstance());
        SdkWorld.Deliver(callback, text);

        Assert.Empty(_listeners.Heard);
        string handler = callback == "onQuellpatAd" ? "onQuellpatIconAdEvent" : callback;
        Assert.Contains(_world.Lines(LogType.Warning), l => l.Contains(handler, StringComparison.Ordinal));
        Assert.Empty(State.pMaxConfigs);
    }

    [Theory]
    [InlineData("onOrderCreateStatus", "{}")]
    [InlineData("onOrderPush", "{}")]
    [InlineData("onOrderHistory", "[]")]
    [InlineData("onAdRevenue", "{}")]
    [InlineData("onQuellpatAd", """{"action":"click"}""")]
    [InlineData("onLtv", "{}")]
    public void A_payout_listener_that_fails_is_caught_with_a_warning(string callback, string text)
    {
        _listeners.Throws = true;
        _listeners.RegisterAll(BrevintaSDK.getInstance());
        SdkWorld.Deliver(callback, text);

        Assert.Single(_listeners.Heard);
        Assert.Single(_world.Lines(LogType.Warning));
        Assert.Empty(_world.Lines(LogType.Exception));
    }

    [Fact]
    public void An_icon_ad_event_with_an_unknown_action_calls_nothing_and_without_a_listener_is_not_read()
    {
        BrevintaSDK.getInstance().setQuellpatIconAdListener(_listeners.IconAd);
        SdkWorld.Deliver("onQuellpatAd", """{"id":"p","action":"Click"}""");
        BrevintaSDK.getInstance().setQuellpatIconAdListener(null);
        SdkWorld.Deliver("onQuellpatAd", "garbage");

        Assert.Empty(_listeners.Heard);
        Assert.Empty(_world.Lines(LogType.Warning));
    }

    [Fact]
    public void Payout_configurations_are_filed_by_id_the_later_winning_and_a_null_entry_skipped()
    {
        SdkWorld.Deliver("onPMaxConfig", """[{"id":1},{"id":2,"condition":{"videoLimit":4,"longValue":8589934592}}]""");
        SdkWorld.Deliver("onPMaxConfig", """[{"id":2,"items":[{"field":"f","name":"n","comment":"c"}]},null,{"id":3},{"id":3,"condition":{"videoLimit":9}}]""");
        SdkWorld.Deliver("onPMaxConfig", "null");

        Assert.Equal(["1", "2", "3"], State.pMaxConfigs.Keys.Order());
        Assert.Null(State.pMaxConfigs["2"].condition);
        Assert.Equal("n", State.pMaxConfigs["2"].items![0].name);
        Assert.Equal(9, State.pMaxConfigs["3"].condition!.videoLimit);
        Assert.Single(_world.Lines(LogType.Warning));
    }

    [Fact]
    public void An_ltv_text_waits_for_a_listener_and_is_replayed_on_every_registration()
    {
        SdkWorld.Deliver("onLtv", """{"d7":2}""");
        Assert.True(State.ltvPending);

        BrevintaSDK.getInstance().setBrevintaLtvListener(_listeners.Ltv);
        BrevintaSDK.getInstance().setBrevintaLtvListener(_listeners.Ltv);
        Assert.Equal(["""onLtv {"d7":2}""", """onLtv {"d7":2}"""], _listeners.Heard);

        SdkWorld.Deliver("onLtv", """{"d7":3}""");
        Assert.False(State.ltvPending);
        _listeners.Heard.Clear();
        BrevintaSDK.getInstance().setBrevintaLtvListener(_listeners.Ltv);
        Assert.Empty(_listeners.Heard);
    }

    [Fact]
    public void A_failing_ltv_listener_leaves_the_flag_as_it_was()
    {
        SdkWorld.Deliver("onLtv", "a");
        _listeners.Throws = true;
        BrevintaCallbackManager.ltvListener = _listeners.Ltv;
        SdkWorld.Deliver("onLtv", "b");
        Assert.Equal(("b", true), (State.ltv, State.ltvPending));
    }

    [Fact]
    public void Revenue_listener_registration_replays_nothing()
    {
        SdkWorld.Deliver("onAdRevenue", """{"type":"x","revenue":1}""");
        BrevintaSDK.getInstance().setBrevintaRevenueListener(_listeners.Revenue);
        Assert.Empty(_listeners.Heard);
        BrevintaSDK.getInstance().setBrevintaRevenueListener(null);
        Assert.Null(BrevintaCallbackManager.revenueListener);
    }

    private sealed class SwitchProbe(Action heard) : ClientListener
    {
        public override void onStuffTurnChanged(bool isOpen) => heard();
        public override void onInviteCode(string inviteCode) { }
        public override void onBillingIapItemDetails(List<BillingItemDetails>? itemDetailsList) { }
        public override void onBillingIapUnconsumedItemUpdated(List<BillingIapUnconsumedItem>? unconsumedIapItems) { }
        public override void onBillingSubscribeItemDetails(List<BillingItemDetails>? itemDetailsList) { }
        public override void onBillingSubscribeUpdated(List<BillingSubscriptionItem>? subscriptionItems) { }
    }
}
