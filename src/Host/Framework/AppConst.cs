using Engine;

namespace AppFramework;

/// <summary>
/// The host's static configuration. Start-up, the first-run unpacking and the scripts assign
/// the fields freely; nothing validates them. An instance carries nothing (scripts may make one).
/// </summary>
public class AppConst
{
    public static bool DebugMode = true;
    public static bool IsOpenUpdate = false;
    public static bool LuaByteCode = false;

    /// <summary>XOR key of the protocol data files; the MD5 of its UTF-8 bytes names the name-map file.</summary>
    public static string PbxorKey = HostSettings.PbxorKey;

    public static string AppName = "AppFramework";

    /// <summary>File ending of packaged asset bundles.</summary>
    public static string ExtName = PackageFormat.BundleExtension;

    public static string AssetDir = "StreamingAssets";
    public static string Dependence_file = PackageFormat.ManifestBundleName;
    public static string LuaTempDir = "Lua/";

    /// <summary>
    /// Relative path of each packaged file → its stored name, plus "usexor" = "True" when the
    /// packaged files are scrambled. Null while paths are used unchanged. Set together with
    /// <see cref="md52path_Map"/> and replaced whole.
    /// </summary>
    public static Dictionary<string, string>? path2md5_Map;

    /// <summary>The inverse of <see cref="path2md5_Map"/>.</summary>
    public static Dictionary<string, string>? md52path_Map;

    public static string ConfName = PackageFormat.ConfigName;
    public static string LuaPath = PackageFormat.ScriptFolder;
    public static string PbPath = "pb";
    public static string ResPath = "res";
    public static string? DebugLuaDir;
    public static string? DebugPbDir;
    public static string? DebugResDir;
    public static string? agent_name;

    public static string FrameworkRoot => Application.dataPath + "/" + AppName;
}
