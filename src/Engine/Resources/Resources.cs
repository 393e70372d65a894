namespace Engine;

/// <summary>
/// The packaged resource folder, <see cref="Application.dataPath"/> + "/Resources": files there are
/// loaded by their path without extension as text assets holding the file's bytes.
/// </summary>
public static class Resources
{
    public const string FolderName = "Resources";

    public static string folder => Path.Combine(Application.dataPath, FolderName);

    public static Object? Load(string path) => Load(path, typeof(Object));

    public static T? Load<T>(string path) where T : Object => (T?)Load(path, typeof(T));

    /// <summary>The resource at <paramref name="path"/> when it is a <paramref name="systemTypeInstance"/>; none otherwise.</summary>
    /// <exception cref="ArgumentException">the path would leave the resource folder</exception>
    public static Object? Load(string path, Type systemTypeInstance)
    {
        ArgumentNullException.ThrowIfNull(systemTypeInstance);
        if (!systemTypeInstance.IsAssignableFrom(typeof(TextAsset))) return null;
        string? file = FindFile(path);
        return file is null ? null : new TextAsset(File.ReadAllBytes(file)) { name = Path.GetFileName(path) };
    }

    public static ResourceRequest LoadAsync(string path) => LoadAsync(path, typeof(Object));

    public static ResourceRequest LoadAsync<T>(string path) where T : Object => LoadAsync(path, typeof(T));

    /// <summary>Reads the resource on a worker thread; the request's asset is none when there is none.</summary>
    public static ResourceRequest LoadAsync(string path, Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        string? file = type.IsAssignableFrom(typeof(TextAsset)) ? FindFile(path) : null;
        return ResourceRequest.Start(file, Path.GetFileName(path));
    }

    /// <summary>Lets the runtime reclaim assets nothing refers to; done in the next frame.</summary>
    public static AsyncOperation UnloadUnusedAssets()
    {
        var operation = new UnloadUnusedAssetsOperation();
        MainThread.Post(() =>
        {
            GC.Collect();
            operation.Finish();
        });
        return operation;
    }

    /// <summary>
    /// The file for a resource path: in its folder, the file whose name without extension is the
    /// path's last part (exact case first, then ignoring case, then by name order).
    /// </summary>
    private static string? FindFile(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        string relative = path.Replace('\\', '/').Trim('/');
        if (Path.IsPathRooted(path) || relative.Split('/').Any(part => part == ".."))
            throw new ArgumentException($"The resource path '{path}' leaves the resource folder.", nameof(path));
        if (relative.Length == 0) return null;
        string directory = Path.Combine(folder, Path.GetDirectoryName(relative) ?? "");
        string wanted = Path.GetFileName(relative);
        if (!Directory.Exists(directory)) return null;
        return Directory.EnumerateFiles(directory)
            .Where(f => Path.GetFileNameWithoutExtension(f).Equals(wanted, StringComparison.OrdinalIgnoreCase))
            .OrderBy(f => Path.GetFileNameWithoutExtension(f) == wanted ? 0 : 1)
            .ThenBy(f => f, StringComparer.Ordinal)
            .FirstOrDefault();
    }

    private sealed class UnloadUnusedAssetsOperation : AsyncOperation
    {
        public void Finish() => Complete();
    }
}
