namespace BrevintaNS;

/// <summary>A subscription the player holds; it ends at <see cref="expireTime"/>, on the server clock in milliseconds since 1970 UTC.</summary>
public class BillingSubscriptionItem
{
    public string? id;
    public long expireTime;
}
