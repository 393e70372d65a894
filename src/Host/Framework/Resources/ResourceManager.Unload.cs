using Engine;

namespace AppFramework;

public partial class ResourceManager
{
    public List<string> UnloadAssetBundleByName(string abName) => UnloadAssetBundleByName(abName, true);

    /// <summary>
    /// Gives back one reference of the bundle and of each dependency recorded for it, each once.
    /// Returns the path names of the bundles whose last reference went: those are closed (with the
    /// objects loaded from them when <paramref name="unloadAllObjects"/> is set) and their queued
    /// requests are answered with empty arrays.
    /// </summary>
    public List<string> UnloadAssetBundleByName(string abName, bool unloadAllObjects)
    {
        string stored = ResolveStoredName(abName);
        var unloaded = new List<string>();
        UnloadBundle(stored, new HashSet<string>(StringComparer.Ordinal), unloaded, unloadAllObjects);
        return unloaded;
    }

    public void UnloadAllLoadedAssetBundles() => UnloadAllLoadedAssetBundles(true);

    /// <summary>Closes every bundle and forgets every record; queued requests are answered with empty arrays.</summary>
    public void UnloadAllLoadedAssetBundles(bool unloadAllObjects) => UnloadAll(unloadAllObjects, answerQueued: true);

    /// <summary>Asks the engine to release the assets nothing uses any more; not awaited.</summary>
    public static void UnloadUnusedAssets() => Resources.UnloadUnusedAssets();

    private void UnloadBundle(string stored, HashSet<string> visited, List<string> unloaded, bool unloadAllObjects)
    {
        if (!visited.Add(stored)) return;
        if (_loadedBundles.TryGetValue(stored, out var record) && --record.refCount <= 0)
        {
            unloaded.Add(GetUnmappedPath(stored));
            Close(record, unloadAllObjects);
            _loadedBundles.Remove(stored);
            _waitingFor.Remove(stored);
            if (_loadRequests.Remove(stored, out var dropped)) AnswerEmpty(dropped);
        }
        if (_dependencyLists.TryGetValue(stored, out var dependencies))
            foreach (var dependency in dependencies.ToArray())
                UnloadBundle(dependency, visited, unloaded, unloadAllObjects);
    }

    private void UnloadAll(bool unloadAllObjects, bool answerQueued)
    {
        foreach (var record in _loadedBundles.Values) Close(record, unloadAllObjects);
        _loadedBundles.Clear();
        _waitingFor.Clear();
        _dependencyLists.Clear();
        _waiters.Clear();
        var queued = _loadRequests.Values.SelectMany(q => q).ToList();
        _loadRequests.Clear();
        if (answerQueued) AnswerEmpty(queued);
        else foreach (var request in queued) Forget(request);
    }

    private static void Close(BundleRef record, bool unloadAllObjects)
    {
        if (record.bundle.Exists()) record.bundle.Unload(unloadAllObjects);
        record.bundle = null;
        record.refCount = 0;
    }

    private static void AnswerEmpty(List<LoadAssetRequest> requests)
    {
        foreach (var request in requests) Answer(request, []);
    }
}
