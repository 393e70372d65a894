using System.Runtime.InteropServices;
using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.AssetBundleManifest</c>: the bundles of a build and what each needs.</summary>
internal static unsafe class AssetBundleManifestWrap
{
    public static void Register(LuaRegistrar r)
    {
        r.BeginClass(typeof(AssetBundleManifest), typeof(Engine.Object), "AssetBundleManifest");
        r.RegFunction("GetAllAssetBundles", &GetAllAssetBundles);
        r.RegFunction("GetAllDependencies", &GetAllDependencies);
        r.RegFunction("__eq", LuaRegistrar.EqualsFunction);
        r.RegFunction("__tostring", LuaRegistrar.ToStringFunction);
        r.EndClass();
    }

    [UnmanagedCallersOnly]
    private static int GetAllAssetBundles(IntPtr l) => BindingCall.Run(l, static s =>
    {
        s.CheckCount(1);
        return s.PushObject(s.CheckObject<AssetBundleManifest>(1)!.GetAllAssetBundles());
    });

    [UnmanagedCallersOnly]
    private static int GetAllDependencies(IntPtr l) => BindingCall.Run(l, static s =>
    {
        s.CheckCount(2);
        AssetBundleManifest? manifest = s.CheckObject<AssetBundleManifest>(1);
        string bundle = s.CheckString(2) ?? throw new ArgumentNullException("assetBundleName");
        return s.PushObject(manifest!.GetAllDependencies(bundle));
    });
}
