using System.Runtime.InteropServices;
using Lua;
using static Lua.Native.LuaNative;

namespace Bench.LuaBinding;

/// <summary>
/// The bridge built with the object check left out (libluabridge-unchecked.so, loaded with local
/// symbols beside the real one): it gives the bench target's class the method <c>AddUnchecked</c>,
/// the same host function as <c>Add</c> reached through that build, so the two calls differ only
/// in the check.
/// </summary>
internal static unsafe class UncheckedBridge
{
    /// <summary>Sets <c>AddUnchecked</c> in the class table of the global <c>target</c> (a bench target).</summary>
    public static void AddTo(LuaState state)
    {
        // The runtime opens a library by path with local symbols, so this build's bridge_* stay its own.
        IntPtr library = NativeLibrary.Load(Path.Combine(AppContext.BaseDirectory, "libluabridge-unchecked.so"));
        var pushMethod = (delegate* unmanaged<IntPtr, delegate* unmanaged<IntPtr, int>, int, int, int>)NativeLibrary.GetExport(library, "bridge_pushmethod");
        IntPtr l = state.L;
        int top = lua_gettop(l);
        lua_rawgeti(l, RegistryIndex, RidxGlobals);
        PushString(l, "target");
        lua_rawget(l, -2);
        // The method as the generated registration pushes it: two values, and the magic that the target's handle carries.
        int magic = *(int*)lua_touserdata(l, -1);
        lua_settop(l, top);
        if (pushMethod(l, &BenchTargetWrap.Thunks.Add, 2, magic) != 0) throw new InvalidOperationException("the unchecked bridge's table is full");
        int method = luaL_ref(l, RegistryIndex);
        state.DoString($"rawset(getmetatable(target), 'AddUnchecked', debug.getregistry()[{method}])");
    }
}
