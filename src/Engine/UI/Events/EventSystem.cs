namespace Engine;

/// <summary>
/// Turns the mouse (and so the first finger) into pointer events on UI objects every frame:
/// enter and exit as the pointer moves over objects; down, up and click for a press; begin
/// drag, drag and end drag once the pointer moves more than <see cref="pixelDragThreshold"/>
/// pixels from where it was pressed; scroll for the mouse wheel. The selected object hears once
/// a frame that it is selected, and a press on anything else deselects it. The enabled event
/// system that was enabled last is the one that works.
/// </summary>
public class EventSystem : MonoBehaviour
{
    /// <summary>Pointer id of the left mouse button.</summary>
    public const int MousePointerId = -1;

    private const float DoubleClickTime = 0.3f;

    private static readonly List<EventSystem> s_systems = [];

    private PointerEventData? _pointer;
    private bool _pointerSeen;
    private GameObject? _selected;
    // Refilled by each of this system's ray casts and emptied after it.
    private readonly List<GraphicRaycaster> _raycasters = [];
    private readonly List<RaycastResult> _results = [];

    public static EventSystem? current
    {
        get
        {
            s_systems.RemoveAll(s => !s.Exists());
            return s_systems.Count > 0 ? s_systems[^1] : null;
        }
    }

    public int pixelDragThreshold { get; set; } = 10;

    public GameObject? currentSelectedGameObject => _selected.Exists() ? _selected : null;

    /// <summary>Whether a change of selection is under way; a second change asked for meanwhile is ignored.</summary>
    public bool alreadySelecting { get; private set; }

    public void SetSelectedGameObject(GameObject? selected) => SetSelectedGameObject(selected, new BaseEventData(this));

    /// <summary>Tells the old selection it is deselected, then the new one it is selected.</summary>
    public void SetSelectedGameObject(GameObject? selected, BaseEventData pointer)
    {
        ArgumentNullException.ThrowIfNull(pointer);
        if (alreadySelecting)
        {
            Debug.LogError($"Attempting to select {(selected.Exists() ? selected.name : "nothing")} while already selecting an object.");
            return;
        }
        if (selected == currentSelectedGameObject) return;
        alreadySelecting = true;
        try
        {
            ExecuteEvents.Execute(currentSelectedGameObject, pointer, ExecuteEvents.deselectHandler);
            _selected = selected;
            ExecuteEvents.Execute(currentSelectedGameObject, pointer, ExecuteEvents.selectHandler);
        }
        finally
        {
            alreadySelecting = false;
        }
    }

    /// <summary>Whether the mouse pointer is over a UI object.</summary>
    public bool IsPointerOverGameObject() => IsPointerOverGameObject(MousePointerId);

    /// <summary>
    /// Whether the pointer (the mouse, or the first finger as id 0) is over a UI object where it is
    /// now. It casts afresh rather than reading the latest pointer events, so a script asks rightly
    /// whether its update runs before this system's or after it, in the frame the pointer moved.
    /// </summary>
    public bool IsPointerOverGameObject(int pointerId)
    {
        if (pointerId is not (MousePointerId or 0)) return false;
        return FrontHit(new PointerEventData(this) { pointerId = pointerId, position = Input.mousePosition }).isValid;
    }

    /// <summary>Every UI object under the pointer, front-most first.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> raycastResults)
    {
        ArgumentNullException.ThrowIfNull(raycastResults);
        raycastResults.Clear();
        List<GraphicRaycaster> raycasters = _raycasters;
        try
        {
            foreach (GraphicRaycaster raycaster in GraphicRaycaster.Live())
                if (raycaster.isActiveAndEnabled) raycasters.Add(raycaster);
            StableOrder.ByDescending(raycasters, static r => r.sortOrderPriority);
            foreach (GraphicRaycaster raycaster in raycasters) raycaster.Raycast(eventData, raycastResults);
        }
        finally
        {
            raycasters.Clear();
        }
        // stable: within one raycaster the order it gave stands
        StableOrder.ByDescending(raycastResults, static r => r.module!.sortOrderPriority);
    }

    protected override void OnEnable()
    {
        s_systems.Remove(this);
        s_systems.Add(this);
    }

    protected override void OnDisable() => s_systems.Remove(this);

    protected override void Update()
    {
        if (current != this) return;
        if (currentSelectedGameObject is { } selected)
            ExecuteEvents.Execute(selected, new BaseEventData(this), ExecuteEvents.updateSelectedHandler);
        ProcessMouse();
    }

    internal static void ForgetAll() => s_systems.Clear();

    private void ProcessMouse()
    {
        var data = _pointer ??= new PointerEventData(this) { pointerId = MousePointerId };
        data.Reset();
        Vector2 position = Input.mousePosition;
        data.delta = _pointerSeen ? position - data.position : Vector2.zero;
        data.position = position;
        data.button = PointerEventData.InputButton.Left;
        data.scrollDelta = Input.mouseScrollDelta;
        _pointerSeen = true;

        data.pointerCurrentRaycast = FrontHit(data);
        GameObject? over = data.pointerCurrentRaycast.gameObject;

        if (Input.GetMouseButtonDown(0)) Press(data, over);
        if (Input.GetMouseButtonUp(0)) Release(data, over);
        HandlePointerExitAndEnter(data, over);
        Drag(data);
        if (data.IsScrolling()) ExecuteEvents.ExecuteHierarchy(over, data, ExecuteEvents.scrollHandler);
    }

