using System.Runtime.InteropServices;
using static Lua.Native.LuaNative;

namespace Lua;

/// <summary>
/// Lua class <c>System.Type</c> and the global <c>typeof(class)</c>, which gives the host type of a
/// class table (a type's user object is given back as it is), for members that take a type.
/// </summary>
internal static unsafe class TypeWrap
{
    public static void Register(LuaRegistrar r)
    {
        r.BeginModule("System");
        r.BeginClass(typeof(Type), typeof(object), "Type");
        r.RegFunction("__tostring", LuaRegistrar.ToStringFunction);
        r.RegVar("Name", &GetName, null);
        r.RegVar("FullName", &GetFullName, null);
        r.EndClass();
        // Types are objects of the runtime's own subclass; registering it spares a warning per state.
        r.BeginClass(typeof(Type).GetType(), typeof(Type), "RuntimeType");
        r.RegFunction("__tostring", LuaRegistrar.ToStringFunction);
        r.EndClass();
        r.EndModule();
    }

    /// <summary>Puts <c>typeof</c> into the globals.</summary>
    public static void RegisterTypeOf(IntPtr l)
    {
        lua_rawgeti(l, RegistryIndex, RidxGlobals);
        PushString(l, "typeof");
        bridge_pushfunction(l, &TypeOf);
        lua_rawset(l, -3);
        lua_pop(l, 1);
    }

    [UnmanagedCallersOnly]
    private static int TypeOf(IntPtr l) => BindingCall.Run(l, static s =>
    {
        s.CheckCount(1);
        return s.PushObject(s.CheckType(1));
    });

    [UnmanagedCallersOnly]
    private static int GetName(IntPtr l) => BindingCall.RunVar(l, "Name", static s => s.Push(((Type)s.ReadObject(1)!).Name));

    [UnmanagedCallersOnly]
    private static int GetFullName(IntPtr l) => BindingCall.RunVar(l, "FullName", static s => s.Push(TypeNames.Of((Type)s.ReadObject(1)!)));
}
