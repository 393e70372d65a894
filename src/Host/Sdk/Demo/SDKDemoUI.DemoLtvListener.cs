/*
 * Prints the received LTV text unchanged through the screen's static Print.
 */
using BrevintaNS;

namespace BrevintaDemo;

public partial class SDKDemoUI
{
    private sealed class DemoLtvListener : BrevintaLtvListener
    {
        public override void onLtv(string ltv) => Print("[onLtv]: " + ltv);
    }
}
