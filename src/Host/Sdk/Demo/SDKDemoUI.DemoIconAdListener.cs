using BrevintaNS;
using Engine;

namespace BrevintaDemo;

public partial class SDKDemoUI
{
    /// <summary>Seconds after an icon ad's reward at which the interactive ad is hidden, and opened again.</summary>
    public const float RewardHideDelay = 3f, RewardOpenDelay = 8f;

    /// <summary>Prints every icon-ad event; a reward hides the interactive ad 3 s later and opens it again 8 s after the reward.</summary>
    private sealed class DemoIconAdListener : QuellpatIconAdListener
    {
        private static readonly Action s_hide = () =>
        {
            Print("quellpatHideInteractive");
            BrevintaSDK.getInstance().quellpatHideInteractive(H5Placement);
        };

        private static readonly Action s_open = () =>
        {
            Print("quellpatOpenInteractive");
            BrevintaSDK.getInstance().quellpatOpenInteractive(H5Placement);
        };

        public override void onIconAdImpression(QuellpatIconAdEvent adEvent) => PrintEvent(nameof(onIconAdImpression), adEvent);

        public override void onIconAdClick(QuellpatIconAdEvent adEvent) => PrintEvent(nameof(onIconAdClick), adEvent);

        public override void onIconAdRewarded(QuellpatIconAdEvent adEvent)
        {
            PrintEvent(nameof(onIconAdRewarded), adEvent);
            if (!INSTANCE.Exists()) return;
            INSTANCE.StartTimer(RewardHideDelay, s_hide);
            INSTANCE.StartTimer(RewardOpenDelay, s_open);
        }

        public override void onIconAdRewardedClick(QuellpatIconAdEvent adEvent) => PrintEvent(nameof(onIconAdRewardedClick), adEvent);

        private static void PrintEvent(string operation, QuellpatIconAdEvent adEvent) =>
            Print("[QuellpatIconAdListener] " + operation + ": " + SdkJson.Write(adEvent));
    }
}
