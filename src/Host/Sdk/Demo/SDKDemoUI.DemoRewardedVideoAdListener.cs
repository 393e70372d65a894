/*
 * Turns each rewarded-video callback into one log line through the screen's static Print. The
 * reward callback is only printed, like the others; nothing is granted and no order between the
 * callbacks is assumed or checked.
 */
using BrevintaNS;

namespace BrevintaDemo;

public partial class SDKDemoUI
{
    private sealed class DemoRewardedVideoAdListener : RewardedVideoAdListener
    {
        public override void onRewardedVideoAdPlayStart(string gameEntry) => Print("[RewardedVideoAdListener] onRewardedVideoAdPlayStart: " + gameEntry);

        public override void onRewardedVideoAdClosed(string gameEntry) => Print("[RewardedVideoAdListener] onRewardedVideoAdClosed: " + gameEntry);

        public override void onRewardedVideoAdPlayClicked(string gameEntry) => Print("[RewardedVideoAdListener] onRewardedVideoAdPlayClicked: " + gameEntry);

        public override void onReward(string gameEntry) => Print("[RewardedVideoAdListener] onReward: " + gameEntry);
    }
}
