namespace Engine;

/// <summary>The tints a selectable gives its target graphic in each state, and how long a change of tint takes.</summary>
public struct ColorBlock
{
    public Color normalColor { get; set; }

    public Color highlightedColor { get; set; }

    public Color pressedColor { get; set; }

    public Color selectedColor { get; set; }

    public Color disabledColor { get; set; }

    /// <summary>Scales every tint, to reach tints brighter than the graphic's own colour.</summary>
    public float colorMultiplier { get; set; }

    /// <summary>Seconds of real time a change of tint takes.</summary>
    public float fadeDuration { get; set; }

    public static ColorBlock defaultColorBlock => new()
    {
        normalColor = new Color32(255, 255, 255, 255),
        highlightedColor = new Color32(245, 245, 245, 255),
        pressedColor = new Color32(200, 200, 200, 255),
        selectedColor = new Color32(245, 245, 245, 255),
        disabledColor = new Color32(200, 200, 200, 128),
        colorMultiplier = 1f,
        fadeDuration = 0.1f,
    };
}
