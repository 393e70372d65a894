/*
 * Delivers plugin callbacks to the demo screen and checks what its listeners print and which
 * plugin calls they make in return. A callback goes in through SdkWorld.Deliver or follows from a
 * click; the listeners write to the log, consume purchases or start delayed actions, and the tests
 * read the log and the recorded calls. Tests that count calls turn SendsCallbacks off, so that the
 * simulated plugin's own answers don't add to them. Delayed effects appear only when the engine is
 * stepped.
 */
using BrevintaDemo;
using BrevintaNS;
using Engine;

namespace Host.Tests.Sdk.Demo;

public class DemoListenerTests
{
    private const string Unconsumed = "[Listener] onBillingIapUnconsumedItemUpdated: ";

    [Fact]
    public void A_scripted_purchase_is_printed_delivered_consumed_and_then_printed_empty()
    {
        using var world = new DemoWorld();

        world.Click("onBillingIapBtn");
        EngineLoop.Step(0.02f); // the consumption's answer

        string orderId = (string)world.Plugin.CallsOf("consumeBillingIapPurchase").Single().Arguments[0]!;
        Assert.Equal(["iap_1"], world.Plugin.CallsOf("launchBillingFlow").Single().Arguments);
        // The raw text is compared, so order and blank lines count. The unconsumed list is printed
        // first as a count, then as JSON; the order is delivered; after the consumption's answer
        // the list is printed again, now with count 0 and [].
        Assert.Equal(
            "\nOnBtnBillingLaunchClick name: iap_1" +
            "\n" + Unconsumed + "1\n" +
            "\n" + Unconsumed + "[{\"id\":\"iap_1\",\"orderId\":\"" + orderId + "\"}]\n" +
            "\n游戏发货成功! 订单号：" + orderId + "\n" +
            "\n" + Unconsumed + "0\n" +
            "\n" + Unconsumed + "[]\n",
            world.Ui.logText.text);
    }

    [Fact]
    public void Each_unconsumed_item_is_printed_before_its_own_consumption_and_a_failed_one_ends_the_list()
    {
        using var world = new DemoWorld();
        world.Plugin.SendsCallbacks = false;
        const string items = "[{\"id\":\"p\",\"orderId\":\"o1\"},{\"id\":\"p\",\"orderId\":\"o2\"},{\"id\":\"p\"}]";

        SdkWorld.Deliver("onBillingIapUnconsumedItemUpdated", items);
        // The count, the JSON and one delivery line for each of the three items make five
        // messages. Each gives its own line and an empty one, hence 10.
        Assert.Equal(10, world.LogLines.Length); // five messages, each ending in a line feed
        // The third item has no orderId, yet it is still consumed, with null as the argument.
        Assert.Equal(["o1", "o2", null], world.Plugin.CallsOf("consumeBillingIapPurchase").Select(c => c.Arguments[0]));
        // The last message ends in a line feed, so the final entry is empty and the text stands
        // second from the end.
        Assert.Equal("游戏发货成功! 订单号：", world.LogLines[^2]);

        world.Ui.ClearLog();
        world.Plugin.ClearCalls();
        // The delivery line is printed before the consumption is tried, so o1 still appears. The
        // exception then ends the loop, and o2 and the third item are never attempted.
        world.Plugin.Fail("consumeBillingIapPurchase", JavaFailure.Thrown);
        SdkWorld.Deliver("onBillingIapUnconsumedItemUpdated", items);
        Assert.Equal("游戏发货成功! 订单号：o1", world.LogLines[^2]);
        Assert.Single(world.Plugin.CallsOf("consumeBillingIapPurchase"));
    }

    /// <summary>
    /// Each row holds the callback name, the text delivered and the complete log expected. Objects
    /// are printed after parsing, not as received: fields missing from the input appear as null or
    /// 0, and false becomes False. An empty order history prints nothing, because each order gets
    /// its own line.
    /// </summary>
    public static TheoryData<string, string, string[]> Callbacks => new()
    {
        { "onStuffTurnChanged", "false", ["[Listener] onStuffTurnChanged: False"] },
        { "onInviteCode", "", ["[Listener] onInviteCode-邀请码: "] },
        { "onBillingIapItemDetails", "[]", ["[Listener] onBillingIapItemDetails: 0", "", "[Listener] onBillingIapItemDetails: []", ""] },
        {
            "onBillingSubscribeItemDetails", "[{\"id\":\"s\",\"type\":\"subs\",\"price\":\"1\",\"originalPrice\":\"2\"}]",
            ["[Listener] onBillingSubscribeItemDetails: 1", "", "[Listener] onBillingSubscribeItemDetails: [{\"id\":\"s\",\"type\":\"subs\",\"price\":\"1\",\"originalPrice\":\"2\"}]", ""]
        },
        { "onBannerClicked", "x", ["[BannerAdListener] onBannerClicked: x"] },
        { "onInterstitialAdClose", "abc", ["[InterstitialAdListener] onInterstitialAdClose: abc"] },
        { "onReward", "", ["[RewardedVideoAdListener] onReward: "] },
        { "onRewardedVideoAdPlayClicked", "game", ["[RewardedVideoAdListener] onRewardedVideoAdPlayClicked: game"] },
        { "onLtv", "{\"d1\":1}", ["[onLtv]: {\"d1\":1}"] },
        { "onAdRevenue", "{\"type\":\"banner\",\"revenue\":0.5}", ["[onAdRevenue]: {\"type\":\"banner\",\"revenue\":0.5}"] },
        { "onOrderHistory", "[{\"id\":1},{\"id\":2},{\"id\":3}]", [.. new[] { 1, 2, 3 }.Select(HistoryLine)] },
        { "onOrderHistory", "[]", [] },
        { "onOrderPush", "{\"id\":1}", [HistoryLine(1).Replace("[onPMaxHistory]", "[onPMaxPush]", StringComparison.Ordinal)] },
        {
            "onQuellpatAd", "{\"action\":\"click\"}",
            ["[QuellpatIconAdListener] onIconAdClick: {\"id\":null,\"detail\":null,\"type\":null,\"action\":\"click\"}"]
        },
    };

