using System.IO.Compression;
using System.Text;
using System.Text.Json;

namespace Engine;

/// <summary>Writes an asset bundle file: a zip archive of asset data entries with an index.</summary>
public sealed class AssetBundleBuilder
{
    private readonly BundleIndex _index = new();
    private readonly List<byte[]> _data = [];
    private readonly HashSet<(string, string)> _names = [];

    public AssetBundleBuilder AddText(string name, string text) => Add(name, AssetKind.Text, Encoding.UTF8.GetBytes(text));

    public AssetBundleBuilder AddText(string name, byte[] utf8Text) => Add(name, AssetKind.Text, utf8Text);

    public AssetBundleBuilder AddBytes(string name, byte[] data) => Add(name, AssetKind.Bytes, data);

    /// <param name="image">the bytes of a PNG or JPEG file</param>
    public AssetBundleBuilder AddTexture(string name, byte[] image) => Add(name, AssetKind.Texture, image);

    public AssetBundleBuilder AddSprite(string name, SpriteDescription sprite) => Add(name, AssetKind.Sprite, sprite.ToJson());

    public AssetBundleBuilder AddAtlas(string name, AtlasDescription atlas) => Add(name, AssetKind.Atlas, atlas.ToJson());

    /// <summary>Adds a scene; a bundle that holds a scene holds nothing else.</summary>
    public AssetBundleBuilder AddScene(string name, byte[] sceneJson) => Add(name, AssetKind.Scene, sceneJson);

    public AssetBundleBuilder AddManifest(AssetBundleManifest manifest) =>
        Add(AssetBundleManifest.AssetName, AssetKind.Manifest, manifest.ToJson());

    /// <summary>
    /// Adds one asset. Names are kept in lower case, as lookups ignore case; one name may carry
    /// several assets of different kinds (a texture and its sprite), but not one kind twice.
    /// </summary>
    public AssetBundleBuilder Add(string name, string kind, byte[] data)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        bool isScene = kind == AssetKind.Scene;
        if (!isScene && !AssetReader.TryGet(kind, out _)) throw new ArgumentException($"Unknown asset kind '{kind}'.", nameof(kind));
        if (_data.Count > 0 && isScene != _index.Scenes)
            throw new ArgumentException($"'{name}': a bundle holds either scenes only or no scenes.", nameof(kind));
        _index.Scenes = isScene;
        string stored = name.Replace('\\', '/').ToLowerInvariant();
        if (!_names.Add((stored, kind)))
            throw new ArgumentException($"The bundle already holds a '{kind}' asset named '{stored}'.", nameof(name));
        _index.Assets.Add(new BundleAssetEntry { Name = stored, Kind = kind, Entry = "assets/" + _data.Count });
        _data.Add(data);
        return this;
    }

    public byte[] ToArray()
    {
        using var memory = new MemoryStream();
        WriteTo(memory);
        return memory.ToArray();
    }

    /// <summary>Writes the bundle to a temporary file beside <paramref name="path"/>, then renames it into place.</summary>
    public void Save(string path)
    {
        string full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        string temp = full + ".tmp";
        try
        {
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write))
                WriteTo(file);
            File.Move(temp, full, overwrite: true);
        }
        finally
        {
            File.Delete(temp);
        }
    }

    public void WriteTo(Stream output)
    {
        using var zip = new ZipArchive(output, ZipArchiveMode.Create, leaveOpen: true);
        var indexEntry = zip.CreateEntry(BundleIndex.EntryName, CompressionLevel.Optimal);
        using (var stream = indexEntry.Open())
            JsonSerializer.Serialize(stream, _index, BundleIndex.JsonOptions);
        for (int i = 0; i < _data.Count; i++)
        {
            var entry = zip.CreateEntry(_index.Assets[i].Entry, CompressionLevel.Optimal);
            using var stream = entry.Open();
            stream.Write(_data[i]);
        }
    }
}
