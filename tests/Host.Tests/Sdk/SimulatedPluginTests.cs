/*
 * Checks that the simulated plugin answers requests made through the bridge with the callbacks the
 * listeners expect, in order and on time. The constructor registers `_listeners` on the bridge,
 * and each test makes a request, steps frames and compares what was heard or what
 * `BrevintaCallbackManager.state` holds. Time passes only through `SdkWorld.Frames`, at 0.02
 * seconds a frame; the world sets the plugin's callback delay to 1 second, which is 50 frames.
 */
using BrevintaNS;

namespace Host.Tests.Sdk;

/// <summary>The simulated plugin answering the bridge with callbacks, as the phone's plugin does.</summary>
public sealed class SimulatedPluginTests : IDisposable
{
    private readonly SdkWorld _world = new();
    private readonly ListenerLog _listeners = new();

    public SimulatedPluginTests() => _listeners.RegisterAll(BrevintaSDK.getInstance());

    public void Dispose() => _world.Dispose();

    private static BrevintaSDK Sdk => BrevintaSDK.getInstance();

    [Fact]
    public void Callbacks_arrive_at_the_next_frame_not_inside_the_request()
    {
        var successes = 0;
        Sdk.init(_ => successes++, null);
        // The request has returned, but its answer waits for the next frame, so a caller can
        // finish its own work first.
        Assert.Equal(0, successes);
        SdkWorld.Frames(1);
        Assert.Equal(1, successes);
    }

    [Fact]
    public void A_shown_rewarded_video_starts_at_once_and_closes_with_its_reward_after_the_delay()
    {
        Sdk.showRewardedVideoAd("level_end");
        SdkWorld.Frames(1);
        Assert.Equal(["onRewardedVideoAdPlayStart level_end"], _listeners.Heard);

        // 41 frames make 0.82 seconds, short of the delay; the 15 that follow bring it to 1.12
        // seconds, past it.
        SdkWorld.Frames(40);
        Assert.Single(_listeners.Heard);
        SdkWorld.Frames(15);
        Assert.Equal(["onRewardedVideoAdPlayStart level_end", "onReward level_end", "onRewardedVideoAdClosed level_end"], _listeners.Heard);
    }

    [Fact]
    public void An_interstitial_shows_then_closes_and_a_banner_shows_and_closes()
    {
        Sdk.showInterstitialAd("pause");
        Sdk.showBannerAd(BannerADPosition.bottomCenter);
        Sdk.dismissBannerAd();
        SdkWorld.Frames(60);
        // The banner closes because it is dismissed, without waiting for the delay, so its close
        // is heard before that of the interstitial shown earlier.
        Assert.Equal(["onInterstitialAdShow pause", "onBannerShow banner", "onBannerClose banner", "onInterstitialAdClose pause"], _listeners.Heard);
    }

    [Fact]
    public void A_purchase_reports_its_unconsumed_item_and_consuming_it_reports_the_rest()
    {
        Sdk.launchBillingFlow("gem_pack");
        SdkWorld.Frames(1);
        BillingIapUnconsumedItem item = Assert.Single(BrevintaCallbackManager.state.unconsumedItems!);
        Assert.Equal("gem_pack", item.id);

        Sdk.consumeBillingIapPurchase(item.orderId!);
        SdkWorld.Frames(1);
        Assert.Empty(BrevintaCallbackManager.state.unconsumedItems!);
        // The update is heard twice: once with the bought item, once with the list left empty by
        // consuming it.
        Assert.Equal(2, _listeners.Heard.Count(h => h.StartsWith("onBillingIapUnconsumedItemUpdated", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_configuration_request_is_answered_with_one_configuration_per_id()
    {
        _world.Plugin.PMaxVideoLimit = 4;
        BrevintaPMaxUtils.getInstance().init([124, 125]);
        SdkWorld.Frames(1);
        Assert.Equal(4, BrevintaPMaxUtils.getInstance().getPMaxConditionVideo(125));
        // The state keys configurations by the id as text, while the lookup above takes a number.
        Assert.Equal(["124", "125"], BrevintaCallbackManager.state.pMaxConfigs.Keys.Order());
    }

    [Fact]
    public void An_order_reports_its_status_then_its_push_and_shows_in_the_history()
    {
        BrevintaPMaxUtils.getInstance().pMaxCreate(124, "a@b.c", "Ann");
        // 1.2 seconds, enough for both the status and the delayed push; the history is asked for
        // afterwards so that it is the third value.
        SdkWorld.Frames(60);
        BrevintaPMaxUtils.getInstance().getPMaxHistory();
        SdkWorld.Frames(1);

        var status = Assert.IsType<PMaxCreateStatus>(_listeners.Values[0]);
        var push = Assert.IsType<PMaxHistoryItem>(_listeners.Values[1]);
        var history = Assert.IsType<List<PMaxHistoryItem>>(_listeners.Values[2]);
        // The same item must come by both ways: the id in the push is the id of the only history
        // entry.
        Assert.Equal((124, 124, push.id), (status.conf_id, push.conf_id, Assert.Single(history).id));
    }

    [Fact]
    public void An_icon_ad_reports_its_impression()
    {
        Sdk.quellpatShowIconAd("p1", 10, 10, 0, 0);
        SdkWorld.Frames(1);
        Assert.Equal(["""onIconAdImpression {"id":"p1","detail":"","type":"url","action":"impression"}"""], _listeners.Heard);
    }

    [Fact]
    public void Callbacks_can_be_switched_off_and_sent_by_hand()
    {
        _world.Plugin.SendsCallbacks = false;
        Sdk.showRewardedVideoAd("g");
        SdkWorld.Frames(60);
        Assert.Empty(_listeners.Heard);

        // A callback sent by hand still goes out with the switch off. Its 0.5 seconds are 25
        // frames: nothing after 20, delivered by 30.
        SimulatedBrevintaPlugin.Send("onReward", "g", 0.5f);
        SdkWorld.Frames(20);
        Assert.Empty(_listeners.Heard);
        SdkWorld.Frames(10);
        Assert.Equal(["onReward g"], _listeners.Heard);
    }

    [Fact]
    public void Calls_from_many_threads_are_all_recorded_and_released()
    {
        _world.Plugin.ClearCalls();
        Parallel.For(0, 200, i => Sdk.logEvent("e" + i, false));
        Assert.Equal(200, _world.Plugin.CallsOf("logEvent").Count);
        // Each call must give back the Java handles it took, even when 200 of them overlap.
        Assert.Equal(0, _world.Plugin.OpenHandles);
    }
}
