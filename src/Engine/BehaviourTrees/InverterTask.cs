namespace Engine;

/// <summary>Turns its child's success into failure and its failure into success.</summary>
public sealed class InverterTask : Decorator
{
    public InverterTask(BehaviourTask child) : base([child]) { }

    public InverterTask() : base([]) { }

    private protected override TaskStatus Execute() => Child.Run() switch
    {
        TaskStatus.Success => TaskStatus.Failure,
        TaskStatus.Failure => TaskStatus.Success,
        TaskStatus status => status,
    };
}
