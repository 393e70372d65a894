/*
 * Mirrors IMediationRewardedVideoListener with MediationCallbackInfo as the info type, so a change
 * to the calls of one has to be repeated in the other to keep them matching.
 */
namespace Engine;

/// <summary>Hears the ad-mediation SDK's rewarded videos; called on the SDK's callback thread.</summary>
public interface MediationRewardedVideoListener
{
    void onRewardedVideoAdLoaded(string? placementId);

    void onRewardedVideoAdLoadFail(string? placementId, string? code, string? message);

    void onRewardedVideoAdPlayStart(string? placementId, MediationCallbackInfo? callbackInfo);

    void onRewardedVideoAdPlayEnd(string? placementId, MediationCallbackInfo? callbackInfo);

    void onRewardedVideoAdPlayFail(string? placementId, string? code, string? message);

    /// <summary>
    /// isReward is a plain value and can be read even when callbackInfo is null.
    /// </summary>
    void onRewardedVideoAdPlayClosed(string? placementId, bool isReward, MediationCallbackInfo? callbackInfo);

    void onRewardedVideoAdPlayClicked(string? placementId, MediationCallbackInfo? callbackInfo);

    void onReward(string? placementId, MediationCallbackInfo? callbackInfo);
}
