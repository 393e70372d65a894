namespace Engine;

/// <summary>Finds the graphics of its canvas under a screen point, front-most first.</summary>
public class GraphicRaycaster : MonoBehaviour
{
    private static readonly List<GraphicRaycaster> s_raycasters = [];

    private readonly List<Graphic> _graphics = [];
    // Its own for each caster: a copy gets a fresh one.
    private RaycastFilterCheck _filters = new(Vector2.zero, null);

    public GraphicRaycaster() => s_raycasters.Add(this);

    /// <summary>A copy made by Instantiate skips the constructor, so it joins the ray casters here.</summary>
    internal override void ResetCopiedState()
    {
        base.ResetCopiedState();
        _filters = new RaycastFilterCheck(Vector2.zero, null);
        s_raycasters.Add(this);
    }

    public bool ignoreReversedGraphics { get; set; } = true;

    public Canvas? canvas => GetComponent<Canvas>();

    /// <summary>
    /// The camera the canvas's ray casts go through: none, since every canvas, whatever its render
    /// mode, is laid out and drawn over the screen as an overlay.
    /// </summary>
    public Camera? eventCamera => null;

    /// <summary>Canvases are drawn in order of their sorting order, so the top one is hit first.</summary>
    public int sortOrderPriority => canvas is { } c && c.Exists() ? c.sortingOrder : int.MinValue;

    /// <summary>Adds a result for every graphic of the canvas that is a ray-cast target and takes the point.</summary>
    public virtual void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        ArgumentNullException.ThrowIfNull(resultAppendList);
        Canvas? c = canvas;
        if (!c.Exists() || !c.isActiveAndEnabled) return;
        Camera? cam = eventCamera;
        Vector2 point = eventData.position;
        // This caster's own buffers, refilled by each ray cast and emptied after it.
        List<Graphic> graphics = _graphics;
        CanvasWalk.GraphicsOf(c, includeNestedCanvases: false, graphics);
        _filters.Start(point, cam);
        try
        {
            AddHits(c, cam, point, resultAppendList);
        }
        finally
        {
            graphics.Clear();
            _filters.Start(Vector2.zero, null);
        }
    }

    // Front-most first: the graphics come in drawing order, so they are visited from the last.
    private void AddHits(Canvas c, Camera? cam, Vector2 point, List<RaycastResult> resultAppendList)
    {
        List<Graphic> graphics = _graphics;
        for (int i = graphics.Count - 1; i >= 0; i--)
        {
            Graphic g = graphics[i];
            if (!g.raycastTarget || !g.isActiveAndEnabled) continue;
            if (!RectTransformUtility.RectangleContainsScreenPoint(g.rectTransform, point, cam)) continue;
            if (ignoreReversedGraphics && FacesAway(g, cam)) continue;
            if (!g.Raycast(_filters)) continue;
            RectTransformUtility.ScreenPointToWorldPointInRectangle(g.rectTransform, point, cam, out Vector3 world);
            resultAppendList.Add(new RaycastResult
            {
                gameObject = g.gameObject,
                module = this,
                distance = cam.Exists() ? Vector3.Distance(cam.transform.position, world) : 0f,
                depth = i,
                sortingLayer = c.sortingLayerID,
                sortingOrder = c.sortingOrder,
                worldPosition = world,
                worldNormal = g.transform.rotation * Vector3.back,
                screenPosition = point,
            });
        }
    }

    internal static List<GraphicRaycaster> Live()
    {
        s_raycasters.RemoveAll(r => r.IsDestroyed);
        return s_raycasters;
    }

    internal static void ForgetAll() => s_raycasters.Clear();

    private static bool FacesAway(Graphic g, Camera? cam)
    {
        Vector3 forward = g.transform.rotation * Vector3.forward;
        Vector3 view = cam.Exists() ? cam.transform.rotation * Vector3.forward : Vector3.forward;
        return Vector3.Dot(forward, view) <= 0f;
    }
}
