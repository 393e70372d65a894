using System.Runtime.InteropServices;
using Engine;

namespace Lua;

/// <summary>Lua class Engine.DownloadHandler: what scripts read of an answer's body.</summary>
public static unsafe class DownloadHandlerWrap
{
    public static void Register(LuaRegistrar r)
    {
        r.BeginClass(typeof(DownloadHandler), typeof(object), "DownloadHandler");
        r.RegFunction("Dispose", &Dispose);
        r.RegFunction("__tostring", LuaRegistrar.ToStringFunction);
        r.RegVar("text", &get_text, null);
        r.RegVar("data", &get_data, null);
        r.RegVar("isDone", &get_isDone, null);
        r.RegVar("error", &get_error, null);
        r.EndClass();
    }

    [UnmanagedCallersOnly]
    private static int Dispose(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            s.CheckCount(1);
            s.CheckObject<DownloadHandler>(1)!.Dispose();
            return 0;
        }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    private static DownloadHandler Self(LuaStack s) => (DownloadHandler)s.ReadObject(1)!;

    [UnmanagedCallersOnly]
    private static int get_text(IntPtr L)
    {
        try { var s = new LuaStack(L); return s.Push(Self(s).text); }
        catch (Exception e) { return LuaStack.FailVar(L, e, "text"); }
    }

    // The body's exact bytes as a Lua string; nil before the body arrived.
    [UnmanagedCallersOnly]
    private static int get_data(IntPtr L)
    {
        try { var s = new LuaStack(L); return Self(s).data is { } bytes ? s.PushBytes(bytes) : s.PushNil(); }
        catch (Exception e) { return LuaStack.FailVar(L, e, "data"); }
    }

    [UnmanagedCallersOnly]
    private static int get_isDone(IntPtr L)
    {
        try { var s = new LuaStack(L); return s.Push(Self(s).isDone); }
        catch (Exception e) { return LuaStack.FailVar(L, e, "isDone"); }
    }

    [UnmanagedCallersOnly]
    private static int get_error(IntPtr L)
    {
        try { var s = new LuaStack(L); return s.Push(Self(s).error); }
        catch (Exception e) { return LuaStack.FailVar(L, e, "error"); }
    }
}
