namespace Engine;

/// <summary>The kinds of asset a bundle can hold, as named in its index.</summary>
public static class AssetKind
{
    /// <summary>A text file, loaded as a <see cref="TextAsset"/>.</summary>
    public const string Text = "text";

    /// <summary>A byte blob, loaded as a <see cref="TextAsset"/> whose bytes are the blob.</summary>
    public const string Bytes = "bytes";

    /// <summary>A PNG or JPEG image, loaded as a <see cref="Texture2D"/>.</summary>
    public const string Texture = "texture";

    /// <summary>The dependency manifest of a set of bundles.</summary>
    public const string Manifest = "manifest";
}
