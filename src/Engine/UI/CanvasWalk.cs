namespace Engine;

/// <summary>The graphics under a canvas in drawing order: depth-first, parents before children.</summary>
internal static class CanvasWalk
{
    // Reused by every walk; the walk calls no code of others, so it never re-enters itself.
    [ThreadStatic] private static Stack<Transform>? s_pending;

    /// <param name="includeNestedCanvases">
    /// true: the canvas's drawing group, which takes in nested canvases unless they sort by themselves;
    /// false: only the graphics whose nearest canvas is this one.
    /// </param>
    /// <param name="into">Emptied and filled: a caller that walks every frame keeps its list, so the walk allocates nothing once it has grown.</param>
    public static void GraphicsOf(Canvas canvas, bool includeNestedCanvases, List<Graphic> into)
    {
        into.Clear();
        Visit(canvas.transform, canvas, includeNestedCanvases, into);
    }

    // Parents before children, in sibling order, with a stack of its own: a deep hierarchy would exhaust the call stack.
    private static void Visit(Transform top, Canvas owner, bool includeNested, List<Graphic> result)
    {
        Stack<Transform> pending = s_pending ??= new Stack<Transform>();
        pending.Clear();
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
