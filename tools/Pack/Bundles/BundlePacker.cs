/*
 * Packs a game folder into bundles in one pass. Pack first finds the bundle folders and fixes
 * their names, because dependencies are written as folders and must be turned into bundle names.
 * For each folder it then resolves the dependencies, gathers and checks the files, and saves the
 * bundle. The manifest comes last, since it needs the dependencies of them all. Bad input stops
 * the run with an exception, and bundles saved before that stay in the output folder.
 */
using Engine;

namespace Pack;

/// <summary>
/// Builds one bundle from every folder of the game that holds a <see cref="BundleDescription"/>, and
/// the manifest of them all. A bundle is named by its folder's path under the game folder, in lower
/// case, with the bundle extension; it takes the folder's files and those of its sub-folders that
/// are no bundles themselves.
/// </summary>
public sealed class BundlePacker(string extension, string manifestBundleName)
{
    private static readonly HashSet<string> s_textExtensions = new(StringComparer.OrdinalIgnoreCase)
    {
        ".txt", ".json", ".xml", ".csv", ".lua", ".md", ".html", ".htm", ".yaml", ".yml", ".fnt",
    };

    private static readonly HashSet<string> s_imageExtensions = new(StringComparer.OrdinalIgnoreCase) { ".png", ".jpg", ".jpeg" };

    private static readonly HashSet<string> s_fontExtensions = new(StringComparer.OrdinalIgnoreCase) { ".ttf" };

    private static readonly Dictionary<string, string> s_jsonKinds = new(StringComparer.OrdinalIgnoreCase)
    {
        [".prefab"] = AssetKind.Template,
        [".tree"] = AssetKind.BehaviourTree,
        [".scene"] = AssetKind.Scene,
        [".asset"] = AssetKind.Data,
        [".mat"] = AssetKind.Material,
        [".controller"] = AssetKind.Controller,
    };

    /// <summary>Writes the bundles and the manifest bundle under <paramref name="outDir"/>; returns the bundle names.</summary>
    public IReadOnlyList<string> Pack(string gameDir, string outDir)
    {
        string root = Path.GetFullPath(gameDir);
        if (!Directory.Exists(root)) throw new DirectoryNotFoundException($"No game folder '{gameDir}'.");
        // A description in the game folder itself is ignored: that folder has no path below the
        // root to take a name from.
        var folders = Directory.EnumerateFiles(root, BundleDescription.FileName, SearchOption.AllDirectories)
            .Select(Path.GetDirectoryName)
            .Select(d => d!)
            .Where(d => d != root)
            .ToList();
        // Keys are full folder paths compared by exact case, while the names are lower-cased.
        var bundleByFolder = folders.ToDictionary(f => f, f => BundleName(root, f), StringComparer.Ordinal);
        // On a case-sensitive file system "UI" and "ui" are two folders with one bundle name, and
        // the second bundle would overwrite the first.
        var duplicate = bundleByFolder.GroupBy(p => p.Value).FirstOrDefault(g => g.Count() > 1);
        if (duplicate is not null)
            throw new InvalidDataException($"Folders {string.Join(", ", duplicate.Select(p => p.Key))} all give the bundle '{duplicate.Key}'.");

        var bundleFolders = new HashSet<string>(folders, StringComparer.Ordinal);
        // Ordinal sorting keeps the manifest and the returned names independent of the order in
        // which the file system lists folders.
        var dependencies = new SortedDictionary<string, string[]>(StringComparer.Ordinal);
        foreach (var folder in folders)
        {
            string bundle = bundleByFolder[folder];
            var description = BundleDescription.Read(Path.Combine(folder, BundleDescription.FileName));
            // Resolved before the bundle is built, so a bad dependency fails before this bundle is
            // written.
            dependencies[bundle] = ResolveDependencies(root, description, bundle, bundleByFolder);
            BuildBundle(folder, description, bundleFolders).Save(Path.Combine(outDir, bundle));
        }
        new AssetBundleBuilder()
            .AddManifest(new AssetBundleManifest(dependencies))
            .Save(Path.Combine(outDir, manifestBundleName));
        return [.. dependencies.Keys];
    }

    /// <summary>
    /// With the extension ".ab", the folder "UI\Main" under the root gives "ui/main.ab".
    /// </summary>
    private string BundleName(string root, string folder) =>
        Path.GetRelativePath(root, folder).Replace('\\', '/').ToLowerInvariant() + extension;

