/*
 * Exposes the static settings of AppConst to Lua through hand-written native callbacks. Register
 * names the class and its variables and hands over pointers to the methods below. Each callback
 * receives the raw Lua state and passes a static lambda to BindingCall.Run, which gives it a stack
 * to work on. Getters read AppConst at the moment of the call and setters write straight to it, so
 * this class holds no state of its own. A further setting needs both its accessors and a RegVar
 * line.
 */
using System.Runtime.InteropServices;
using Lua;

namespace AppFramework;

/// <summary>Lua class <c>AppFramework.AppConst</c>: every configuration field as a static variable.</summary>
public static unsafe class AppConstWrap
{
    /// <summary>
    /// The calls between BeginClass and EndClass describe this one class, so a new registration has
    /// to stand between them.
    /// </summary>
    public static void Register(LuaRegistrar r)
    {
        r.BeginClass(typeof(AppConst), typeof(object), "AppConst");
        // A function pointer to a static method needs no delegate that would have to be kept alive
        // against garbage collection; it is also why the class is unsafe.
        r.RegFunction("New", &New);
        // Uses the registrar's shared function, so there is no callback for it here.
        r.RegFunction("__tostring", LuaRegistrar.ToStringFunction);
        // The getter comes before the setter. Both have the same signature, so the compiler would
        // not notice a swapped pair, nor a pair registered under another variable's name.
        r.RegVar("DebugMode", &get_DebugMode, &set_DebugMode);
        r.RegVar("IsOpenUpdate", &get_IsOpenUpdate, &set_IsOpenUpdate);
        r.RegVar("LuaByteCode", &get_LuaByteCode, &set_LuaByteCode);
        r.RegVar("PbxorKey", &get_PbxorKey, &set_PbxorKey);
        r.RegVar("AppName", &get_AppName, &set_AppName);
        r.RegVar("ExtName", &get_ExtName, &set_ExtName);
        r.RegVar("AssetDir", &get_AssetDir, &set_AssetDir);
        r.RegVar("Dependence_file", &get_Dependence_file, &set_Dependence_file);
        r.RegVar("LuaTempDir", &get_LuaTempDir, &set_LuaTempDir);
        r.RegVar("path2md5_Map", &get_path2md5_Map, &set_path2md5_Map);
        r.RegVar("md52path_Map", &get_md52path_Map, &set_md52path_Map);
        r.RegVar("ConfName", &get_ConfName, &set_ConfName);
        r.RegVar("LuaPath", &get_LuaPath, &set_LuaPath);
        r.RegVar("PbPath", &get_PbPath, &set_PbPath);
        r.RegVar("ResPath", &get_ResPath, &set_ResPath);
        r.RegVar("DebugLuaDir", &get_DebugLuaDir, &set_DebugLuaDir);
        r.RegVar("DebugPbDir", &get_DebugPbDir, &set_DebugPbDir);
        r.RegVar("DebugResDir", &get_DebugResDir, &set_DebugResDir);
        r.RegVar("agent_name", &get_agent_name, &set_agent_name);
        // A null setter registers the variable as read-only for scripts.
        r.RegVar("FrameworkRoot", &get_FrameworkRoot, null);
        r.EndClass();
    }

    /// <summary>
    /// A method with this attribute can be reached only through its pointer, not called from C#,
    /// and no exception may escape it into native code. Its body therefore goes through
    /// BindingCall.Run.
    /// </summary>
    [UnmanagedCallersOnly]
    private static int New(IntPtr L) => BindingCall.Run(L, static s =>
    {
        // The argument count is checked before an instance is made.
        s.CheckCtorCount(typeof(AppConst));
        return s.PushObject(new AppConst());
    });

