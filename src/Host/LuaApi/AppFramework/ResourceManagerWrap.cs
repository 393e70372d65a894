/*
 * Exposes the resource manager to Lua: loading and unloading of assets and bundles, and the
 * manifest variable. Entries with a fixed Count read their values with the Check calls, while
 * overloaded ones have no Count, pick a form by the number and types of the stack values, and then
 * read with the Read calls. In an overloaded entry the object comes from Self, which relies on the
 * type test made just before it. A call that fits no form ends in an overload error.
 */
using Engine;
using Lua;
using Object = Engine.Object;

namespace AppFramework;

/// <summary>Lua class <c>AppFramework.ResourceManager</c>.</summary>
[LuaClass(typeof(ResourceManager), "ResourceManager", Base = typeof(MonoBehaviour), EngineEquality = true)]
[LuaReadOnly(nameof(ResourceManager.Instanse))]
public static partial class ResourceManagerWrap
{
    /// <summary>
    /// The number of values splits the forms first: three values return the loaded result, four end
    /// in a callback and return nothing. For example, a manager, a name and a string array push the
    /// result at once, and a Lua function added as the fourth value leads to the last branch
    /// instead.
    /// </summary>
    [LuaFunction]
    private static int LoadAsset(in LuaStack s)
    {
        int count = s.Count;
        var manager = typeof(ResourceManager);
        var callback = typeof(Action<Object?[]>);
        if (count == 3 && s.CheckTypes(1, manager, typeof(string), typeof(string[])))
            return s.PushObject(Self(s).LoadAsset(s.ReadString(2)!, s.CheckStringArray(3)!));
        // The four-value forms differ only in the types at 3 and 4, so each test must name the
        // whole list. A delegate is read as an object and cast, a Lua function is read with
        // ReadFunction.
        if (count == 4 && s.CheckTypes(1, manager, typeof(string), typeof(string), callback))
            Self(s).LoadAsset(s.ReadString(2)!, s.ReadString(3)!, (Action<Object?[]>?)s.ReadObject(4));
        else if (count == 4 && s.CheckTypes(1, manager, typeof(string), typeof(string[]), callback))
            Self(s).LoadAsset(s.ReadString(2)!, s.CheckStringArray(3)!, (Action<Object?[]>?)s.ReadObject(4));
        else if (count == 4 && s.CheckTypes(1, manager, typeof(string), typeof(string[]), typeof(LuaFunction)))
            Self(s).LoadAsset(s.ReadString(2)!, s.CheckStringArray(3)!, s.ReadFunction(4));
        else throw LuaStack.OverloadError(manager, "LoadAsset");
        // Zero results: in the callback forms the script gets nothing back from the call itself.
        return 0;
    }

    [LuaFunction(Count = 1)]
    private static int StaticLoadAllAssets(in LuaStack s) => s.PushObject(ResourceManager.StaticLoadAllAssets(s.CheckString(1)!));

    [LuaFunction(Count = 2)]
    private static int LoadAllAssets(ResourceManager self, in LuaStack s) => s.PushObject(self.LoadAllAssets(s.CheckString(2)!));

    /// <summary>
    /// A class function has no object on the stack, so the bundle name is at 1 and the asset name
    /// at 2.
    /// </summary>
    [LuaFunction(Count = 2)]
    private static int StaticLoadAsset(in LuaStack s)
    {
        string abName = s.CheckString(1)!;
        string? assetName = s.CheckString(2);
        return s.Push(ResourceManager.StaticLoadAsset(abName, assetName));
    }

    /// <summary>
    /// With the object alone the manager's own parameterless overload runs, so the choice made when
    /// the flag is left out belongs to the manager and not to this entry.
    /// </summary>
    [LuaFunction]
    private static void UnloadAllLoadedAssetBundles(in LuaStack s)
    {
        if (s.Count == 1 && s.CheckTypes(1, typeof(ResourceManager))) Self(s).UnloadAllLoadedAssetBundles();
        else if (s.Count == 2 && s.CheckTypes(1, typeof(ResourceManager), typeof(bool))) Self(s).UnloadAllLoadedAssetBundles(s.ReadBoolean(2));
        else throw LuaStack.OverloadError(typeof(ResourceManager), "UnloadAllLoadedAssetBundles");
    }

    [LuaFunction(Count = 0)]
    private static void UnloadUnusedAssets() => ResourceManager.UnloadUnusedAssets();

    /// <summary>
    /// Both forms push the manager's answer, and the optional third value is the flag. Anything
    /// else throws, so no path returns without a result pushed.
    /// </summary>
    [LuaFunction]
    private static int UnloadAssetBundleByName(in LuaStack s)
    {
        if (s.Count == 2 && s.CheckTypes(1, typeof(ResourceManager), typeof(string)))
            return s.PushObject(Self(s).UnloadAssetBundleByName(s.ReadString(2)!));
        if (s.Count == 3 && s.CheckTypes(1, typeof(ResourceManager), typeof(string), typeof(bool)))
            return s.PushObject(Self(s).UnloadAssetBundleByName(s.ReadString(2)!, s.ReadBoolean(3)));
        throw LuaStack.OverloadError(typeof(ResourceManager), "UnloadAssetBundleByName");
    }

    [LuaGetter]
    private static int get_assetBundleManifest(ResourceManager self, in LuaStack s) => s.Push(self.assetBundleManifest);

    // The new value is checked before the object is looked at, so a wrong value is reported first.
    [LuaSetter]
    private static void set_assetBundleManifest(in LuaStack s)
    {
        // The new value is at 2. A null that passes the check is assigned as it is.
        AssetBundleManifest? manifest = s.CheckEngineObject<AssetBundleManifest>(2);
        s.VariableOwner<ResourceManager>("assetBundleManifest").assetBundleManifest = manifest;
    }

    /// <summary>
    /// Casts without a check of its own, so call it only after CheckTypes has matched position 1
    /// against ResourceManager, as the overloaded entries do.
    /// </summary>
    private static ResourceManager Self(in LuaStack s) => (ResourceManager)s.ReadObject(1)!;
}
