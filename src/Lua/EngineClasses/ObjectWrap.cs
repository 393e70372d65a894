using System.Runtime.InteropServices;
using Engine;
using Object = Engine.Object;

namespace Lua;

/// <summary>Lua class <c>Engine.Object</c>: the name, the instance id, copies, destruction and the engine's equality.</summary>
internal static unsafe class ObjectWrap
{
    public static void Register(LuaRegistrar r)
    {
        r.BeginClass(typeof(Object), typeof(object), "Object");
        r.RegFunction("GetInstanceID", &GetInstanceID);
        r.RegFunction("Instantiate", &Instantiate);
        r.RegFunction("Destroy", &Destroy);
        r.RegFunction("DestroyImmediate", &DestroyImmediate);
        r.RegFunction("__eq", LuaRegistrar.EqualsFunction);
        r.RegFunction("__tostring", LuaRegistrar.ToStringFunction);
        r.RegVar("name", &GetName, &SetName);
        r.EndClass();
    }

    [UnmanagedCallersOnly]
    private static int GetName(IntPtr l) => BindingCall.RunVar(l, "name", static s => s.Push(((Object)s.ReadObject(1)!).name));

    [UnmanagedCallersOnly]
    private static int SetName(IntPtr l) => BindingCall.RunVar(l, "name", static s =>
    {
        var obj = (Object)s.ReadObject(1)!;
        obj.name = s.CheckString(2) ?? "";
        return 0;
    });

    [UnmanagedCallersOnly]
    private static int GetInstanceID(IntPtr l) => BindingCall.Run(l, static s =>
    {
        s.CheckCount(1);
        return s.Push(s.CheckObject<Object>(1)!.GetInstanceID());
    });

    /// <summary>
    /// Instantiate(original) copies any object; Instantiate(original, parent) copies a game object
    /// under the parent (nil: at a scene root). A missing or destroyed original or parent is refused.
    /// </summary>
    [UnmanagedCallersOnly]
    private static int Instantiate(IntPtr l) => BindingCall.Run(l, static s =>
    {
        if (s.Count == 1 && s.CheckTypes(1, typeof(Object)))
            return s.Push(Object.Instantiate(Original<Object>(s)));
        if (s.Count == 2 && s.CheckTypes(1, typeof(GameObject), typeof(Transform)))
            return s.Push(Object.Instantiate(Original<GameObject>(s), s.CheckEngineObject<Transform>(2)));
        throw LuaStack.OverloadError(typeof(Object), "Instantiate");
    });

    private static T Original<T>(in LuaStack s) where T : Object =>
        s.CheckEngineObject<T>(1) ?? throw s.TypeError(1, TypeNames.Of(typeof(T)));

    /// <summary>Destroy(obj) or Destroy(obj, delay), at the end of the frame or after the delay.</summary>
    [UnmanagedCallersOnly]
    private static int Destroy(IntPtr l) => BindingCall.Run(l, static s =>
    {
        if (s.Count == 1 && s.CheckTypes(1, typeof(Object))) Object.Destroy((Object?)s.ReadObject(1));
        else if (s.Count == 2 && s.CheckTypes(1, typeof(Object), typeof(float))) Object.Destroy((Object?)s.ReadObject(1), s.ReadFloat(2));
        else throw LuaStack.OverloadError(typeof(Object), "Destroy");
        return 0;
    });

    [UnmanagedCallersOnly]
    private static int DestroyImmediate(IntPtr l) => BindingCall.Run(l, static s =>
    {
        s.CheckCount(1);
        Object.DestroyImmediate(s.CheckObject<Object>(1));
        return 0;
    });
}
