namespace BrevintaNS;

/// <summary>An input item of a payout configuration.</summary>
public class PMaxConfigItem
{
    public string? field;
    public string? name;
    public string? comment;
}
