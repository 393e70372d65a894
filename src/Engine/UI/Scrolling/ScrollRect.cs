namespace Engine;

/// <summary>
/// A scroll view: the <see cref="content"/> rectangle moves inside the <see cref="viewport"/>
/// (the scroll view's own rectangle without one) by drags, the mouse wheel, its scroll bars
/// and code. Unrestricted content moves anywhere; clamped content stops at the edges; elastic
/// content can be pulled past an edge against growing resistance and springs back when let go,
/// in about <see cref="elasticity"/> seconds. With <see cref="inertia"/> the content goes on
/// after a drag and slows down, keeping <see cref="decelerationRate"/> of its speed per second.
/// A content smaller than the viewport rests where its pivot puts it. A scroll view switched
/// off stops, leaves the drag under way and ignores its steps until a new drag begins.
/// </summary>
public class ScrollRect : MonoBehaviour, IInitializePotentialDragHandler, IBeginDragHandler, IEndDragHandler, IDragHandler, IScrollHandler
{
    /// <summary>How hard an elastic edge resists a pull: the larger, the sooner the pull flattens out.</summary>
    private const float EdgeResistance = 0.55f;

    /// <summary>Speed (units a second) below which the content comes to rest.</summary>
    private const float RestingSpeed = 1f;

    /// <summary>Distance to an edge below which a spring-back ends exactly on it.</summary>
    private const float SettleDistance = 0.01f;

    /// <summary>Seconds over which a drag's speed is averaged for the inertia that follows it.</summary>
    private const float DragSpeedAveraging = 0.1f;

    private static readonly Vector3[] s_corners = new Vector3[4];

    private readonly Action<float> _followHorizontalBar;
    private readonly Action<float> _followVerticalBar;
    private Scrollbar? _horizontalScrollbar;
    private Scrollbar? _verticalScrollbar;
    private bool _dragging;
    private bool _updatingBars;
    private Vector2 _pointerStartLocal;
    private Vector2 _contentStartPosition;
    private Rect _viewBounds;
    private Rect _contentBounds;
    private Rect _prevViewBounds;
    private Rect _prevContentBounds;
    private Vector2 _prevPosition;

    public ScrollRect()
    {
        _followHorizontalBar = v => FollowBar(v, 0);
        _followVerticalBar = v => FollowBar(v, 1);
    }

    public enum MovementType
    {
        Unrestricted = 0,
        Elastic = 1,
        Clamped = 2,
    }

    public class ScrollRectEvent : PersistentEvent<Vector2>
    {
    }

    public RectTransform? content { get; set; }

    public bool horizontal { get; set; } = true;

    public bool vertical { get; set; } = true;

    public MovementType movementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds an elastic spring-back takes, roughly.</summary>
    public float elasticity { get; set; } = 0.1f;

    public bool inertia { get; set; } = true;

    /// <summary>Share of its speed the content keeps after one second of inertia.</summary>
    public float decelerationRate { get; set; } = 0.135f;

    /// <summary>Units the content moves per unit of mouse wheel.</summary>
    public float scrollSensitivity { get; set; } = 1f;

    public RectTransform? viewport { get; set; }

    public Scrollbar? horizontalScrollbar
    {
        get => _horizontalScrollbar;
        set => Rebind(ref _horizontalScrollbar, value, _followHorizontalBar);
    }

    public Scrollbar? verticalScrollbar
    {
        get => _verticalScrollbar;
        set => Rebind(ref _verticalScrollbar, value, _followVerticalBar);
    }

    /// <summary>Told the normalised position once a frame in which the content or the view moved or changed size.</summary>
    public ScrollRectEvent onValueChanged { get; set; } = new();

    /// <summary>Units a second the content moves by inertia or a spring-back.</summary>
    public Vector2 velocity { get; set; }

    public RectTransform viewRect => viewport.Exists() ? viewport : transform as RectTransform ?? gameObject.AddComponent<RectTransform>();

