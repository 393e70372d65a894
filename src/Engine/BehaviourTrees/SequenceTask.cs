namespace Engine;

/// <summary>Runs its children in order until one fails; succeeds when all have succeeded.</summary>
public sealed class SequenceTask(params BehaviourTask[] children) : ParentTask(children)
{
    public SequenceTask() : this([]) { }

    private int _current;

    private protected override void Begin() => _current = 0;

    private protected override TaskStatus Execute()
    {
        for (; _current < Children.Count; _current++)
        {
            TaskStatus status = Children[_current].Run();
            if (status != TaskStatus.Success) return status;
        }
        return TaskStatus.Success;
    }
}
