using static Lua.Native.LuaNative;

namespace Lua;

/// <summary>A reference to a Lua table.</summary>
public sealed class LuaTable : LuaRef
{
    internal LuaTable(LuaState state, int reference, IntPtr pointer) : base(state, reference, pointer) { }

    /// <summary>The function stored under <paramref name="key"/>, read without metamethods; null for nil.</summary>
    /// <exception cref="LuaException">the value there is no function: "function expected, got {type}"</exception>
    /// <exception cref="ObjectDisposedException">the reference has been released</exception>
    /// <exception cref="InvalidOperationException">a script replaced the table in the registry: "the referenced table is broken"</exception>
    public LuaFunction? RawGetFunction(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(!IsAlive, this);
        IntPtr l = State.L;
        int top = lua_gettop(l);
        try
        {
            PushTable(l);
            PushString(l, key);
            lua_rawget(l, -2);
            var stack = new LuaStack(l, State);
            return stack.TypeAt(-1) switch
            {
                LuaType.Nil => null,
                LuaType.Function => (LuaFunction)State.GetRef(l, lua_gettop(l), LuaType.Function),
                _ => throw new LuaException($"function expected, got {stack.GotName(-1)}"),
            };
        }
        finally
        {
            lua_settop(l, top);
        }
    }

    /// <summary>Pushes the table; a script may have replaced it in the registry (debug.getregistry()), and only a table is read as one.</summary>
    private void PushTable(IntPtr l) => LuaState.PushRegistryTable(l, Reference, "referenced table");

    /// <summary>
    /// Every key and value of the table, read without metamethods and converted as arguments are
    /// (strings, numbers, references...), in the order Lua's traversal yields them. The walk is
    /// done in one go so that no Lua code can change the table under it.
    /// </summary>
    /// <exception cref="ObjectDisposedException">the reference has been released</exception>
    /// <exception cref="InvalidOperationException">a script replaced the table in the registry: "the referenced table is broken"</exception>
    public List<KeyValuePair<object?, object?>> ReadPairs()
    {
        ObjectDisposedException.ThrowIf(!IsAlive, this);
        IntPtr l = State.L;
        int top = lua_gettop(l);
        var pairs = new List<KeyValuePair<object?, object?>>();
        try
        {
            PushTable(l);
            var stack = new LuaStack(l, State);
            lua_pushnil(l);
            while (lua_next(l, -2) != 0)
            {
                // The key stays untouched for the next step: reading it never converts it in place.
                int value = lua_gettop(l);
                pairs.Add(new KeyValuePair<object?, object?>(stack.ReadAny(value - 1), stack.ReadAny(value)));
                lua_pop(l, 1);
            }
            return pairs;
        }
        finally
        {
            lua_settop(l, top);
        }
    }
}
