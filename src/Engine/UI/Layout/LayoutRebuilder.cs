namespace Engine;

/// <summary>
/// The layout pass, run each frame after the late updates and before UI meshes are rebuilt.
/// Each enabled layout controller belongs to a root: itself, or the highest of its ancestors
/// that are layout groups one above the other. Each root is laid out, shallow roots first:
/// widths (inputs children first, then sizes and places parents first), then heights the same way.
/// </summary>
public static class LayoutRebuilder
{
    private static readonly List<MonoBehaviour> s_controllers = [];

    /// <summary>Lays out at once the layout tree that the rectangle belongs to.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform layoutRoot)
    {
        ArgumentNullException.ThrowIfNull(layoutRoot);
        Rebuild(RootOf(layoutRoot));
    }

    internal static void Register(MonoBehaviour controller)
    {
        if (!s_controllers.Contains(controller)) s_controllers.Add(controller);
    }

    internal static void Unregister(MonoBehaviour controller) => s_controllers.Remove(controller);

    internal static void ForgetAll() => s_controllers.Clear();

    /// <summary>Lays out every tree with an enabled controller; false when there was none.</summary>
    internal static bool LayOutAll()
    {
        if (s_controllers.Count == 0) return false;
        var roots = new List<RectTransform>();
        foreach (MonoBehaviour controller in s_controllers)
        {
            if (!controller.isActiveAndEnabled || controller.transform is not RectTransform rect) continue;
            RectTransform root = RootOf(rect);
            if (!roots.Contains(root)) roots.Add(root);
        }
        foreach (RectTransform root in roots.OrderBy(Depth)) Rebuild(root);
        return roots.Count > 0;
    }

    private static RectTransform RootOf(RectTransform rect)
    {
        RectTransform root = rect;
        while (root.parent is RectTransform parent && HasEnabled<ILayoutGroup>(parent)) root = parent;
        return root;
    }

    private static int Depth(Transform t)
    {
        int depth = 0;
        for (Transform? p = t.parent; p is not null; p = p.parent) depth++;
        return depth;
    }

    private static void Rebuild(RectTransform root)
    {
        Calculate(root, e => e.CalculateLayoutInputHorizontal());
        Control(root, c => c.SetLayoutHorizontal());
        Calculate(root, e => e.CalculateLayoutInputVertical());
        Control(root, c => c.SetLayoutVertical());
    }

    // Children first: a group reads the inputs of its children. The walks keep stacks of their own, as a
    // deep hierarchy would exhaust the call stack.
    private static void Calculate(RectTransform top, Action<ILayoutElement> step)
    {
        var pending = new Stack<(RectTransform Rect, ILayoutElement[] Elements, int NextChild)>();
        if (!EnterCalculation(top, pending)) return;
        while (pending.Count > 0)
        {
            var (rect, elements, next) = pending.Pop();
            if (next < rect.childCount)
            {
                pending.Push((rect, elements, next + 1));
                if (rect.GetChild(next) is RectTransform child && child.gameObject.activeInHierarchy) EnterCalculation(child, pending);
                continue;
            }
            foreach (ILayoutElement element in elements) step(element);
        }
    }

    private static bool EnterCalculation(RectTransform rect, Stack<(RectTransform, ILayoutElement[], int)> pending)
    {
        ILayoutElement[] elements = Enabled(rect.GetComponents<ILayoutElement>());
        if (elements.Length == 0 && !HasEnabled<ILayoutGroup>(rect)) return false;
        pending.Push((rect, elements, 0));
        return true;
    }

    // Parents first, and on one object the self-sizing controllers before the groups.
    private static void Control(RectTransform top, Action<ILayoutController> step)
    {
        var pending = new Stack<Transform>();
        pending.Push(top);
        while (pending.Count > 0)
        {
            Transform t = pending.Pop();
            if (t is not RectTransform rect || (t != top && !t.gameObject.activeInHierarchy)) continue;
            ILayoutController[] controllers = Enabled(rect.GetComponents<ILayoutController>());
            if (controllers.Length == 0) continue;
            foreach (ILayoutController c in controllers)
                if (c is ILayoutSelfController) step(c);
            foreach (ILayoutController c in controllers)
                if (c is not ILayoutSelfController) step(c);
            for (int i = rect.childCount - 1; i >= 0; i--) pending.Push(rect.GetChild(i));
        }
    }

    private static bool HasEnabled<T>(Transform t) where T : class => Enabled(t.GetComponents<T>()).Length > 0;

    private static T[] Enabled<T>(T[] components) where T : class =>
        Array.FindAll(components, c => c is not Behaviour { isActiveAndEnabled: false });
}
