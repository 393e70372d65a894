namespace BrevintaNS;

/// <summary>A product the store offers; the texts are passed on unread.</summary>
public class BillingItemDetails
{
    public string? id;
    public string? type;
    public string? price;
    public string? originalPrice;
}
