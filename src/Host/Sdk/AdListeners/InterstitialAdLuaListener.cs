/*
 * Relays interstitial ad events from the mediation SDK to Lua, from loading through showing and
 * video playback to closing. The path is the same throughout: log, read the event's own property,
 * and post that function with the SDK's arguments through LuaHandOff. The class keeps no record of
 * which ad is loaded or showing, so it neither enforces an order of events nor drops repeated
 * ones. Functions should be assigned before the events they are meant for, because nothing is
 * stored here for a later assignment.
 */
using BrevintaNS;
using Engine;
using Lua;

/// <summary>
/// The game's interstitial listener of the ad-mediation SDK: each event is logged on the SDK's
/// thread and handed to its Lua function, which runs at the next frame on the main thread.
/// </summary>
public class InterstitialAdLuaListener : IMediationInterstitialListener
{
    /// <summary>
    /// Read on the SDK's thread at the moment of the click. Replacing it before the next frame does
    /// not alter a call already posted, since the function itself was handed over, not the
    /// property.
    /// </summary>
    public LuaFunction? OnInterstitialAdClick_Lua { get; set; }

    public LuaFunction? OnInterstitialAdClose_Lua { get; set; }

    public LuaFunction? OnInterstitialAdEndPlayingVideo_Lua { get; set; }

    public LuaFunction? OnInterstitialAdFailedToPlayVideo_Lua { get; set; }

    public LuaFunction? OnInterstitialAdLoad_Lua { get; set; }

    public LuaFunction? OnInterstitialAdLoadFail_Lua { get; set; }

    public LuaFunction? OnInterstitialAdShow_Lua { get; set; }

    public LuaFunction? OnInterstitialAdStartPlayingVideo_Lua { get; set; }

    public LuaFunction? OnInterstitialAdFailedToShow_Lua { get; set; }

    public void onInterstitialAdLoad(string? placementId)
    {
        Debug.Log("Developer callback onInterstitialAdLoad :" + placementId);
        LuaHandOff.Post(OnInterstitialAdLoad_Lua, placementId);
    }

    /// <summary>
    /// Code and message are passed on as the SDK's own text, unparsed, so the Lua function receives
    /// three arguments: placement, code, message.
    /// </summary>
    public void onInterstitialAdLoadFail(string? placementId, string? code, string? message)
    {
        Debug.Log("Developer callback onInterstitialAdLoadFail :" + placementId + "--code:" + code + "--msg:" + message);
        LuaHandOff.Post(OnInterstitialAdLoadFail_Lua, placementId, code, message);
    }

    public void onInterstitialAdShow(string? placementId, IMediationCallbackInfo? callbackInfo)
    {
        Debug.Log("Developer callback onInterstitialAdShow :" + placementId);
        LuaHandOff.Post(OnInterstitialAdShow_Lua, placementId, callbackInfo);
    }

    /// <summary>
    /// This failure comes with the placement alone. A Lua function shared with the load or playback
    /// failures must expect no code and no message here.
    /// </summary>
    public void onInterstitialAdFailedToShow(string? placementId)
    {
        Debug.Log("Developer callback onInterstitialAdFailedToShow :" + placementId);
        LuaHandOff.Post(OnInterstitialAdFailedToShow_Lua, placementId);
    }

    public void onInterstitialAdClose(string? placementId, IMediationCallbackInfo? callbackInfo)
    {
        Debug.Log("Developer callback onInterstitialAdClose :" + placementId);
        LuaHandOff.Post(OnInterstitialAdClose_Lua, placementId, callbackInfo);
    }

    public void onInterstitialAdClick(string? placementId, IMediationCallbackInfo? callbackInfo)
    {
        Debug.Log("Developer callback onInterstitialAdClick :" + placementId);
        LuaHandOff.Post(OnInterstitialAdClick_Lua, placementId, callbackInfo);
    }

    public void onInterstitialAdStartPlayingVideo(string? placementId, IMediationCallbackInfo? callbackInfo)
    {
        Debug.Log("Developer callback onInterstitialAdStartPlayingVideo :" + placementId);
        LuaHandOff.Post(OnInterstitialAdStartPlayingVideo_Lua, placementId, callbackInfo);
    }

    public void onInterstitialAdEndPlayingVideo(string? placementId, IMediationCallbackInfo? callbackInfo)
    {
        Debug.Log("Developer callback onInterstitialAdEndPlayingVideo :" + placementId);
        LuaHandOff.Post(OnInterstitialAdEndPlayingVideo_Lua, placementId, callbackInfo);
    }

    /// <summary>
    /// A playback failure has the same three arguments as a load failure, but its own property, so
    /// Lua can tell the two apart without reading the code.
    /// </summary>
    public void onInterstitialAdFailedToPlayVideo(string? placementId, string? code, string? message)
    {
        Debug.Log("Developer callback onInterstitialAdFailedToPlayVideo :" + placementId + "--code:" + code + "--msg:" + message);
        LuaHandOff.Post(OnInterstitialAdFailedToPlayVideo_Lua, placementId, code, message);
    }
}
