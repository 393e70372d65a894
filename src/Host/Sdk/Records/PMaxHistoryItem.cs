namespace BrevintaNS;

/// <summary>One payout order of the player's history.</summary>
public class PMaxHistoryItem
{
    public int id;
    public int conf_id;
    public string? currency;
    public float amount;
    public string? create_time;
    public string? state;
    public string? type;
    public string? code;
}
