namespace Engine;

/// <summary>A leaf that checks something; its update answers with success or failure.</summary>
public abstract class ConditionalTask : BehaviourTask
{
}
