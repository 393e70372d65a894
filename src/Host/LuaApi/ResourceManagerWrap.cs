/*
 * Exposes asset loading and unloading to Lua through hand-written entry points. Register puts a
 * pointer to each one in the class table; Lua then calls it with its state, and the entry wraps
 * that state in a LuaStack, picks an overload by argument count and types, calls the manager and
 * returns the number of results. Instance functions find the manager in slot 1, while static ones
 * start their own arguments there. Every entry catches its exceptions and returns through Fail or
 * FailVar, because a managed exception must not escape into the native caller.
 */
using System.Runtime.InteropServices;
using Engine;
using Lua;
using Object = Engine.Object;

namespace AppFramework;

/// <summary>The Lua class <c>AppFramework.ResourceManager</c>; registered while the module AppFramework is open.</summary>
public static unsafe class ResourceManagerWrap
{
    public static void Register(LuaRegistrar r)
    {
        // Members registered from here up to EndClass belong to this class, so a new function or
        // variable has to be added between the two calls.
        r.BeginClass(typeof(ResourceManager), typeof(MonoBehaviour), "ResourceManager");
        r.RegFunction("LoadAsset", &LoadAsset);
        r.RegFunction("StaticLoadAllAssets", &StaticLoadAllAssets);
        r.RegFunction("LoadAllAssets", &LoadAllAssets);
        r.RegFunction("StaticLoadAsset", &StaticLoadAsset);
        r.RegFunction("UnloadAllLoadedAssetBundles", &UnloadAllLoadedAssetBundles);
        r.RegFunction("UnloadUnusedAssets", &UnloadUnusedAssets);
        r.RegFunction("UnloadAssetBundleByName", &UnloadAssetBundleByName);
        r.RegFunction("__eq", LuaRegistrar.EqualsFunction);
        r.RegFunction("__tostring", LuaRegistrar.ToStringFunction);
        r.RegVar("assetBundleManifest", &get_assetBundleManifest, &set_assetBundleManifest);
        // The null in the setter's place leaves the variable with a getter only;
        // assetBundleManifest above passes both.
        r.RegVar("Instanse", &get_Instanse, null);
        r.EndClass();
    }

