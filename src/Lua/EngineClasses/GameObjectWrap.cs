using System.Runtime.InteropServices;
using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.GameObject</c>: making and finding scene objects, activity, layer, transform and components.</summary>
internal static unsafe class GameObjectWrap
{
    public static void Register(LuaRegistrar r)
    {
        r.BeginClass(typeof(GameObject), typeof(Engine.Object), "GameObject");
        r.RegFunction("New", &New);
        r.RegFunction("Find", &Find);
        r.RegFunction("SetActive", &SetActive);
        r.RegFunction("AddComponent", &AddComponent);
        r.RegFunction("GetComponent", &GetComponent);
        r.RegFunction("__eq", LuaRegistrar.EqualsFunction);
        r.RegFunction("__tostring", LuaRegistrar.ToStringFunction);
        r.RegVar("activeSelf", &GetActiveSelf, null);
        r.RegVar("activeInHierarchy", &GetActiveInHierarchy, null);
        r.RegVar("transform", &GetTransform, null);
        r.RegVar("layer", &GetLayer, &SetLayer);
        r.EndClass();
    }

    /// <summary>New() or New(name).</summary>
    [UnmanagedCallersOnly]
    private static int New(IntPtr l) => BindingCall.Run(l, static s =>
    {
        if (s.Count == 0) return s.Push(new GameObject());
        if (s.Count == 1 && s.TypeAt(1) == LuaType.String) return s.Push(new GameObject(s.ReadString(1)!));
        throw LuaStack.CtorError(typeof(GameObject));
    });

    [UnmanagedCallersOnly]
    private static int Find(IntPtr l) => BindingCall.Run(l, static s =>
    {
        s.CheckCount(1);
        string name = s.CheckString(1) ?? throw new ArgumentNullException("name");
        return s.Push(GameObject.Find(name));
    });

    [UnmanagedCallersOnly]
    private static int SetActive(IntPtr l) => BindingCall.Run(l, static s =>
    {
        s.CheckCount(2);
        GameObject? obj = s.CheckObject<GameObject>(1);
        bool value = s.CheckBoolean(2);
        obj!.SetActive(value);
        return 0;
    });

    [UnmanagedCallersOnly]
    private static int AddComponent(IntPtr l) => BindingCall.Run(l, static s =>
    {
        s.CheckCount(2);
        GameObject? obj = s.CheckObject<GameObject>(1);
        Type type = s.CheckType(2);
        return s.Push(obj!.AddComponent(type));
    });

    [UnmanagedCallersOnly]
    private static int GetComponent(IntPtr l) => BindingCall.Run(l, static s =>
    {
        s.CheckCount(2);
        GameObject? obj = s.CheckObject<GameObject>(1);
        Type type = s.CheckType(2);
        return s.Push(obj!.GetComponent(type));
    });

    [UnmanagedCallersOnly]
    private static int GetActiveSelf(IntPtr l) => BindingCall.RunVar(l, "activeSelf", static s => s.Push(((GameObject)s.ReadObject(1)!).activeSelf));

    [UnmanagedCallersOnly]
    private static int GetActiveInHierarchy(IntPtr l) =>
        BindingCall.RunVar(l, "activeInHierarchy", static s => s.Push(((GameObject)s.ReadObject(1)!).activeInHierarchy));

    [UnmanagedCallersOnly]
    private static int GetTransform(IntPtr l) => BindingCall.RunVar(l, "transform", static s => s.Push(((GameObject)s.ReadObject(1)!).transform));

    [UnmanagedCallersOnly]
    private static int GetLayer(IntPtr l) => BindingCall.RunVar(l, "layer", static s => s.Push(((GameObject)s.ReadObject(1)!).layer));

    [UnmanagedCallersOnly]
    private static int SetLayer(IntPtr l) => BindingCall.RunVar(l, "layer", static s =>
    {
        var obj = (GameObject)s.ReadObject(1)!;
        obj.layer = s.CheckInt(2);
        return 0;
    });
}
