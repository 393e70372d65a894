using System.Runtime.InteropServices;
using Engine;

namespace Lua;

/// <summary>Lua class Engine.DownloadHandlerBuffer.</summary>
public static unsafe class DownloadHandlerBufferWrap
{
    public static void Register(LuaRegistrar r)
    {
        r.BeginClass(typeof(DownloadHandlerBuffer), typeof(DownloadHandler), "DownloadHandlerBuffer");
        r.RegFunction("New", &New);
        r.RegFunction("__tostring", LuaRegistrar.ToStringFunction);
        r.EndClass();
    }

    [UnmanagedCallersOnly]
    private static int New(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            s.CheckCtorCount(typeof(DownloadHandlerBuffer));
            return s.PushObject(new DownloadHandlerBuffer());
        }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }
}
