using static Lua.Native.LuaNative;

namespace Lua;

// The host type behind a class table, for scripts that name a type by its class (typeof, AddComponent).
public sealed unsafe partial class LuaState
{
    private readonly Dictionary<IntPtr, Type> _typeOfClass = [];

    /// <summary>The registered host type whose class table is at pos; null for any other value.</summary>
    internal Type? ClassTypeOf(IntPtr l, int pos)
    {
        if (lua_type(l, pos) != (int)LuaType.Table) return null;
        IntPtr table = lua_topointer(l, pos);
        if (_typeOfClass.TryGetValue(table, out Type? type)) return type;
        // Class tables live in the registry for the state's life, so their addresses stay valid keys.
        foreach (Type registered in _registered)
        {
            lua_rawgeti(l, RegistryIndex, ClassRef(registered));
            IntPtr candidate = lua_topointer(l, -1);
            lua_pop(l, 1);
            _typeOfClass[candidate] = registered;
        }
        return _typeOfClass.GetValueOrDefault(table);
    }
}
