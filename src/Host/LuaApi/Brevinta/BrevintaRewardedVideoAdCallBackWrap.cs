/*
 * Lets a script build a rewarded-video listener: New returns the object, and the script then
 * assigns its handlers to the four writable fields.
 */
using Lua;

namespace BrevintaNS;

/// <summary>
/// Lua class <c>BrevintaNS.BrevintaRewardedVideoAdCallBack</c>: four Lua functions, one per rewarded-video event.
/// </summary>
[LuaClass(typeof(BrevintaRewardedVideoAdCallBack), "BrevintaRewardedVideoAdCallBack")]
[LuaReadWrite(nameof(BrevintaRewardedVideoAdCallBack.OnRewardedVideoAdPlayStart_Lua),
    nameof(BrevintaRewardedVideoAdCallBack.OnRewardedVideoAdClosed_Lua),
    nameof(BrevintaRewardedVideoAdCallBack.OnRewardedVideoAdPlayClicked_Lua), nameof(BrevintaRewardedVideoAdCallBack.OnReward_Lua))]
internal static partial class BrevintaRewardedVideoAdCallBackWrap
{
    /// <summary>
    /// Takes no arguments, so the handlers are set afterwards through the fields.
    /// </summary>
    [LuaConstructor(Count = 0)]
    private static int New(in LuaStack s) => s.PushObject(new BrevintaRewardedVideoAdCallBack());
}