    /// <summary>
    /// Four overloads share this entry. Three arguments, the manager included, mean a load that
    /// returns its result to the script; four mean a load that hands a callback over and returns
    /// nothing. Among the four-argument forms the types of slots 3 and 4 decide.
    /// </summary>
    [UnmanagedCallersOnly]
    private static int LoadAsset(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            int count = s.Count;
            var manager = typeof(ResourceManager);
            var callback = typeof(Action<Object?[]>);
            if (count == 3 && s.CheckTypes(1, manager, typeof(string), typeof(string[])))
            {
                // The cast lets null through. If slot 1 held nil, the call below raises a
                // null-reference error, which the catch turns into a Lua error.
                var obj = (ResourceManager)s.ReadObject(1)!;
                string abName = s.ReadString(2)!;
                // The type test only selects the overload; the string array itself is obtained
                // here, and an exception from this step is reported by the same catch.
                string[] assetNames = s.CheckStringArray(3)!;
                return s.PushObject(obj.LoadAsset(abName, assetNames));
            }
            if (count == 4 && s.CheckTypes(1, manager, typeof(string), typeof(string), callback))
            {
                var obj = (ResourceManager)s.ReadObject(1)!;
                string abName = s.ReadString(2)!;
                string assetName = s.ReadString(3)!;
                var action = (Action<Object?[]>?)s.ReadObject(4);
                obj.LoadAsset(abName, assetName, action);
                return 0;
            }
            // Differs from the previous test only in slot 3, an array of names in place of a
            // single name.
            if (count == 4 && s.CheckTypes(1, manager, typeof(string), typeof(string[]), callback))
            {
                var obj = (ResourceManager)s.ReadObject(1)!;
                string abName = s.ReadString(2)!;
                string[] assetNames = s.CheckStringArray(3)!;
                var action = (Action<Object?[]>?)s.ReadObject(4);
                obj.LoadAsset(abName, assetNames, action);
                return 0;
            }
            // Tested after the delegate form, so a fourth value that satisfied both tests would
            // take the delegate overload. Keep this order if you add another callback kind.
            if (count == 4 && s.CheckTypes(1, manager, typeof(string), typeof(string[]), typeof(LuaFunction)))
            {
                var obj = (ResourceManager)s.ReadObject(1)!;
                string abName = s.ReadString(2)!;
                string[] assetNames = s.CheckStringArray(3)!;
                // The function is not disposed in this method; it is left to LoadAsset along with
                // the call.
                LuaFunction? func = s.ReadFunction(4);
                obj.LoadAsset(abName, assetNames, func);
                return 0;
            }
            // Reached when no count and type combination matched, for instance with two or five
            // arguments.
            throw LuaStack.OverloadError(manager, "LoadAsset");
        }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    /// <summary>
    /// A static function: the bundle name is in slot 1 and no manager is passed, so scripts call it
    /// with a dot rather than a colon.
    /// </summary>
    [UnmanagedCallersOnly]
    private static int StaticLoadAllAssets(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            s.CheckCount(1);
            string abName = s.CheckString(1)!;
            return s.PushObject(ResourceManager.StaticLoadAllAssets(abName));
        }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    [UnmanagedCallersOnly]
    private static int LoadAllAssets(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            s.CheckCount(2);
            var obj = s.CheckObject<ResourceManager>(1);
            string abName = s.CheckString(2)!;
            return s.PushObject(obj!.LoadAllAssets(abName));
        }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    /// <summary>
    /// Static like StaticLoadAllAssets, so the two names fill slots 1 and 2. The asset name may be
    /// null and is passed on as it is.
    /// </summary>
    [UnmanagedCallersOnly]
    private static int StaticLoadAsset(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            s.CheckCount(2);
            string abName = s.CheckString(1)!;
            string? assetName = s.CheckString(2);
            return s.Push(ResourceManager.StaticLoadAsset(abName, assetName));
        }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    /// <summary>
    /// One argument is the manager alone and leaves the choice of unloading to the parameterless
    /// overload; a second, boolean argument is passed on explicitly.
    /// </summary>
    [UnmanagedCallersOnly]
    private static int UnloadAllLoadedAssetBundles(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            int count = s.Count;
            if (count == 1 && s.CheckTypes(1, typeof(ResourceManager)))
            {
                ((ResourceManager)s.ReadObject(1)!).UnloadAllLoadedAssetBundles();
                return 0;
            }
            if (count == 2 && s.CheckTypes(1, typeof(ResourceManager), typeof(bool)))
            {
                var obj = (ResourceManager)s.ReadObject(1)!;
                bool unloadAllObjects = s.ReadBoolean(2);
                obj.UnloadAllLoadedAssetBundles(unloadAllObjects);
                return 0;
            }
            throw LuaStack.OverloadError(typeof(ResourceManager), "UnloadAllLoadedAssetBundles");
        }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    [UnmanagedCallersOnly]
    private static int UnloadUnusedAssets(IntPtr L)
    {
        try
        {
            // Accepts no arguments at all, so a colon call, which adds the table as an argument,
            // fails the count check.
            new LuaStack(L).CheckCount(0);
            ResourceManager.UnloadUnusedAssets();
            return 0;
        }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    /// <summary>
    /// Both overloads return a value to the script, unlike UnloadAllLoadedAssetBundles, whose
    /// branches return 0 results.
    /// </summary>
    [UnmanagedCallersOnly]
    private static int UnloadAssetBundleByName(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            int count = s.Count;
            if (count == 2 && s.CheckTypes(1, typeof(ResourceManager), typeof(string)))
            {
                var obj = (ResourceManager)s.ReadObject(1)!;
                string abName = s.ReadString(2)!;
                return s.PushObject(obj.UnloadAssetBundleByName(abName));
            }
            if (count == 3 && s.CheckTypes(1, typeof(ResourceManager), typeof(string), typeof(bool)))
            {
                var obj = (ResourceManager)s.ReadObject(1)!;
                string abName = s.ReadString(2)!;
                bool unloadAllObjects = s.ReadBoolean(3);
                return s.PushObject(obj.UnloadAssetBundleByName(abName, unloadAllObjects));
            }
            throw LuaStack.OverloadError(typeof(ResourceManager), "UnloadAssetBundleByName");
        }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    /// <summary>
    /// A variable access has no count or type test: slot 1 is read and cast directly. A wrong or
    /// missing object therefore surfaces as an exception, and FailVar receives the variable's name
    /// for the report.
    /// </summary>
    [UnmanagedCallersOnly]
    private static int get_assetBundleManifest(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            var obj = (ResourceManager)s.ReadObject(1)!;
            return s.Push(obj.assetBundleManifest);
        }
        catch (Exception e) { return LuaStack.FailVar(L, e, "assetBundleManifest"); }
    }

    // The new value is checked before the object is looked at, so a wrong value is reported first.
    [UnmanagedCallersOnly]
    private static int set_assetBundleManifest(IntPtr L)
    {
        // Declared outside both try blocks so that the second can use it. The split keeps two
        // kinds of error apart: a bad value goes to Fail, a bad object to FailVar with the
        // variable's name.
        AssetBundleManifest? manifest;
        try { manifest = new LuaStack(L).CheckEngineObject<AssetBundleManifest>(2); }
        catch (Exception e) { return LuaStack.Fail(L, e); }
        try
        {
            ((ResourceManager)new LuaStack(L).ReadObject(1)!).assetBundleManifest = manifest;
            return 0;
        }
        catch (Exception e) { return LuaStack.FailVar(L, e, "assetBundleManifest"); }
    }

    /// <summary>
    /// Reads nothing from the stack, since the instance is static, and so reports errors with Fail
    /// instead of FailVar.
    /// </summary>
    [UnmanagedCallersOnly]
    private static int get_Instanse(IntPtr L)
    {
        try
        {
            return new LuaStack(L).Push(ResourceManager.Instanse);
        }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }
}
