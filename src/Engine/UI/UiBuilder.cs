namespace Engine;

/// <summary>Small steps for building UI by code: an image over part of its parent, a top-aligned row, a scroll bar.</summary>
public static class UiBuilder
{
    /// <summary>An image named <paramref name="name"/> under the parent, stretched over the given fractions of it.</summary>
    public static Image AddImage(Transform parent, string name, Color color, Vector2 anchorMin, Vector2 anchorMax)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var image = go.AddComponent<Image>();
        image.color = color;
        RectTransformUtility.StretchOver(image.rectTransform, anchorMin, anchorMax);
        return image;
    }

    /// <summary>Spans the parent's width at the top, hanging <paramref name="y"/> down from it.</summary>
    public static void TopAligned(RectTransform rect, Vector2 sizeDelta, float y)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.anchorMin = new Vector2(0f, 1f);
        rect.anchorMax = new Vector2(1f, 1f);
        rect.pivot = new Vector2(0.5f, 1f);
        rect.sizeDelta = sizeDelta;
        rect.anchoredPosition = new Vector2(0f, y);
    }

    /// <summary>A bottom-to-top scroll bar whose track covers the given fractions of the parent.</summary>
    public static Scrollbar AddVerticalScrollbar(Transform parent, Vector2 trackMin, Vector2 trackMax, Color trackColor, Color handleColor)
    {
        Image track = AddImage(parent, "Scrollbar", trackColor, trackMin, trackMax);
        Image handle = AddImage(track.transform, "Handle", handleColor, Vector2.zero, Vector2.one);
        var bar = track.gameObject.AddComponent<Scrollbar>();
        bar.direction = Scrollbar.Direction.BottomToTop;
        bar.handleRect = handle.rectTransform;
        return bar;
    }
}
