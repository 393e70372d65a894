using Lua;

namespace BrevintaNS;

/// <summary>Lua class <c>BrevintaNS.PMaxCreateStatus</c>: a setter reads its value before it looks at the record.</summary>
[LuaClass(typeof(PMaxCreateStatus), "PMaxCreateStatus")]
[LuaReadOnly(nameof(PMaxCreateStatus.status), nameof(PMaxCreateStatus.type), nameof(PMaxCreateStatus.conf_id), nameof(PMaxCreateStatus.err))]
internal static partial class PMaxCreateStatusWrap
{
    [LuaConstructor(Count = 0)]
    private static int New(in LuaStack s) => s.PushObject(new PMaxCreateStatus());

    [LuaSetter]
    private static void set_status(object self, in LuaStack s)
    {
        int value = s.CheckInt(2);
        ((PMaxCreateStatus)self).status = value;
    }

    [LuaSetter]
    private static void set_type(object self, in LuaStack s)
    {
        string? value = s.CheckString(2);
        ((PMaxCreateStatus)self).type = value;
    }

    [LuaSetter]
    private static void set_conf_id(object self, in LuaStack s)
    {
        int value = s.CheckInt(2);
        ((PMaxCreateStatus)self).conf_id = value;
    }

    [LuaSetter]
    private static void set_err(object self, in LuaStack s)
    {
        string? value = s.CheckString(2);
        ((PMaxCreateStatus)self).err = value;
    }
}
