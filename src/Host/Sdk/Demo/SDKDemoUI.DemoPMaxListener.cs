/*
 * Prints PMax callbacks as JSON through the screen's static Print, whether they follow a create or
 * history button or arrive unasked.
 */
using BrevintaNS;

namespace BrevintaDemo;

public partial class SDKDemoUI
{
    private sealed class DemoPMaxListener : PMaxListener
    {
        public override void onCreateStatus(PMaxCreateStatus? pMaxCreateStatus) => Print("[onCreateStatus]: " + SdkJson.Write(pMaxCreateStatus));

        public override void onPMaxPush(PMaxHistoryItem? history) => Print("[onPMaxPush]: " + SdkJson.Write(history));

        /// <summary>One line per order; an absent list prints nothing.</summary>
        public override void onPMaxHistory(List<PMaxHistoryItem>? historyList)
        {
            if (historyList is null) return;
            // Follows list order; an empty list prints nothing, and null entries are not filtered
            // out.
            for (int i = 0; i < historyList.Count; i++) Print("[onPMaxHistory]: " + SdkJson.Write(historyList[i]));
        }
    }
}
