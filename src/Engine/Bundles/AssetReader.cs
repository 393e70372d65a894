namespace Engine;

/// <summary>Turns the stored data of one asset kind into the engine object it stands for.</summary>
internal abstract class AssetReader
{
    public abstract string Kind { get; }

    /// <summary>The type of object <see cref="Read"/> makes, used to answer typed loads without reading.</summary>
    public abstract Type AssetType { get; }

    /// <param name="bundle">the bundle being read, for assets that refer to other assets of it</param>
    /// <param name="name">the object's name: the asset's file name without extension</param>
    public abstract Object Read(AssetBundle bundle, string name, byte[] data);

    private static readonly Dictionary<string, AssetReader> s_byKind = Create(
        new TextAssetReader(AssetKind.Text),
        new TextAssetReader(AssetKind.Bytes),
        new TextureReader(),
        new TemplateReader(),
        new ManifestReader());

    public static bool TryGet(string kind, out AssetReader reader) => s_byKind.TryGetValue(kind, out reader!);

    private static Dictionary<string, AssetReader> Create(params AssetReader[] readers) =>
        readers.ToDictionary(r => r.Kind, StringComparer.Ordinal);

    private sealed class TextAssetReader(string kind) : AssetReader
    {
        public override string Kind => kind;
        public override Type AssetType => typeof(TextAsset);
        public override Object Read(AssetBundle bundle, string name, byte[] data) => new TextAsset(data) { name = name };
    }

    private sealed class TextureReader : AssetReader
    {
        public override string Kind => AssetKind.Texture;
        public override Type AssetType => typeof(Texture2D);

        public override Object Read(AssetBundle bundle, string name, byte[] data)
        {
            var texture = new Texture2D(1, 1) { name = name };
            if (!texture.LoadImage(data))
                throw new InvalidDataException($"The texture '{name}' of the bundle '{bundle.name}' is no PNG or JPEG image.");
            return texture;
        }
    }

    private sealed class TemplateReader : AssetReader
    {
        public override string Kind => AssetKind.Template;
        public override Type AssetType => typeof(GameObject);

        public override Object Read(AssetBundle bundle, string name, byte[] data)
        {
            var template = ObjectTemplate.Parse(data);
            template.Name ??= name;
            return TemplateInstantiator.Build(template, TemplateShelf.Root, bundle.LoadAsset);
        }
    }

    private sealed class ManifestReader : AssetReader
    {
        public override string Kind => AssetKind.Manifest;
        public override Type AssetType => typeof(AssetBundleManifest);
        public override Object Read(AssetBundle bundle, string name, byte[] data) => AssetBundleManifest.FromJson(data, name);
    }
}
