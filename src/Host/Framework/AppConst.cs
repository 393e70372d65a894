using System.Diagnostics.CodeAnalysis;
using Engine;

namespace AppFramework;

/// <summary>
/// The host's static configuration. Start-up, the first-run unpacking and the scripts assign
/// the fields freely; nothing validates them. An instance carries nothing (scripts may make one).
/// Each world starts from the values of <see cref="Reset"/>, the only place they are written down.
/// </summary>
public class AppConst
{
    public static bool DebugMode;
    public static bool IsOpenUpdate;
    public static bool LuaByteCode;

    /// <summary>XOR key of the protocol data files; the MD5 of its UTF-8 bytes names the name-map file.</summary>
    public static string PbxorKey;

    public static string AppName;

    /// <summary>File ending of packaged asset bundles.</summary>
    public static string ExtName;

    public static string AssetDir;
    public static string Dependence_file;
    public static string LuaTempDir;

    /// <summary>
    /// Relative path of each packaged file → its stored name, plus "usexor" = "True" when the
    /// packaged files are scrambled. Null while paths are used unchanged. Set together with
    /// <see cref="md52path_Map"/> and replaced whole.
    /// </summary>
    public static Dictionary<string, string>? path2md5_Map;

    /// <summary>The inverse of <see cref="path2md5_Map"/>.</summary>
    public static Dictionary<string, string>? md52path_Map;

    public static string ConfName;
    public static string LuaPath;
    public static string PbPath;
    public static string ResPath;
    public static string? DebugLuaDir;
    public static string? DebugPbDir;
    public static string? DebugResDir;
    public static string? agent_name;

    static AppConst() => Reset();

    public static string FrameworkRoot => Application.dataPath + "/" + AppName;

    /// <summary>Puts every field back to the value a new process starts with.</summary>
    [MemberNotNull(nameof(PbxorKey), nameof(AppName), nameof(ExtName), nameof(AssetDir), nameof(Dependence_file), nameof(LuaTempDir),
        nameof(ConfName), nameof(LuaPath), nameof(PbPath), nameof(ResPath))]
    internal static void Reset()
    {
        DebugMode = true;
        IsOpenUpdate = false;
        LuaByteCode = false;
        PbxorKey = HostSettings.PbxorKey;
        AppName = "AppFramework";
        ExtName = PackageFormat.BundleExtension;
        AssetDir = "StreamingAssets";
        Dependence_file = PackageFormat.ManifestBundleName;
        LuaTempDir = "Lua/";
        path2md5_Map = null;
        md52path_Map = null;
        ConfName = PackageFormat.ConfigName;
        LuaPath = PackageFormat.ScriptFolder;
        PbPath = "pb";
        ResPath = "res";
        DebugLuaDir = null;
        DebugPbDir = null;
        DebugResDir = null;
        agent_name = null;
    }
}
