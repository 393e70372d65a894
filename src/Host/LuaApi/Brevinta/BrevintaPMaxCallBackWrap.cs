using Lua;

namespace BrevintaNS;

/// <summary>
/// Lua class <c>BrevintaNS.BrevintaPMaxCallBack</c>: three Lua functions for the payout answers, on the shared
/// instance or on one made with <c>New</c>. A setter reads its function (or nil) before it looks at the object.
/// </summary>
[LuaClass(typeof(BrevintaPMaxCallBack), "BrevintaPMaxCallBack")]
[LuaReadOnly(nameof(BrevintaPMaxCallBack.OnCreateStatus_Lua), nameof(BrevintaPMaxCallBack.OnPMaxHistory_Lua), nameof(BrevintaPMaxCallBack.OnPMaxPush_Lua))]
internal static partial class BrevintaPMaxCallBackWrap
{
    [LuaFunction(Count = 0)]
    private static int getBrevintaPMaxCallBack(in LuaStack s) => s.PushObject(BrevintaPMaxCallBack.getBrevintaPMaxCallBack());

    [LuaConstructor(Count = 0)]
    private static int New(in LuaStack s) => s.PushObject(new BrevintaPMaxCallBack());

    [LuaSetter]
    private static void set_OnCreateStatus_Lua(object self, in LuaStack s)
    {
        LuaFunction? value = s.CheckFunction(2);
        ((BrevintaPMaxCallBack)self).OnCreateStatus_Lua = value;
    }

    [LuaSetter]
    private static void set_OnPMaxHistory_Lua(object self, in LuaStack s)
    {
        LuaFunction? value = s.CheckFunction(2);
        ((BrevintaPMaxCallBack)self).OnPMaxHistory_Lua = value;
    }

    [LuaSetter]
    private static void set_OnPMaxPush_Lua(object self, in LuaStack s)
    {
        LuaFunction? value = s.CheckFunction(2);
        ((BrevintaPMaxCallBack)self).OnPMaxPush_Lua = value;
    }
}
