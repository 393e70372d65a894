namespace BrevintaNS;

/// <summary>Hears an interstitial advertisement being shown, clicked and closed.</summary>
public abstract class InterstitialAdListener
{
    public abstract void onInterstitialAdShow(string gameEntry);

    public abstract void onInterstitialAdClicked(string gameEntry);

    public abstract void onInterstitialAdClose(string gameEntry);
}
