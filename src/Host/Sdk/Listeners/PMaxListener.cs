namespace BrevintaNS;

/// <summary>Hears the outcomes of payout orders, single order pushes and the order history.</summary>
public abstract class PMaxListener
{
    public abstract void onCreateStatus(PMaxCreateStatus? pMaxCreateStatus);

    public abstract void onPMaxPush(PMaxHistoryItem? history);

    public abstract void onPMaxHistory(List<PMaxHistoryItem>? historyList);
}
