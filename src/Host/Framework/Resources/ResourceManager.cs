using Engine;
using Object = Engine.Object;

namespace AppFramework;

/// <summary>
/// Loads the game's asset bundles and their assets by bundle name, at once or through routines that
/// answer a callback. Every load counts a reference on the bundle and on each bundle it depends on;
/// an unload gives one back, and a bundle is closed when its last reference goes. A bundle is looked
/// for in the data folder, then (asynchronous loads, not on Android) in the packaged content folder,
/// then as a text asset of the packaged resource folder.
/// </summary>
public partial class ResourceManager : MonoBehaviour
{
    private const string LoadPrefix = "Res/";
    private const string MissingSuffix = "->资源不存在";
    private const int PackagedSuffixLength = 6; // the trailing ".bytes" a packaged copy's name lacks

    private readonly Dictionary<string, BundleRef> _loadedBundles = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<string>> _waitingFor = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<string>> _dependencyLists = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<string>> _waiters = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<LoadAssetRequest>> _loadRequests = new(StringComparer.Ordinal);

    public static ResourceManager? Instanse { get; private set; }

    /// <summary>Lists the bundles and their dependencies; the manager never loads it itself.</summary>
    public AssetBundleManifest? assetBundleManifest { get; set; }

    protected override void Awake() => Instanse = this;

    protected override void OnDestroy()
    {
        StopAllCoroutines();
        UnloadAll(true, answerQueued: false);
        Instanse = null;
    }

    // ---- names -------------------------------------------------------------------------------

    /// <summary>The stored name of a bundle, or none (with an error logged) when a bare name matches no manifest entry.</summary>
    public string? GetRealAssetPath(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (name == LoadPrefix + AppConst.Dependence_file) return GetMappedPath(AppConst.Dependence_file);
        string path = name.ToLowerInvariant();
        if (!path.EndsWith(AppConst.ExtName, StringComparison.Ordinal)) path += AppConst.ExtName;
        if (path.Contains('/')) return GetMappedPath(path);
        foreach (var bundle in assetBundleManifest.Exists() ? assetBundleManifest.GetAllAssetBundles() : [])
            if (bundle[(bundle.LastIndexOf('/') + 1)..] == path) return GetMappedPath(bundle);
        Debug.LogError("GetRealAssetPath Error:>>" + path);
        return null;
    }

    public string GetMappedPath(string path) => Util.GetMappedPath(path);

    /// <summary>The path name of a stored name, through the reverse name map when there is one.</summary>
    public string GetUnmappedPath(string storedName) =>
        AppConst.md52path_Map is { } map ? map[storedName] : storedName;

    /// <summary>
    /// Resolves a caller's bundle name, refusing names that do not resolve or that leave the data
    /// folder, its own or a dependency's.
    /// </summary>
    private string ResolveStoredName(string? abName)
    {
        ArgumentNullException.ThrowIfNull(abName);
        string stored = GetRealAssetPath(LoadPrefix + abName)
            ?? throw new ArgumentException($"No asset bundle is named '{abName}'.", nameof(abName));
        FolderPath.Join(Util.DataPath, stored);
        if (assetBundleManifest.Exists())
        {
            // every name the load will map, so that a missing map entry fails before anything is counted
            foreach (var dependency in assetBundleManifest.GetAllDependencies(GetUnmappedPath(stored)))
            {
                string mapped = GetMappedPath(dependency);
                FolderPath.Join(Util.DataPath, mapped);
                GetUnmappedPath(mapped);
            }
        }
        return stored;
    }

    // ---- synchronous loads -------------------------------------------------------------------

    /// <summary>
    /// Loads the named assets at once, one entry per name (none where the bundle lacks it); an empty
    /// list gives all assets (none of a bundle of scenes). None when the bundle cannot be loaded.
    /// </summary>
    public Object?[]? LoadAsset(string abName, string[] assetNames)
    {
        CheckNames(assetNames);
        var bundle = LoadAssetBundle(ResolveStoredName(abName), new HashSet<string>(StringComparer.Ordinal));
        if (bundle is null) return null;
        if (assetNames.Length == 0) return bundle.isStreamedSceneAssetBundle ? [] : bundle.LoadAllAssets();
        return [.. assetNames.Select(n => bundle.LoadAsset(n.ToLowerInvariant()))];
    }

