namespace Engine;

/// <summary>
/// UI layout and drawing, two steps of the frame loop. The layout step fits root canvases to the
/// screen, places rect transforms in their parents, runs the layout pass, places them again and
/// rebuilds dirty UI meshes. The render step builds the frame's draw list — cameras in order of
/// depth (each clears, then draws its sprites and particles by sorting order, then its line
/// renderers), then canvases by sorting order — and hands it to the <see cref="backend"/>.
/// </summary>
public static class RenderPipeline
{
    private static readonly DrawList s_frame = new();
    // Scratch of the steps here, refilled by each and emptied after it, so no frame keeps another's objects;
    // a rebuild pass or a layout is never started again while it runs.
    private static readonly List<Camera> s_cameras = [];
    private static readonly List<Canvas> s_canvases = [];
    private static readonly List<Canvas> s_rebuildGroups = [];
    private static readonly List<Graphic> s_rebuildGraphics = [];
    private static readonly Stack<Transform> s_layOutPending = new();
    private static readonly List<Canvas> s_layoutRoots = [];
    // Each camera in drawing order keeps its own queues, so that each sort starts from that camera's last order.
    private static readonly List<(RendererQueue Sprites, RendererQueue Lines)> s_queues = [];
    private static readonly CanvasDrawing s_canvasDrawing = new();
    private static readonly HeadlessRenderBackend s_headless = new();
    private static IRenderBackend s_backend = s_headless;

    /// <summary>Where each frame's draw list goes and captures are read from: the window, or (set to null) the headless one.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static IRenderBackend backend
    {
        get => s_backend;
        set => s_backend = value ?? s_headless;
    }

    /// <summary>The draw list of the last frame drawn.</summary>
    public static DrawList lastFrame => s_frame;

    /// <summary>Whether the UI meshes of the frame are being rebuilt now.</summary>
    internal static bool isRebuildingGraphics { get; private set; }

    /// <summary>Builds the draw list of what is on the screen now; allocates nothing once its lists have grown to the scene.</summary>
    public static void Build(DrawList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        list.Begin(Screen.width, Screen.height);
        list.Clear(0, 0, 0, 255);
        try
        {
            DrawCameras(list);
            Canvas.GroupsInDrawingOrder(s_canvases);
            foreach (Canvas canvas in s_canvases) s_canvasDrawing.Draw(canvas, list);
        }
        finally
        {
            s_cameras.Clear();
            s_canvases.Clear();
        }
    }

    private static void DrawCameras(DrawList list)
    {
        List<Renderer> renderers = Renderer.Live();
        Camera.InDrawingOrder(s_cameras);
        for (int c = 0; c < s_cameras.Count; c++)
        {
            Camera camera = s_cameras[c];
            if (camera.clearFlags is CameraClearFlags.SolidColor or CameraClearFlags.Skybox)
            {
                Color32 bg = camera.backgroundColor;
                list.Clear(bg.r, bg.g, bg.b, 255);
            }
            var view = new CameraProjection(camera);
            if (c == s_queues.Count) s_queues.Add((new RendererQueue(), new RendererQueue()));
            var (sprites, lines) = s_queues[c];
            sprites.Begin(view);
            lines.Begin(view);
            foreach (Renderer r in renderers)
            {
                if (!r.IsDrawn || (camera.cullingMask & (1 << r.gameObject.layer)) == 0) continue;
                if (r is SpriteRenderer or ParticleSystemRenderer) sprites.Add(view, r);
                else if (r is LineRenderer) lines.Add(view, r);
            }
            sprites.Draw(list);
            lines.Draw(list);
        }
        // The queues of cameras gone would keep what they staged.
        if (s_queues.Count > s_cameras.Count) s_queues.RemoveRange(s_cameras.Count, s_queues.Count - s_cameras.Count);
    }

    /// <summary>The frame's layout step.</summary>
    internal static void Layout()
    {
        List<Canvas> roots = s_layoutRoots;
        try
        {
            foreach (Canvas c in Canvas.Live())
                if (c.isActiveAndEnabled && c.isRootCanvas) roots.Add(c);
            foreach (Canvas canvas in roots)
            {
                canvas.FitToScreen();
                LayOut(canvas.transform);
            }
            if (LayoutRebuilder.LayOutAll())
                foreach (Canvas canvas in roots) LayOut(canvas.transform);
        }
        finally
        {
            roots.Clear();
            s_layOutPending.Clear();
        }
        RebuildGraphics();
    }

    /// <summary>Rebuilds the meshes of the canvases' graphics that changed since they were last built.</summary>
    internal static void RebuildGraphics()
    {
        isRebuildingGraphics = true;
        try
        {
            int fontRebuilds = FontAtlas.rebuildCount;
            RebuildPass();
            // a glyph texture that grew during the pass left the texts laid out before it stale
            if (FontAtlas.rebuildCount != fontRebuilds) RebuildPass();
        }
        finally
        {
            isRebuildingGraphics = false;
        }
    }

    private static void RebuildPass()
    {
        Canvas.GroupsInDrawingOrder(s_rebuildGroups);
        try
        {
            foreach (Canvas canvas in s_rebuildGroups)
            {
                CanvasWalk.GraphicsOf(canvas, includeNestedCanvases: true, s_rebuildGraphics);
                foreach (Graphic g in s_rebuildGraphics) g.RebuildIfDirty();
            }
        }
        finally
        {
            s_rebuildGroups.Clear();
            s_rebuildGraphics.Clear();
        }
    }

    // Parents first, so each child is placed in its parent's final rectangle; a stack of its own, as a deep
    // hierarchy would exhaust the call stack, kept from frame to frame (placing a rectangle calls no one back).
    private static void LayOut(Transform top)
    {
        Stack<Transform> pending = s_layOutPending;
        pending.Push(top);
        while (pending.Count > 0)
        {
            Transform t = pending.Pop();
            if (t is RectTransform rt) rt.Sync();
            for (int i = t.childCount - 1; i >= 0; i--) pending.Push(t.GetChild(i));
        }
    }

    /// <summary>The frame's render step.</summary>
    internal static void Render()
    {
        Build(s_frame);
        s_backend.Draw(s_frame);
    }

    /// <summary>Forgets the world's cameras, renderers and canvases and the last frame; the backend stays.</summary>
    internal static void Reset()
    {
        Camera.ForgetAll();
        VirtualCamera.ForgetAll();
        Renderer.ForgetAll();
        s_queues.Clear();
        Canvas.ForgetAll();
        LayoutRebuilder.ForgetAll();
        s_frame.Begin(Screen.width, Screen.height);
        s_headless.Forget();
    }
}
