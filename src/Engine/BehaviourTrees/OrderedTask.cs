namespace Engine;

/// <summary>
/// Runs its children one after another, one tick resuming where the last stopped, for as long as
/// each ends with <paramref name="goOnWith"/>; the first other result is its own, and when every
/// child has gone on it ends with that same status.
/// </summary>
public abstract class OrderedTask(TaskStatus goOnWith, BehaviourTask[] children) : ParentTask(children)
{
    private int _current;

    private protected override void Begin() => _current = 0;

    private protected override TaskStatus Execute()
    {
        for (; _current < Children.Count; _current++)
        {
            TaskStatus status = Children[_current].Run();
            if (status != goOnWith) return status;
        }
        return goOnWith;
    }
}
