namespace Engine;

/// <summary>The graphics under a canvas in drawing order: depth-first, parents before children.</summary>
internal static class CanvasWalk
{
    /// <param name="includeNestedCanvases">
    /// true: the canvas's drawing group, which takes in nested canvases unless they sort by themselves;
    /// false: only the graphics whose nearest canvas is this one.
    /// </param>
    public static List<Graphic> GraphicsOf(Canvas canvas, bool includeNestedCanvases)
    {
        var result = new List<Graphic>();
        GraphicsOf(canvas, includeNestedCanvases, result);
        return result;
    }

    /// <summary>Fills the list with the graphics instead, so that a walk made every frame allocates nothing once the list has grown.</summary>
    public static void GraphicsOf(Canvas canvas, bool includeNestedCanvases, List<Graphic> into)
    {
        into.Clear();
        Visit(canvas.transform, canvas, includeNestedCanvases, into);
    }

    private static void Visit(Transform t, Canvas owner, bool includeNested, List<Graphic> result)
    {
        if (!t.gameObject.activeInHierarchy) return;
        List<Component> components = t.gameObject.ComponentList;
        if (t != owner.transform)
        {
            foreach (Component c in components)
                if (c is Canvas { enabled: true } nested && nested.Exists() && (!includeNested || nested.overrideSorting)) return;
        }
        foreach (Component c in components)
            if (c is Graphic g && g.isActiveAndEnabled) result.Add(g);
        for (int i = 0; i < t.childCount; i++) Visit(t.GetChild(i), owner, includeNested, result);
    }
}
