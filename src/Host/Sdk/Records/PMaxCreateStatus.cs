namespace BrevintaNS;

/// <summary>The outcome of a payout order request.</summary>
public class PMaxCreateStatus
{
    public int status;
    public string? type;
    public int conf_id;
    public string? err;
}
