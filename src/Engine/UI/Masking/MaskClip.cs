namespace Engine;

/// <summary>
/// Where the masks above each graphic let it show, worked out once per object for one drawing
/// of the frame; <see cref="Clear"/> starts the next drawing.
/// </summary>
internal sealed class MaskClip
{
    private readonly Dictionary<Transform, Rect?> _below = [];
    private readonly Stack<Transform> _unknown = new();

    /// <summary>Forgets every clip worked out, keeping the room they took.</summary>
    public void Clear() => _below.Clear();

    /// <summary>Whether the graphic is a mask's own graphic that the mask hides.</summary>
    public static bool IsHiddenMaskGraphic(Graphic graphic) =>
        graphic.TryGetComponent(out Mask mask) && mask.MaskEnabled() && !mask.showMaskGraphic && mask.graphic == graphic;

    /// <summary>The screen area a maskable graphic is clipped to, or none when nothing clips it.</summary>
    public Rect? For(Graphic graphic) =>
        graphic is MaskableGraphic { maskable: true } && graphic.transform.parent is { } parent ? Below(parent) : null;

    // The clip that the masks on this object and above it give what lies below it. The climb stops at
    // the first object worked out before, then works the ones it passed down from there.
    private Rect? Below(Transform t)
    {
        if (_below.TryGetValue(t, out Rect? known)) return known;
        Stack<Transform> unknown = _unknown;
        Rect? clip = null;
        for (Transform? up = t; up is not null; up = up.parent)
        {
            if (_below.TryGetValue(up, out clip)) break;
            unknown.Push(up);
        }
        while (unknown.Count > 0)
        {
            Transform down = unknown.Pop();
            if (down.TryGetComponent(out RectMask2D rectMask) && rectMask.isActiveAndEnabled) clip = Narrow(clip, rectMask.canvasRect);
            if (down.TryGetComponent(out Mask mask) && mask.MaskEnabled()) clip = Narrow(clip, mask.ClipArea);
            _below[down] = clip;
        }
        return clip;
    }

    private static Rect Narrow(Rect? clip, Rect area) => clip is { } c ? ScreenArea.Intersect(c, area) : area;
}
