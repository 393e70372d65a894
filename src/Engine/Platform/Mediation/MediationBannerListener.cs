/*
 * Has the same banner calls as IMediationBannerListener but takes MediationCallbackInfo, and
 * neither interface extends the other, so an implementation of this one alone cannot be assigned
 * to MediationAds.BannerListener.
 */
namespace Engine;

/// <summary>Hears the ad-mediation SDK's banner; called on the SDK's callback thread.</summary>
public interface MediationBannerListener
{
    void onAdLoad(string? placementId);

    void onAdLoadFail(string? placementId, string? code, string? message);

    void onAdImpress(string? placementId, MediationCallbackInfo? callbackInfo);

    void onAdClick(string? placementId, MediationCallbackInfo? callbackInfo);

    void onAdAutoRefresh(string? placementId, MediationCallbackInfo? callbackInfo);

    /// <summary>
    /// A failed refresh is told apart from a failed first load by the method called, as both have
    /// the same parameters.
    /// </summary>
    void onAdAutoRefreshFail(string? placementId, string? code, string? message);

    void onAdClose(string? placementId);

    void onAdCloseButtonTapped(string? placementId, MediationCallbackInfo? callbackInfo);
}
