using AppFramework;

/// <summary>The loader the Lua manager makes: the plain loader, current from its construction on.</summary>
public class HostLuaFileLoader : LuaFileLoader
{
    public HostLuaFileLoader() => SetInstance(this);

    /// <summary>
    /// Adds the pattern for a script folder to the current loader (at the end): the folder with "/"
    /// separators and a final "/", then the tail of the current mode: "?.lua" in debug mode, "?"
    /// with the name map, else "?.lua.bytes". False when the pattern is listed already.
    /// </summary>
    /// <exception cref="ArgumentException">the folder is not a rooted path</exception>
    public static bool AddSearchFolder(string? folder)
    {
        if (folder is null || !Path.IsPathRooted(folder)) throw new ArgumentException(folder + " is not a full path");
        folder = folder.Replace('\\', '/');
        if (!folder.EndsWith('/')) folder += "/";
        string tail = AppConst.DebugMode ? "?.lua" : AppConst.path2md5_Map is not null ? "?" : "?.lua.bytes";
        return Instance.addSearchPath(folder + tail, false);
    }
}
