using System.Runtime.InteropServices;
using Engine;

namespace Lua;

/// <summary>Lua classes <c>Engine.Component</c>, <c>Engine.Behaviour</c> and <c>Engine.MonoBehaviour</c>.</summary>
internal static unsafe class ComponentWrap
{
    public static void Register(LuaRegistrar r)
    {
        r.BeginClass(typeof(Component), typeof(Engine.Object), "Component");
        r.RegFunction("__eq", LuaRegistrar.EqualsFunction);
        r.RegFunction("__tostring", LuaRegistrar.ToStringFunction);
        r.RegVar("gameObject", &GetGameObject, null);
        r.RegVar("transform", &GetTransform, null);
        r.EndClass();

        r.BeginClass(typeof(Behaviour), typeof(Component), "Behaviour");
        r.RegFunction("__eq", LuaRegistrar.EqualsFunction);
        r.RegFunction("__tostring", LuaRegistrar.ToStringFunction);
        r.RegVar("enabled", &GetEnabled, &SetEnabled);
        r.EndClass();

        // No members of its own; host components name it as their base.
        r.BeginClass(typeof(MonoBehaviour), typeof(Behaviour), "MonoBehaviour");
        r.RegFunction("__eq", LuaRegistrar.EqualsFunction);
        r.RegFunction("__tostring", LuaRegistrar.ToStringFunction);
        r.EndClass();
    }

    [UnmanagedCallersOnly]
    private static int GetGameObject(IntPtr l) => BindingCall.RunVar(l, "gameObject", static s => s.Push(((Component)s.ReadObject(1)!).gameObject));

    [UnmanagedCallersOnly]
    private static int GetTransform(IntPtr l) => BindingCall.RunVar(l, "transform", static s => s.Push(((Component)s.ReadObject(1)!).transform));

    [UnmanagedCallersOnly]
    private static int GetEnabled(IntPtr l) => BindingCall.RunVar(l, "enabled", static s => s.Push(((Behaviour)s.ReadObject(1)!).enabled));

    [UnmanagedCallersOnly]
    private static int SetEnabled(IntPtr l) => BindingCall.RunVar(l, "enabled", static s =>
    {
        var behaviour = (Behaviour)s.ReadObject(1)!;
        behaviour.enabled = s.CheckBoolean(2);
        return 0;
    });
}
