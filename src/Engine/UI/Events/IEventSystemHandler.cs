namespace Engine;

/// <summary>Marks the interfaces through which the event system delivers events.</summary>
public interface IEventSystemHandler
{
}
