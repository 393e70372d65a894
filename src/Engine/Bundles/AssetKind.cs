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

    /// <summary>A TrueType font file, loaded as a <see cref="Font"/>.</summary>
    public const string Font = "font";

    /// <summary>
    /// A sprite, stored as JSON: <c>{ "texture": "name", "rect": [x, y, w, h], "pivot": [x, y], "pixelsPerUnit": n }</c>;
    /// the rectangle defaults to the whole texture, the pivot to its centre, pixels per unit to 100.
    /// </summary>
    public const string Sprite = "sprite";

    /// <summary>A sprite atlas, stored as JSON: <c>{ "tag": "name", "sprites": ["sprite name", …] }</c>.</summary>
    public const string Atlas = "atlas";

    /// <summary>A game object described as an <see cref="ObjectTemplate"/>, loaded as a <see cref="GameObject"/> to instantiate.</summary>
    public const string Template = "template";

    /// <summary>A scene described as a <see cref="SceneTemplate"/>; a bundle holds scenes only or none.</summary>
    public const string Scene = "scene";

    /// <summary>
    /// A data asset, stored as JSON: <c>{ "type": "Full.Type.Name", "fields": { "member": value, … } }</c>,
    /// loaded as that <see cref="ScriptableObject"/> type with the values written as in a component template.
    /// </summary>
    public const string Data = "data";

    /// <summary>
    /// A material, stored as JSON: <c>{ "shader": "name", "colors": { "_Color": [r, g, b, a] }, "floats": { "_FlashAmount": 1 }, "texture": "name" }</c>;
    /// all but the shader may be left out.
    /// </summary>
    public const string Material = "material";

    /// <summary>An animator controller, stored as JSON (see <see cref="AnimatorControllerDescription"/>).</summary>
    public const string Controller = "controller";

    /// <summary>A behaviour tree described as a <see cref="BehaviourTreeDescription"/>, loaded as a <see cref="BehaviourTreeAsset"/>.</summary>
    public const string BehaviourTree = "behaviourtree";

    /// <summary>The dependency manifest of a set of bundles.</summary>
    public const string Manifest = "manifest";
}
