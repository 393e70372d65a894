namespace BrevintaNS;

/// <summary>
/// The in-house SDK's client-callback object, one per process. The SDK glue fills in its
/// callbacks; start-up only makes sure the object exists early.
/// </summary>
public class BrevintaClientCallBack
{
    private static BrevintaClientCallBack? s_instance;

    public string text = "";

    /// <summary>The one instance, made on first use. Main thread only, so no lock.</summary>
    public static BrevintaClientCallBack getBrevintaClientCallBack() => s_instance ??= new BrevintaClientCallBack();
}
