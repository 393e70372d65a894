namespace BrevintaNS;

/// <summary>Hears icon-ad events; the record's action chooses the operation.</summary>
public abstract class QuellpatIconAdListener
{
    public abstract void onIconAdImpression(QuellpatIconAdEvent adEvent);

    public abstract void onIconAdClick(QuellpatIconAdEvent adEvent);

    public abstract void onIconAdRewarded(QuellpatIconAdEvent adEvent);

    public abstract void onIconAdRewardedClick(QuellpatIconAdEvent adEvent);
}
