namespace Engine;

/// <summary>A node that runs child nodes; its own update is the way it runs them.</summary>
public abstract class ParentTask : BehaviourTask
{
    private readonly List<BehaviourTask> _children = [];

    protected ParentTask(BehaviourTask[] children)
    {
        foreach (BehaviourTask child in children) AddChild(child);
    }

    public IReadOnlyList<BehaviourTask> Children => _children;

    public void AddChild(BehaviourTask child)
    {
        ArgumentNullException.ThrowIfNull(child);
        _children.Add(child);
    }

    private protected override void InterruptChildren()
    {
        foreach (BehaviourTask child in _children) child.Interrupt();
    }
}
