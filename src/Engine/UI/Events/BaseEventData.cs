/*
 * Carries one event's context to its handlers; the used flag stays set until Reset.
 */
namespace Engine;

public class BaseEventData(EventSystem? eventSystem)
{
    public EventSystem? eventSystem { get; } = eventSystem;

    public bool used { get; private set; }

    public GameObject? selectedObject { get; set; }

    public void Use() => used = true;

    public void Reset() => used = false;
}
