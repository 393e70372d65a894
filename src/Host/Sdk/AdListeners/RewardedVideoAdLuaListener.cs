/*
 * Forwards rewarded-video events from the mediation SDK to Lua, using the function that the
 * event's property holds when the SDK calls. Log lines here leave out the placement, so with
 * several placements in use only the posted arguments tell which one an event belongs to. The
 * class grants nothing and remembers nothing: deciding whether the player earned a reward is left
 * to the Lua functions that receive the events.
 */
using BrevintaNS;
using Engine;
using Lua;

/// <summary>
/// The game's rewarded-video listener of the ad-mediation SDK: each event is logged on the SDK's
/// thread and handed to its Lua function, which runs at the next frame on the main thread. A reward
/// and a close with its flag are separate events; nothing relates them.
/// </summary>
public class RewardedVideoAdLuaListener : IMediationRewardedVideoListener
{
    public LuaFunction? OnRewardedVideoAdLoaded_Lua { get; set; }

    public LuaFunction? OnRewardedVideoAdLoadFail_Lua { get; set; }

    public LuaFunction? OnRewardedVideoAdPlayStart_Lua { get; set; }

    public LuaFunction? OnRewardedVideoAdPlayEnd_Lua { get; set; }

    public LuaFunction? OnRewardedVideoAdPlayFail_Lua { get; set; }

    public LuaFunction? OnRewardedVideoAdPlayClosed_Lua { get; set; }

    public LuaFunction? OnRewardedVideoAdPlayClicked_Lua { get; set; }

    /// <summary>
    /// Independent of OnRewardedVideoAdPlayClosed_Lua: a script that pays out in both functions
    /// must itself guard against paying twice for one video.
    /// </summary>
    public LuaFunction? OnReward_Lua { get; set; }

    public void onRewardedVideoAdLoaded(string? placementId)
    {
        Debug.Log("Developer onRewardedVideoAdLoaded------");
        LuaHandOff.Post(OnRewardedVideoAdLoaded_Lua, placementId);
    }

    public void onRewardedVideoAdLoadFail(string? placementId, string? code, string? message)
    {
        Debug.Log("Developer onRewardedVideoAdLoadFail------:code" + code + "--message:" + message);
        LuaHandOff.Post(OnRewardedVideoAdLoadFail_Lua, placementId, code, message);
    }

    public void onRewardedVideoAdPlayStart(string? placementId, IMediationCallbackInfo? callbackInfo)
    {
        Debug.Log("Developer onRewardedVideoAdPlayStart------");
        LuaHandOff.Post(OnRewardedVideoAdPlayStart_Lua, placementId, callbackInfo);
    }

    public void onRewardedVideoAdPlayEnd(string? placementId, IMediationCallbackInfo? callbackInfo)
    {
        Debug.Log("Developer onRewardedVideoAdPlayEnd------");
        LuaHandOff.Post(OnRewardedVideoAdPlayEnd_Lua, placementId, callbackInfo);
    }

    /// <summary>
    /// Code and message are both logged and posted, while the placement is only posted.
    /// </summary>
    public void onRewardedVideoAdPlayFail(string? placementId, string? code, string? message)
    {
        Debug.Log("Developer onRewardedVideoAdPlayFail------code:" + code + "---message:" + message);
        LuaHandOff.Post(OnRewardedVideoAdPlayFail_Lua, placementId, code, message);
    }

    /// <summary>
    /// The flag sits between the placement and the callback info, so the Lua function gets it as
    /// its second argument. Other callbacks with callback info pass that info second, and a
    /// function shared with them would misread the flag.
    /// </summary>
    public void onRewardedVideoAdPlayClosed(string? placementId, bool isReward, IMediationCallbackInfo? callbackInfo)
    {
        Debug.Log("Developer onRewardedVideoAdPlayClosed------isReward:" + (isReward ? "True" : "False"));
        LuaHandOff.Post(OnRewardedVideoAdPlayClosed_Lua, placementId, isReward, callbackInfo);
    }

    public void onRewardedVideoAdPlayClicked(string? placementId, IMediationCallbackInfo? callbackInfo)
    {
        Debug.Log("Developer onRewardVideoAdPlayClicked------");
        LuaHandOff.Post(OnRewardedVideoAdPlayClicked_Lua, placementId, callbackInfo);
    }

    /// <summary>
    /// Posted as soon as the SDK reports it, without waiting for the close event or consulting its
    /// flag.
    /// </summary>
    public void onReward(string? placementId, IMediationCallbackInfo? callbackInfo)
    {
        Debug.Log("Developer onReward------");
        LuaHandOff.Post(OnReward_Lua, placementId, callbackInfo);
    }
}
