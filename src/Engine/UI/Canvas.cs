namespace Engine;

/// <summary>
/// The root of a UI tree. A root canvas covers the screen, one local unit per pixel, and draws
/// over every camera; canvases draw in order of their sorting order. A nested canvas with
/// <see cref="overrideSorting"/> draws its subtree with its own sorting order. Screen-space
/// camera and world-space canvases are drawn as overlays too.
/// </summary>
public class Canvas : Behaviour
{
    private static readonly List<Canvas> s_canvases = [];

    private int _sortingOrder;

    public Canvas() => s_canvases.Add(this);

    /// <summary>A copy made by Instantiate skips the constructor, so it joins the canvases here.</summary>
    internal override void ResetCopiedState()
    {
        base.ResetCopiedState();
        s_canvases.Add(this);
    }

    public RenderMode renderMode { get; set; } = RenderMode.ScreenSpaceOverlay;

    /// <summary>The camera whose view the canvas belongs to; none for an overlay.</summary>
    public Camera? worldCamera { get; set; }

    public float planeDistance { get; set; } = 100f;

    public bool pixelPerfect { get; set; }

    public float scaleFactor { get; set; } = 1f;

    public float referencePixelsPerUnit { get; set; } = 100f;

    public string sortingLayerName { get; set; } = "Default";

    public int sortingLayerID { get; set; }

    /// <summary>A nested canvas uses its parent's order unless it overrides sorting.</summary>
    public int sortingOrder
    {
        get => isRootCanvas || overrideSorting ? _sortingOrder : rootCanvas.sortingOrder;
        set => _sortingOrder = value;
    }

    public bool overrideSorting { get; set; }

    public bool isRootCanvas => ParentCanvas() is null;

    public Canvas rootCanvas
    {
        get
        {
            Canvas root = this;
            for (Canvas? c = ParentCanvas(); c is not null; c = c.ParentCanvas()) root = c;
            return root;
        }
    }

    /// <summary>Whether this canvas draws its subtree as a group of its own.</summary>
    internal bool DrawsAsGroup => isRootCanvas || overrideSorting;

    public RectTransform rectTransform => EnsureRectTransform();

    internal static List<Canvas> Live()
    {
        s_canvases.RemoveAll(c => c.IsDestroyed);
        return s_canvases;
    }

    /// <summary>Drawing groups in order: lowest sorting order first, ties in creation order.</summary>
    internal static List<Canvas> GroupsInDrawingOrder()
    {
        var groups = new List<Canvas>();
        GroupsInDrawingOrder(groups);
        return groups;
    }

    /// <summary>Fills the list with the drawing groups in order; allocates nothing once the list has grown.</summary>
    internal static void GroupsInDrawingOrder(List<Canvas> into)
    {
        into.Clear();
        foreach (Canvas canvas in Live())
        {
            if (!canvas.isActiveAndEnabled || !canvas.DrawsAsGroup) continue;
            int at = into.Count;
            while (at > 0 && into[at - 1].sortingOrder > canvas.sortingOrder) at--;
            into.Insert(at, canvas);
        }
    }

    internal static void ForgetAll() => s_canvases.Clear();

    /// <summary>A root canvas takes the screen's size, with its pivot at the screen's centre.</summary>
    internal void FitToScreen()
    {
        if (!isRootCanvas) return;
        RectTransform rt = EnsureRectTransform();
        rt.anchorMin = Vector2.zero;
        rt.anchorMax = Vector2.zero;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(Screen.width / scaleFactor, Screen.height / scaleFactor);
        rt.localScale = new Vector3(scaleFactor, scaleFactor, 1f);
        rt.position = new Vector3(Screen.width * 0.5f, Screen.height * 0.5f, 0f);
        rt.rotation = Quaternion.identity;
    }

    internal override void OnHierarchyActivated()
    {
        base.OnHierarchyActivated();
        EnsureRectTransform();
        FitToScreen();
    }

    internal Canvas? ParentCanvas()
    {
        for (Transform? t = transform.parent; t is not null; t = t.parent)
        {
            var canvas = t.GetComponent<Canvas>();
            if (canvas.Exists() && canvas.enabled) return canvas;
        }
        return null;
    }

    private RectTransform EnsureRectTransform() =>
        transform as RectTransform ?? gameObject.AddComponent<RectTransform>();
}
