namespace BrevintaNS;

/// <summary>A request of the payout order history: all of it, or the orders of one type.</summary>
public class PMaxHistoryQuery
{
    public int id;
    public string? type;
    public string? extraText;
    public int extraNumber;
    public int wholeHistory;
}
