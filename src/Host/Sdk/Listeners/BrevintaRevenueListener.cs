namespace BrevintaNS;

/// <summary>Hears the revenue of advertisement events.</summary>
public abstract class BrevintaRevenueListener
{
    public abstract void onAdRevenue(AdRevenue? adRevenue);
}
