namespace Engine;

/// <summary>Where the masks above a graphic let it show.</summary>
internal static class MaskClip
{
    /// <summary>The screen area a maskable graphic is clipped to, or none when nothing clips it.</summary>
    public static Rect? For(Graphic graphic)
    {
        if (graphic is not MaskableGraphic { maskable: true }) return null;
        Rect? clip = null;
        for (Transform? t = graphic.transform.parent; t is not null; t = t.parent)
        {
            foreach (RectMask2D m in t.GetComponents<RectMask2D>())
                if (m.isActiveAndEnabled) clip = Narrow(clip, m.canvasRect);
            foreach (Mask m in t.GetComponents<Mask>())
                if (m.MaskEnabled()) clip = Narrow(clip, m.ClipArea);
        }
        return clip;
    }

    /// <summary>Whether the graphic is a mask's own graphic that the mask hides.</summary>
    public static bool IsHiddenMaskGraphic(Graphic graphic) =>
        graphic.TryGetComponent(out Mask mask) && mask.MaskEnabled() && !mask.showMaskGraphic && mask.graphic == graphic;

    private static Rect Narrow(Rect? clip, Rect area) => clip is { } c ? ScreenArea.Intersect(c, area) : area;
}
