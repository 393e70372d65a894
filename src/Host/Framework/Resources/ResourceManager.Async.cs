using System.Collections;
using Engine;
using Lua;
using Object = Engine.Object;

namespace AppFramework;

public partial class ResourceManager
{
    /// <summary>Queues a load of one asset; <paramref name="action"/> gets the answer once the bundle and its dependencies are loaded.</summary>
    public void LoadAsset(string abName, string assetName, Action<Object?[]>? action) =>
        LoadAsset(abName, [assetName], action);

    /// <summary>Queues a load of the named assets (all of them for an empty list) answered through <paramref name="action"/>.</summary>
    public void LoadAsset(string abName, string[] assetNames, Action<Object?[]>? action) =>
        Enqueue(abName, assetNames, new LoadAssetRequest { assetNames = assetNames, action = action });

    /// <summary>Queues a load of the named assets (all of them for an empty list) answered through a Lua function.</summary>
    public void LoadAsset(string abName, string[] assetNames, LuaFunction? func) =>
        Enqueue(abName, assetNames, new LoadAssetRequest { assetNames = assetNames, luaFunc = func });

    /// <summary>
    /// Checks everything before the request is queued and counted, so a failing call changes nothing.
    /// Dependencies are known only through the manifest, which asynchronous loads therefore need.
    /// </summary>
    private void Enqueue(string abName, string[] assetNames, LoadAssetRequest request)
    {
        CheckNames(assetNames);
        string stored = ResolveStoredName(abName);
        if (!assetBundleManifest.Exists())
            throw new InvalidOperationException("Asynchronous loads need the asset bundle manifest: set assetBundleManifest first.");
        if (!_loadRequests.TryGetValue(stored, out var queue)) _loadRequests[stored] = queue = [];
        queue.Add(request);
        LoadWithDependencies(stored, new HashSet<string>(StringComparer.Ordinal));
    }

    /// <summary>
    /// Registers what <paramref name="stored"/> waits for before starting any load, so that a load that
    /// finishes at once still finds its waiters; then loads the dependencies and the bundle itself.
    /// Each bundle is counted once per request (<paramref name="visited"/>).
    /// </summary>
    private void LoadWithDependencies(string stored, HashSet<string> visited)
    {
        if (!visited.Add(stored)) return;
        string[] dependencies = assetBundleManifest.Exists()
            ? [.. assetBundleManifest.GetAllDependencies(GetUnmappedPath(stored)).Select(GetMappedPath)]
            : [];
        if (!_waitingFor.ContainsKey(stored))
        {
            AddOnce(_waitingFor, stored, stored);
            AddOnce(_waiters, stored, stored);
            foreach (var dependency in dependencies)
            {
                AddOnce(_dependencyLists, stored, dependency);
                AddOnce(_waitingFor, stored, dependency);
                AddOnce(_waiters, dependency, stored);
            }
        }
        else if (_loadedBundles.ContainsKey(stored))
        {
            AddOnce(_waitingFor, stored, stored);
            AddOnce(_waiters, stored, stored);
        }
        foreach (var dependency in dependencies) LoadWithDependencies(dependency, visited);
        StartCoroutine(LoadBundleAsync(stored));
    }

    private IEnumerator LoadBundleAsync(string stored)
    {
        if (_loadedBundles.TryGetValue(stored, out var record))
        {
            record.refCount++;
        }
        else
        {
            record = new BundleRef { refCount = 1 };
            _loadedBundles.Add(stored, record);
            var opening = new BundleOpening(stored);
            yield return opening.Run();
            if (!ReferenceEquals(_loadedBundles.GetValueOrDefault(stored), record))
            {
                // Unloaded while it was opening: the fresh bundle has no owner. Waiters must not hang on
                // it, unless a newer load has made a new record, whose own report is still to come.
                opening.bundle?.Unload(true);
                if (!_loadedBundles.ContainsKey(stored)) OnBundleLoaded(stored);
                yield break;
            }
            if (!opening.found) MarkMissing(stored, record);
            else if (record.bundle is not null) opening.bundle?.Unload(true); // a synchronous load got there first
            else Open(record, opening.bundle);
        }
        if (record.bundle is not null || !record.isValid) OnBundleLoaded(stored);
    }

