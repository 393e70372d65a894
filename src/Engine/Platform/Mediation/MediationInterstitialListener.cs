/*
 * Mirrors IMediationInterstitialListener call for call with MediationCallbackInfo as the info
 * type; the two are unrelated to the compiler, so a class serving both needs an overload for each
 * method that takes callback info, while the others can be shared.
 */
namespace Engine;

/// <summary>Hears the ad-mediation SDK's interstitials; called on the SDK's callback thread.</summary>
public interface MediationInterstitialListener
{
    void onInterstitialAdLoad(string? placementId);

    void onInterstitialAdLoadFail(string? placementId, string? code, string? message);

    void onInterstitialAdShow(string? placementId, MediationCallbackInfo? callbackInfo);

    /// <summary>
    /// Has the same signature in both interstitial interfaces, so one public method implements it
    /// for both.
    /// </summary>
    void onInterstitialAdFailedToShow(string? placementId);

    void onInterstitialAdClose(string? placementId, MediationCallbackInfo? callbackInfo);

    void onInterstitialAdClick(string? placementId, MediationCallbackInfo? callbackInfo);

    void onInterstitialAdStartPlayingVideo(string? placementId, MediationCallbackInfo? callbackInfo);

    void onInterstitialAdEndPlayingVideo(string? placementId, MediationCallbackInfo? callbackInfo);

    void onInterstitialAdFailedToPlayVideo(string? placementId, string? code, string? message);
}