    [Theory]
    [MemberData(nameof(Callbacks))]
    public void Every_callback_is_printed_with_its_listener_tag(string callback, string text, string[] lines)
    {
        using var world = new DemoWorld();
        SdkWorld.Deliver(callback, text);
        Assert.Equal(lines, world.LogLines);
    }

    [Fact]
    public void A_listener_registered_in_place_of_the_demo_one_leaves_the_log_alone()
    {
        using var world = new DemoWorld();
        // Setting a listener replaces the demo's one instead of adding to it, so the banner
        // callback no longer reaches the screen's log.
        BrevintaSDK.getInstance().setBannerAdListener(new ListenerLog().Banner);
        SdkWorld.Deliver("onBannerShow", "x");
        Assert.Empty(world.LogLines);
    }

    [Fact]
    public void An_icon_ad_reward_hides_the_interactive_ad_after_3_s_and_opens_it_after_8_s_each_time()
    {
        using var world = new DemoWorld();
        world.Plugin.SendsCallbacks = false;
        const string reward = "{\"id\":\"other\",\"type\":\"url\",\"action\":\"rewarded\"}";
        int Hides() => world.Plugin.CallsOf("quellpatHideInteractive").Count;
        int Opens() => world.Plugin.CallsOf("quellpatOpenInteractive").Count;

        // Each reward starts its own pair of timers. With rewards at about 0 s and 1 s, the hides
        // fall due at 3 s and 4 s and the opens at 8 s and 9 s; the checks below sit just before
        // and after these moments.
        SdkWorld.Deliver("onQuellpatAd", reward);
        DemoWorld.Run(1f);
        SdkWorld.Deliver("onQuellpatAd", reward);

        DemoWorld.Run(1.85f); // 2.9 s after the first reward
        Assert.Equal((0, 0), (Hides(), Opens()));
        DemoWorld.Run(0.2f);
        Assert.Equal((1, 0), (Hides(), Opens()));
        DemoWorld.Run(1f);
        Assert.Equal((2, 0), (Hides(), Opens()));
        DemoWorld.Run(3.8f); // 7.9 s
        Assert.Equal((2, 0), (Hides(), Opens()));
        DemoWorld.Run(0.2f);
        Assert.Equal((2, 1), (Hides(), Opens()));
        DemoWorld.Run(1f);
        Assert.Equal((2, 2), (Hides(), Opens()));

        Assert.All(world.Plugin.CallsOf("quellpatOpenInteractive"), c => Assert.Equal([SDKDemoUI.H5Placement], c.Arguments));
        // Listener prints start with a bracket, so the filter leaves only the lines printed by the
        // delayed actions.
        Assert.Equal(["quellpatHideInteractive", "quellpatHideInteractive", "quellpatOpenInteractive", "quellpatOpenInteractive"],
            world.LogLines.Where(l => !l.StartsWith('[')));
    }

    [Fact]
    public void The_icon_ad_delays_run_in_scaled_time()
    {
        using var world = new DemoWorld();
        world.Plugin.SendsCallbacks = false;
        SdkWorld.Deliver("onQuellpatAd", "{\"action\":\"rewarded\"}");
        // At scale 0 the ten seconds stepped below add nothing to the delay, so the full 3 s are
        // still to run once the scale is back at 1.
        Time.timeScale = 0f;
        DemoWorld.Run(10f);
        Assert.Empty(world.Plugin.CallsOf("quellpatHideInteractive"));
        Time.timeScale = 1f;
        DemoWorld.Run(3.1f);
        Assert.Single(world.Plugin.CallsOf("quellpatHideInteractive"));
    }

    [Fact]
    public void Replayed_client_events_are_printed_while_the_screen_is_created()
    {
        var sdk = new SdkWorld();
        try
        {
            // The callback arrives before the screen exists, so it must be kept and replayed when
            // Build registers the listeners. DemoWorld can't be used here, as the delivery has to
            // come between the SDK's setup and the scene's.
            SdkWorld.Deliver("onInviteCode", "early");
            SdkDemoScene.Build();
            Assert.Contains("[Listener] onInviteCode-邀请码: early", SDKDemoUI.INSTANCE!.logText.text.Split('\n'));
        }
        finally
        {
            sdk.Dispose();
        }
    }

    /// <summary>
    /// Builds the line expected for an order that was delivered with only an id; the other fields
    /// keep their defaults of 0 or null.
    /// </summary>
    private static string HistoryLine(int id) =>
        $"[onPMaxHistory]: {{\"id\":{id},\"conf_id\":0,\"currency\":null,\"amount\":0,\"create_time\":null,\"state\":null,\"type\":null,\"code\":null}}";
}
