namespace Engine;

/// <summary>
/// Base of the components that lay their object's children out: it gathers the children that
/// take part (active, not ignoring layout), reports the sizes the arrangement needs as its own
/// layout element, and places children inside its rectangle less its padding.
/// </summary>
public abstract class LayoutGroup : MonoBehaviour, ILayoutElement, ILayoutGroup
{
    private readonly List<RectTransform> _rectChildren = [];
    private readonly float[] _totalMinSize = new float[2];
    private readonly float[] _totalPreferredSize = new float[2];
    private readonly float[] _totalFlexibleSize = new float[2];

    public RectOffset padding { get; set; } = new();

    /// <summary>Where the children sit when they leave space free.</summary>
    public TextAnchor childAlignment { get; set; } = TextAnchor.UpperLeft;

    protected RectTransform rectTransform => transform as RectTransform ?? gameObject.AddComponent<RectTransform>();

    /// <summary>The children laid out in the last pass, in hierarchy order.</summary>
    protected List<RectTransform> rectChildren => _rectChildren;

    public virtual float minWidth => _totalMinSize[0];

    public virtual float preferredWidth => _totalPreferredSize[0];

    public virtual float flexibleWidth => _totalFlexibleSize[0];

    public virtual float minHeight => _totalMinSize[1];

    public virtual float preferredHeight => _totalPreferredSize[1];

    public virtual float flexibleHeight => _totalFlexibleSize[1];

    public virtual int layoutPriority => 0;

    /// <summary>Gathers the children that take part; groups then add their horizontal sizes.</summary>
    public virtual void CalculateLayoutInputHorizontal()
    {
        _rectChildren.Clear();
        RectTransform own = rectTransform;
        for (int i = 0; i < own.childCount; i++)
        {
            if (own.GetChild(i) is not RectTransform child || !child.gameObject.activeInHierarchy) continue;
            if (IgnoresLayout(child)) continue;
            _rectChildren.Add(child);
        }
    }

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    protected override void OnEnable() => LayoutRebuilder.Register(this);

    protected override void OnDisable() => LayoutRebuilder.Unregister(this);

    /// <summary>A copy made by Instantiate gets padding of its own.</summary>
    internal override void ResetCopiedState()
    {
        base.ResetCopiedState();
        padding = new RectOffset(padding.left, padding.right, padding.top, padding.bottom);
    }

    protected float GetTotalMinSize(int axis) => _totalMinSize[axis];

    protected float GetTotalPreferredSize(int axis) => _totalPreferredSize[axis];

    protected float GetTotalFlexibleSize(int axis) => _totalFlexibleSize[axis];

    protected void SetLayoutInputForAxis(float totalMin, float totalPreferred, float totalFlexible, int axis)
    {
        _totalMinSize[axis] = totalMin;
        _totalPreferredSize[axis] = totalPreferred;
        _totalFlexibleSize[axis] = totalFlexible;
    }

    /// <summary>The fraction of free space left before the children along an axis (0 left or top, 1 right or bottom).</summary>
    protected float GetAlignmentOnAxis(int axis) => axis == 0 ? (int)childAlignment % 3 * 0.5f : (int)childAlignment / 3 * 0.5f;

    /// <summary>Where children needing the given space (padding not counted) begin, from the left or top edge.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        float requiredSpace = requiredSpaceWithoutPadding + (axis == 0 ? padding.horizontal : padding.vertical);
        float surplus = rectTransform.rect.size[axis] - requiredSpace;
        return (axis == 0 ? padding.left : padding.top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>Places a child at a distance from the left (x) or top (y) edge, keeping its size.</summary>
    protected void SetChildAlongAxis(RectTransform rect, int axis, float pos) => SetChildAlongAxisWithScale(rect, axis, pos, 1f);

    protected void SetChildAlongAxisWithScale(RectTransform rect, int axis, float pos, float scaleFactor)
    {
        ArgumentNullException.ThrowIfNull(rect);
        Place(rect, axis, pos, rect.sizeDelta[axis], scaleFactor);
    }

    /// <summary>Places a child at a distance from the left (x) or top (y) edge and gives it a size.</summary>
    protected void SetChildAlongAxis(RectTransform rect, int axis, float pos, float size) => SetChildAlongAxisWithScale(rect, axis, pos, size, 1f);

    protected void SetChildAlongAxisWithScale(RectTransform rect, int axis, float pos, float size, float scaleFactor)
    {
        ArgumentNullException.ThrowIfNull(rect);
        Vector2 sizeDelta = rect.sizeDelta;
        sizeDelta[axis] = size;
        rect.sizeDelta = sizeDelta;
        Place(rect, axis, pos, size, scaleFactor);
    }

    // Children are anchored at the top-left corner, so positions count from there.
    private static void Place(RectTransform rect, int axis, float pos, float size, float scaleFactor)
    {
        rect.anchorMin = Vector2.up;
        rect.anchorMax = Vector2.up;
        Vector2 anchored = rect.anchoredPosition;
        anchored[axis] = axis == 0
            ? pos + size * rect.pivot[axis] * scaleFactor
            : -pos - size * (1f - rect.pivot[axis]) * scaleFactor;
        rect.anchoredPosition = anchored;
    }

    private static bool IgnoresLayout(RectTransform child)
    {
        foreach (ILayoutIgnorer ignorer in child.GetComponents<ILayoutIgnorer>())
            if (ignorer is not Behaviour { isActiveAndEnabled: false } && ignorer.ignoreLayout) return true;
        return false;
    }
}
