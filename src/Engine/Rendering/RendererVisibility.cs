namespace Engine;

/// <summary>
/// Once per frame, after the late updates: a drawn renderer whose bounds lie in the view of some
/// camera that draws its layer is visible. A renderer that becomes visible sends
/// OnBecameVisible to the behaviours of its object, one that leaves every view (or stops being
/// drawn) OnBecameInvisible.
/// </summary>
internal static class RendererVisibility
{
    // Scratch of each check, emptied after it. The behaviours told may make or destroy renderers,
    // so the check walks a copy of them.
    private static readonly List<Camera> s_cameras = [];
    private static readonly List<Renderer> s_renderers = [];

    public static void Check()
    {
        List<Camera> cameras = s_cameras;
        try
        {
            Camera.InDrawingOrder(cameras);
            s_renderers.AddRange(Renderer.Live());
            foreach (Renderer renderer in s_renderers)
            {
                if (!renderer.Exists()) continue;
                bool visible = renderer.IsDrawn && SeenByAny(renderer, cameras);
                if (visible == renderer.isVisible) continue;
                renderer.isVisible = visible;
                MonoBehaviour.SendToAll(renderer.gameObject, visible, static (b, seen) => b.RunVisibilityChange(seen));
            }
        }
        finally
        {
            cameras.Clear();
            s_renderers.Clear();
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
