namespace BrevintaNS;

/// <summary>
/// What the callback manager keeps of the plugin's results between callbacks; a pending flag is
/// set while the last value of its kind waits for a listener.
/// </summary>
public class BrevintaBridgeState
{
    public bool stuffTurnOn;
    public string inviteCode = "";
    public List<BillingItemDetails>? iapItemDetails = [];
    public List<BillingIapUnconsumedItem>? unconsumedItems = [];
    public List<BillingItemDetails>? subscribeItemDetails = [];
    public List<BillingSubscriptionItem>? subscriptionItems = [];
    public readonly Dictionary<string, PMaxConfig> pMaxConfigs = new(StringComparer.Ordinal);
    public string ltv = "{}";
    public bool stuffTurnPending;
    public bool inviteCodePending;
    public bool iapItemDetailsPending;
    public bool unconsumedItemsPending;
    public bool subscribeItemDetailsPending;
    public bool subscriptionItemsPending;
    public bool ltvPending;
}
