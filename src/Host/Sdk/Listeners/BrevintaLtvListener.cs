namespace BrevintaNS;

/// <summary>Hears the player's lifetime values, as the plugin's JSON text, unparsed.</summary>
public abstract class BrevintaLtvListener
{
    public abstract void onLtv(string ltv);
}
