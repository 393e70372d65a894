/*
 * Carries banner events from a driver to the game through the single slot
 * MediationAds.BannerListener, so an implementation may be called on any thread and must post
 * engine work to the main thread itself.
 */
namespace Engine;

/// <summary>Hears the ad-mediation SDK's banner; called on the SDK's callback thread.</summary>
public interface IMediationBannerListener
{
    void onAdLoad(string? placementId);

    /// <summary>
    /// Failure calls bring a code and message, either of which may be null, in place of callback
    /// info.
    /// </summary>
    void onAdLoadFail(string? placementId, string? code, string? message);

    void onAdImpress(string? placementId, IMediationCallbackInfo? callbackInfo);

    void onAdClick(string? placementId, IMediationCallbackInfo? callbackInfo);

    void onAdAutoRefresh(string? placementId, IMediationCallbackInfo? callbackInfo);

    void onAdAutoRefreshFail(string? placementId, string? code, string? message);

    void onAdClose(string? placementId);

    void onAdCloseButtonTapped(string? placementId, IMediationCallbackInfo? callbackInfo);
}
