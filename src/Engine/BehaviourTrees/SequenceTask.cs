namespace Engine;

/// <summary>Runs its children in order until one fails; succeeds when all have succeeded.</summary>
public sealed class SequenceTask(params BehaviourTask[] children) : OrderedTask(TaskStatus.Success, children)
{
    public SequenceTask() : this([]) { }
}
