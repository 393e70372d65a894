using Lua;

/// <summary>A shared variable of a behaviour tree holding a Lua function, so functions travel between tasks.</summary>
public sealed class SharedLuaFunction : SharedLuaValue<LuaFunction>
{
    public static implicit operator SharedLuaFunction(LuaFunction? value)
    {
        var variable = new SharedLuaFunction();
        variable.SetValue(value);
        return variable;
    }
}
