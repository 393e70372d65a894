using System.Runtime.InteropServices;
using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.Transform</c>: positions, rotations, scale, the parent and the children.</summary>
internal static unsafe class TransformWrap
{
    public static void Register(LuaRegistrar r)
    {
        r.BeginClass(typeof(Transform), typeof(Component), "Transform");
        r.RegFunction("SetParent", &SetParent);
        r.RegFunction("GetChild", &GetChild);
        r.RegFunction("Find", &Find);
        r.RegFunction("__eq", LuaRegistrar.EqualsFunction);
        r.RegFunction("__tostring", LuaRegistrar.ToStringFunction);
        r.RegVar("position", &GetPosition, &SetPosition);
        r.RegVar("localPosition", &GetLocalPosition, &SetLocalPosition);
        r.RegVar("rotation", &GetRotation, &SetRotation);
        r.RegVar("localRotation", &GetLocalRotation, &SetLocalRotation);
        r.RegVar("eulerAngles", &GetEulerAngles, &SetEulerAngles);
        r.RegVar("localEulerAngles", &GetLocalEulerAngles, &SetLocalEulerAngles);
        r.RegVar("localScale", &GetLocalScale, &SetLocalScale);
        r.RegVar("lossyScale", &GetLossyScale, null);
        r.RegVar("parent", &GetParent, &SetParentVar);
        r.RegVar("childCount", &GetChildCount, null);
        r.EndClass();
    }

    private static Transform Self(in LuaStack s) => (Transform)s.ReadObject(1)!;

    /// <summary>SetParent(parent) keeps the world position; SetParent(parent, worldPositionStays).</summary>
    [UnmanagedCallersOnly]
    private static int SetParent(IntPtr l) => BindingCall.Run(l, static s =>
    {
        if (s.Count == 2 && s.CheckTypes(1, typeof(Transform), typeof(Transform)))
            Self(s).SetParent((Transform?)s.ReadObject(2));
        else if (s.Count == 3 && s.CheckTypes(1, typeof(Transform), typeof(Transform), typeof(bool)))
            Self(s).SetParent((Transform?)s.ReadObject(2), s.ReadBoolean(3));
        else throw LuaStack.OverloadError(typeof(Transform), "SetParent");
        return 0;
    });

    [UnmanagedCallersOnly]
    private static int GetChild(IntPtr l) => BindingCall.Run(l, static s =>
    {
        s.CheckCount(2);
        Transform? transform = s.CheckObject<Transform>(1);
        int index = s.CheckInt(2);
        return s.Push(transform!.GetChild(index));
    });

    [UnmanagedCallersOnly]
    private static int Find(IntPtr l) => BindingCall.Run(l, static s =>
    {
        s.CheckCount(2);
        Transform? transform = s.CheckObject<Transform>(1);
        string path = s.CheckString(2) ?? throw new ArgumentNullException("n");
        return s.Push(transform!.Find(path));
    });

    [UnmanagedCallersOnly]
    private static int GetPosition(IntPtr l) => BindingCall.RunVar(l, "position", static s => s.Push(Self(s).position));

    [UnmanagedCallersOnly]
    private static int SetPosition(IntPtr l) => BindingCall.RunVar(l, "position", static s =>
    {
        Transform transform = Self(s);
        transform.position = s.CheckVector3(2);
        return 0;
    });

    [UnmanagedCallersOnly]
    private static int GetLocalPosition(IntPtr l) => BindingCall.RunVar(l, "localPosition", static s => s.Push(Self(s).localPosition));

    [UnmanagedCallersOnly]
    private static int SetLocalPosition(IntPtr l) => BindingCall.RunVar(l, "localPosition", static s =>
    {
        Transform transform = Self(s);
        transform.localPosition = s.CheckVector3(2);
        return 0;
    });

    [UnmanagedCallersOnly]
    private static int GetRotation(IntPtr l) => BindingCall.RunVar(l, "rotation", static s => s.Push(Self(s).rotation));

    [UnmanagedCallersOnly]
    private static int SetRotation(IntPtr l) => BindingCall.RunVar(l, "rotation", static s =>
    {
        Transform transform = Self(s);
        transform.rotation = s.CheckQuaternion(2);
        return 0;
    });

    [UnmanagedCallersOnly]
    private static int GetLocalRotation(IntPtr l) => BindingCall.RunVar(l, "localRotation", static s => s.Push(Self(s).localRotation));

    [UnmanagedCallersOnly]
    private static int SetLocalRotation(IntPtr l) => BindingCall.RunVar(l, "localRotation", static s =>
    {
        Transform transform = Self(s);
        transform.localRotation = s.CheckQuaternion(2);
        return 0;
    });

    [UnmanagedCallersOnly]
    private static int GetEulerAngles(IntPtr l) => BindingCall.RunVar(l, "eulerAngles", static s => s.Push(Self(s).eulerAngles));

    [UnmanagedCallersOnly]
    private static int SetEulerAngles(IntPtr l) => BindingCall.RunVar(l, "eulerAngles", static s =>
    {
        Transform transform = Self(s);
        transform.eulerAngles = s.CheckVector3(2);
        return 0;
    });

    [UnmanagedCallersOnly]
    private static int GetLocalEulerAngles(IntPtr l) => BindingCall.RunVar(l, "localEulerAngles", static s => s.Push(Self(s).localEulerAngles));

    [UnmanagedCallersOnly]
    private static int SetLocalEulerAngles(IntPtr l) => BindingCall.RunVar(l, "localEulerAngles", static s =>
    {
        Transform transform = Self(s);
        transform.localEulerAngles = s.CheckVector3(2);
        return 0;
    });

    [UnmanagedCallersOnly]
    private static int GetLocalScale(IntPtr l) => BindingCall.RunVar(l, "localScale", static s => s.Push(Self(s).localScale));

    [UnmanagedCallersOnly]
    private static int SetLocalScale(IntPtr l) => BindingCall.RunVar(l, "localScale", static s =>
    {
        Transform transform = Self(s);
        transform.localScale = s.CheckVector3(2);
        return 0;
    });

    [UnmanagedCallersOnly]
    private static int GetLossyScale(IntPtr l) => BindingCall.RunVar(l, "lossyScale", static s => s.Push(Self(s).lossyScale));

    [UnmanagedCallersOnly]
    private static int GetParent(IntPtr l) => BindingCall.RunVar(l, "parent", static s => s.Push(Self(s).parent));

    [UnmanagedCallersOnly]
    private static int SetParentVar(IntPtr l) => BindingCall.RunVar(l, "parent", static s =>
    {
        Transform transform = Self(s);
        transform.parent = s.CheckObject<Transform>(2);
        return 0;
    });

    [UnmanagedCallersOnly]
    private static int GetChildCount(IntPtr l) => BindingCall.RunVar(l, "childCount", static s => s.Push(Self(s).childCount));
}
