namespace Engine;

/// <summary>Told when the pointer has moved far enough from where it was pressed.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
