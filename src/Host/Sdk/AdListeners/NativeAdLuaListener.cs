/*
 * Passes native ad events from the mediation SDK on to Lua functions kept in one property per
 * event. A callback logs the ad unit, then gives LuaHandOff the function assigned at that moment
 * and the arguments it received. Nothing here is kept between events, so video start, progress and
 * end are relayed as they come, without pairing or ordering them.
 */
using BrevintaNS;
using Engine;
using Lua;

/// <summary>
/// The game's native-advertisement listener of the ad-mediation SDK: each event is logged on the
/// SDK's thread and handed to its Lua function, which runs at the next frame on the main thread.
/// Every progress report is its own call.
/// </summary>
public class NativeAdLuaListener : IMediationNativeListener
{
    public LuaFunction? OnAdLoaded_Lua { get; set; }

    public LuaFunction? OnAdLoadFail_Lua { get; set; }

    public LuaFunction? OnAdImpressed_Lua { get; set; }

    public LuaFunction? OnAdClicked_Lua { get; set; }

    public LuaFunction? OnAdVideoStart_Lua { get; set; }

    public LuaFunction? OnAdVideoEnd_Lua { get; set; }

    /// <summary>
    /// Progress can be reported repeatedly during one video, so this function may run far more
    /// often than the others and should stay cheap.
    /// </summary>
    public LuaFunction? OnAdVideoProgress_Lua { get; set; }

    public LuaFunction? OnAdCloseButtonClicked_Lua { get; set; }

    public void onAdLoaded(string? unitId)
    {
        Debug.Log("Developer onAdLoaded------:" + unitId);
        LuaHandOff.Post(OnAdLoaded_Lua, unitId);
    }

    public void onAdLoadFail(string? unitId, string? code, string? message)
    {
        Debug.Log("Developer onAdLoadFail------:" + unitId + "--code:" + code + "--msg:" + message);
        LuaHandOff.Post(OnAdLoadFail_Lua, unitId, code, message);
    }

    public void onAdImpressed(string? unitId, IMediationCallbackInfo? callbackInfo)
    {
        Debug.Log("Developer onAdImpressed------:" + unitId);
        LuaHandOff.Post(OnAdImpressed_Lua, unitId, callbackInfo);
    }

    public void onAdClicked(string? unitId, IMediationCallbackInfo? callbackInfo)
    {
        Debug.Log("Developer onAdClicked------:" + unitId);
        LuaHandOff.Post(OnAdClicked_Lua, unitId, callbackInfo);
    }

    public void onAdVideoStart(string? unitId)
    {
        Debug.Log("Developer onAdVideoStart------:" + unitId);
        LuaHandOff.Post(OnAdVideoStart_Lua, unitId);
    }

    public void onAdVideoEnd(string? unitId)
    {
        Debug.Log("Developer onAdVideoEnd------:" + unitId);
        LuaHandOff.Post(OnAdVideoEnd_Lua, unitId);
    }

    /// <summary>
    /// The number goes to Lua as it arrives, with no range check or rescaling.
    /// </summary>
    public void onAdVideoProgress(string? unitId, int progress)
    {
        // The log line names the unit but not the progress, so successive reports for one unit
        // look identical in the log.
        Debug.Log("Developer onAdVideoProgress------:" + unitId);
        LuaHandOff.Post(OnAdVideoProgress_Lua, unitId, progress);
    }

    /// <summary>
    /// Takes callback info like the impression and click events, whereas the load and video events
    /// carry none.
    /// </summary>
    public void onAdCloseButtonClicked(string? unitId, IMediationCallbackInfo? callbackInfo)
    {
        Debug.Log("Developer onAdCloseButtonClicked------:" + unitId);
        LuaHandOff.Post(OnAdCloseButtonClicked_Lua, unitId, callbackInfo);
    }
}
