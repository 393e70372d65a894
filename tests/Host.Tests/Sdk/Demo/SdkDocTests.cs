/*
 * Runs the usage sample of SdkDoc in the demo scene and pins the order of the plugin calls it
 * makes, then the two banner lines its listener writes to the demo log.
 */
using BrevintaNS;

namespace Host.Tests.Sdk.Demo;

public class SdkDocTests
{
    [Fact]
    public void The_usage_sample_makes_its_calls_in_order_and_its_banner_listener_prints_into_the_demo_log()
    {
        using var world = new DemoWorld();

        new SdkDoc().Doc();
        // The names are copied before the frame is stepped, so calls made during that frame stay
        // out of the comparison.
        string[] methods = [.. world.Plugin.Calls.Select(c => c.Method)];
        SdkWorld.Frames(1);

        Assert.Equal(
        [
            "init", "logEventNormal", "logEventNormal", "hasRewardedVideoAd", "showRewardedVideoAd", "hasInterstitialAd", "showInterstitialAd",
            "showBannerAd", "dismissBannerAd", "logEvent", "logEventStatus", "onEvent", "onEvent", "onEventMap", "onEventValue",
            "isBillingInitSuccess", "launchBillingFlow", "launchBillingFlow", "consumeBillingIapPurchase",
            "logEvent", "logEvent", "logEvent", "logEvent",
        ], methods);
        Assert.Equal(["testClick4", "{\"value1\":\"value1\"}", 6], world.Plugin.CallsOf("onEventValue")[0].Arguments);
        Assert.Equal(["[BannerAdListener] onBannerShow: banner", "[BannerAdListener] onBannerClose: banner"], world.LogLines);
    }
}
