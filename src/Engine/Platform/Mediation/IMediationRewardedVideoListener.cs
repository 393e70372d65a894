/*
 * Follows a rewarded video from loading to closing for the listener held in
 * MediationAds.RewardedVideoListener, with the reward told in two places: a flag on closing and a
 * call of its own.
 */
namespace Engine;

/// <summary>Hears the ad-mediation SDK's rewarded videos; called on the SDK's callback thread.</summary>
public interface IMediationRewardedVideoListener
{
    void onRewardedVideoAdLoaded(string? placementId);

    void onRewardedVideoAdLoadFail(string? placementId, string? code, string? message);

    void onRewardedVideoAdPlayStart(string? placementId, IMediationCallbackInfo? callbackInfo);

    void onRewardedVideoAdPlayEnd(string? placementId, IMediationCallbackInfo? callbackInfo);

    void onRewardedVideoAdPlayFail(string? placementId, string? code, string? message);

    /// <summary>
    /// Since isReward arrives here and onReward is a separate call, code that grants the reward in
    /// both would pay twice when both come.
    /// </summary>
    void onRewardedVideoAdPlayClosed(string? placementId, bool isReward, IMediationCallbackInfo? callbackInfo);

    void onRewardedVideoAdPlayClicked(string? placementId, IMediationCallbackInfo? callbackInfo);

    void onReward(string? placementId, IMediationCallbackInfo? callbackInfo);
}
