namespace BrevintaNS;

/// <summary>Revenue of one advertisement event.</summary>
public class AdRevenue
{
    public string? type;
    public double revenue;
}
