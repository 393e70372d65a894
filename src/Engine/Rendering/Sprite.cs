namespace Engine;

/// <summary>A rectangle of a texture with a pivot, drawn at a number of texture pixels per world unit.</summary>
public sealed class Sprite : Object
{
    private Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
        this.border = border;
        localEdges = (-pivot.x / pixelsPerUnit, (rect.width - pivot.x) / pixelsPerUnit, -pivot.y / pixelsPerUnit, (rect.height - pivot.y) / pixelsPerUnit);
    }

    // The texture's size when the texture coordinates were last worked out: a texture can be resized.
    private int _uvWidth, _uvHeight;
    private (float Left, float Right, float Bottom, float Top) _uvEdges;

    public Texture2D texture { get; }

    /// <summary>The sprite's part of the texture, in texture pixels from the bottom-left.</summary>
    public Rect rect { get; }

    public Rect textureRect => rect;

    /// <summary>The pivot in pixels from the bottom-left corner of <see cref="rect"/>.</summary>
    public Vector2 pivot { get; }

    public float pixelsPerUnit { get; }

    /// <summary>Widths, in texture pixels, of the edges that sliced and tiled images keep unstretched: left, bottom, right, top.</summary>
    public Vector4 border { get; }

    /// <summary>The edges of the rectangle around the pivot, in world units.</summary>
    internal (float Left, float Right, float Bottom, float Top) localEdges { get; }

    /// <summary>The texture coordinates of the rectangle's edges.</summary>
    internal (float Left, float Right, float Bottom, float Top) uvEdges
    {
        get
        {
            if (texture.width != _uvWidth || texture.height != _uvHeight) MeasureUvEdges();
            return _uvEdges;
        }
    }

    private void MeasureUvEdges()
    {
        _uvWidth = texture.width;
        _uvHeight = texture.height;
        _uvEdges = (rect.xMin / _uvWidth, rect.xMax / _uvWidth, rect.yMin / _uvHeight, rect.yMax / _uvHeight);
    }

    /// <summary>The sprite's extent in its own space, in world units around the pivot.</summary>
    public Bounds bounds
    {
        get
        {
            Vector2 size = rect.size / pixelsPerUnit;
            Vector2 center = size * 0.5f - pivot / pixelsPerUnit;
            return new Bounds(new Vector3(center.x, center.y, 0f), new Vector3(size.x, size.y, 0f));
        }
    }

    /// <param name="pivot">The pivot relative to the rectangle: (0, 0) bottom-left, (1, 1) top-right.</param>
    /// <exception cref="ArgumentException">the rectangle leaves the texture, or pixels per unit is not positive</exception>
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f) =>
        Create(texture, rect, pivot, pixelsPerUnit, Vector4.zero);

    /// <inheritdoc cref="Create(Texture2D, Rect, Vector2, float)"/>
    /// <param name="border">left, bottom, right and top edge widths in texture pixels; none negative, and opposite edges together no wider than the rectangle</param>
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (rect.xMin < 0 || rect.yMin < 0 || rect.xMax > texture.width || rect.yMax > texture.height || rect.width <= 0 || rect.height <= 0)
            throw new ArgumentException($"Sprite rectangle {rect} does not lie inside the {texture.width}x{texture.height} texture.", nameof(rect));
        if (!(pixelsPerUnit > 0)) throw new ArgumentException($"Pixels per unit must be positive, got {pixelsPerUnit}.", nameof(pixelsPerUnit));
        if (border.x < 0 || border.y < 0 || border.z < 0 || border.w < 0 || border.x + border.z > rect.width || border.y + border.w > rect.height)
            throw new ArgumentException($"Sprite border {border} does not fit the rectangle {rect}.", nameof(border));
        return new Sprite(texture, rect, new Vector2(pivot.x * rect.width, pivot.y * rect.height), pixelsPerUnit, border) { name = texture.name };
    }
}
