using Lua;

namespace BrevintaNS;

/// <summary>
/// Lua class <c>BrevintaNS.BrevintaRewardedVideoAdCallBack</c>: four Lua functions, one per rewarded-video event.
/// A setter reads its function (or nil) before it looks at the object.
/// </summary>
[LuaClass(typeof(BrevintaRewardedVideoAdCallBack), "BrevintaRewardedVideoAdCallBack")]
[LuaReadOnly(nameof(BrevintaRewardedVideoAdCallBack.OnRewardedVideoAdPlayStart_Lua), nameof(BrevintaRewardedVideoAdCallBack.OnRewardedVideoAdClosed_Lua), nameof(BrevintaRewardedVideoAdCallBack.OnRewardedVideoAdPlayClicked_Lua), nameof(BrevintaRewardedVideoAdCallBack.OnReward_Lua))]
internal static partial class BrevintaRewardedVideoAdCallBackWrap
{
    [LuaConstructor(Count = 0)]
    private static int New(in LuaStack s) => s.PushObject(new BrevintaRewardedVideoAdCallBack());

    [LuaSetter]
    private static void set_OnRewardedVideoAdPlayStart_Lua(object self, in LuaStack s)
    {
        LuaFunction? value = s.CheckFunction(2);
        ((BrevintaRewardedVideoAdCallBack)self).OnRewardedVideoAdPlayStart_Lua = value;
    }

    [LuaSetter]
    private static void set_OnRewardedVideoAdClosed_Lua(object self, in LuaStack s)
    {
        LuaFunction? value = s.CheckFunction(2);
        ((BrevintaRewardedVideoAdCallBack)self).OnRewardedVideoAdClosed_Lua = value;
    }

    [LuaSetter]
    private static void set_OnRewardedVideoAdPlayClicked_Lua(object self, in LuaStack s)
    {
        LuaFunction? value = s.CheckFunction(2);
        ((BrevintaRewardedVideoAdCallBack)self).OnRewardedVideoAdPlayClicked_Lua = value;
    }

    [LuaSetter]
    private static void set_OnReward_Lua(object self, in LuaStack s)
    {
        LuaFunction? value = s.CheckFunction(2);
        ((BrevintaRewardedVideoAdCallBack)self).OnReward_Lua = value;
    }
}
