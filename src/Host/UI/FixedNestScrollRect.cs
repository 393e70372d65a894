using Engine;

/// <summary>
/// Lets a scroll view inside another one of the other axis share drags with it: the drag events
/// of this object go to the scroll view above as well, and at every step the one whose axis the
/// step does not follow is switched off, which drops it from the drag under way. The drag's end
/// switches both on again.
/// </summary>
public sealed class FixedNestScrollRect : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The scroll view above the own one; none when the own one is not nested.</summary>
    public ScrollRect? parentScrollRect { get; private set; }

    /// <summary>The own scroll view's vertical switch as it was when the last drag began.</summary>
    public bool isVertical { get; private set; } = true;

    /// <summary>The nearest scroll view from this object upward.</summary>
    public ScrollRect? ownScrollRect { get; private set; }

    private Transform? _lastParent;

    /// <summary>Finds the own and the parent scroll view again when this object has moved under another parent.</summary>
    public void reSearchParentScrollRect()
    {
        Transform? parent = transform.parent;
        if (_lastParent == parent) return;
        _lastParent = parent;
        parentScrollRect = null;
        ScrollRect[] found = GetComponentsInParent<ScrollRect>();
        if (found.Length == 0) return;
        ownScrollRect = found[0];
        if (found.Length > 1) parentScrollRect = found[1];
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (ownScrollRect.Exists()) isVertical = ownScrollRect.vertical;
        if (parentScrollRect.Exists()) parentScrollRect.OnBeginDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!parentScrollRect.Exists()) return;
        parentScrollRect.OnDrag(eventData);
        // strictly between 45 and 135 degrees from straight up, tested without rounding; a step without movement is vertical
        Vector2 step = eventData.delta;
        bool horizontalStep = MathF.Abs(step.x) > MathF.Abs(step.y);
        // only the scroll view whose axis the step follows stays on
        bool ownOn = horizontalStep != isVertical;
        SetOn(ownScrollRect, ownOn);
        parentScrollRect.enabled = !ownOn;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!parentScrollRect.Exists()) return;
        parentScrollRect.OnEndDrag(eventData);
        parentScrollRect.enabled = true;
        SetOn(ownScrollRect, true);
    }

    protected override void Start() => reSearchParentScrollRect();

    protected override void Update() => reSearchParentScrollRect();

    private static void SetOn(ScrollRect? scroll, bool on)
    {
        if (scroll.Exists()) scroll.enabled = on;
    }
}
