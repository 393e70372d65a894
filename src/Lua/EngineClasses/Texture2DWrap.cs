using System.Runtime.InteropServices;
using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.Texture2D</c>: its size, read-only.</summary>
internal static unsafe class Texture2DWrap
{
    public static void Register(LuaRegistrar r)
    {
        r.BeginClass(typeof(Texture2D), typeof(Engine.Object), "Texture2D");
        r.RegFunction("__eq", LuaRegistrar.EqualsFunction);
        r.RegFunction("__tostring", LuaRegistrar.ToStringFunction);
        r.RegVar("width", &GetWidth, null);
        r.RegVar("height", &GetHeight, null);
        r.EndClass();
    }

    [UnmanagedCallersOnly]
    private static int GetWidth(IntPtr l) => BindingCall.RunVar(l, "width", static s => s.Push(((Texture2D)s.ReadObject(1)!).width));

    [UnmanagedCallersOnly]
    private static int GetHeight(IntPtr l) => BindingCall.RunVar(l, "height", static s => s.Push(((Texture2D)s.ReadObject(1)!).height));
}
