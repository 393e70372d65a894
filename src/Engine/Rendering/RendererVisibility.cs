namespace Engine;

/// <summary>
/// Once per frame, after the late updates: a drawn renderer whose bounds lie in the view of some
/// camera that draws its layer is visible. A renderer that becomes visible sends
/// OnBecameVisible to the behaviours of its object, one that leaves every view (or stops being
/// drawn) OnBecameInvisible.
/// </summary>
internal static class RendererVisibility
{
    public static void Check()
    {
        List<Camera> cameras = Camera.InDrawingOrder();
        foreach (Renderer renderer in Renderer.Live().ToArray())
        {
            if (!renderer.Exists()) continue;
            bool visible = renderer.IsDrawn && SeenByAny(renderer, cameras);
            if (visible == renderer.isVisible) continue;
            renderer.isVisible = visible;
            MonoBehaviour.SendToAll(renderer.gameObject, visible, static (b, seen) => b.RunVisibilityChange(seen));
        }
    }

    private static bool SeenByAny(Renderer renderer, List<Camera> cameras)
    {
        int layerBit = 1 << renderer.gameObject.layer;
        Bounds box = renderer.bounds;
        foreach (Camera camera in cameras)
        {
            if ((camera.cullingMask & layerBit) != 0 && camera.Sees(box)) return true;
        }
        return false;
    }
}
