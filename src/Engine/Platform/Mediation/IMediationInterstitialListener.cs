/*
 * Carries the load, show, click, video and close events of interstitials to the listener held in
 * MediationAds.InterstitialListener; setting another listener there replaces this one, so one
 * implementation has to serve all placements and tell them apart by placementId.
 */
namespace Engine;

/// <summary>Hears the ad-mediation SDK's interstitials; called on the SDK's callback thread.</summary>
public interface IMediationInterstitialListener
{
    void onInterstitialAdLoad(string? placementId);

    void onInterstitialAdLoadFail(string? placementId, string? code, string? message);

    void onInterstitialAdShow(string? placementId, IMediationCallbackInfo? callbackInfo);

    /// <summary>
    /// Only the placement is given here, with no code or message, unlike the load and video
    /// failures.
    /// </summary>
    void onInterstitialAdFailedToShow(string? placementId);

    void onInterstitialAdClose(string? placementId, IMediationCallbackInfo? callbackInfo);

    void onInterstitialAdClick(string? placementId, IMediationCallbackInfo? callbackInfo);

    void onInterstitialAdStartPlayingVideo(string? placementId, IMediationCallbackInfo? callbackInfo);

    void onInterstitialAdEndPlayingVideo(string? placementId, IMediationCallbackInfo? callbackInfo);

    void onInterstitialAdFailedToPlayVideo(string? placementId, string? code, string? message);
}
