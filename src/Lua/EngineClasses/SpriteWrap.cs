using System.Runtime.InteropServices;
using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.Sprite</c>: its texture, scale and extent, read-only.</summary>
internal static unsafe class SpriteWrap
{
    public static void Register(LuaRegistrar r)
    {
        r.BeginClass(typeof(Sprite), typeof(Engine.Object), "Sprite");
        r.RegFunction("__eq", LuaRegistrar.EqualsFunction);
        r.RegFunction("__tostring", LuaRegistrar.ToStringFunction);
        r.RegVar("texture", &GetTexture, null);
        r.RegVar("pixelsPerUnit", &GetPixelsPerUnit, null);
        r.RegVar("bounds", &GetBounds, null);
        r.EndClass();
    }

    private static Sprite Self(in LuaStack s) => (Sprite)s.ReadObject(1)!;

    [UnmanagedCallersOnly]
    private static int GetTexture(IntPtr l) => BindingCall.RunVar(l, "texture", static s => s.Push(Self(s).texture));

    [UnmanagedCallersOnly]
    private static int GetPixelsPerUnit(IntPtr l) => BindingCall.RunVar(l, "pixelsPerUnit", static s => s.Push(Self(s).pixelsPerUnit));

    [UnmanagedCallersOnly]
    private static int GetBounds(IntPtr l) => BindingCall.RunVar(l, "bounds", static s => s.Push(Self(s).bounds));
}
