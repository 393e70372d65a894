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
        Visit(canvas.transform, canvas, includeNestedCanvases, result);
        return result;
    }

    // Parents before children, in sibling order, with a stack of its own: a deep hierarchy would exhaust the call stack.
    private static void Visit(Transform top, Canvas owner, bool includeNested, List<Graphic> result)
    {
        var pending = new Stack<Transform>();
        pending.Push(top);
        while (pending.Count > 0)
        {
            Transform t = pending.Pop();
            if (!t.gameObject.activeInHierarchy || (t != owner.transform && SortsBySelf(t, includeNested))) continue;
            foreach (Component c in t.gameObject.ComponentList)
                if (c is Graphic g && g.isActiveAndEnabled) result.Add(g);
            for (int i = t.childCount - 1; i >= 0; i--) pending.Push(t.GetChild(i));
        }
    }

    // A nested canvas keeps what lies below it out of the walk: always for one canvas's own graphics, else when it sorts by itself.
    private static bool SortsBySelf(Transform t, bool includeNested)
    {
        foreach (Component c in t.gameObject.ComponentList)
            if (c is Canvas { enabled: true } nested && nested.Exists() && (!includeNested || nested.overrideSorting)) return true;
        return false;
    }
}
