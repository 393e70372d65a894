namespace BrevintaNS;

/// <summary>The condition of a payout configuration; the scripts compare the video limit themselves.</summary>
public class PMaxCondition
{
    public int videoLimit;
    public long longValue;
}
