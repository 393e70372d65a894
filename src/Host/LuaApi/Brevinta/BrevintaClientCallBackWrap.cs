using Lua;

namespace BrevintaNS;

/// <summary>
/// Lua class <c>BrevintaNS.BrevintaClientCallBack</c>: the client listener's six Lua functions, the switch state
/// and a text for the scripts. A setter reads its value before it looks at the object.
/// </summary>
[LuaClass(typeof(BrevintaClientCallBack), "BrevintaClientCallBack")]
[LuaReadOnly(nameof(BrevintaClientCallBack.StuffTurnIsOpen), nameof(BrevintaClientCallBack.inviteCode))]
[LuaReadOnly(nameof(BrevintaClientCallBack.OnBillingIapItemDetails_Lua), nameof(BrevintaClientCallBack.OnBillingIapUnconsumedItemUpdated_Lua), nameof(BrevintaClientCallBack.OnBillingSubscribeItemDetails_Lua), nameof(BrevintaClientCallBack.OnBillingSubscribeUpdated_Lua), nameof(BrevintaClientCallBack.OnStuffTurnChanged_Lua), nameof(BrevintaClientCallBack.OnInviteCode_Lua))]
internal static partial class BrevintaClientCallBackWrap
{
    [LuaFunction(Count = 0)]
    private static int getBrevintaClientCallBack(in LuaStack s) => s.PushObject(BrevintaClientCallBack.getBrevintaClientCallBack());

    [LuaConstructor(Count = 0)]
    private static int New(in LuaStack s) => s.PushObject(new BrevintaClientCallBack());

    [LuaSetter]
    private static void set_StuffTurnIsOpen(object self, in LuaStack s)
    {
        bool value = s.CheckBoolean(2);
        ((BrevintaClientCallBack)self).StuffTurnIsOpen = value;
    }

    [LuaSetter]
    private static void set_inviteCode(object self, in LuaStack s)
    {
        string? value = s.CheckString(2);
        ((BrevintaClientCallBack)self).inviteCode = value!;
    }

    [LuaSetter]
    private static void set_OnBillingIapItemDetails_Lua(object self, in LuaStack s)
    {
        LuaFunction? value = s.CheckFunction(2);
        ((BrevintaClientCallBack)self).OnBillingIapItemDetails_Lua = value;
    }

    [LuaSetter]
    private static void set_OnBillingIapUnconsumedItemUpdated_Lua(object self, in LuaStack s)
    {
        LuaFunction? value = s.CheckFunction(2);
        ((BrevintaClientCallBack)self).OnBillingIapUnconsumedItemUpdated_Lua = value;
    }

    [LuaSetter]
    private static void set_OnBillingSubscribeItemDetails_Lua(object self, in LuaStack s)
    {
        LuaFunction? value = s.CheckFunction(2);
        ((BrevintaClientCallBack)self).OnBillingSubscribeItemDetails_Lua = value;
    }

    [LuaSetter]
    private static void set_OnBillingSubscribeUpdated_Lua(object self, in LuaStack s)
    {
        LuaFunction? value = s.CheckFunction(2);
        ((BrevintaClientCallBack)self).OnBillingSubscribeUpdated_Lua = value;
    }

    [LuaSetter]
    private static void set_OnStuffTurnChanged_Lua(object self, in LuaStack s)
    {
        LuaFunction? value = s.CheckFunction(2);
        ((BrevintaClientCallBack)self).OnStuffTurnChanged_Lua = value;
    }

    [LuaSetter]
    private static void set_OnInviteCode_Lua(object self, in LuaStack s)
    {
        LuaFunction? value = s.CheckFunction(2);
        ((BrevintaClientCallBack)self).OnInviteCode_Lua = value;
    }
}
