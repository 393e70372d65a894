/*
 * Pairs each event kind with a static delegate that calls the matching handler method, so one
 * generic path serves them all. Execute collects the enabled handlers on a single object and runs
 * the delegate on each; ExecuteHierarchy first climbs the parents through GetEventHandler, then
 * hands the object it finds to Execute. Both rest on HandlersOn, so search and delivery agree on
 * what counts as a handler. No state is kept between calls.
 */
namespace Engine;

/// <summary>Delivers an event to the handler components of an object, or of its nearest ancestor that has one.</summary>
public static class ExecuteEvents
{
    public delegate void EventFunction<in T>(T handler, BaseEventData eventData);

    public static EventFunction<IPointerEnterHandler> pointerEnterHandler { get; } = (h, d) => h.OnPointerEnter(ValidateEventData<PointerEventData>(d));

    public static EventFunction<IPointerExitHandler> pointerExitHandler { get; } = (h, d) => h.OnPointerExit(ValidateEventData<PointerEventData>(d));

    public static EventFunction<IPointerDownHandler> pointerDownHandler { get; } = (h, d) => h.OnPointerDown(ValidateEventData<PointerEventData>(d));

    public static EventFunction<IPointerUpHandler> pointerUpHandler { get; } = (h, d) => h.OnPointerUp(ValidateEventData<PointerEventData>(d));

    public static EventFunction<IPointerClickHandler> pointerClickHandler { get; } = (h, d) => h.OnPointerClick(ValidateEventData<PointerEventData>(d));

    public static EventFunction<IInitializePotentialDragHandler> initializePotentialDrag { get; } = (h, d) => h.OnInitializePotentialDrag(ValidateEventData<PointerEventData>(d));

    public static EventFunction<IBeginDragHandler> beginDragHandler { get; } = (h, d) => h.OnBeginDrag(ValidateEventData<PointerEventData>(d));

    public static EventFunction<IDragHandler> dragHandler { get; } = (h, d) => h.OnDrag(ValidateEventData<PointerEventData>(d));

    public static EventFunction<IEndDragHandler> endDragHandler { get; } = (h, d) => h.OnEndDrag(ValidateEventData<PointerEventData>(d));

    public static EventFunction<IDropHandler> dropHandler { get; } = (h, d) => h.OnDrop(ValidateEventData<PointerEventData>(d));

    public static EventFunction<IScrollHandler> scrollHandler { get; } = (h, d) => h.OnScroll(ValidateEventData<PointerEventData>(d));

    /// <summary>
    /// Selection events take the data without a type check: a deselect carries pointer data when a
    /// press causes it, and plain BaseEventData from the one-argument SetSelectedGameObject.
    /// </summary>
    public static EventFunction<ISelectHandler> selectHandler { get; } = (h, d) => h.OnSelect(d);

    public static EventFunction<IDeselectHandler> deselectHandler { get; } = (h, d) => h.OnDeselect(d);

    public static EventFunction<IUpdateSelectedHandler> updateSelectedHandler { get; } = (h, d) => h.OnUpdateSelected(d);

    /// <summary>
    /// Null fails the cast too and is reported as "null". When a delegate run by Execute calls
    /// this, the exception is logged there and does not reach the sender.
    /// </summary>
    public static T ValidateEventData<T>(BaseEventData data) where T : class =>
        data as T ?? throw new ArgumentException($"Invalid type: {data?.GetType().Name ?? "null"} passed to event expecting {typeof(T).Name}.", nameof(data));

    /// <summary>Calls every enabled handler of the kind on the object; an exception from one is logged and the others still run.</summary>
    public static bool Execute<T>(GameObject? target, BaseEventData eventData, EventFunction<T> functor) where T : class, IEventSystemHandler
    {
        ArgumentNullException.ThrowIfNull(functor);
        // A new list, filled before the first call: a handler that an earlier one disables still
        // gets the event, and one added meanwhile does not.
        var handlers = HandlersOn<T>(target);
        foreach (T handler in handlers)
        {
            try
            {
                functor(handler, eventData);
            }
            catch (Exception ex)
            {
                Debug.LogException(ex);
            }
        }
        // True means a handler was found, even if it threw.
        return handlers.Count > 0;
    }

    /// <summary>Sends the event to the nearest object from <paramref name="root"/> upward that handles it, and gives that object.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? root, BaseEventData eventData, EventFunction<T> callbackFunction) where T : class, IEventSystemHandler
    {
        GameObject? handler = GetEventHandler<T>(root);
        // Ancestors further up do not hear the event. A null result means nobody took it, on which
        // EventSystem's press falls back to the nearest click handler.
        if (handler is not null) Execute(handler, eventData, callbackFunction);
        return handler;
    }

    public static bool CanHandleEvent<T>(GameObject? go) where T : class, IEventSystemHandler => HandlersOn<T>(go).Count > 0;

    /// <summary>The nearest object from <paramref name="root"/> upward with an enabled handler of the kind.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? root) where T : class, IEventSystemHandler
    {
        if (!root.Exists()) return null;
        for (Transform? t = root.transform; t is not null; t = t.parent)
            if (CanHandleEvent<T>(t.gameObject)) return t.gameObject;
        return null;
    }

    private static List<T> HandlersOn<T>(GameObject? go) where T : class
    {
        if (!go.Exists() || !go.activeInHierarchy) return [];
        // Only a Behaviour can be switched off, so a handler of another kind counts whenever its
        // object is active.
        return [.. go.GetComponents<T>().Where(h => h is not Behaviour b || b.isActiveAndEnabled)];
    }
}
