namespace Engine;

/// <summary>
/// Reads the layout sizes of a rectangle from the enabled layout elements of its object: the
/// element of highest priority that has a value (0 or more) decides; among elements of equal
/// priority the largest value wins.
/// </summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);

    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);

    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    public static float GetMinWidth(RectTransform rect) => GetLayoutProperty(rect, e => e.minWidth, 0f);

    public static float GetMinHeight(RectTransform rect) => GetLayoutProperty(rect, e => e.minHeight, 0f);

    /// <summary>Never below the minimum width.</summary>
    public static float GetPreferredWidth(RectTransform rect) =>
        MathF.Max(GetLayoutProperty(rect, e => e.minWidth, 0f), GetLayoutProperty(rect, e => e.preferredWidth, 0f));

    /// <summary>Never below the minimum height.</summary>
    public static float GetPreferredHeight(RectTransform rect) =>
        MathF.Max(GetLayoutProperty(rect, e => e.minHeight, 0f), GetLayoutProperty(rect, e => e.preferredHeight, 0f));

    public static float GetFlexibleWidth(RectTransform rect) => GetLayoutProperty(rect, e => e.flexibleWidth, 0f);

    public static float GetFlexibleHeight(RectTransform rect) => GetLayoutProperty(rect, e => e.flexibleHeight, 0f);

    public static float GetLayoutProperty(RectTransform rect, Func<ILayoutElement, float> property, float defaultValue) =>
        GetLayoutProperty(rect, property, defaultValue, out _);

    /// <param name="source">the element whose value was taken; none when the default was.</param>
    public static float GetLayoutProperty(RectTransform rect, Func<ILayoutElement, float> property, float defaultValue, out ILayoutElement? source)
    {
        ArgumentNullException.ThrowIfNull(property);
        source = null;
        if (!rect.Exists()) return 0f;
        float value = defaultValue;
        int bestPriority = int.MinValue;
        foreach (ILayoutElement element in rect.GetComponents<ILayoutElement>())
        {
            if (element is Behaviour { isActiveAndEnabled: false }) continue;
            int priority = element.layoutPriority;
            if (priority < bestPriority) continue;
            float v = property(element);
            if (v < 0f) continue;
            if (priority > bestPriority || v > value)
            {
                value = v;
                bestPriority = priority;
                source = element;
            }
        }
        return value;
    }
}
