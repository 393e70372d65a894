/*
 * Declares the banner callbacks, which BrevintaEditor raises inside its show and dismiss calls.
 */
namespace BrevintaNS;

/// <summary>Hears the banner's events.</summary>
public abstract class BannerAdListener
{
    public abstract void onBannerShow(string gameEntry);

    public abstract void onBannerClicked(string gameEntry);

    public abstract void onBannerClose(string gameEntry);
}
