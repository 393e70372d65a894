using Lua;

/// <summary>
/// What a Lua task class keeps of one loaded module: the module table and the functions it held
/// when the record was made; later changes to the table do not reach the record.
/// </summary>
public abstract class LuaTaskModule : LuaTaskFunctions
{
    /// <exception cref="LuaException">a value under one of the function names is neither nil nor a function</exception>
    protected LuaTaskModule(LuaTable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        luatable = table;
        ReadFrom(table);
    }

    public LuaTable luatable;
}
