namespace Engine;

/// <summary>A leaf that does something; its update reports how far it got.</summary>
public abstract class ActionTask : BehaviourTask
{
}
