/*
 * Gives scripts the listener object on which they set their handler functions and state: they take
 * the one the host class hands out, or construct another, and then assign its fields from Lua.
 */
using Lua;

namespace BrevintaNS;

/// <summary>
/// Lua class <c>BrevintaNS.BrevintaClientCallBack</c>: the client listener's six Lua functions, the switch state
/// and a text for the scripts.
/// </summary>
[LuaClass(typeof(BrevintaClientCallBack), "BrevintaClientCallBack")]
[LuaReadWrite(nameof(BrevintaClientCallBack.StuffTurnIsOpen), nameof(BrevintaClientCallBack.inviteCode))]
[LuaReadWrite(nameof(BrevintaClientCallBack.OnBillingIapItemDetails_Lua),
    nameof(BrevintaClientCallBack.OnBillingIapUnconsumedItemUpdated_Lua),
    nameof(BrevintaClientCallBack.OnBillingSubscribeItemDetails_Lua), nameof(BrevintaClientCallBack.OnBillingSubscribeUpdated_Lua),
    nameof(BrevintaClientCallBack.OnStuffTurnChanged_Lua), nameof(BrevintaClientCallBack.OnInviteCode_Lua))]
internal static partial class BrevintaClientCallBackWrap
{
    /// <summary>
    /// Static on the Lua side: Count is 0 because no object is passed, and the host class decides
    /// which instance is returned.
    /// </summary>
    [LuaFunction(Count = 0)]
    private static int getBrevintaClientCallBack(in LuaStack s) => s.PushObject(BrevintaClientCallBack.getBrevintaClientCallBack());

    /// <summary>
    /// Runs the constructor on every call, whereas getBrevintaClientCallBack leaves the choice of
    /// instance to the host class.
    /// </summary>
    [LuaConstructor(Count = 0)]
    private static int New(in LuaStack s) => s.PushObject(new BrevintaClientCallBack());
}
