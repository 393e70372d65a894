namespace Engine;

/// <summary>
/// An opened bundle of named assets. Each asset becomes its object on first load and later loads give
/// that same object back until it is destroyed. Lookups ignore case and take the stored name whole,
/// without extension, or by file name.
/// </summary>
public sealed class AssetBundle : Object
{
    private readonly BundleArchive _archive;
    private readonly Object?[] _loaded;
    private readonly HashSet<int> _reading = [];

    private AssetBundle(BundleArchive archive, string bundleName)
    {
        _archive = archive;
        _loaded = new Object?[archive.Index.Assets.Count];
        name = bundleName;
    }

    /// <summary>True for a bundle of scenes, from which no asset can be loaded.</summary>
    public bool isStreamedSceneAssetBundle => _archive.Index.Scenes;

    /// <summary>Opens the bundle file at <paramref name="path"/>; none, with an error logged, when it cannot be opened.</summary>
    public static AssetBundle? LoadFromFile(string path) => OpenOrLog(Quoted(path), () => OpenFile(path, Path.GetFileName(path)))?.RegisterScenes();

    /// <summary>Opens a bundle from its bytes; none, with an error logged, when they are no bundle.</summary>
    public static AssetBundle? LoadFromMemory(byte[] binary)
    {
        ArgumentNullException.ThrowIfNull(binary);
        return OpenOrLog(Quoted("<memory>"), () => OpenMemory(binary, ""))?.RegisterScenes();
    }

    /// <summary>
    /// Opens a bundle known by <paramref name="name"/> from the bytes of its stored <paramref name="file"/>:
    /// the bundle takes the name, and an error names both.
    /// </summary>
    public static AssetBundle? LoadFromMemory(byte[] binary, string name, string file)
    {
        ArgumentNullException.ThrowIfNull(binary);
        return OpenOrLog(Stored(name, file), () => OpenMemory(binary, name))?.RegisterScenes();
    }

    /// <summary>Opens the bundle file on a worker thread.</summary>
    public static AssetBundleCreateRequest LoadFromFileAsync(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return AssetBundleCreateRequest.Start(Quoted(path), () => OpenFile(path, Path.GetFileName(path)));
    }

    /// <summary>As <see cref="LoadFromFileAsync(string)"/> for a bundle known by <paramref name="name"/>, which it takes; an error names both.</summary>
    public static AssetBundleCreateRequest LoadFromFileAsync(string path, string name)
    {
        ArgumentNullException.ThrowIfNull(path);
        return AssetBundleCreateRequest.Start(Stored(name, path), () => OpenFile(path, name));
    }

    /// <summary>Opens a bundle from its bytes on a worker thread.</summary>
    public static AssetBundleCreateRequest LoadFromMemoryAsync(byte[] binary)
    {
        ArgumentNullException.ThrowIfNull(binary);
        return AssetBundleCreateRequest.Start(Quoted("<memory>"), () => OpenMemory(binary, ""));
    }

    /// <summary>As <see cref="LoadFromMemory(byte[], string, string)"/>, on a worker thread.</summary>
    public static AssetBundleCreateRequest LoadFromMemoryAsync(byte[] binary, string name, string file)
    {
        ArgumentNullException.ThrowIfNull(binary);
        return AssetBundleCreateRequest.Start(Stored(name, file), () => OpenMemory(binary, name));
    }

    internal static AssetBundle OpenFile(string path, string name)
    {
        var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        return new AssetBundle(BundleArchive.Open(stream), name);
    }

    internal static AssetBundle OpenMemory(byte[] binary, string name) =>
        new(BundleArchive.Open(new MemoryStream(binary, writable: false)), name);

    /// <summary>The open failure's one line; <paramref name="source"/> names the bundle, quoted.</summary>
    internal static string DescribeOpenFailure(string source, Exception e) =>
        $"Unable to open the asset bundle {source}: {e.Message}";

    private static string Quoted(string source) => $"'{source}'";

