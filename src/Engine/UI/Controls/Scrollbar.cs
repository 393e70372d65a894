namespace Engine;

/// <summary>
/// A handle that moves along its parent (the track): <see cref="size"/> is the share of the
/// track the handle covers and <see cref="value"/> (0 to 1) where it stands. Dragging the
/// handle or pressing the track beside it (a handle's length at once, then another each frame
/// the press is held, until the handle is under the pointer) changes the value;
/// every change tells the value-changed listeners. A scroll view drives its scroll bars and
/// follows them.
/// </summary>
public class Scrollbar : Selectable, IBeginDragHandler, IDragHandler, IInitializePotentialDragHandler
{
    private RectTransform? _handleRect;
    private Direction _direction;
    private float _value;
    private float _size = 0.2f;
    private int _numberOfSteps;
    private float _offset;
    private PointerEventData? _paging;
    private int _pagingSince;

    public enum Direction
    {
        LeftToRight = 0,
        RightToLeft = 1,
        BottomToTop = 2,
        TopToBottom = 3,
    }

    public class ScrollEvent : PersistentEvent<float>
    {
    }

    public RectTransform? handleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    public Direction direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    /// <summary>0 to 1; with steps, the nearest step.</summary>
    public float value
    {
        get
        {
            if (_numberOfSteps <= 1) return _value;
            float steps = _numberOfSteps - 1;
            return Mathf.Round(_value * steps) / steps;
        }
        set => Set(value, sendCallback: true);
    }

    /// <summary>The handle's share of the track, 0 to 1.</summary>
    public float size
    {
        get => _size;
        set
        {
            _size = Mathf.Clamp01(value);
            UpdateVisuals();
        }
    }

    /// <summary>How many values the bar can take; 0 or 1 leaves it continuous.</summary>
    public int numberOfSteps
    {
        get => _numberOfSteps;
        set
        {
            _numberOfSteps = value;
            Set(_value, sendCallback: true);
            UpdateVisuals();
        }
    }

    public ScrollEvent onValueChanged { get; set; } = new();

    private TrackAxis Axis => TrackAxis.Of((int)_direction);

    private RectTransform? Track => _handleRect.Exists() ? _handleRect.parent as RectTransform : null;

    public virtual void SetValueWithoutNotify(float input) => Set(input, sendCallback: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!MayDrag(eventData) || Track is null) return;
        _paging = eventData;
        _pagingSince = Time.frameCount;
        PageTowardPointer();
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        _paging = null;
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        _paging = null;
        if (!MayDrag(eventData) || !_handleRect.Exists()) return;
        Camera? cam = eventData.pressEventCamera;
        _offset = RectTransformUtility.RectangleContainsScreenPoint(_handleRect, eventData.pressPosition, cam)
            ? Axis.OffsetFromCentre(_handleRect, eventData.pressPosition, cam)
            : 0f;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!MayDrag(eventData) || Track is not { } track) return;
        float length = track.rect.size[Axis.index];
        float travel = length * (1f - _size);
        if (travel <= 0f || !Axis.LengthFromStart(track, eventData.position, eventData.pressEventCamera, out float along)) return;
        float handleStart = along - _offset - length * _size * 0.5f;
        value = Mathf.Clamp01(handleStart / travel);
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        eventData.useDragThreshold = false;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Set(_value, sendCallback: false);
        UpdateVisuals();
    }

    protected override void OnDisable()
    {
        _paging = null;
        base.OnDisable();
    }

    /// <summary>A press held beside the handle goes on paging, a page a frame, until the handle reaches the pointer.</summary>
    protected override void Update()
    {
        if (_paging is null || Time.frameCount == _pagingSince) return;
        if (!isPointerDown || !MayDrag(_paging)) _paging = null;
        else PageTowardPointer();
    }

    private void PageTowardPointer()
    {
        if (_paging is not { } press || _handleRect is not { } handle) return;
        Camera? cam = press.enterEventCamera;
        if (RectTransformUtility.RectangleContainsScreenPoint(handle, press.position, cam))
        {
            _paging = null;
            return;
        }
        float towardEnd = Axis.OffsetFromCentre(handle, press.position, cam);
        value = Mathf.Clamp01(value + (towardEnd > 0f ? _size : -_size));
    }

    private void Set(float input, bool sendCallback)
    {
        float before = value;
        _value = Mathf.Clamp01(input);
        if (before == value) return;
        UpdateVisuals();
        if (sendCallback) onValueChanged.Invoke(value);
    }

    private void UpdateVisuals()
    {
        if (!_handleRect.Exists()) return;
        float start = Mathf.Clamp01(value) * (1f - _size);
        Axis.PlaceBetween(_handleRect, start, start + _size);
    }
}
