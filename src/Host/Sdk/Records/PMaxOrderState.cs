namespace BrevintaNS;

/// <summary>The state of one payout order, as the game reports it to the plugin.</summary>
public class PMaxOrderState
{
    public int id;
    public string? type;
    public string? state;
}
