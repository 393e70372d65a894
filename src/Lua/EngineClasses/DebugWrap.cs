using System.Runtime.InteropServices;
using Engine;
using static Lua.Native.LuaNative;

namespace Lua;

/// <summary>Static library <c>Engine.Debug</c>: the engine's log at information, warning and error level.</summary>
internal static unsafe class DebugWrap
{
    public static void Register(LuaRegistrar r)
    {
        r.BeginStaticLib("Debug");
        r.RegFunction("Log", &Log);
        r.RegFunction("LogWarning", &LogWarning);
        r.RegFunction("LogError", &LogError);
        r.EndStaticLib();
    }

    [UnmanagedCallersOnly] private static int Log(IntPtr l) => BindingCall.Run(l, static s => { Debug.Log(Text(s)); return 0; });

    [UnmanagedCallersOnly] private static int LogWarning(IntPtr l) => BindingCall.Run(l, static s => { Debug.LogWarning(Text(s)); return 0; });

    [UnmanagedCallersOnly] private static int LogError(IntPtr l) => BindingCall.Run(l, static s => { Debug.LogError(Text(s)); return 0; });

    /// <summary>The one argument in the text form Lua's tostring gives it (metamethods aside).</summary>
    private static string Text(in LuaStack s)
    {
        s.CheckCount(1);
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
