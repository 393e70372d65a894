namespace Lua;

/// <summary>A reference to a Lua table.</summary>
public sealed class LuaTable : LuaRef
{
    internal LuaTable(LuaState state, int reference, IntPtr pointer) : base(state, reference, pointer) { }
}