    private static string[] ResolveDependencies(string root, BundleDescription description, string bundle, Dictionary<string, string> bundleByFolder)
    {
        var result = new List<string>();
        foreach (var dependency in description.Dependencies)
        {
            // Brought to the form of the dictionary's keys: a full path without a trailing
            // separator. "ui/common" and "ui/common/" therefore find the same bundle, but the case
            // must match the folder's.
            string target = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Path.Combine(root, dependency)));
            if (!bundleByFolder.TryGetValue(target, out var name))
                throw new InvalidDataException($"The bundle '{bundle}' depends on '{dependency}', which is no bundle folder of the game.");
            if (name == bundle) throw new InvalidDataException($"The bundle '{bundle}' depends on itself.");
            // Repeated dependencies collapse into one, and the description's order is kept.
            if (!result.Contains(name)) result.Add(name);
        }
        return [.. result];
    }

    /// <summary>Each image gives a texture and a sprite of the same name; the description adds sprite settings and atlases.</summary>
    private static AssetBundleBuilder BuildBundle(string folder, BundleDescription description, HashSet<string> bundleFolders)
    {
        var builder = new AssetBundleBuilder();
        // Names of the images packed so far, ignoring case; the description's sprite and atlas
        // entries are checked against it after the loop.
        var images = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var file in AssetFiles(folder, folder, bundleFolders))
        {
            string name = Path.GetRelativePath(folder, file).Replace('\\', '/');
            string kind = KindOf(file);
            byte[] data = File.ReadAllBytes(file);
            try
            {
                // The parsed results are discarded. Parsing here only makes a malformed asset fail
                // while packing, with its file named by the catch below; the bundle receives the
                // bytes as they were read.
                if (kind == AssetKind.Template) ObjectTemplate.Parse(data);
                if (kind == AssetKind.Scene) SceneTemplate.Parse(data);
                if (kind == AssetKind.Data) DataAssetDescription.Parse(data);
                if (kind == AssetKind.Material) MaterialDescription.Parse(data);
                if (kind == AssetKind.Controller) AnimatorControllerDescription.Parse(data);
                if (kind == AssetKind.BehaviourTree) BehaviourTreeDescription.Parse(data);
                if (kind == AssetKind.Font) Font.LoadFromBytes(data, name);
                builder.Add(name, kind, data);
                if (kind != AssetKind.Texture) continue;
                // The dictionary read from JSON matches keys by exact case, so the entries are
                // scanned to ignore it. With no match the default pair has a null value, and the
                // image gets default sprite settings.
                var sprite = description.Sprites.FirstOrDefault(p => p.Key.Equals(name, StringComparison.OrdinalIgnoreCase)).Value ?? new SpriteDescription();
                // Replaces whatever texture the description may have given: a sprite's texture is
                // its own image.
                sprite.Texture = name;
                builder.AddSprite(name, sprite);
                images.Add(name);
            }
            catch (Exception e) when (e is InvalidDataException or ArgumentException or FormatException)
            {
                throw new InvalidDataException($"{file}: {e.Message}", e);
            }
        }
        // Checked only now because the set of images is complete after the loop. A misspelled name
        // in the description stops the pack instead of being silently ignored.
        string? stray = description.Sprites.Keys.Concat(description.Atlases.Values.SelectMany(v => v)).FirstOrDefault(n => !images.Contains(n));
        if (stray is not null)
            throw new InvalidDataException($"{Path.Combine(folder, BundleDescription.FileName)}: '{stray}' is no image of the folder.");
        foreach (var (tag, sprites) in description.Atlases)
            builder.AddAtlas(tag + ".spriteatlas", new AtlasDescription { Tag = tag, Sprites = sprites });
        return builder;
    }

    /// <summary>
    /// Templates (".prefab"), behaviour trees (".tree"), scenes (".scene"), data assets (".asset"),
    /// materials (".mat") and animator controllers (".controller") are JSON; a bundle of scenes may
    /// hold nothing else. A ".ttf" file is a font.
    /// </summary>
    private static string KindOf(string file)
    {
        // Only the last extension counts: "main.lua.bytes" is looked up as ".bytes", which is in
        // none of the tables, and is stored as plain bytes.
        string extension = Path.GetExtension(file);
        if (s_textExtensions.Contains(extension)) return AssetKind.Text;
        if (s_imageExtensions.Contains(extension)) return AssetKind.Texture;
        if (s_fontExtensions.Contains(extension)) return AssetKind.Font;
        return s_jsonKinds.TryGetValue(extension, out string? kind) ? kind : AssetKind.Bytes;
    }

    /// <summary>
    /// Yields a folder's own files first and then those of its sub-folders, each group in ordinal
    /// order, so the assets enter the bundle in a repeatable order.
    /// </summary>
    private static IEnumerable<string> AssetFiles(string bundleFolder, string folder, HashSet<string> bundleFolders)
    {
        // The bundle's own description steers the packing and is not an asset.
        foreach (var file in Directory.EnumerateFiles(folder).Order(StringComparer.Ordinal))
            if (!(folder == bundleFolder && Path.GetFileName(file) == BundleDescription.FileName))
                yield return file;
        // A sub-folder that is a bundle is skipped with everything below it; Pack handles it in
        // its own turn.
        foreach (var sub in Directory.EnumerateDirectories(folder).Order(StringComparer.Ordinal))
            if (!bundleFolders.Contains(sub))
                foreach (var file in AssetFiles(bundleFolder, sub, bundleFolders))
                    yield return file;
    }
}
