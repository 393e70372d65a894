/*
 * Turns each banner callback into one log line through the screen's static Print, which drops the
 * line when no screen is live; it keeps no state.
 */
using BrevintaNS;

namespace BrevintaDemo;

public partial class SDKDemoUI
{
    private sealed class DemoBannerAdListener : BannerAdListener
    {
        public override void onBannerShow(string gameEntry) => Print("[BannerAdListener] onBannerShow: " + gameEntry);

        public override void onBannerClicked(string gameEntry) => Print("[BannerAdListener] onBannerClicked: " + gameEntry);

        public override void onBannerClose(string gameEntry) => Print("[BannerAdListener] onBannerClose: " + gameEntry);
    }
}
