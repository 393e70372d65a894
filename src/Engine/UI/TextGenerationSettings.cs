/*
 * Holds the inputs of one text layout as a value that TextGenerator can keep and compare. The
 * generator stores a copy beside the string and reuses a layout or preferred size only while ==
 * still holds. A field that affects layout must therefore take part in Equals, or changing it
 * would return a stale result.
 */
namespace Engine;

/// <summary>How a text generator lays a string out.</summary>
public struct TextGenerationSettings : IEquatable<TextGenerationSettings>
{
    public Font? font;
    public Color color;
    /// <summary>
    /// Multiplied by the scale and rounded, at least 1 pixel: 14 at scale 1.5 gives 21. Best fit
    /// overrides it in the layout, but not in preferred sizes.
    /// </summary>
    public int fontSize;
    public float lineSpacing;
    public bool richText;
    /// <summary>
    /// Zero or less counts as 1.
    /// </summary>
    public float scaleFactor;
    public FontStyle fontStyle;
    public TextAnchor textAnchor;
    public bool alignByGeometry;
    public bool resizeTextForBestFit;
    public int resizeTextMinSize;
    /// <summary>
    /// Raised to the minimum when below it.
    /// </summary>
    public int resizeTextMaxSize;
    public bool updateBounds;
    public VerticalWrapMode verticalOverflow;
    public HorizontalWrapMode horizontalOverflow;

    /// <summary>The size of the box to lay out in, in local units.</summary>
    public Vector2 generationExtents;

    /// <summary>The box's pivot: positions are relative to it.</summary>
    public Vector2 pivot;

    public bool generateOutOfBounds;

    public static bool operator ==(TextGenerationSettings left, TextGenerationSettings right) => left.Equals(right);

    public static bool operator !=(TextGenerationSettings left, TextGenerationSettings right) => !left.Equals(right);

    public readonly bool Equals(TextGenerationSettings other) =>
        ReferenceEquals(font, other.font) && color == other.color && fontSize == other.fontSize && lineSpacing == other.lineSpacing
        && richText == other.richText && scaleFactor == other.scaleFactor && fontStyle == other.fontStyle && textAnchor == other.textAnchor
        && alignByGeometry == other.alignByGeometry && resizeTextForBestFit == other.resizeTextForBestFit
        && resizeTextMinSize == other.resizeTextMinSize && resizeTextMaxSize == other.resizeTextMaxSize && updateBounds == other.updateBounds
        && verticalOverflow == other.verticalOverflow && horizontalOverflow == other.horizontalOverflow
        && generationExtents == other.generationExtents && pivot == other.pivot && generateOutOfBounds == other.generateOutOfBounds;

    public override readonly bool Equals(object? obj) => obj is TextGenerationSettings other && Equals(other);

    /// <summary>
    /// Hashes only fields that Equals compares, so equal settings hash alike; settings differing
    /// only in colour collide and Equals separates them.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(font, fontSize, generationExtents, textAnchor, fontStyle);
}
