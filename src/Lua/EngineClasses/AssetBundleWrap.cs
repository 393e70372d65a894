using System.Runtime.InteropServices;
using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.AssetBundle</c>: the names in an opened bundle, loading one asset, and closing it.</summary>
internal static unsafe class AssetBundleWrap
{
    public static void Register(LuaRegistrar r)
    {
        r.BeginClass(typeof(AssetBundle), typeof(Engine.Object), "AssetBundle");
        r.RegFunction("GetAllAssetNames", &GetAllAssetNames);
        r.RegFunction("LoadAsset", &LoadAsset);
        r.RegFunction("Unload", &Unload);
        r.RegFunction("__eq", LuaRegistrar.EqualsFunction);
        r.RegFunction("__tostring", LuaRegistrar.ToStringFunction);
        r.EndClass();
    }

    [UnmanagedCallersOnly]
    private static int GetAllAssetNames(IntPtr l) => BindingCall.Run(l, static s =>
    {
        s.CheckCount(1);
        return s.PushObject(s.CheckObject<AssetBundle>(1)!.GetAllAssetNames());
    });

    /// <summary>LoadAsset(name) or LoadAsset(name, type).</summary>
    [UnmanagedCallersOnly]
    private static int LoadAsset(IntPtr l) => BindingCall.Run(l, static s =>
    {
        if (s.Count is not (2 or 3)) throw LuaStack.OverloadError(typeof(AssetBundle), "LoadAsset");
        AssetBundle? bundle = s.CheckObject<AssetBundle>(1);
        string name = s.CheckString(2) ?? throw new ArgumentNullException("name");
        Type type = s.Count == 3 ? s.CheckType(3) : typeof(Engine.Object);
        return s.Push(bundle!.LoadAsset(name, type));
    });

    [UnmanagedCallersOnly]
    private static int Unload(IntPtr l) => BindingCall.Run(l, static s =>
    {
        s.CheckCount(2);
        AssetBundle? bundle = s.CheckObject<AssetBundle>(1);
        bundle!.Unload(s.CheckBoolean(2));
        return 0;
    });
}
