using Lua;

namespace BrevintaNS;

/// <summary>
/// Lua class <c>BrevintaNS.BrevintaPMaxCallBack</c>: three Lua functions for the payout answers, on the shared
/// instance or on one made with <c>New</c>.
/// </summary>
[LuaClass(typeof(BrevintaPMaxCallBack), "BrevintaPMaxCallBack")]
[LuaReadWrite(nameof(BrevintaPMaxCallBack.OnCreateStatus_Lua), nameof(BrevintaPMaxCallBack.OnPMaxHistory_Lua),
    nameof(BrevintaPMaxCallBack.OnPMaxPush_Lua))]
internal static partial class BrevintaPMaxCallBackWrap
{
    [LuaFunction(Count = 0)]
    private static int getBrevintaPMaxCallBack(in LuaStack s) => s.PushObject(BrevintaPMaxCallBack.getBrevintaPMaxCallBack());

    [LuaConstructor(Count = 0)]
    private static int New(in LuaStack s) => s.PushObject(new BrevintaPMaxCallBack());
}
