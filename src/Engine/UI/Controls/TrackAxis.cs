namespace Engine;

/// <summary>
/// The axis of a slider or scroll bar: the four directions (left to right, right to left,
/// bottom to top, top to bottom, in that order in both controls) give an axis and whether the
/// value grows against it.
/// </summary>
internal readonly record struct TrackAxis(int index, bool reversed)
{
    public static TrackAxis Of(int direction) => new(direction >= 2 ? 1 : 0, direction is 1 or 3);

    /// <summary>Stretches the rectangle across its parent, and between the fractions along the axis (counted from the value's start).</summary>
    public void PlaceBetween(RectTransform rect, float from, float to)
    {
        Vector2 min = Vector2.zero, max = Vector2.one;
        min[index] = reversed ? 1f - to : from;
        max[index] = reversed ? 1f - from : to;
        rect.anchorMin = min;
        rect.anchorMax = max;
    }

    /// <summary>The screen point in the track's local space, made a length along the axis from the value's start.</summary>
    public bool LengthFromStart(RectTransform track, Vector2 screenPoint, Camera? cam, out float length)
    {
        length = 0f;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(track, screenPoint, cam, out Vector2 local)) return false;
        Rect r = track.rect;
        length = reversed ? r.max[index] - local[index] : local[index] - r.min[index];
        return true;
    }

    /// <summary>The screen point relative to the centre of the rectangle, along the axis and toward the value's end.</summary>
    public float OffsetFromCentre(RectTransform rect, Vector2 screenPoint, Camera? cam)
    {
        RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, screenPoint, cam, out Vector2 local);
        float offset = local[index] - rect.rect.center[index];
        return reversed ? -offset : offset;
    }
}
