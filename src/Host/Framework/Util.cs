using Engine;

namespace AppFramework;

/// <summary>
/// The host's static helpers, called directly by host code and under the same names by
/// scripts. An instance carries nothing; scripts may create one.
/// </summary>
/// <remarks>
/// Folder paths end in "/" and are built anew on each read. On the mobile platforms, and on
/// the Linux desktop the host runs on, every writable folder lies under the persistent data
/// folder; the other desktop kinds keep their historical places.
/// </remarks>
public partial class Util
{
    public static string DataPath => WritableFolder(AppConst.AppName.ToLowerInvariant());

    public static string DownLoadPath => WritableFolder("download");

    public static string ConfigPath => WritableFolder("config");

    public static string TempPath => WritableFolder("temp");

    public static string AppContentPath() => Application.platform switch
    {
        RuntimePlatform.Android => "jar:file://" + Application.dataPath + "!/assets/",
        RuntimePlatform.IPhonePlayer => Application.dataPath + "/Raw/",
        _ => Application.dataPath + "/" + AppConst.AssetDir + "/",
    };

    public static string GetRelativePath() =>
        (UsesPersistentFolder(Application.platform) ? "file://" : "file:///") + DataPath;

    /// <summary>The stored name of a packaged file while the name map is in use, else the path itself.</summary>
    public static string GetMappedPath(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        Dictionary<string, string>? map = AppConst.path2md5_Map;
        if (map is null) return path;
        return map.TryGetValue(path, out string? stored)
            ? stored
            : throw new KeyNotFoundException($"'{path}' is not in the name map");
    }

    private static string WritableFolder(string name)
    {
        RuntimePlatform platform = Application.platform;
        if (UsesPersistentFolder(platform)) return Application.persistentDataPath + "/" + name + "/";
        if (platform == RuntimePlatform.OSXEditor)
        {
            string data = Application.dataPath;
            return data[..(data.LastIndexOf('/') + 1)] + name + "/";
        }
        return "c:/" + name + "/";
    }

    // "c:/" would be a relative folder on Linux, so the Linux kinds take the mobile rules.
    private static bool UsesPersistentFolder(RuntimePlatform platform) => platform is
        RuntimePlatform.Android or RuntimePlatform.IPhonePlayer or RuntimePlatform.LinuxPlayer or RuntimePlatform.LinuxEditor;
}