    private static string Stored(string name, string file)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(file);
        return $"'{name}' (stored as '{file}')";
    }

    internal static bool IsOpenFailure(Exception e) =>
        e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException;

    private static AssetBundle? OpenOrLog(string source, Func<AssetBundle> open)
    {
        try
        {
            return open();
        }
        catch (Exception e) when (IsOpenFailure(e))
        {
            Debug.LogError(DescribeOpenFailure(source, e));
            return null;
        }
    }

    /// <summary>The scenes of a bundle of scenes, by stored name.</summary>
    public string[] GetAllScenePaths()
    {
        ThrowIfUnloaded();
        return [.. _archive.Index.Assets.Where(a => a.Kind == AssetKind.Scene).Select(a => a.Name)];
    }

    /// <summary>
    /// Makes the scenes of this bundle loadable by name (the file name without extension) through
    /// <see cref="SceneManager"/>; called on the main thread once the bundle is open.
    /// </summary>
    internal AssetBundle RegisterScenes()
    {
        foreach (var scene in _archive.Index.Assets.Where(a => a.Kind == AssetKind.Scene))
            SceneManager.AddScene(AssetNames.ObjectName(scene.Name), () => BuildScene(scene));
        return this;
    }

    private void BuildScene(BundleAssetEntry scene)
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"The scene '{scene.Name}' belongs to the asset bundle '{name}', which has been unloaded.");
        foreach (var root in SceneTemplate.Parse(ReadEntry(scene)).Roots)
            TemplateInstantiator.Build(root, null, (_, _) => null);
    }

    /// <summary>The stored names of all assets, in lower case, in bundle order.</summary>
    public string[] GetAllAssetNames()
    {
        ThrowIfUnloaded();
        return [.. _archive.Index.Assets.Select(a => a.Name).Distinct(StringComparer.Ordinal)];
    }

    public Object? LoadAsset(string name) => LoadAsset(name, typeof(Object));

    public T? LoadAsset<T>(string name) where T : Object => (T?)LoadAsset(name, typeof(T));

    /// <summary>The first asset of that name whose object is a <paramref name="type"/>, or none.</summary>
    public Object? LoadAsset(string name, Type type)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(type);
        if (!CanLoadAssets()) return null;
        int index = Find(name, type);
        return index < 0 ? null : Load(index);
    }

    public AssetBundleRequest LoadAssetAsync(string name) => LoadAssetAsync(name, typeof(Object));

    public AssetBundleRequest LoadAssetAsync<T>(string name) where T : Object => LoadAssetAsync(name, typeof(T));

    /// <summary>Loads in the next frame; the request's asset is none when the bundle lacks it.</summary>
    public AssetBundleRequest LoadAssetAsync(string name, Type type)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(type);
        ThrowIfUnloaded();
        return AssetBundleRequest.Start(() => IsDestroyed ? [] : LoadAsset(name, type) is { } asset ? [asset] : []);
    }

    public AssetBundleRequest LoadAllAssetsAsync() => LoadAllAssetsAsync(typeof(Object));

    public AssetBundleRequest LoadAllAssetsAsync(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        ThrowIfUnloaded();
        return AssetBundleRequest.Start(() => IsDestroyed ? [] : LoadAllAssets(type));
    }

    public Object[] LoadAllAssets() => LoadAllAssets(typeof(Object));

    public T[] LoadAllAssets<T>() where T : Object => [.. LoadAllAssets(typeof(T)).Cast<T>()];

    public Object[] LoadAllAssets(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!CanLoadAssets()) return [];
        var result = new List<Object>();
        for (int i = 0; i < _loaded.Length; i++)
            if (IsOfType(i, type)) result.Add(Load(i));
        return [.. result];
    }

    /// <summary>
    /// Closes the bundle. With <paramref name="unloadAllLoadedObjects"/> the objects loaded from it are
    /// destroyed as well; without, they stay usable.
    /// </summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (IsDestroyed) return;
        if (unloadAllLoadedObjects)
            foreach (var loaded in _loaded)
                if (loaded.Exists()) DestroyImmediate(loaded);
        Array.Clear(_loaded);
        _archive.Dispose();
        IsDestroyed = true;
    }

    private bool CanLoadAssets()
    {
        ThrowIfUnloaded();
        if (!isStreamedSceneAssetBundle) return true;
        Debug.LogError($"The asset bundle '{name}' holds scenes; assets cannot be loaded from it.");
        return false;
    }

    private int Find(string requested, Type type)
    {
        var assets = _archive.Index.Assets;
        for (int i = 0; i < assets.Count; i++)
            if (AssetNames.Matches(assets[i].Name, requested) && IsOfType(i, type)) return i;
        return -1;
    }

    private bool IsOfType(int index, Type type)
    {
        if (!AssetReader.TryGet(_archive.Index.Assets[index].Kind, out var reader)) return false;
        if (type.IsAssignableFrom(reader.AssetType)) return true;
        return reader.AssetType.IsAssignableFrom(type) && type.IsInstanceOfType(Load(index));
    }

    private Object Load(int index)
    {
        var loaded = _loaded[index];
        if (loaded.Exists()) return loaded;
        var entry = _archive.Index.Assets[index];
        if (!_reading.Add(index))
            throw new InvalidDataException($"The asset '{entry.Name}' of the bundle '{name}' refers to itself.");
        try
        {
            AssetReader.TryGet(entry.Kind, out var reader);
            loaded = reader!.Read(this, AssetNames.ObjectName(entry.Name), ReadEntry(entry));
        }
        finally
        {
            _reading.Remove(index);
        }
        _loaded[index] = loaded;
        return loaded;
    }

    private byte[] ReadEntry(BundleAssetEntry asset)
    {
        try
        {
            return _archive.Read(asset.Entry);
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"The asset '{asset.Name}' of the bundle '{name}' cannot be read. {e.Message}", e);
        }
    }

    private void ThrowIfUnloaded()
    {
        if (IsDestroyed) throw new InvalidOperationException($"The asset bundle '{name}' has been unloaded.");
    }
}
