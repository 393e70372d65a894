using static Lua.Native.LuaNative;

namespace Lua;

/// <summary>
/// The library's own Lua classes, registered into every new state, and after them the 64-bit
/// integer classes <c>int64</c> and <c>uint64</c>, plain tables outside the class registry.
/// </summary>
[LuaModule("System", typeof(SystemObjectWrap), typeof(EnumWrap), typeof(ArrayWrap))]
[LuaModule(null, typeof(EventObjectWrap))]
internal static unsafe partial class BaseTypeModules
{
    static partial void Registered(LuaState state)
    {
        state.Int64ClassRef = Int64Class(state.L, "int64", &Int64Value.Thunks.NewSigned);
        state.UInt64ClassRef = Int64Class(state.L, "uint64", &Int64Value.Thunks.NewUnsigned);
    }

    /// <summary>A plain metatable (its own __index) of the 64-bit values, also a global of that name.</summary>
    private static int Int64Class(IntPtr l, string globalName, delegate* unmanaged<IntPtr, int> constructor)
    {
        lua_createtable(l, 0, 16);
        Set(l, "__add", &Int64Value.Thunks.Add);
        Set(l, "__sub", &Int64Value.Thunks.Sub);
        Set(l, "__mul", &Int64Value.Thunks.Mul);
        Set(l, "__div", &Int64Value.Thunks.Div);
        Set(l, "__idiv", &Int64Value.Thunks.Div);
        Set(l, "__mod", &Int64Value.Thunks.Mod);
        Set(l, "__unm", &Int64Value.Thunks.Unm);
        Set(l, "__eq", &Int64Value.Thunks.Eq);
        Set(l, "__lt", &Int64Value.Thunks.Lt);
        Set(l, "__le", &Int64Value.Thunks.Le);
        Set(l, "__tostring", &Int64Value.Thunks.ToText);
        Set(l, "tostring", &Int64Value.Thunks.ToText);
        Set(l, "tonumber", &Int64Value.Thunks.ToNumber);
        Set(l, "new", constructor);
        PushString(l, "__index");
        lua_pushvalue(l, -2);
        lua_rawset(l, -3);
        lua_rawgeti(l, RegistryIndex, RidxGlobals);
        PushString(l, globalName);
        lua_pushvalue(l, -3);
        lua_rawset(l, -3);
        lua_pop(l, 1);
        return luaL_ref(l, RegistryIndex);
    }

    private static void Set(IntPtr l, string name, delegate* unmanaged<IntPtr, int> function)
    {
        PushString(l, name);
        CheckBridge(bridge_pushfunction(l, function));
        lua_rawset(l, -3);
    }
}
