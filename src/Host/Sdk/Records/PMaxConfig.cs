namespace BrevintaNS;

/// <summary>One payout configuration, kept under the decimal text of its id.</summary>
public class PMaxConfig
{
    public int id;
    public PMaxConfigItem[]? items;
    public PMaxCondition? condition;
}
