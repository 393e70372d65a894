/*
 * Turns each interstitial callback into one log line carrying the game entry it was given; the
 * lines go through the static Print, so none appear without a live screen.
 */
using BrevintaNS;

namespace BrevintaDemo;

public partial class SDKDemoUI
{
    private sealed class DemoInterstitialAdListener : InterstitialAdListener
    {
        public override void onInterstitialAdShow(string gameEntry) => Print("[InterstitialAdListener] onInterstitialAdShow: " + gameEntry);

        public override void onInterstitialAdClicked(string gameEntry) => Print("[InterstitialAdListener] onInterstitialAdClicked: " + gameEntry);

        public override void onInterstitialAdClose(string gameEntry) => Print("[InterstitialAdListener] onInterstitialAdClose: " + gameEntry);
    }
}
