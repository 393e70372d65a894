namespace Engine;

/// <summary>
/// Runs its child again each time it ends, one run per tick: <see cref="count"/> times (0 for
/// ever), then succeeds; with <see cref="endOnFailure"/> a failed run ends it with failure.
/// </summary>
public sealed class RepeaterTask : Decorator
{
    private int _runs;

    public RepeaterTask(BehaviourTask child) : base([child]) { }

    public RepeaterTask() : base([]) { }

    public int count;

    public bool endOnFailure;

    private protected override void Begin() => _runs = 0;

    private protected override TaskStatus Execute()
    {
        TaskStatus status = Child.Run();
        if (status == TaskStatus.Running) return status;
        _runs++;
        if (endOnFailure && status == TaskStatus.Failure) return TaskStatus.Failure;
        return count > 0 && _runs >= count ? TaskStatus.Success : TaskStatus.Running;
    }
}