    // The front-most valid hit under the pointer, or none.
    private RaycastResult FrontHit(PointerEventData data)
    {
        try
        {
            RaycastAll(data, _results);
            foreach (RaycastResult result in _results)
                if (result.isValid) return result;
            return default;
        }
        finally
        {
            _results.Clear();
        }
    }

    private void Press(PointerEventData data, GameObject? over)
    {
        data.eligibleForClick = true;
        data.delta = Vector2.zero;
        data.dragging = false;
        data.useDragThreshold = true;
        data.pressPosition = data.position;
        data.pointerPressRaycast = data.pointerCurrentRaycast;
        HandlePointerExitAndEnter(data, over);
        // a press on anything that does not take the selection drops it
        if (ExecuteEvents.GetEventHandler<ISelectHandler>(over) != currentSelectedGameObject) SetSelectedGameObject(null, data);

        GameObject? pressed = ExecuteEvents.ExecuteHierarchy(over, data, ExecuteEvents.pointerDownHandler)
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        float now = Time.unscaledTime;
        data.clickCount = pressed is not null && pressed == data.lastPress && now - data.clickTime < DoubleClickTime ? data.clickCount + 1 : 1;
        data.clickTime = now;
        data.pointerPress = pressed;
        data.rawPointerPress = over;
        data.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
        if (data.pointerDrag is not null) ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.initializePotentialDrag);
    }

    private static void Release(PointerEventData data, GameObject? over)
    {
        ExecuteEvents.Execute(data.pointerPress, data, ExecuteEvents.pointerUpHandler);
        GameObject? clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        if (data.pointerPress.Exists() && data.pointerPress == clickHandler && data.eligibleForClick)
            ExecuteEvents.Execute(data.pointerPress, data, ExecuteEvents.pointerClickHandler);
        else if (data.pointerDrag.Exists() && data.dragging)
            ExecuteEvents.ExecuteHierarchy(over, data, ExecuteEvents.dropHandler);

        data.eligibleForClick = false;
        data.lastPress = data.pointerPress;
        data.pointerPress = null;
        data.rawPointerPress = null;
        if (data.pointerDrag.Exists() && data.dragging) ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.endDragHandler);
        data.dragging = false;
        data.pointerDrag = null;
    }

    private void Drag(PointerEventData data)
    {
        if (!data.IsPointerMoving() || !data.pointerDrag.Exists()) return;
        if (!data.dragging && (!data.useDragThreshold || (data.pressPosition - data.position).sqrMagnitude >= (float)pixelDragThreshold * pixelDragThreshold))
        {
            ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.beginDragHandler);
            data.dragging = true;
        }
        if (!data.dragging) return;
        if (data.pointerPress != data.pointerDrag)
        {
            ExecuteEvents.Execute(data.pointerPress, data, ExecuteEvents.pointerUpHandler);
            data.eligibleForClick = false;
            data.pointerPress = null;
            data.rawPointerPress = null;
        }
        ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.dragHandler);
    }

    // Exit events go to the old object and its parents up to the first parent shared with the
    // new object; enter events to the new object and its parents up to that same parent.
    private static void HandlePointerExitAndEnter(PointerEventData data, GameObject? newEnter)
    {
        if (!newEnter.Exists() || !data.pointerEnter.Exists())
        {
            if (data.hovered.Count > 0)
            {
                foreach (var h in data.hovered.ToList()) ExecuteEvents.Execute(h, data, ExecuteEvents.pointerExitHandler);
                data.hovered.Clear();
            }
            if (!newEnter.Exists())
            {
                data.pointerEnter = null;
                return;
            }
        }
        if (data.pointerEnter == newEnter && newEnter.Exists()) return;

        GameObject? common = CommonRoot(data.pointerEnter, newEnter);
        if (data.pointerEnter.Exists())
        {
            for (Transform? t = data.pointerEnter.transform; t is not null; t = t.parent)
            {
                if (common is not null && t == common.transform) break;
                ExecuteEvents.Execute(t.gameObject, data, ExecuteEvents.pointerExitHandler);
                data.hovered.Remove(t.gameObject);
            }
        }
        data.pointerEnter = newEnter;
        for (Transform? t = newEnter.transform; t is not null && t.gameObject != common; t = t.parent)
        {
            ExecuteEvents.Execute(t.gameObject, data, ExecuteEvents.pointerEnterHandler);
            data.hovered.Add(t.gameObject);
        }
    }

    private static GameObject? CommonRoot(GameObject? a, GameObject? b)
    {
        if (!a.Exists() || !b.Exists()) return null;
        var aboveA = new HashSet<Transform>();
        for (Transform? ta = a.transform; ta is not null; ta = ta.parent) aboveA.Add(ta);
        for (Transform? tb = b.transform; tb is not null; tb = tb.parent)
            if (aboveA.Contains(tb)) return tb.gameObject;
        return null;
    }
}
