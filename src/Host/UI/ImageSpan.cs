using Engine;

/// <summary>One image laid over a text: an inline icon, or the underline bar of one line.</summary>
public sealed class ImageSpan
{
    /// <summary>The icon's sprite name; none for a bar.</summary>
    public string? name;

    public Vector2 size;

    /// <summary>Anchored position of the image's centre.</summary>
    public Vector2 position;

    /// <summary>The first vertex of the icon's placeholder characters.</summary>
    public int vertexStart;

    /// <summary>4 × the number of placeholder characters.</summary>
    public int vertexCount;

    public Color color;

    public float widthScale = 1f;

    public float heightScale = 1f;

    public float offsetX;

    public float offsetY;

    /// <summary>Sets the field the key names ("w", "h", "x", "y") from the value; other keys change nothing.</summary>
    public void SetAttribute(string key, string value)
    {
        switch (key)
        {
            case "w":
                widthScale = MarkupNumber.Read(value);
                break;
            case "h":
                heightScale = MarkupNumber.Read(value);
                break;
            case "x":
                offsetX = MarkupNumber.Read(value);
                break;
            case "y":
                offsetY = MarkupNumber.Read(value);
                break;
        }
    }
}
