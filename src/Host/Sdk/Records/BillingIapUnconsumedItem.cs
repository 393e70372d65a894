namespace BrevintaNS;

/// <summary>A purchase not consumed yet; its order id is what consuming it takes.</summary>
public class BillingIapUnconsumedItem
{
    public string? id;
    public string? orderId;
}
