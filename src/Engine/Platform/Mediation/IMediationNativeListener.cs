/*
 * Reports native advertisements to the listener held in MediationAds.NativeListener, keyed by a
 * unitId that may be null, so check it before using it as a dictionary key.
 */
namespace Engine;

/// <summary>Hears the ad-mediation SDK's native advertisements; called on the SDK's callback thread.</summary>
public interface IMediationNativeListener
{
    void onAdLoaded(string? unitId);

    void onAdLoadFail(string? unitId, string? code, string? message);

    void onAdImpressed(string? unitId, IMediationCallbackInfo? callbackInfo);

    void onAdClicked(string? unitId, IMediationCallbackInfo? callbackInfo);

    /// <summary>
    /// The video calls bring no callback info, only the unit, plus a number for progress.
    /// </summary>
    void onAdVideoStart(string? unitId);

    void onAdVideoEnd(string? unitId);

    void onAdVideoProgress(string? unitId, int progress);

    void onAdCloseButtonClicked(string? unitId, IMediationCallbackInfo? callbackInfo);
}
