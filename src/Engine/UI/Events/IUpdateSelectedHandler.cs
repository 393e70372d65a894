namespace Engine;

/// <summary>Told once a frame while the object is the event system's selected object.</summary>
public interface IUpdateSelectedHandler : IEventSystemHandler
{
    void OnUpdateSelected(BaseEventData eventData);
}
