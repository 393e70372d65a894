namespace Engine;

/// <summary>Runs its children in order until one succeeds; fails when all have failed.</summary>
public sealed class SelectorTask(params BehaviourTask[] children) : ParentTask(children)
{
    public SelectorTask() : this([]) { }

    private int _current;

    private protected override void Begin() => _current = 0;

    private protected override TaskStatus Execute()
    {
        for (; _current < Children.Count; _current++)
        {
            TaskStatus status = Children[_current].Run();
            if (status != TaskStatus.Failure) return status;
        }
        return TaskStatus.Failure;
    }
}