    /// <summary>Where the view stands over the content: 0 at its left or bottom edge, 1 at its right or top edge.</summary>
    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.x, 0);
            SetNormalizedPosition(value.y, 1);
        }
    }

    public float horizontalNormalizedPosition
    {
        get => NormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    public float verticalNormalizedPosition
    {
        get => NormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    public virtual bool IsActive() => isActiveAndEnabled && content.Exists();

    public virtual void StopMovement() => velocity = Vector2.zero;

    /// <summary>A press stops the content, so a moving list can be caught.</summary>
    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.button == PointerEventData.InputButton.Left) velocity = Vector2.zero;
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.button != PointerEventData.InputButton.Left || !IsActive()) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(viewRect, eventData.position, eventData.pressEventCamera, out _pointerStartLocal)) return;
        UpdateBounds();
        _contentStartPosition = content!.anchoredPosition;
        _dragging = true;
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.button == PointerEventData.InputButton.Left) _dragging = false;
    }

    /// <summary>The content follows the pointer from where the drag began; past an elastic edge it follows less and less.</summary>
    public virtual void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!_dragging || eventData.button != PointerEventData.InputButton.Left || !IsActive()) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(viewRect, eventData.position, eventData.pressEventCamera, out Vector2 local)) return;
        UpdateBounds();
        Vector2 position = _contentStartPosition + (local - _pointerStartLocal);
        Vector2 offset = EdgeOffset(position - content!.anchoredPosition);
        if (movementType == MovementType.Clamped) position += offset;
        else if (movementType == MovementType.Elastic)
        {
            for (int axis = 0; axis < 2; axis++)
                if (offset[axis] != 0f) position[axis] += offset[axis] - PullPastEdge(offset[axis], _viewBounds.size[axis]);
        }
        SetContentAnchoredPosition(position);
    }

    /// <summary>
    /// The wheel turned toward the user moves the content up (or left), as pushing it with a
    /// finger would; a scroll view of one axis takes the wheel's larger turn for that axis.
    /// </summary>
    public virtual void OnScroll(PointerEventData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!IsActive()) return;
        UpdateBounds();
        Vector2 wheel = data.scrollDelta;
        Vector2 move = -wheel;
        if (vertical && !horizontal) move = new Vector2(0f, MathF.Abs(wheel.x) > MathF.Abs(wheel.y) ? wheel.x : -wheel.y);
        if (horizontal && !vertical) move = new Vector2(MathF.Abs(wheel.y) > MathF.Abs(wheel.x) ? wheel.y : -wheel.x, 0f);
        Vector2 position = content!.anchoredPosition + move * scrollSensitivity;
        if (movementType == MovementType.Clamped) position += EdgeOffset(position - content.anchoredPosition);
        SetContentAnchoredPosition(position);
    }

    protected override void OnEnable()
    {
        if (_horizontalScrollbar.Exists()) _horizontalScrollbar.onValueChanged.AddListener(_followHorizontalBar);
        if (_verticalScrollbar.Exists()) _verticalScrollbar.onValueChanged.AddListener(_followVerticalBar);
    }

    protected override void OnDisable()
    {
        if (_horizontalScrollbar.Exists()) _horizontalScrollbar.onValueChanged.RemoveListener(_followHorizontalBar);
        if (_verticalScrollbar.Exists()) _verticalScrollbar.onValueChanged.RemoveListener(_followVerticalBar);
        _dragging = false;
        velocity = Vector2.zero;
    }

    /// <summary>Moves the content by inertia or spring-back, measures a drag's speed, and tells the listeners and the scroll bars.</summary>
    protected override void LateUpdate()
    {
        if (!content.Exists()) return;
        UpdateBounds();
        float dt = Time.unscaledDeltaTime;
        Vector2 offset = EdgeOffset(Vector2.zero);
        if (!_dragging && dt > 0f && (offset != Vector2.zero || velocity != Vector2.zero)) Coast(offset, dt);
        if (_dragging && inertia && dt > 0f)
        {
            Vector2 dragSpeed = (content.anchoredPosition - _prevPosition) / dt;
            velocity = Vector2.Lerp(velocity, dragSpeed, 1f - MathF.Exp(-dt / DragSpeedAveraging));
        }
        if (_viewBounds != _prevViewBounds || _contentBounds != _prevContentBounds || content.anchoredPosition != _prevPosition)
        {
            UpdateScrollbars(EdgeOffset(Vector2.zero));
            onValueChanged.Invoke(normalizedPosition);
            _prevPosition = content.anchoredPosition;
            _prevViewBounds = _viewBounds;
            _prevContentBounds = _contentBounds;
        }
    }

    // One frame of movement without the finger: back toward an elastic edge, or on by inertia.
    private void Coast(Vector2 offset, float dt)
    {
        Vector2 position = content!.anchoredPosition;
        Vector2 speed = velocity;
        for (int axis = 0; axis < 2; axis++)
        {
            if (movementType == MovementType.Elastic && offset[axis] != 0f)
            {
                float edge = position[axis] + offset[axis];
                float v = speed[axis];
                float next = Mathf.SmoothDamp(position[axis], edge, ref v, elasticity, float.PositiveInfinity, dt);
                if (MathF.Abs(edge - next) < SettleDistance) (next, v) = (edge, 0f);
                position[axis] = next;
                speed[axis] = v;
            }
            else if (inertia)
            {
                float v = speed[axis] * MathF.Pow(decelerationRate, dt);
                speed[axis] = MathF.Abs(v) < RestingSpeed ? 0f : v;
                position[axis] += speed[axis] * dt;
            }
            else
            {
                speed[axis] = 0f;
            }
        }
        if (movementType == MovementType.Clamped)
        {
            Vector2 back = EdgeOffset(position - content.anchoredPosition);
            position += back;
            for (int axis = 0; axis < 2; axis++)
                if (back[axis] != 0f) speed[axis] = 0f;
        }
        velocity = speed;
        SetContentAnchoredPosition(position);
    }

    // The displacement shown for a pull of `pull` units past an edge: close to the pull at first, never more than the view's size.
    private static float PullPastEdge(float pull, float viewSize)
    {
        if (viewSize <= 0f) return 0f;
        return (1f - 1f / (MathF.Abs(pull) * EdgeResistance / viewSize + 1f)) * viewSize * MathF.Sign(pull);
    }

    private void SetContentAnchoredPosition(Vector2 position)
    {
        Vector2 now = content!.anchoredPosition;
        if (!horizontal) position.x = now.x;
        if (!vertical) position.y = now.y;
        if (position == now) return;
        content.anchoredPosition = position;
        UpdateBounds();
    }

    /// <summary>The move that brings the content, moved by <paramref name="delta"/>, back inside the view on the axes that scroll.</summary>
    private Vector2 EdgeOffset(Vector2 delta)
    {
        Vector2 offset = Vector2.zero;
        if (movementType == MovementType.Unrestricted) return offset;
        for (int axis = 0; axis < 2; axis++)
        {
            if (!(axis == 0 ? horizontal : vertical)) continue;
            float min = _contentBounds.min[axis] + delta[axis], max = _contentBounds.max[axis] + delta[axis];
            if (min > _viewBounds.min[axis]) offset[axis] = _viewBounds.min[axis] - min;
            else if (max < _viewBounds.max[axis]) offset[axis] = _viewBounds.max[axis] - max;
        }
        return offset;
    }

    // The view's rectangle and the content's, in the view's local space; a content smaller than
    // the view counts as the view's size, grown about its pivot.
    private void UpdateBounds()
    {
        RectTransform view = viewRect;
        _viewBounds = view.rect;
        if (!content.Exists())
        {
            _contentBounds = default;
            return;
        }
        content.GetWorldCorners(s_corners);
        Vector2 min = Vector2.positiveInfinity, max = Vector2.negativeInfinity;
        foreach (Vector3 corner in s_corners)
        {
            Vector3 local = view.InverseTransformPoint(corner);
            min = Vector2.Min(min, new Vector2(local.x, local.y));
            max = Vector2.Max(max, new Vector2(local.x, local.y));
        }
        Vector2 size = max - min;
        for (int axis = 0; axis < 2; axis++)
        {
            float shortBy = _viewBounds.size[axis] - size[axis];
            if (shortBy <= 0f) continue;
            min[axis] -= shortBy * content.pivot[axis];
            size[axis] = _viewBounds.size[axis];
        }
        _contentBounds = new Rect(min, size);
    }

    private float NormalizedPosition(int axis)
    {
        UpdateBounds();
        float hidden = _contentBounds.size[axis] - _viewBounds.size[axis];
        if (hidden <= SettleDistance) return _viewBounds.min[axis] > _contentBounds.min[axis] + SettleDistance ? 1f : 0f;
        return (_viewBounds.min[axis] - _contentBounds.min[axis]) / hidden;
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        if (!content.Exists()) return;
        UpdateBounds();
        float hidden = _contentBounds.size[axis] - _viewBounds.size[axis];
        float move = _viewBounds.min[axis] - value * hidden - _contentBounds.min[axis];
        if (MathF.Abs(move) <= SettleDistance) return;
        Vector2 position = content.anchoredPosition;
        position[axis] += move;
        content.anchoredPosition = position;
        Vector2 speed = velocity;
        speed[axis] = 0f;
        velocity = speed;
        UpdateBounds();
    }

    private void UpdateScrollbars(Vector2 offset)
    {
        _updatingBars = true;
        try
        {
            UpdateScrollbar(_horizontalScrollbar, offset, 0);
            UpdateScrollbar(_verticalScrollbar, offset, 1);
        }
        finally
        {
            _updatingBars = false;
        }
    }

    // The handle's share is the part of the content in view, shrinking while pulled past an edge.
    private void UpdateScrollbar(Scrollbar? bar, Vector2 offset, int axis)
    {
        if (!bar.Exists()) return;
        float contentSize = _contentBounds.size[axis];
        bar.size = contentSize > 0f ? Mathf.Clamp01((_viewBounds.size[axis] - MathF.Abs(offset[axis])) / contentSize) : 1f;
        bar.value = NormalizedPosition(axis);
    }

    private void FollowBar(float value, int axis)
    {
        if (!_updatingBars) SetNormalizedPosition(value, axis);
    }

    private void Rebind(ref Scrollbar? field, Scrollbar? value, Action<float> follow)
    {
        if (field.Exists() && isActiveAndEnabled) field.onValueChanged.RemoveListener(follow);
        field = value;
        if (field.Exists() && isActiveAndEnabled) field.onValueChanged.AddListener(follow);
    }
}
