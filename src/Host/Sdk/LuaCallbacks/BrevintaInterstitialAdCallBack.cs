/*
 * Logs each interstitial event, then gives LuaHandOff.Post the function its slot holds at that
 * moment. The Lua call waits for the timer manager's next update, so these methods return before
 * the script's function runs. With an empty slot the event is logged and then dropped.
 */
using Engine;
using Lua;

namespace BrevintaNS;

/// <summary>The interstitial listener that scripts register: each event goes to its Lua function at the next frame.</summary>
public class BrevintaInterstitialAdCallBack : InterstitialAdListener
{
    public LuaFunction? OnInterstitialAdShow_Lua { get; set; }

    public LuaFunction? OnInterstitialAdClicked_Lua { get; set; }

    public LuaFunction? OnInterstitialAdClose_Lua { get; set; }

    public override void onInterstitialAdShow(string gameEntry)
    {
        Debug.Log("onInterstitialAdShow :" + gameEntry);
        LuaHandOff.Post(OnInterstitialAdShow_Lua, gameEntry);
    }

    public override void onInterstitialAdClicked(string gameEntry)
    {
        Debug.Log("onInterstitialAdClicked :" + gameEntry);
        LuaHandOff.Post(OnInterstitialAdClicked_Lua, gameEntry);
    }

    public override void onInterstitialAdClose(string gameEntry)
    {
        Debug.Log("onInterstitialAdClose :" + gameEntry);
        LuaHandOff.Post(OnInterstitialAdClose_Lua, gameEntry);
    }
}
