using Engine;
using Lua;

namespace BrevintaNS;

/// <summary>
/// The rewarded-video listener that scripts register: each event of the in-house SDK goes to its Lua
/// function at the next frame, after the callback manager's handling is done.
/// </summary>
public class BrevintaRewardedVideoAdCallBack : RewardedVideoAdListener
{
    public LuaFunction? OnRewardedVideoAdPlayStart_Lua { get; set; }

    public LuaFunction? OnRewardedVideoAdClosed_Lua { get; set; }

    public LuaFunction? OnRewardedVideoAdPlayClicked_Lua { get; set; }

    public LuaFunction? OnReward_Lua { get; set; }

    public override void onRewardedVideoAdPlayStart(string gameEntry)
    {
        Debug.Log("onRewardedVideoAdPlayStart :" + gameEntry);
        LuaHandOff.Post(OnRewardedVideoAdPlayStart_Lua, gameEntry);
    }

    public override void onRewardedVideoAdClosed(string gameEntry)
    {
        Debug.Log("onRewardedVideoAdClosed :" + gameEntry);
        LuaHandOff.Post(OnRewardedVideoAdClosed_Lua, gameEntry);
    }

    public override void onRewardedVideoAdPlayClicked(string gameEntry)
    {
        Debug.Log("onRewardedVideoAdPlayClicked :" + gameEntry);
        LuaHandOff.Post(OnRewardedVideoAdPlayClicked_Lua, gameEntry);
    }

    public override void onReward(string gameEntry)
    {
        Debug.Log("onReward :" + gameEntry);
        LuaHandOff.Post(OnReward_Lua, gameEntry);
    }
}
