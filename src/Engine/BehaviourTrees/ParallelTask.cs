namespace Engine;

/// <summary>
/// Runs all its children each tick; fails as soon as one fails (the others are stopped),
/// succeeds once all have succeeded.
/// </summary>
public sealed class ParallelTask(params BehaviourTask[] children) : ParentTask(children)
{
    public ParallelTask() : this([]) { }

    private bool[] _done = [];

    private protected override void Begin()
    {
        if (_done.Length != Children.Count) _done = new bool[Children.Count];
        else Array.Clear(_done);
    }

    private protected override TaskStatus Execute()
    {
        bool running = false;
        for (int i = 0; i < Children.Count; i++)
        {
            if (_done[i]) continue;
            TaskStatus status = Children[i].Run();
            if (status == TaskStatus.Failure)
            {
                InterruptChildren();
                return TaskStatus.Failure;
            }
            if (status == TaskStatus.Running) running = true;
            else _done[i] = true;
        }
        return running ? TaskStatus.Running : TaskStatus.Success;
    }
}
