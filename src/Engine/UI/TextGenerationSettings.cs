namespace Engine;

/// <summary>How a text generator lays a string out.</summary>
public struct TextGenerationSettings
{
    public Font? font;
    public Color color;
    public int fontSize;
    public float lineSpacing;
    public bool richText;
    public float scaleFactor;
    public FontStyle fontStyle;
    public TextAnchor textAnchor;
    public bool alignByGeometry;
    public bool resizeTextForBestFit;
    public int resizeTextMinSize;
    public int resizeTextMaxSize;
    public bool updateBounds;
    public VerticalWrapMode verticalOverflow;
    public HorizontalWrapMode horizontalOverflow;

    /// <summary>The size of the box to lay out in, in local units.</summary>
    public Vector2 generationExtents;

    /// <summary>The box's pivot: positions are relative to it.</summary>
    public Vector2 pivot;

    public bool generateOutOfBounds;
}
