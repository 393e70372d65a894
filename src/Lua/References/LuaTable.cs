using static Lua.Native.LuaNative;

namespace Lua;

/// <summary>A reference to a Lua table.</summary>
public sealed class LuaTable : LuaRef
{
    internal LuaTable(LuaState state, int reference, IntPtr pointer) : base(state, reference, pointer) { }

    /// <summary>The function stored under <paramref name="key"/>, read without metamethods; null for nil.</summary>
    /// <exception cref="LuaException">the value there is no function: "function expected, got {type}"</exception>
    /// <exception cref="ObjectDisposedException">the reference has been released</exception>
    public LuaFunction? RawGetFunction(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(!IsAlive, this);
        IntPtr l = State.L;
        int top = lua_gettop(l);
        try
        {
            PushValue(l);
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
}
