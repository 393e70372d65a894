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

    /// <summary>A game object described as an <see cref="ObjectTemplate"/>, loaded as a <see cref="GameObject"/> to instantiate.</summary>
    public const string Template = "template";

    /// <summary>A scene described as a <see cref="SceneTemplate"/>; a bundle holds scenes only or none.</summary>
    public const string Scene = "scene";

    /// <summary>The dependency manifest of a set of bundles.</summary>
    public const string Manifest = "manifest";
}
