namespace Engine;

/// <summary>Told when the press that began on the object ends.</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
