using System.Runtime.InteropServices;
using Engine;

namespace Lua;

/// <summary>Lua class Engine.UploadHandlerRaw: a request body from a Lua string's bytes.</summary>
public static unsafe class UploadHandlerRawWrap
{
    public static void Register(LuaRegistrar r)
    {
        r.BeginClass(typeof(UploadHandlerRaw), typeof(object), "UploadHandlerRaw");
        r.RegFunction("New", &New);
        r.RegFunction("__tostring", LuaRegistrar.ToStringFunction);
        r.RegVar("contentType", &get_contentType, &set_contentType);
        r.EndClass();
    }

    [UnmanagedCallersOnly]
    private static int New(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            s.CheckCtorCount(typeof(UploadHandlerRaw), 1);
            return s.PushObject(new UploadHandlerRaw(s.CheckByteBuffer(1)!));
        }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    [UnmanagedCallersOnly]
    private static int get_contentType(IntPtr L)
    {
        try { var s = new LuaStack(L); return s.Push(((UploadHandlerRaw)s.ReadObject(1)!).contentType); }
        catch (Exception e) { return LuaStack.FailVar(L, e, "contentType"); }
    }

    [UnmanagedCallersOnly]
    private static int set_contentType(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            var obj = (UploadHandlerRaw)s.ReadObject(1)!;
            obj.contentType = s.CheckString(2) ?? throw new ArgumentNullException("contentType");
            return 0;
        }
        catch (Exception e) { return LuaStack.FailVar(L, e, "contentType"); }
    }
}
