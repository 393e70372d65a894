/*
 * Converts pointer positions along a track into a value, and the value into the places of the fill
 * and the handle. A press or drag goes through UpdateDrag to normalizedValue and value, ending in
 * Set, which limits the value, moves the visuals and then tells listeners. Changes from code join
 * at Set, so limits and notification work alike for both. The track axis, chosen by the direction,
 * hides orientation from the rest.
 */
namespace Engine;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> picked by pressing or
/// dragging along a track (the parent of the handle, or of the fill without a handle). The
/// fill stretches from the start to the value and the handle sits at the value; every change
/// tells the value-changed listeners.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;
    private Direction _direction;
    private float _minValue;
    private float _maxValue = 1f;
    private bool _wholeNumbers;
    private float _value;
    /// <summary>
    /// Distance along the axis from the handle's centre to where it was pressed. Drags subtract it,
    /// so the handle keeps its place under the pointer instead of jumping to centre on it.
    /// </summary>
    private float _offset;

    /// <summary>
    /// The numbers are passed to TrackAxis.Of, so they must stay in step with it and with
    /// Scrollbar's directions.
    /// </summary>
    public enum Direction
    {
        LeftToRight = 0,
        RightToLeft = 1,
        BottomToTop = 2,
        TopToBottom = 3,
    }

    public class SliderEvent : PersistentEvent<float>
    {
    }

    public RectTransform? fillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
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

    public float minValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            // Brings the value inside the new range: with value 0.2, raising the minimum to 0.5
            // moves it to 0.5 and tells the listeners.
            Set(_value, sendCallback: true);
            // Needed although Set also updates: Set returns early for an unchanged value, yet its
            // fraction of the range has moved.
            UpdateVisuals();
        }
    }

    public float maxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Set(_value, sendCallback: true);
            UpdateVisuals();
        }
    }

    /// <summary>Whether the value is rounded to whole numbers.</summary>
    public bool wholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, sendCallback: true);
            UpdateVisuals();
        }
    }

    public SliderEvent onValueChanged { get; set; } = new();

    public virtual float value
    {
        get => _wholeNumbers ? Mathf.Round(_value) : _value;
        set => Set(value, sendCallback: true);
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float normalizedValue
    {
        // An empty range gives 0 rather than a division by zero. It reads the rounded value, so
        // with whole numbers the handle rests on steps.
        get => Mathf.Approximately(_minValue, _maxValue) ? 0f : Mathf.InverseLerp(_minValue, _maxValue, value);
        // In a range of 10 to 20, a fraction of 0.3 sets 13.
        set => this.value = Mathf.Lerp(_minValue, _maxValue, value);
    }

    private TrackAxis Axis => TrackAxis.Of((int)_direction);

    public virtual void SetValueWithoutNotify(float input) => Set(input, sendCallback: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        // Checked before the base call, so a press the slider may not follow neither selects it
        // nor marks it as pressed.
        if (!MayDrag(eventData)) return;
        base.OnPointerDown(eventData);
        // Forgets the last press; a press beside the handle must move the handle's centre to the
        // pointer itself.
        _offset = 0f;
        Camera? cam = eventData.pressEventCamera;
        // Pressing the handle only records the offset and leaves the value alone; pressing
        // elsewhere jumps there at once.
        if (_handleRect.Exists() && RectTransformUtility.RectangleContainsScreenPoint(_handleRect, eventData.position, cam))
            _offset = Axis.OffsetFromCentre(_handleRect, eventData.position, cam);
        else
            UpdateDrag(eventData, cam);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (MayDrag(eventData)) UpdateDrag(eventData, eventData.pressEventCamera);
    }

    /// <summary>A slider follows the pointer from the press on, without waiting for the drag threshold.</summary>
    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        eventData.useDragThreshold = false;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Fits the stored value to the range and rounding without telling listeners, since
        // enabling is not a change by the user.
        Set(_value, sendCallback: false);
        UpdateVisuals();
    }

    private void UpdateDrag(PointerEventData eventData, Camera? cam)
    {
        // The handle's parent comes before the fill's. With neither, or a parent that is no
        // RectTransform, the pointer has no effect.
        RectTransform? track = (_handleRect.Exists() ? _handleRect.parent : _fillRect.Exists() ? _fillRect.parent : null) as RectTransform;
        if (track is null) return;
        float length = track.rect.size[Axis.index];
        if (length <= 0f || !Axis.LengthFromStart(track, eventData.position, cam, out float along)) return;
        // On a track 200 long, a pointer at 110 with offset 10 gives 0.5. Clamping holds the ends
        // when the pointer leaves the track.
        normalizedValue = Mathf.Clamp01((along - _offset) / length);
    }

    private void Set(float input, bool sendCallback)
    {
        float clamped = Mathf.Clamp(input, _minValue, _maxValue);
        if (_wholeNumbers) clamped = Mathf.Round(clamped);
        // Compared after limiting and rounding, so dragging on past an end, or within one whole
        // step, does not notify again.
        if (_value == clamped) return;
        _value = clamped;
        UpdateVisuals();
        // Comes last, so a listener that reads the slider finds the new value and the handle
        // already moved.
        if (sendCallback) onValueChanged.Invoke(clamped);
    }

    private void UpdateVisuals()
    {
        float n = normalizedValue;
        if (_fillRect.Exists()) Axis.PlaceBetween(_fillRect, 0f, n);
        // Start and end are the same point, so the handle marks a position, while the fill above
        // spans from 0.
        if (_handleRect.Exists()) Axis.PlaceBetween(_handleRect, n, n);
    }
}
