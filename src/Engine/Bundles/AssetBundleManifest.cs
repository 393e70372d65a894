using System.Text.Json;

namespace Engine;

/// <summary>
/// The names of a set of bundles, in build order, and what each depends on. It travels as the asset
/// <see cref="AssetName"/> of its own bundle.
/// </summary>
public sealed class AssetBundleManifest : Object
{
    /// <summary>The name of the manifest asset inside the manifest's bundle.</summary>
    public const string AssetName = "AssetBundleManifest";

    private readonly string[] _bundles;
    private readonly Dictionary<string, string[]> _direct;
    private readonly Dictionary<string, string[]> _all = new(StringComparer.Ordinal);

    /// <param name="bundles">each bundle's name with the names it depends on directly, in build order</param>
    public AssetBundleManifest(IEnumerable<KeyValuePair<string, string[]>> bundles)
    {
        var direct = new Dictionary<string, string[]>(StringComparer.Ordinal);
        var order = new List<string>();
        foreach (var (bundle, dependencies) in bundles)
        {
            if (!direct.TryAdd(bundle, [.. dependencies]))
                throw new ArgumentException($"The bundle '{bundle}' is listed twice in the manifest.", nameof(bundles));
            order.Add(bundle);
        }
        _bundles = [.. order];
        _direct = direct;
        name = AssetName;
    }

    public string[] GetAllAssetBundles() => (string[])_bundles.Clone();

    /// <summary>The bundles that <paramref name="assetBundleName"/> names itself; empty for an unknown bundle.</summary>
    public string[] GetDirectDependencies(string assetBundleName) =>
        _direct.TryGetValue(assetBundleName, out var deps) ? (string[])deps.Clone() : [];

    /// <summary>
    /// Every bundle that <paramref name="assetBundleName"/> needs, at all levels, each once: its direct
    /// dependencies in their listed order, then theirs, level by level. Empty for an unknown bundle.
    /// </summary>
    public string[] GetAllDependencies(string assetBundleName)
    {
        if (!_all.TryGetValue(assetBundleName, out var all))
        {
            all = CollectAll(assetBundleName);
            _all[assetBundleName] = all;
        }
        return (string[])all.Clone();
    }

    private string[] CollectAll(string root)
    {
        var result = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal) { root };
        var queue = new Queue<string>();
        queue.Enqueue(root);
        while (queue.Count > 0)
        {
            if (!_direct.TryGetValue(queue.Dequeue(), out var deps)) continue;
            foreach (var dep in deps)
            {
                if (!seen.Add(dep)) continue;
                result.Add(dep);
                queue.Enqueue(dep);
            }
        }
        return [.. result];
    }

    internal byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(
        _bundles.Select(b => new ManifestEntry { Name = b, Dependencies = _direct[b] }).ToList(),
        BundleIndex.JsonOptions);

    internal static AssetBundleManifest FromJson(byte[] data, string name) => new(Entries(data)) { name = name };

    /// <summary>The bundles and their direct dependencies that a manifest's JSON lists, read as they are enumerated.</summary>
    internal static IEnumerable<KeyValuePair<string, string[]>> Entries(ReadOnlySpan<byte> data)
    {
        List<ManifestEntry?>? entries;
        try
        {
            entries = JsonSerializer.Deserialize<List<ManifestEntry?>>(data, BundleIndex.JsonOptions);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException("The manifest is damaged: " + e.Message, e);
        }
        if (entries is null) throw new InvalidDataException("The manifest holds no bundle list.");
        return entries.Select(Entry);
    }

    // The loads map every dependency name, so a null one must not get that far.
    private static KeyValuePair<string, string[]> Entry(ManifestEntry? entry)
    {
        if (entry?.Name is null) throw new InvalidDataException("A manifest entry has no name.");
        string[] dependencies = entry.Dependencies ?? [];
        if (dependencies.Contains(null))
            throw new InvalidDataException($"The manifest entry '{entry.Name}' lists a dependency without a name.");
        return KeyValuePair.Create(entry.Name, dependencies);
    }

    internal sealed class ManifestEntry
    {
        public string? Name { get; set; }
        public string[]? Dependencies { get; set; }
    }
}
