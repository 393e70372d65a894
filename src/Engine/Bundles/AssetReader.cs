namespace Engine;

/// <summary>Turns the stored data of one asset kind into the engine object it stands for.</summary>
internal sealed class AssetReader
{
    private readonly Func<AssetBundle, string, byte[], Object> _read;

    private AssetReader(string kind, Type assetType, Func<AssetBundle, string, byte[], Object> read)
    {
        Kind = kind;
        AssetType = assetType;
        _read = read;
    }

    public string Kind { get; }

    /// <summary>
    /// The type of object <see cref="Read"/> makes, used to answer typed loads without reading; a
    /// load of a narrower type (a data asset's own class) reads the asset to see.
    /// </summary>
    public Type AssetType { get; }

    /// <param name="bundle">the bundle being read, for assets that refer to other assets of it</param>
    /// <param name="name">the object's name: the asset's file name without extension</param>
    /// <param name="data">the asset's stored bytes</param>
    public Object Read(AssetBundle bundle, string name, byte[] data) => _read(bundle, name, data);

    private static readonly Dictionary<string, AssetReader> s_byKind = new[]
    {
        Of<TextAsset>(AssetKind.Text, (_, name, data) => new TextAsset(data) { name = name }),
        Of<TextAsset>(AssetKind.Bytes, (_, name, data) => new TextAsset(data) { name = name }),
        Of<Texture2D>(AssetKind.Texture, ReadTexture),
        Of<Font>(AssetKind.Font, ReadFont),
        Of<Sprite>(AssetKind.Sprite, (bundle, name, data) => SpriteDescription.Parse(data).Create(bundle, name)),
        Of<SpriteAtlas>(AssetKind.Atlas, (bundle, name, data) => AtlasDescription.Parse(data).Create(bundle, name)),
        Of<GameObject>(AssetKind.Template, ReadTemplate),
        Of<ScriptableObject>(AssetKind.Data, (bundle, name, data) => DataAssetDescription.Parse(data).Create(bundle, name)),
        Of<Material>(AssetKind.Material, (bundle, name, data) => MaterialDescription.Parse(data).Create(bundle, name)),
        Of<AnimatorController>(AssetKind.Controller, (bundle, name, data) => AnimatorControllerDescription.Parse(data).Create(bundle, name)),
        Of<BehaviourTreeAsset>(AssetKind.BehaviourTree, (bundle, name, data) => new BehaviourTreeAsset(BehaviourTreeDescription.Parse(data), bundle.LoadAsset) { name = name }),
        Of<AssetBundleManifest>(AssetKind.Manifest, (_, name, data) => AssetBundleManifest.FromJson(data, name)),
    }.ToDictionary(r => r.Kind, StringComparer.Ordinal);

    public static bool TryGet(string kind, out AssetReader reader) => s_byKind.TryGetValue(kind, out reader!);

    private static AssetReader Of<T>(string kind, Func<AssetBundle, string, byte[], T> read) where T : Object =>
        new(kind, typeof(T), read);

    private static Texture2D ReadTexture(AssetBundle bundle, string name, byte[] data)
    {
        var texture = new Texture2D(1, 1) { name = name };
        if (!texture.LoadImage(data))
            throw new InvalidDataException($"The texture '{name}' of the bundle '{bundle.name}' is no PNG or JPEG image.");
        return texture;
    }

    private static Font ReadFont(AssetBundle bundle, string name, byte[] data)
    {
        try
        {
            return Font.LoadFromBytes(data, name);
        }
        catch (FormatException e)
        {
            throw new InvalidDataException($"The font '{name}' of the bundle '{bundle.name}' cannot be read: {e.Message}", e);
        }
    }

    /// <summary>Templates wait, dormant, on the shelf; copies made from them come alive.</summary>
    private static GameObject ReadTemplate(AssetBundle bundle, string name, byte[] data)
    {
        var template = ObjectTemplate.Parse(data);
        template.Name ??= name;
        return TemplateInstantiator.Build(template, TemplateShelf.Root, bundle.LoadAsset);
    }
}