    /// <summary>All assets of the bundle, loaded at once; none when it cannot be loaded.</summary>
    public Object[]? LoadAllAssets(string abName) =>
        LoadAssetBundle(ResolveStoredName(abName), new HashSet<string>(StringComparer.Ordinal))?.LoadAllAssets();

    public static Object[]? StaticLoadAllAssets(string abName) => RequireInstance().LoadAllAssets(abName);

    /// <summary>
    /// One asset of a bundle through the manager: the asset name up to its first "." (all of it when
    /// it has none), or the bundle's file name without extension when no asset name is given.
    /// </summary>
    public static Object? StaticLoadAsset(string abName, string? assetName)
    {
        var manager = RequireInstance();
        ArgumentNullException.ThrowIfNull(abName);
        string name = assetName is null
            ? Path.GetFileNameWithoutExtension(abName)
            : assetName.IndexOf('.') is var dot and >= 0 ? assetName[..dot] : assetName;
        var loaded = manager.LoadAsset(abName, [name]);
        return loaded is { Length: > 0 } ? loaded[0] : null;
    }

    private static ResourceManager RequireInstance() =>
        Instanse.Exists() ? Instanse : throw new InvalidOperationException("The resource manager has not been created.");

    private static void CheckNames(string[]? assetNames)
    {
        ArgumentNullException.ThrowIfNull(assetNames);
        if (assetNames.Contains(null)) throw new ArgumentException("An asset name is missing.", nameof(assetNames));
    }

    private AssetBundle? LoadAssetBundle(string stored, HashSet<string> visited)
    {
        if (!visited.Add(stored)) return null;
        var record = RecordOf(stored);
        record.refCount++;
        if (assetBundleManifest.Exists())
        {
            foreach (var dependency in assetBundleManifest.GetAllDependencies(GetUnmappedPath(stored)))
            {
                string mapped = GetMappedPath(dependency);
                AddOnce(_dependencyLists, stored, mapped);
                LoadAssetBundle(mapped, visited);
            }
        }
        if (record.bundle is null && record.isValid)
        {
            string file = Util.DataPath + stored;
            if (File.Exists(file)) Open(record, AssetBundle.LoadFromMemory(File.ReadAllBytes(file), BundleName(stored), file));
            else if (LoadPackagedCopy(stored) is { } copy) Open(record, AssetBundle.LoadFromMemory(copy.bytes, BundleName(stored), stored));
            else MarkMissing(stored, record);
        }
        return record.bundle;
    }

    /// <summary>
    /// The name a bundle is opened under, which its errors show beside its stored file: its path
    /// name, as the caller's bundle name resolved to it (the stored name itself without a name map).
    /// </summary>
    private static string BundleName(string stored) => AppConst.md52path_Map?.GetValueOrDefault(stored) ?? stored;

    private static TextAsset? LoadPackagedCopy(string stored) =>
        stored.Length > PackagedSuffixLength ? Resources.Load<TextAsset>(stored[..^PackagedSuffixLength]) : null;

    /// <summary>A bundle that exists but does not open is as good as missing: the engine has logged why.</summary>
    private static void Open(BundleRef record, AssetBundle? bundle)
    {
        if (bundle is null) record.isValid = false;
        else record.bundle = bundle;
    }

    private static void MarkMissing(string stored, BundleRef record)
    {
        record.isValid = false;
        Debug.LogError(stored + MissingSuffix);
    }

    private BundleRef RecordOf(string stored)
    {
        if (!_loadedBundles.TryGetValue(stored, out var record))
        {
            record = new BundleRef();
            _loadedBundles.Add(stored, record);
        }
        return record;
    }

    private static void AddOnce(Dictionary<string, List<string>> sets, string key, string value)
    {
        if (!sets.TryGetValue(key, out var list)) sets[key] = list = [];
        if (!list.Contains(value)) list.Add(value);
    }

    /// <summary>The reference count of a stored bundle name; 0 when it has no record.</summary>
    internal int RefCountOf(string stored) => _loadedBundles.TryGetValue(stored, out var r) ? r.refCount : 0;
}
