/*
 * Serializes each ad-revenue record to JSON and prints it as one line.
 */
using BrevintaNS;

namespace BrevintaDemo;

public partial class SDKDemoUI
{
    private sealed class DemoRevenueListener : BrevintaRevenueListener
    {
        public override void onAdRevenue(AdRevenue? adRevenue) => Print("[onAdRevenue]: " + SdkJson.Write(adRevenue));
    }
}
