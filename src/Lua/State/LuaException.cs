namespace Lua;

/// <summary>
/// A failure of the binding layer (a refused argument, a wrong count, no matching overload) or a
/// Lua error that reached host code; the message is exactly the text Lua sees or raised.
/// </summary>
public sealed class LuaException : Exception
{
    public LuaException(string message) : base(message) { }

    public LuaException(string message, string? luaTraceback, Exception? inner) : base(message, inner)
    {
        LuaTraceback = luaTraceback;
    }

    /// <summary>The Lua stack at the error, when the error came from Lua code.</summary>
    public string? LuaTraceback { get; }

    public override string? StackTrace => LuaTraceback is null ? base.StackTrace : LuaTraceback + "\n" + base.StackTrace;
}
