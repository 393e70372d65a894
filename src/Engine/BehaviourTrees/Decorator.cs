namespace Engine;

/// <summary>A parent of exactly one child, whose result it changes or repeats.</summary>
public abstract class Decorator : ParentTask
{
    protected Decorator(BehaviourTask[] child) : base(child) { }

    /// <summary>The one child; a tree refuses a decorator without exactly one.</summary>
    public BehaviourTask Child => Children[0];
}
