using AppFramework;
using Engine;

/// <summary>
/// Makes, dresses and removes the small images that texts lay over their characters. Icons
/// find their sprites by exact name in <see cref="_sprites"/>, which the game fills; a name it
/// lacks leaves the image a plain rectangle in its colour.
/// </summary>
public sealed class InlineImageFactory : Singleton<InlineImageFactory>
{
    private const int ImageSide = 100;

    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    /// <summary>Makes an image object for the kind, or none for a kind it does not know.</summary>
    public GameObject? Create(InlineElementType kind)
    {
        if (kind != InlineElementType.Image) return null;
        var go = new GameObject("Image") { layer = LayerMask.NameToLayer("UI") };
        var image = go.AddComponent<Image>();
        RectTransform rt = image.rectTransform;
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(ImageSide, ImageSide);
        // touches pass to what lies under the icon
        image.raycastTarget = false;
        return go;
    }

    /// <summary>Gives the image the sprite of that name when the table has one; else the image keeps its sprite.</summary>
    public void SetSprite(string? name, Image image)
    {
        ArgumentNullException.ThrowIfNull(image);
        LoadSprite(name, sprite => image.sprite = sprite);
    }

    /// <summary>Destroys the object at once, children included; the kind is not looked at.</summary>
    public void Destroy(InlineElementType kind, GameObject? obj) => Engine.Object.DestroyImmediate(obj);

    /// <summary>Makes the sprite answer to its name in icon tags; a later sprite of the same name replaces it.</summary>
    /// <exception cref="ArgumentNullException">no name or no sprite</exception>
    public void AddSprite(string name, Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(sprite);
        _sprites[name] = sprite;
    }

    /// <summary>Runs the action with the sprite of that name, at once, when the table holds a live one.</summary>
    private void LoadSprite(string? name, Action<Sprite> onLoaded)
    {
        if (name is not null && _sprites.TryGetValue(name, out Sprite? sprite) && sprite.Exists()) onLoaded(sprite);
    }
}
