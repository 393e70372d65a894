/*
 * Turns the mediation SDK's banner callbacks into calls of Lua functions held in settable
 * properties. A callback first writes its log line, then passes the current value of its matching
 * property to LuaHandOff.Post together with the SDK's arguments in their own order. The properties
 * are the only state, and no callback changes them or checks what came before. An event therefore
 * goes to whatever function is assigned when it arrives, and a later assignment does not reach
 * events already posted.
 */
using BrevintaNS;
using Engine;
using Lua;

/// <summary>
/// The game's banner listener of the ad-mediation SDK: each event is logged on the SDK's thread and
/// handed to its Lua function, which runs at the next frame on the main thread.
/// </summary>
public class BannerAdLuaListener : IMediationBannerListener
{
    public LuaFunction? OnAdAutoRefresh_Lua { get; set; }

    public LuaFunction? OnAdAutoRefreshFail_Lua { get; set; }

    public LuaFunction? OnAdClick_Lua { get; set; }

    public LuaFunction? OnAdClose_Lua { get; set; }

    public LuaFunction? OnAdImpress_Lua { get; set; }

    public LuaFunction? OnAdLoad_Lua { get; set; }

    public LuaFunction? OnAdLoadFail_Lua { get; set; }

    public LuaFunction? OnAdCloseButtonTapped_Lua { get; set; }

    /// <summary>
    /// The log line comes before the hand-off, so the event leaves a trace even if its Lua function
    /// later fails. A null placement shows as empty text in the log but is posted as null.
    /// </summary>
    public void onAdLoad(string? placementId)
    {
        Debug.Log("Developer callback onAdLoad :" + placementId);
        LuaHandOff.Post(OnAdLoad_Lua, placementId);
    }

    public void onAdLoadFail(string? placementId, string? code, string? message)
    {
        Debug.Log("Developer callback onAdLoadFail : : " + placementId + "--code:" + code + "--msg:" + message);
        LuaHandOff.Post(OnAdLoadFail_Lua, placementId, code, message);
    }

    /// <summary>
    /// Only the placement is logged here; the callback info reaches Lua as the second argument and
    /// leaves no trace in the log.
    /// </summary>
    public void onAdImpress(string? placementId, IMediationCallbackInfo? callbackInfo)
    {
        Debug.Log("Developer callback onAdImpress :" + placementId);
        LuaHandOff.Post(OnAdImpress_Lua, placementId, callbackInfo);
    }

    public void onAdClick(string? placementId, IMediationCallbackInfo? callbackInfo)
    {
        Debug.Log("Developer callback onAdClick :" + placementId);
        LuaHandOff.Post(OnAdClick_Lua, placementId, callbackInfo);
    }

    public void onAdAutoRefresh(string? placementId, IMediationCallbackInfo? callbackInfo)
    {
        Debug.Log("Developer callback onAdAutoRefresh :" + placementId);
        LuaHandOff.Post(OnAdAutoRefresh_Lua, placementId, callbackInfo);
    }

    public void onAdAutoRefreshFail(string? placementId, string? code, string? message)
    {
        Debug.Log("Developer callback onAdAutoRefreshFail : " + placementId + "--code:" + code + "--msg:" + message);
        LuaHandOff.Post(OnAdAutoRefreshFail_Lua, placementId, code, message);
    }

    public void onAdClose(string? placementId)
    {
        Debug.Log("Developer callback onAdClose :" + placementId);
        LuaHandOff.Post(OnAdClose_Lua, placementId);
    }

    /// <summary>
    /// Separate from onAdClose, which carries no callback info: neither callback triggers the other
    /// here.
    /// </summary>
    public void onAdCloseButtonTapped(string? placementId, IMediationCallbackInfo? callbackInfo)
    {
        Debug.Log("Developer callback onAdCloseButtonTapped :" + placementId);
        LuaHandOff.Post(OnAdCloseButtonTapped_Lua, placementId, callbackInfo);
    }
}