    // Static variables: the value to store is at position 2.
    [UnmanagedCallersOnly] private static int get_DebugMode(IntPtr L) => BindingCall.Run(L, static s => s.Push(AppConst.DebugMode));
    /// <summary>
    /// The check runs before the assignment, so a value that it rejects leaves the setting as it
    /// was. Returning 0 tells Lua that the setter yields no results.
    /// </summary>
    [UnmanagedCallersOnly] private static int set_DebugMode(IntPtr L) => BindingCall.Run(L, static s => { AppConst.DebugMode = s.CheckBoolean(2); return 0; });
    [UnmanagedCallersOnly] private static int get_IsOpenUpdate(IntPtr L) => BindingCall.Run(L, static s => s.Push(AppConst.IsOpenUpdate));
    [UnmanagedCallersOnly] private static int set_IsOpenUpdate(IntPtr L) => BindingCall.Run(L, static s => { AppConst.IsOpenUpdate = s.CheckBoolean(2); return 0; });
    [UnmanagedCallersOnly] private static int get_LuaByteCode(IntPtr L) => BindingCall.Run(L, static s => s.Push(AppConst.LuaByteCode));
    [UnmanagedCallersOnly] private static int set_LuaByteCode(IntPtr L) => BindingCall.Run(L, static s => { AppConst.LuaByteCode = s.CheckBoolean(2); return 0; });
    /// <summary>
    /// Push returns the callback's result count, and its overload follows the setting's type: a
    /// string here, a boolean for the flags above.
    /// </summary>
    [UnmanagedCallersOnly] private static int get_PbxorKey(IntPtr L) => BindingCall.Run(L, static s => s.Push(AppConst.PbxorKey));
    /// <summary>
    /// The exclamation mark only quiets the compiler's null analysis and checks nothing at run
    /// time; what CheckString returns is what gets stored.
    /// </summary>
    [UnmanagedCallersOnly] private static int set_PbxorKey(IntPtr L) => BindingCall.Run(L, static s => { AppConst.PbxorKey = s.CheckString(2)!; return 0; });
    [UnmanagedCallersOnly] private static int get_AppName(IntPtr L) => BindingCall.Run(L, static s => s.Push(AppConst.AppName));
    [UnmanagedCallersOnly] private static int set_AppName(IntPtr L) => BindingCall.Run(L, static s => { AppConst.AppName = s.CheckString(2)!; return 0; });
    [UnmanagedCallersOnly] private static int get_ExtName(IntPtr L) => BindingCall.Run(L, static s => s.Push(AppConst.ExtName));
    [UnmanagedCallersOnly] private static int set_ExtName(IntPtr L) => BindingCall.Run(L, static s => { AppConst.ExtName = s.CheckString(2)!; return 0; });
    [UnmanagedCallersOnly] private static int get_AssetDir(IntPtr L) => BindingCall.Run(L, static s => s.Push(AppConst.AssetDir));
    [UnmanagedCallersOnly] private static int set_AssetDir(IntPtr L) => BindingCall.Run(L, static s => { AppConst.AssetDir = s.CheckString(2)!; return 0; });
    [UnmanagedCallersOnly] private static int get_Dependence_file(IntPtr L) => BindingCall.Run(L, static s => s.Push(AppConst.Dependence_file));
    [UnmanagedCallersOnly] private static int set_Dependence_file(IntPtr L) => BindingCall.Run(L, static s => { AppConst.Dependence_file = s.CheckString(2)!; return 0; });
    [UnmanagedCallersOnly] private static int get_LuaTempDir(IntPtr L) => BindingCall.Run(L, static s => s.Push(AppConst.LuaTempDir));
    [UnmanagedCallersOnly] private static int set_LuaTempDir(IntPtr L) => BindingCall.Run(L, static s => { AppConst.LuaTempDir = s.CheckString(2)!; return 0; });
    /// <summary>
    /// The map crosses as a .NET object through PushObject, unlike the strings and booleans, which
    /// go through Push.
    /// </summary>
    [UnmanagedCallersOnly] private static int get_path2md5_Map(IntPtr L) => BindingCall.Run(L, static s => s.PushObject(AppConst.path2md5_Map));
    /// <summary>
    /// Accepts only an object of this dictionary type and puts it in place of the whole map;
    /// entries are not merged, and code that still holds the former dictionary does not see the new
    /// one.
    /// </summary>
    [UnmanagedCallersOnly] private static int set_path2md5_Map(IntPtr L) => BindingCall.Run(L, static s => { AppConst.path2md5_Map = s.CheckObject<Dictionary<string, string>>(2); return 0; });
    [UnmanagedCallersOnly] private static int get_md52path_Map(IntPtr L) => BindingCall.Run(L, static s => s.PushObject(AppConst.md52path_Map));
    /// <summary>
    /// Assigns this map alone; path2md5_Map is not updated along with it, so a script that changes
    /// both has to set both.
    /// </summary>
    [UnmanagedCallersOnly] private static int set_md52path_Map(IntPtr L) => BindingCall.Run(L, static s => { AppConst.md52path_Map = s.CheckObject<Dictionary<string, string>>(2); return 0; });
    [UnmanagedCallersOnly] private static int get_ConfName(IntPtr L) => BindingCall.Run(L, static s => s.Push(AppConst.ConfName));
    [UnmanagedCallersOnly] private static int set_ConfName(IntPtr L) => BindingCall.Run(L, static s => { AppConst.ConfName = s.CheckString(2)!; return 0; });
    [UnmanagedCallersOnly] private static int get_LuaPath(IntPtr L) => BindingCall.Run(L, static s => s.Push(AppConst.LuaPath));
    [UnmanagedCallersOnly] private static int set_LuaPath(IntPtr L) => BindingCall.Run(L, static s => { AppConst.LuaPath = s.CheckString(2)!; return 0; });
    [UnmanagedCallersOnly] private static int get_PbPath(IntPtr L) => BindingCall.Run(L, static s => s.Push(AppConst.PbPath));
    [UnmanagedCallersOnly] private static int set_PbPath(IntPtr L) => BindingCall.Run(L, static s => { AppConst.PbPath = s.CheckString(2)!; return 0; });
    [UnmanagedCallersOnly] private static int get_ResPath(IntPtr L) => BindingCall.Run(L, static s => s.Push(AppConst.ResPath));
    [UnmanagedCallersOnly] private static int set_ResPath(IntPtr L) => BindingCall.Run(L, static s => { AppConst.ResPath = s.CheckString(2)!; return 0; });
    [UnmanagedCallersOnly] private static int get_DebugLuaDir(IntPtr L) => BindingCall.Run(L, static s => s.Push(AppConst.DebugLuaDir));
    /// <summary>
    /// Stored without the exclamation mark used for the strings above: this setting accepts null,
    /// as do the other two debug directories and agent_name.
    /// </summary>
    [UnmanagedCallersOnly] private static int set_DebugLuaDir(IntPtr L) => BindingCall.Run(L, static s => { AppConst.DebugLuaDir = s.CheckString(2); return 0; });
    [UnmanagedCallersOnly] private static int get_DebugPbDir(IntPtr L) => BindingCall.Run(L, static s => s.Push(AppConst.DebugPbDir));
    [UnmanagedCallersOnly] private static int set_DebugPbDir(IntPtr L) => BindingCall.Run(L, static s => { AppConst.DebugPbDir = s.CheckString(2); return 0; });
    [UnmanagedCallersOnly] private static int get_DebugResDir(IntPtr L) => BindingCall.Run(L, static s => s.Push(AppConst.DebugResDir));
    [UnmanagedCallersOnly] private static int set_DebugResDir(IntPtr L) => BindingCall.Run(L, static s => { AppConst.DebugResDir = s.CheckString(2); return 0; });
    [UnmanagedCallersOnly] private static int get_agent_name(IntPtr L) => BindingCall.Run(L, static s => s.Push(AppConst.agent_name));
    [UnmanagedCallersOnly] private static int set_agent_name(IntPtr L) => BindingCall.Run(L, static s => { AppConst.agent_name = s.CheckString(2); return 0; });
    /// <summary>
    /// Has no setter beside it, in line with the null passed in Register.
    /// </summary>
    [UnmanagedCallersOnly] private static int get_FrameworkRoot(IntPtr L) => BindingCall.Run(L, static s => s.Push(AppConst.FrameworkRoot));
}
