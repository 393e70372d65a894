namespace Engine;

/// <summary>A control that tells its click listeners when a press begins and ends on it.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public class ButtonClickedEvent : PersistentEvent
    {
    }

    public ButtonClickedEvent onClick { get; set; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.button != PointerEventData.InputButton.Left || !isActiveAndEnabled || !IsInteractable()) return;
        onClick.Invoke();
    }
}
