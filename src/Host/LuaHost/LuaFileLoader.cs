using System.Text;
using AppFramework;
using Engine;
using Lua;

/// <summary>
/// Finds the game's Lua scripts by name: through the ordered search patterns (a folder and a tail
/// with "?"), through the name map of packaged files when it exists (the stored name is then also
/// the key that unscrambles the file), and else in the packaged resource folder under "lua/".
/// One loader is current at a time; every script of the Lua state is read through it. The
/// overridable operations, in slot order: <see cref="notFoundReport"/>, <see cref="readFile"/>, <see cref="release"/>.
/// </summary>
public class LuaFileLoader
{
    private static LuaFileLoader? s_current;

    public LuaFileLoader() => s_current = this;

    /// <summary>The current loader; a plain one is made when there is none.</summary>
    public static LuaFileLoader Instance => s_current ?? new LuaFileLoader();

    /// <summary>Whether a loader is current (reading <see cref="Instance"/> would otherwise make one).</summary>
    public static bool HasInstance => s_current is not null;

    /// <summary>The Lua state's view of the loader: it always reads through the current one.</summary>
    public static ILuaScriptLoader ThroughCurrent { get; } = new CurrentLoader();

    /// <summary>The operating-system folder name of the binding layer's layout.</summary>
    public const string OsDirectory = "Android";

    /// <summary>Search patterns in the order they are tried.</summary>
    public List<string> searchPaths { get; } = [];

    /// <summary>";" followed by every pattern, each followed by ";".</summary>
    public string SearchPathText => ";" + string.Concat(searchPaths.Select(p => p + ";"));

    public static void SetInstance(LuaFileLoader loader) => s_current = loader ?? throw new ArgumentNullException(nameof(loader));

    /// <summary>Adds a pattern at the front or the end; false when the list already holds that exact text.</summary>
    public bool addSearchPath(string path, bool front = false)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (searchPaths.Contains(path, StringComparer.Ordinal)) return false;
        if (front) searchPaths.Insert(0, path);
        else searchPaths.Add(path);
        return true;
    }

    public bool removeSearchPath(string path) => searchPaths.Remove(path);

    /// <summary>
    /// The file for a script name: "" for an empty name; a rooted name as it is (with ".lua");
    /// otherwise the first pattern at which a file exists, after the name map (when present) has
    /// replaced the name by its stored name, which is also given back as the unscrambling key.
    /// </summary>
    /// <exception cref="KeyNotFoundException">the name map has no entry for the script</exception>
    /// <exception cref="ArgumentException">a relative name or stored name that would leave the script folder</exception>
    public string? findFile(string name, out string? key)
    {
        ArgumentNullException.ThrowIfNull(name);
        key = null;
        if (name.Length == 0) return "";
        if (Path.IsPathRooted(name)) return WithLuaExtension(name);
        name = WithoutLuaExtension(name);
        Dictionary<string, string>? map = AppConst.path2md5_Map;
        if (map is not null)
        {
            string stored = StoredName(map, name);
            name = stored;
            key = stored;
        }
        RefuseEscape(name);
        foreach (string pattern in searchPaths)
        {
            string path = pattern.Replace("?", name);
            if (File.Exists(path)) return path;
        }
        return null;
    }

    private string StoredName(Dictionary<string, string> map, string name)
    {
        string relative = AppConst.LuaPath + "/" + name + ".lua.bytes";
        return map.TryGetValue(relative, out string? stored)
            ? stored
            : throw new KeyNotFoundException($"cannot open {name}: the packaged files hold no script '{AppConst.LuaPath}/{name}.lua' (their name map has no entry '{relative}'; their scripts are read from{string.Concat(searchPaths.Select(p => " '" + FolderOf(p) + "'"))})");
    }

    // The folder part of a search pattern: what comes before its "?".
    private static string FolderOf(string pattern) => pattern.IndexOf('?') is int at and >= 0 ? pattern[..at] : pattern;

    /// <summary>Every place tried for a name, "\n\tno file '…'" each; a rooted name is given back as it is.</summary>
    public virtual string notFoundReport(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (Path.IsPathRooted(name)) return name;
        name = WithoutLuaExtension(name);
        var report = new StringBuilder();
        foreach (string pattern in searchPaths) report.Append("\n\tno file '").Append(pattern).Append('\'');
        return report.Replace("?", name).ToString();
    }

    /// <summary>
    /// The script's bytes: the file found, else the packaged resource "lua/" + name (".lua" added),
    /// unscrambled with the stored name when the name map gave one; null when there is neither.
    /// </summary>
    /// <exception cref="ArgumentException">a rooted name outside every script folder</exception>
    public virtual byte[]? readFile(string name)
    {
        string? path = findFile(name, out string? key);
        if (Path.IsPathRooted(name)) RefuseOutsideFolders(name, path!);
        byte[]? bytes;
        if (string.IsNullOrEmpty(path) || !File.Exists(path))
        {
            bytes = Resources.Load<TextAsset>("lua/" + WithLuaExtension(name))?.bytes;
            if (bytes is null) return null;
        }
        else
        {
            bytes = File.ReadAllBytes(path);
        }
        return key is null ? bytes : Util.xor(bytes, key);
    }

    /// <summary>Leaves no loader current and empties this one's patterns.</summary>
    public virtual void release()
    {
        if (s_current is null) return;
        s_current = null;
        searchPaths.Clear();
    }

    private static string WithLuaExtension(string name) => name.EndsWith(".lua", StringComparison.Ordinal) ? name : name + ".lua";

    private static string WithoutLuaExtension(string name) => name.EndsWith(".lua", StringComparison.Ordinal) ? name[..^4] : name;

    // A pattern's folder is the script folder: "a/../../x" must not reach past it.
    private static void RefuseEscape(string name)
    {
        if (Path.IsPathRooted(name) || name.Replace('\\', '/').Split('/').Contains(".."))
            throw new ArgumentException($"The script name '{name}' leaves the script folder.", nameof(name));
    }

    // Scripts are read from the script folders, the patterns' parts before their "?"; a rooted
    // name elsewhere would be read as a script from anywhere on the disk.
    private void RefuseOutsideFolders(string name, string path)
    {
        string full = Path.GetFullPath(path);
        List<string> folders = [.. searchPaths.Where(p => p.Contains('?')).Select(FolderOf)];
        if (folders.Any(f => f.Length > 0 && full.StartsWith(Path.GetFullPath(f), StringComparison.Ordinal))) return;
        string where = folders.Count == 0 ? "no script folder is set" : "it lies outside the script folder " + string.Join(", ", folders);
        throw new ArgumentException($"cannot open {name}: {where}");
    }

    private sealed class CurrentLoader : ILuaScriptLoader
    {
        public byte[]? ReadFile(string name) => Instance.readFile(name);

        public string NotFoundReport(string name) => Instance.notFoundReport(name);
    }
}
