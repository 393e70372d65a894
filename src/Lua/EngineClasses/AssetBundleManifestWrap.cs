/*
 * Answers bundle queries by handing the manifest's results to Lua as host objects through
 * PushObject, not as Lua tables.
 */
using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.AssetBundleManifest</c>: the bundles of a build and what each needs.</summary>
[LuaClass(typeof(AssetBundleManifest), "AssetBundleManifest", Base = typeof(Engine.Object), EngineEquality = true)]
internal static partial class AssetBundleManifestWrap
{
    [LuaFunction(Count = 1)]
    private static int GetAllAssetBundles(AssetBundleManifest self, in LuaStack s) => s.PushObject(self.GetAllAssetBundles());

    [LuaFunction(Count = 2)]
    private static int GetAllDependencies(AssetBundleManifest self, in LuaStack s)
    {
        // A null name fails here under the host parameter's name, before the manifest is asked.
        string bundle = s.CheckString(2) ?? throw new ArgumentNullException("assetBundleName");
        return s.PushObject(self.GetAllDependencies(bundle));
    }
}
