namespace Engine;

/// <summary>
/// Clips the maskable graphics below its object to its rectangle, as seen on the screen (its
/// bounding box when turned), in both drawing and ray casts.
/// </summary>
public class RectMask2D : MonoBehaviour, ICanvasRaycastFilter
{
    public RectTransform rectTransform => transform as RectTransform ?? gameObject.AddComponent<RectTransform>();

    /// <summary>The clip area in screen pixels, y up.</summary>
    public Rect canvasRect => ScreenArea.Of(rectTransform);

    /// <summary>Points outside the clip area hit nothing below the mask.</summary>
    public virtual bool IsRaycastLocationValid(Vector2 sp, Camera? eventCamera) => !isActiveAndEnabled || canvasRect.Contains(sp);
}
