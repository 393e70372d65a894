using System.Runtime.InteropServices;
using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.SpriteRenderer</c>: which sprite is drawn, its tint, mirroring and drawing order.</summary>
internal static unsafe class SpriteRendererWrap
{
    public static void Register(LuaRegistrar r)
    {
        r.BeginClass(typeof(SpriteRenderer), typeof(Component), "SpriteRenderer");
        r.RegFunction("__eq", LuaRegistrar.EqualsFunction);
        r.RegFunction("__tostring", LuaRegistrar.ToStringFunction);
        r.RegVar("sprite", &GetSprite, &SetSprite);
        r.RegVar("color", &GetColor, &SetColor);
        r.RegVar("flipX", &GetFlipX, &SetFlipX);
        r.RegVar("sortingOrder", &GetSortingOrder, &SetSortingOrder);
        r.EndClass();
    }

    private static SpriteRenderer Self(in LuaStack s) => (SpriteRenderer)s.ReadObject(1)!;

    [UnmanagedCallersOnly]
    private static int GetSprite(IntPtr l) => BindingCall.RunVar(l, "sprite", static s => s.Push(Self(s).sprite));

    [UnmanagedCallersOnly]
    private static int SetSprite(IntPtr l) => BindingCall.RunVar(l, "sprite", static s =>
    {
        SpriteRenderer renderer = Self(s);
        renderer.sprite = s.CheckObject<Sprite>(2);
        return 0;
    });

    [UnmanagedCallersOnly]
    private static int GetColor(IntPtr l) => BindingCall.RunVar(l, "color", static s => s.Push(Self(s).color));

    [UnmanagedCallersOnly]
    private static int SetColor(IntPtr l) => BindingCall.RunVar(l, "color", static s =>
    {
        SpriteRenderer renderer = Self(s);
        renderer.color = s.CheckColor(2);
        return 0;
    });

    [UnmanagedCallersOnly]
    private static int GetFlipX(IntPtr l) => BindingCall.RunVar(l, "flipX", static s => s.Push(Self(s).flipX));

    [UnmanagedCallersOnly]
    private static int SetFlipX(IntPtr l) => BindingCall.RunVar(l, "flipX", static s =>
    {
        SpriteRenderer renderer = Self(s);
        renderer.flipX = s.CheckBoolean(2);
        return 0;
    });

    [UnmanagedCallersOnly]
    private static int GetSortingOrder(IntPtr l) => BindingCall.RunVar(l, "sortingOrder", static s => s.Push(Self(s).sortingOrder));

    [UnmanagedCallersOnly]
    private static int SetSortingOrder(IntPtr l) => BindingCall.RunVar(l, "sortingOrder", static s =>
    {
        SpriteRenderer renderer = Self(s);
        renderer.sortingOrder = s.CheckInt(2);
        return 0;
    });
}
