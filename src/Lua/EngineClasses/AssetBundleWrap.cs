/*
 * Gives scripts an opened bundle's asset names, loads an asset by name with an optional type, and
 * unloads the bundle with a boolean passed through.
 */
using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.AssetBundle</c>: the names in an opened bundle, loading one asset, and closing it.</summary>
[LuaClass(typeof(AssetBundle), "AssetBundle", Base = typeof(Engine.Object), EngineEquality = true)]
internal static partial class AssetBundleWrap
{
    [LuaFunction(Count = 1)]
    private static int GetAllAssetNames(AssetBundle self, in LuaStack s) => s.PushObject(self.GetAllAssetNames());

    /// <summary>LoadAsset(name) or LoadAsset(name, type).</summary>
    [LuaFunction]
    private static int LoadAsset(in LuaStack s)
    {
        // The count includes the bundle itself: 2 means a name alone, 3 a name and a type.
        if (s.Count is not (2 or 3)) throw LuaStack.OverloadError(typeof(AssetBundle), "LoadAsset");
        AssetBundle? bundle = s.CheckObject<AssetBundle>(1);
        string name = s.CheckString(2) ?? throw new ArgumentNullException("name");
        // Without a type argument the request uses the base Engine.Object.
        Type type = s.Count == 3 ? s.CheckType(3) : typeof(Engine.Object);
        return s.Push(bundle!.LoadAsset(name, type));
    }

    [LuaFunction(Count = 2)]
    private static void Unload(AssetBundle self, in LuaStack s) => self.Unload(s.CheckBoolean(2));
}
