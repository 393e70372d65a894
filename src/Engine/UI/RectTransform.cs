namespace Engine;

/// <summary>
/// A transform with a rectangle laid out in its parent's rectangle: anchors (fractions of the
/// parent's rectangle), a pivot (fraction of its own) and a size relative to the anchors. The
/// anchored position is the pivot's place relative to the anchor reference point; it is kept
/// when the parent's rectangle changes, and follows the transform's position when that is set.
/// </summary>
public class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _anchoredPosition;
    private Vector2 _syncedLocal;
    private Vector2 _syncedReference;

    // The size depends on the parents' sizes, so it is kept until any size or any parent changes anywhere.
    private static int s_sizeChanges;
    [ThreadStatic] private static List<RectTransform>? s_stale;
    private Vector2 _size;
    private (int Sizes, int Parents) _sizeKept = (-1, -1);

    public enum Axis
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public enum Edge
    {
        Left = 0,
        Right = 1,
        Top = 2,
        Bottom = 3,
    }

    public Vector2 anchorMin
    {
        get => _anchorMin;
        set => KeepingAnchoredPosition(value, static (rt, v) =>
        {
            rt._anchorMin = v;
            s_sizeChanges++;
        });
    }

    public Vector2 anchorMax
    {
        get => _anchorMax;
        set => KeepingAnchoredPosition(value, static (rt, v) =>
        {
            rt._anchorMax = v;
            s_sizeChanges++;
        });
    }

    public Vector2 pivot
    {
        get => _pivot;
        set => KeepingAnchoredPosition(value, static (rt, v) => rt._pivot = v);
    }

    public Vector2 sizeDelta
    {
        get => _sizeDelta;
        set => SetSizeDelta(FiniteValue.Check(value, "RectTransform.sizeDelta"));
    }

    public Vector2 anchoredPosition
    {
        get
        {
            Sync();
            return _anchoredPosition;
        }
        set
        {
            FiniteValue.Check(value, "RectTransform.anchoredPosition");
            Sync();
            _anchoredPosition = value;
            PlaceFromAnchoredPosition();
        }
    }

    public Vector3 anchoredPosition3D
    {
        get => new(anchoredPosition.x, anchoredPosition.y, localPosition.z);
        set
        {
            anchoredPosition = new Vector2(value.x, value.y);
            Vector3 local = localPosition;
            localPosition = new Vector3(local.x, local.y, value.z);
            _syncedLocal = new Vector2(localPosition.x, localPosition.y);
        }
    }

    /// <summary>The rectangle in local space: its origin is the pivot.</summary>
    public Rect rect
    {
        get
        {
            Vector2 size = Size();
            return new Rect(-_pivot.x * size.x, -_pivot.y * size.y, size.x, size.y);
        }
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - Vector2.Scale(_sizeDelta, _pivot);
        set
        {
            Vector2 offset = value - offsetMin;
            SetSizeDelta(_sizeDelta - offset);
            anchoredPosition += Vector2.Scale(offset, Vector2.one - _pivot);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + Vector2.Scale(_sizeDelta, Vector2.one - _pivot);
        set
        {
            Vector2 offset = value - offsetMax;
            SetSizeDelta(_sizeDelta + offset);
            anchoredPosition += Vector2.Scale(offset, _pivot);
        }
    }

    /// <summary>Makes the rectangle the given size along one axis, whatever the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        int i = (int)axis;
        Vector2 delta = _sizeDelta;
        delta[i] = size - ParentSize()[i] * (_anchorMax[i] - _anchorMin[i]);
        SetSizeDelta(delta);
    }

    /// <summary>Anchors the rectangle to one edge of its parent, at an inset from it, with a size along that edge's axis.</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        int axis = edge is Edge.Top or Edge.Bottom ? 1 : 0;
        bool end = edge is Edge.Top or Edge.Right;
        Vector2 min = _anchorMin, max = _anchorMax;
        min[axis] = max[axis] = end ? 1f : 0f;
        anchorMin = min;
        anchorMax = max;
        Vector2 delta = _sizeDelta;
        delta[axis] = size;
        SetSizeDelta(delta);
        Vector2 position = anchoredPosition;
        position[axis] = end ? -inset - size * (1f - _pivot[axis]) : inset + size * _pivot[axis];
        anchoredPosition = position;
    }

    /// <summary>The rectangle's corners in local space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Vector3[] fourCornersArray)
    {
        CheckCorners(fourCornersArray);
        Rect r = rect;
        fourCornersArray[0] = new Vector3(r.xMin, r.yMin, 0f);
        fourCornersArray[1] = new Vector3(r.xMin, r.yMax, 0f);
        fourCornersArray[2] = new Vector3(r.xMax, r.yMax, 0f);
        fourCornersArray[3] = new Vector3(r.xMax, r.yMin, 0f);
    }

    /// <summary>The rectangle's corners in world space, in the order of <see cref="GetLocalCorners"/>.</summary>
    public void GetWorldCorners(Vector3[] fourCornersArray)
    {
        GetLocalCorners(fourCornersArray);
        Matrix4x4 toWorld = localToWorldMatrix;
        for (int i = 0; i < 4; i++) fourCornersArray[i] = toWorld.MultiplyPoint3x4(fourCornersArray[i]);
    }

    /// <summary>Moves the transform to keep its anchored position after the parent's rectangle changed.</summary>
    internal void Sync()
    {
        Vector2 reference = AnchorReference();
        var local = new Vector2(localPosition.x, localPosition.y);
        if (local != _syncedLocal)
        {
            _anchoredPosition = local - reference;
            _syncedLocal = local;
            _syncedReference = reference;
        }
        else if (reference != _syncedReference)
        {
            _syncedReference = reference;
            PlaceFromAnchoredPosition();
        }
    }

    private void PlaceFromAnchoredPosition()
    {
        Vector2 reference = AnchorReference();
        Vector2 local = reference + _anchoredPosition;
        localPosition = new Vector3(local.x, local.y, localPosition.z);
        _syncedLocal = new Vector2(localPosition.x, localPosition.y);
        _syncedReference = reference;
    }

    // The change is a static function of its value, so that a setter called every frame allocates nothing.
    private void KeepingAnchoredPosition(Vector2 value, Action<RectTransform, Vector2> change)
    {
        Sync();
        change(this, value);
        PlaceFromAnchoredPosition();
    }

    private void SetSizeDelta(Vector2 value)
    {
        _sizeDelta = value;
        s_sizeChanges++;
    }

    private bool SizeKept => _sizeKept == (s_sizeChanges, parentChanges);

    // Climbs through the parents whose size is not kept, then works their sizes out on the way down,
    // with a list of its own: a deep hierarchy would exhaust the call stack.
    private Vector2 Size()
    {
        if (SizeKept) return _size;
        List<RectTransform> stale = s_stale ??= [];
        int bottom = stale.Count;
        for (RectTransform t = this; ; t = (RectTransform)t.parent!)
        {
            stale.Add(t);
            if (t.parent is not RectTransform p || p.SizeKept) break;
        }
        for (int i = stale.Count - 1; i >= bottom; i--) stale[i].KeepSize();
        stale.RemoveRange(bottom, stale.Count - bottom);
        return _size;
    }

    private void KeepSize()
    {
        Vector2 parentSize = parent is RectTransform p ? p._size : Vector2.zero;
        _size = Vector2.Scale(parentSize, _anchorMax - _anchorMin) + _sizeDelta;
        _sizeKept = (s_sizeChanges, parentChanges);
    }

    private Vector2 ParentSize() => parent is RectTransform p ? p.rect.size : Vector2.zero;

    // The point of the anchor rectangle at the pivot's fraction, in the parent's local space.
    private Vector2 AnchorReference()
    {
        if (parent is not RectTransform p) return Vector2.zero;
        Rect parentRect = p.rect;
        Vector2 anchor = _anchorMin + Vector2.Scale(_anchorMax - _anchorMin, _pivot);
        return parentRect.min + Vector2.Scale(parentRect.size, anchor);
    }

    private static void CheckCorners(Vector3[] corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        if (corners.Length < 4) throw new ArgumentException("Corners need an array of at least four elements.", nameof(corners));
    }
}
