namespace Engine;

/// <summary>Finds the graphics of its canvas under a screen point, front-most first.</summary>
public class GraphicRaycaster : MonoBehaviour
{
    private static readonly List<GraphicRaycaster> s_raycasters = [];

    public GraphicRaycaster() => s_raycasters.Add(this);

    /// <summary>A copy made by Instantiate skips the constructor, so it joins the ray casters here.</summary>
    internal override void ResetCopiedState()
    {
        base.ResetCopiedState();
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
        var hits = new List<RaycastResult>();
        var graphics = CanvasWalk.GraphicsOf(c, includeNestedCanvases: false);
        var filters = new RaycastFilterCheck(point, cam);
        for (int i = 0; i < graphics.Count; i++)
        {
            Graphic g = graphics[i];
            if (!g.raycastTarget || !g.isActiveAndEnabled) continue;
            if (!RectTransformUtility.RectangleContainsScreenPoint(g.rectTransform, point, cam)) continue;
            if (ignoreReversedGraphics && FacesAway(g, cam)) continue;
            if (!g.Raycast(filters)) continue;
            RectTransformUtility.ScreenPointToWorldPointInRectangle(g.rectTransform, point, cam, out Vector3 world);
            hits.Add(new RaycastResult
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
        hits.Sort((a, b) => b.depth.CompareTo(a.depth));
        resultAppendList.AddRange(hits);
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
