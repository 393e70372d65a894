namespace Engine;

/// <summary>The state of one pointer (the mouse or a finger) as the event system tracks it.</summary>
public class PointerEventData(EventSystem? eventSystem) : BaseEventData(eventSystem)
{
    public enum InputButton
    {
        Left = 0,
        Right = 1,
        Middle = 2,
    }

    public int pointerId { get; set; }

    public InputButton button { get; set; }

    /// <summary>Screen pixels, y up.</summary>
    public Vector2 position { get; set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 delta { get; set; }

    public Vector2 pressPosition { get; set; }

    public Vector2 scrollDelta { get; set; }

    /// <summary>The object the pointer is over, as last told through an enter event.</summary>
    public GameObject? pointerEnter { get; set; }

    /// <summary>The object that took the press (it has a down or click handler).</summary>
    public GameObject? pointerPress { get; set; }

    public GameObject? lastPress { get; set; }

    /// <summary>The object under the pointer when it was pressed, handler or not.</summary>
    public GameObject? rawPointerPress { get; set; }

    public GameObject? pointerDrag { get; set; }

    public RaycastResult pointerCurrentRaycast { get; set; }

    public RaycastResult pointerPressRaycast { get; set; }

    public List<GameObject> hovered { get; } = [];

    public bool eligibleForClick { get; set; }

    public int clickCount { get; set; }

    public float clickTime { get; set; }

    public bool useDragThreshold { get; set; } = true;

    public bool dragging { get; set; }

    public Camera? enterEventCamera => pointerCurrentRaycast.module.Exists() ? pointerCurrentRaycast.module.eventCamera : null;

    public Camera? pressEventCamera => pointerPressRaycast.module.Exists() ? pointerPressRaycast.module.eventCamera : null;

    public bool IsPointerMoving() => delta.sqrMagnitude > 0f;

    public bool IsScrolling() => scrollDelta.sqrMagnitude > 0f;
}
