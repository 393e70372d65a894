using Lua;

namespace BrevintaNS;

/// <summary>Lua class <c>BrevintaNS.PMaxHistoryItem</c>: a setter reads its value before it looks at the item.</summary>
[LuaClass(typeof(PMaxHistoryItem), "PMaxHistoryItem")]
[LuaReadOnly(nameof(PMaxHistoryItem.id), nameof(PMaxHistoryItem.conf_id), nameof(PMaxHistoryItem.currency), nameof(PMaxHistoryItem.amount),
    nameof(PMaxHistoryItem.create_time), nameof(PMaxHistoryItem.state), nameof(PMaxHistoryItem.type), nameof(PMaxHistoryItem.code))]
internal static partial class PMaxHistoryItemWrap
{
    [LuaConstructor(Count = 0)]
    private static int New(in LuaStack s) => s.PushObject(new PMaxHistoryItem());

    [LuaSetter]
    private static void set_id(object self, in LuaStack s)
    {
        int value = s.CheckInt(2);
        ((PMaxHistoryItem)self).id = value;
    }

    [LuaSetter]
    private static void set_conf_id(object self, in LuaStack s)
    {
        int value = s.CheckInt(2);
        ((PMaxHistoryItem)self).conf_id = value;
    }

    [LuaSetter]
    private static void set_currency(object self, in LuaStack s)
    {
        string? value = s.CheckString(2);
        ((PMaxHistoryItem)self).currency = value;
    }

    [LuaSetter]
    private static void set_amount(object self, in LuaStack s)
    {
        float value = s.CheckFloat(2);
        ((PMaxHistoryItem)self).amount = value;
    }

    [LuaSetter]
    private static void set_create_time(object self, in LuaStack s)
    {
        string? value = s.CheckString(2);
        ((PMaxHistoryItem)self).create_time = value;
    }

    [LuaSetter]
    private static void set_state(object self, in LuaStack s)
    {
        string? value = s.CheckString(2);
        ((PMaxHistoryItem)self).state = value;
    }

    [LuaSetter]
    private static void set_type(object self, in LuaStack s)
    {
        string? value = s.CheckString(2);
        ((PMaxHistoryItem)self).type = value;
    }

    [LuaSetter]
    private static void set_code(object self, in LuaStack s)
    {
        string? value = s.CheckString(2);
        ((PMaxHistoryItem)self).code = value;
    }
}
