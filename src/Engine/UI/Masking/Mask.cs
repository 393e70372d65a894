namespace Engine;

/// <summary>
/// Clips the maskable graphics below its object to what the graphic on its object draws (the
/// screen box of that graphic's mesh), in drawing and in ray casts. With
/// <see cref="showMaskGraphic"/> off the mask's own graphic only clips and is not drawn. A mask
/// without an enabled graphic clips nothing.
/// </summary>
public class Mask : MonoBehaviour, ICanvasRaycastFilter
{
    public RectTransform rectTransform => transform as RectTransform ?? gameObject.AddComponent<RectTransform>();

    public bool showMaskGraphic { get; set; } = true;

    public Graphic? graphic => GetComponent<Graphic>();

    public virtual bool MaskEnabled() => isActiveAndEnabled && graphic is { } g && g.Exists() && g.isActiveAndEnabled;

    /// <summary>Points outside the clip area hit nothing below the mask.</summary>
    public virtual bool IsRaycastLocationValid(Vector2 sp, Camera? eventCamera) => !MaskEnabled() || ClipArea.Contains(sp);

    /// <summary>The screen box of the mask graphic's mesh.</summary>
    internal Rect ClipArea => ScreenArea.OfMesh(graphic!);
}
