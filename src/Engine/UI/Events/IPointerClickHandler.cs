namespace Engine;

/// <summary>Told when a press begins and ends on the object.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
