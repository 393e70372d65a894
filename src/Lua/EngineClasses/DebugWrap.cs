using Engine;
using static Lua.Native.LuaNative;

namespace Lua;

/// <summary>Static library <c>Engine.Debug</c>: the engine's log at information, warning and error level.</summary>
[LuaStaticLib("Debug")]
internal static partial class DebugWrap
{
    [LuaFunction(Count = 1)]
    private static void Log(in LuaStack s) => Debug.Log(Text(s));

    [LuaFunction(Count = 1)]
    private static void LogWarning(in LuaStack s) => Debug.LogWarning(Text(s));

    /// <summary>The error carries the stack of the Lua thread that logs it, a coroutine's too.</summary>
    [LuaFunction(Count = 1)]
    private static void LogError(in LuaStack s)
    {
        string text = Text(s);
        var outer = LuaCallStack.Enter(s.State, s.L);
        try
        {
            Debug.LogError(text);
        }
        finally
        {
            LuaCallStack.Leave(outer);
        }
    }

    /// <summary>The one argument in the text form Lua's tostring gives it (metamethods aside).</summary>
    private static string Text(in LuaStack s)
    {
        switch (s.TypeAt(1))
        {
            case LuaType.String:
            case LuaType.Number:
                return ToManagedString(s.L, 1)!;
            case LuaType.Nil:
                return "nil";
            case LuaType.Boolean:
                return s.ReadBoolean(1) ? "true" : "false";
            case LuaType.UserData when s.ReadObject(1) is { } obj:
                return obj.ToString() ?? "";
            default:
                return $"{TypeNames.Of(s.TypeAt(1))}: 0x{lua_topointer(s.L, 1):x}";
        }
    }
}
