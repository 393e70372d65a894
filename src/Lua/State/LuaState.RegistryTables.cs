using static Lua.Native.LuaNative;

namespace Lua;

// The tables the binding keeps in the registry under integer references (class tables, the object
// cache, the value metatables, the globals). A script reaches them through debug.getregistry() and
// can put anything there, while Lua's metatable and raw writes take a table on trust: every read
// checks what it got.
public sealed unsafe partial class LuaState
{
    /// <summary>Pushes the table a registry reference holds; false, with nothing pushed, when a script replaced it.</summary>
    internal static bool TryPushRegistryTable(IntPtr l, int reference)
    {
        if (lua_rawgeti(l, RegistryIndex, reference) == (int)LuaType.Table) return true;
        lua_pop(l, 1);
        return false;
    }

    /// <summary>As <see cref="TryPushRegistryTable"/>, throwing the host's error when the table was replaced.</summary>
    internal static void PushRegistryTable(IntPtr l, int reference, string what)
    {
        if (!TryPushRegistryTable(l, reference)) throw BrokenTable(what);
    }

    /// <summary>The error of a registry table that a script replaced: "the {what} is broken".</summary>
    internal static InvalidOperationException BrokenTable(string what) => new($"the {what} is broken");
}
