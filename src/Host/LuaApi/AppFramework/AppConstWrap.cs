/*
 * Describes AppConst to Lua through attributes: scripts may assign the names listed as read-write
 * but only read FrameworkRoot. Using nameof turns a renamed or removed setting into a compile
 * error instead of a stale Lua name.
 */
using Lua;

namespace AppFramework;

/// <summary>Lua class <c>AppFramework.AppConst</c>: every configuration field as a static variable.</summary>
[LuaClass(typeof(AppConst), "AppConst", Base = typeof(object))]
[LuaReadWrite(nameof(AppConst.DebugMode), nameof(AppConst.IsOpenUpdate), nameof(AppConst.LuaByteCode), nameof(AppConst.PbxorKey),
    nameof(AppConst.AppName), nameof(AppConst.ExtName), nameof(AppConst.AssetDir), nameof(AppConst.Dependence_file),
    nameof(AppConst.LuaTempDir), nameof(AppConst.path2md5_Map), nameof(AppConst.md52path_Map), nameof(AppConst.ConfName),
    nameof(AppConst.LuaPath), nameof(AppConst.PbPath), nameof(AppConst.ResPath), nameof(AppConst.DebugLuaDir),
    nameof(AppConst.DebugPbDir), nameof(AppConst.DebugResDir), nameof(AppConst.agent_name))]
[LuaReadOnly(nameof(AppConst.FrameworkRoot))]
public static partial class AppConstWrap
{
    /// <summary>
    /// A count of 0 declares a constructor without arguments; the method returns PushObject's
    /// result count.
    /// </summary>
    [LuaConstructor(Count = 0)]
    private static int New(in LuaStack s) => s.PushObject(new AppConst());
}
