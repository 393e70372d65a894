/*
 * Keeps three flags, pointer inside, pointer down and selected, which the event handlers set and
 * clear. Each handler then has currentSelectionState derive one state from the flags, and
 * DoStateTransition fades the target graphic to that state's tint. Property setters take the same
 * path, so a changed colour or graphic shows without a new event. Derived controls that override a
 * handler or OnEnable and OnDisable need to call the base, or the flags and the tint go stale.
 */
namespace Engine;

/// <summary>
/// The base of the controls: it follows the pointer and the selection into one of five states
/// and tints its target graphic for the state. Pressed wins over selected, selected over
/// highlighted (pointer inside); a control that is not interactable is disabled whatever else
/// holds. A press selects the control.
/// </summary>
public class Selectable : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    private Transition _transition = Transition.ColorTint;
    private ColorBlock _colors = ColorBlock.defaultColorBlock;
    private Graphic? _targetGraphic;
    private bool _interactable = true;

    public enum Transition
    {
        None = 0,
        ColorTint = 1,
    }

    public enum SelectionState
    {
        Normal = 0,
        Highlighted = 1,
        Pressed = 2,
        Selected = 3,
        Disabled = 4,
    }

    public Transition transition
    {
        get => _transition;
        set
        {
            _transition = value;
            OnSetProperty();
        }
    }

    public ColorBlock colors
    {
        get => _colors;
        set
        {
            _colors = value;
            OnSetProperty();
        }
    }

    /// <summary>The graphic the tint goes to; the first graphic on the object unless set.</summary>
    public Graphic? targetGraphic
    {
        get => _targetGraphic;
        set
        {
            _targetGraphic = value;
            OnSetProperty();
        }
    }

    public Image? image
    {
        get => _targetGraphic as Image;
        set => targetGraphic = value;
    }

    /// <summary>A control that is not interactable ignores the pointer and gives up the selection.</summary>
    public bool interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            // Stored before the selection is given up, so a state evaluated during the deselection
            // already comes out as Disabled.
            _interactable = value;
            if (!value && EventSystem.current is { } events && events.currentSelectedGameObject == gameObject)
                events.SetSelectedGameObject(null);
            OnSetProperty();
        }
    }

    public SelectionState currentSelectionState
    {
        // The order of the tests is the priority: a control both pressed and selected reads
        // Pressed, and dragging the pointer off it with the button held turns it to Selected.
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            if (IsPressed()) return SelectionState.Pressed;
            if (hasSelection) return SelectionState.Selected;
            if (isPointerInside) return SelectionState.Highlighted;
            return SelectionState.Normal;
        }
    }

    protected bool isPointerInside { get; private set; }

    protected bool isPointerDown { get; private set; }

    /// <summary>
    /// Mirrors the event system's selection, through OnSelect and OnDeselect, and is read again in
    /// OnEnable.
    /// </summary>
    protected bool hasSelection { get; private set; }

    public virtual bool IsInteractable() => _interactable;

    /// <summary>Makes this control the event system's selection.</summary>
    public virtual void Select()
    {
        // Does nothing while the event system is in the middle of changing the selection, so a
        // select handler calling this cannot start a nested change.
        if (EventSystem.current is { alreadySelecting: false } events) events.SetSelectedGameObject(gameObject);
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.button != PointerEventData.InputButton.Left) return;
        // Passes the event data along with the selection. A control that is not interactable skips
        // this but still records the press below, where its state stays Disabled.
        if (IsInteractable() && EventSystem.current is { } events) events.SetSelectedGameObject(gameObject, eventData);
        isPointerDown = true;
        EvaluateAndTransitionToSelectionState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.button != PointerEventData.InputButton.Left) return;
        // Cleared wherever the pointer now is; a release outside the control ends the press too.
        isPointerDown = false;
        EvaluateAndTransitionToSelectionState();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        // The flag is kept even when the control is not interactable, so it can show as
        // highlighted as soon as it becomes interactable again.
        isPointerInside = true;
        EvaluateAndTransitionToSelectionState();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        isPointerInside = false;
        EvaluateAndTransitionToSelectionState();
    }

    public virtual void OnSelect(BaseEventData eventData)
    {
        hasSelection = true;
        EvaluateAndTransitionToSelectionState();
    }

    public virtual void OnDeselect(BaseEventData eventData)
    {
        hasSelection = false;
        EvaluateAndTransitionToSelectionState();
    }

    /// <summary>Whether the control follows this pointer's drag: it is on, interactable, and the left button drags.</summary>
    protected bool MayDrag(PointerEventData eventData)
    {
        // The drag handlers of derived controls rely on this check for null event data.
        ArgumentNullException.ThrowIfNull(eventData);
        return isActiveAndEnabled && IsInteractable() && eventData.button == PointerEventData.InputButton.Left;
    }

    /// <summary>Pressed only while the pointer stays inside.</summary>
    protected virtual bool IsPressed() => isActiveAndEnabled && isPointerDown && isPointerInside;

    protected override void Awake()
    {
        // Writes the field, not the property, so no transition starts here; OnEnable applies the
        // first tint. A graphic assigned earlier is kept.
        if (!_targetGraphic.Exists()) _targetGraphic = GetComponent<Graphic>();
    }

    protected override void OnEnable()
    {
        // OnDisable dropped the flag, and the object may have been selected while this component
        // was off, so the event system is asked again.
        if (EventSystem.current is { } events && events.currentSelectedGameObject == gameObject) hasSelection = true;
        DoStateTransition(currentSelectionState, instant: true);
    }

    protected override void OnDisable()
    {
        // A release or exit that happens while the control is off must not leave it looking
        // pressed or highlighted when it comes back on.
        isPointerInside = false;
        isPointerDown = false;
        hasSelection = false;
        // White leaves the graphic's own colour unchanged, so a disabled component leaves no tint
        // behind. This happens whatever the transition mode.
        if (_targetGraphic.Exists()) _targetGraphic.CrossFadeColor(Color.white, 0f, ignoreTimeScale: true, useAlpha: true);
    }

    protected void EvaluateAndTransitionToSelectionState()
    {
        // Events reaching a control that is off change only the flags; OnEnable works out the tint
        // later.
        if (!isActiveAndEnabled) return;
        DoStateTransition(currentSelectionState, instant: false);
    }

    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        // With no tinting, no living graphic or an inactive object, the graphic keeps the tint it
        // has.
        if (_transition != Transition.ColorTint || !_targetGraphic.Exists() || !gameObject.activeInHierarchy) return;
        Color tint = state switch
        {
            SelectionState.Highlighted => _colors.highlightedColor,
            SelectionState.Pressed => _colors.pressedColor,
            SelectionState.Selected => _colors.selectedColor,
            SelectionState.Disabled => _colors.disabledColor,
            _ => _colors.normalColor,
        };
        // A duration of 0 sets the tint at once. Unscaled time lets the fade run while the game is
        // paused.
        _targetGraphic.CrossFadeColor(tint * _colors.colorMultiplier, instant ? 0f : _colors.fadeDuration, ignoreTimeScale: true, useAlpha: true);
    }

    /// <summary>
    /// A control that is on fades to the new look; one that is off takes it at once.
    /// </summary>
    private void OnSetProperty() => DoStateTransition(currentSelectionState, instant: !isActiveAndEnabled);
}
