using Lua;

/// <summary>A shared variable of a behaviour tree holding a Lua table, so tables travel between tasks.</summary>
public sealed class SharedLuaTable : SharedLuaValue<LuaTable>
{
    public static implicit operator SharedLuaTable(LuaTable? value)
    {
        var variable = new SharedLuaTable();
        variable.SetValue(value);
        return variable;
    }
}
