namespace BrevintaNS;

/// <summary>An icon-ad event: the placement, its kind ("url", "store", "h5") and what happened.</summary>
public class QuellpatIconAdEvent
{
    public string? id;
    public string? detail;
    public string? type;
    public string? action;
}