    private void OnBundleLoaded(string stored)
    {
        if (!_waiters.TryGetValue(stored, out var list)) return;
        // Taken out first: a callback answered at once may queue new waiters on this very bundle.
        string[] waiting = [.. list];
        list.Clear();
        foreach (var waiter in waiting)
        {
            if (!_waitingFor.TryGetValue(waiter, out var awaited)) continue;
            awaited.Remove(stored);
            StartCoroutine(DispatchRequests(waiter));
        }
    }

    private IEnumerator DispatchRequests(string stored)
    {
        if (!_loadRequests.TryGetValue(stored, out var requests)) yield break;
        if (!_waitingFor.TryGetValue(stored, out var awaited) || awaited.Count > 0) yield break;
        var record = _loadedBundles.GetValueOrDefault(stored);
        if (record is { bundle: null, isValid: true }) yield break; // still opening: it reports when done
        _loadRequests.Remove(stored);
        foreach (var request in requests)
        {
            var bundle = record is { isValid: true } ? record.bundle : null;
            var result = new List<Object?>();
            if (bundle.Exists())
            {
                if (request.assetNames.Length > 0)
                {
                    foreach (var assetName in request.assetNames)
                    {
                        if (!bundle.Exists()) break;
                        var load = bundle.LoadAssetAsync(assetName);
                        yield return load;
                        result.Add(load.asset);
                    }
                }
                else if (!bundle.isStreamedSceneAssetBundle)
                {
                    var load = bundle.LoadAllAssetsAsync();
                    yield return load;
                    result.AddRange(load.allAssets);
                }
                if (!bundle.Exists()) result.Clear(); // unloaded while its assets were loading
            }
            Answer(request, [.. result]);
        }
    }

    /// <summary>
    /// Answers one request, each callback under its own protection: a failing one is logged and the
    /// other requests are still answered. A Lua function is released after its one call.
    /// </summary>
    private static void Answer(LoadAssetRequest request, Object?[] result)
    {
        var action = request.action;
        var func = request.luaFunc;
        request.action = null;
        request.luaFunc = null;
        if (action is not null)
        {
            try
            {
                action(result);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
        if (func is null || !func.IsAlive) return;
        try
        {
            func.Call(result);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
        finally
        {
            func.Dispose();
        }
    }

    /// <summary>Lets a request go without answering it.</summary>
    private static void Forget(LoadAssetRequest request)
    {
        request.action = null;
        if (request.luaFunc is { IsAlive: true } func) func.Dispose();
        request.luaFunc = null;
    }

    /// <summary>Finds a bundle's file in the order of places the manager uses and opens it asynchronously.</summary>
    private sealed class BundleOpening(string stored)
    {
        public AssetBundle? bundle;
        public bool found = true;

        public IEnumerator Run()
        {
            string dataFile = Util.DataPath + stored;
            string contentFile = Util.AppContentPath() + stored;
            if (File.Exists(dataFile))
            {
                var open = AssetBundle.LoadFromFileAsync(dataFile, BundleName(stored));
                yield return open;
                bundle = open.assetBundle;
            }
            else if (Application.platform != RuntimePlatform.Android && File.Exists(contentFile))
            {
                var open = AssetBundle.LoadFromFileAsync(contentFile, BundleName(stored));
                yield return open;
                bundle = open.assetBundle;
            }
            else
            {
                var copy = stored.Length > PackagedSuffixLength
                    ? Resources.LoadAsync<TextAsset>(stored[..^PackagedSuffixLength])
                    : null;
                if (copy is not null) yield return copy;
                if (copy?.asset is TextAsset text)
                {
                    var open = AssetBundle.LoadFromMemoryAsync(text.bytes, BundleName(stored), stored);
                    yield return open;
                    bundle = open.assetBundle;
                }
                else
                {
                    found = false;
                }
            }
        }
    }
}
