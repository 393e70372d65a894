/*
 * Stretches rectangles over their parents and converts between screen points and a rectangle's
 * space. The hit test asks for the local point, which in turn asks for the world point where a ray
 * through the screen point meets the rectangle's plane. When the ray runs along that plane the
 * conversions return false with a zero point. Without a camera, world x and y count as screen
 * pixels.
 */
namespace Engine;

public static class RectTransformUtility
{
    /// <summary>Stretches the rectangle over the given fractions of its parent, with no offsets.</summary>
    public static void StretchOver(RectTransform rect, Vector2 anchorMin, Vector2 anchorMax)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        // With no size delta the size is the parent's size times the anchor span: 0.25 to 0.75 of
        // a parent 200 wide gives 100.
        rect.sizeDelta = Vector2.zero;
        rect.anchoredPosition = Vector2.zero;
    }

    /// <summary>Whether the screen point falls inside the rectangle, seen through the camera (none for an overlay).</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? cam = null)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return ScreenPointToLocalPointInRectangle(rect, screenPoint, cam, out Vector2 local) && rect.rect.Contains(local);
    }

    /// <summary>The screen point in the rectangle's local space, on the rectangle's plane.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? cam, out Vector2 localPoint)
    {
        ArgumentNullException.ThrowIfNull(rect);
        localPoint = Vector2.zero;
        if (!ScreenPointToWorldPointInRectangle(rect, screenPoint, cam, out Vector3 world)) return false;
        Vector3 local = rect.InverseTransformPoint(world);
        localPoint = new Vector2(local.x, local.y);
        return true;
    }

    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? cam, out Vector3 worldPoint)
    {
        ArgumentNullException.ThrowIfNull(rect);
        Vector3 origin, direction;
        if (cam.Exists())
        {
            Ray ray = cam.ScreenPointToRay(new Vector3(screenPoint.x, screenPoint.y, 0f));
            (origin, direction) = (ray.origin, ray.direction);
        }
        else
        {
            (origin, direction) = (new Vector3(screenPoint.x, screenPoint.y, -100f), Vector3.forward);
        }
        Vector3 normal = rect.rotation * Vector3.back;
        float facing = Vector3.Dot(direction, normal);
        worldPoint = Vector3.zero;
        // A ray almost parallel to the plane would make the division below blow up.
        if (MathF.Abs(facing) < 1e-6f) return false;
        // For an unturned rectangle at z 0 and no camera, the offset along the normal is -100 and
        // facing is -1, so the distance is 100 and the point lands at z 0.
        float distance = Vector3.Dot(rect.position - origin, normal) / facing;
        worldPoint = origin + direction * distance;
        return true;
    }

    public static Vector2 WorldToScreenPoint(Camera? cam, Vector3 worldPoint) =>
        cam.Exists() ? cam.WorldToScreenPoint(worldPoint) : new Vector2(worldPoint.x, worldPoint.y);
}
