namespace Engine;

/// <summary>Runs its children in order until one succeeds; fails when all have failed.</summary>
public sealed class SelectorTask(params BehaviourTask[] children) : OrderedTask(TaskStatus.Failure, children)
{
    public SelectorTask() : this([]) { }
}
