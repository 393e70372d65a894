namespace Engine;

/// <summary>
/// A node of a behaviour tree. The tree sets the owner fields before it wakes the task, then
/// starts, updates and ends it as the tree runs; the other steps follow the tree's own events.
/// An exception out of a step is logged and stops only that step (an update counts as failed).
/// </summary>
public abstract class BehaviourTask
{
    /// <summary>The object whose tree holds this task; set by the tree before the awake.</summary>
    public GameObject? Owner { get; set; }

    /// <summary>That object's transform; set with <see cref="Owner"/>.</summary>
    public Transform? OwnerTransform { get; set; }

    /// <summary>The last status: running while the task runs, its result once it has ended.</summary>
    public TaskStatus Status { get; private set; }

    /// <summary>Once, when the tree starts, before any other step.</summary>
    public virtual void OnAwake() { }

    /// <summary>Each time the task begins to run.</summary>
    public virtual void OnStart() { }

    /// <summary>Each tick while the task runs; anything but running ends it. Inactive counts as failure.</summary>
    public virtual TaskStatus OnUpdate() => TaskStatus.Success;

    public virtual void OnLateUpdate() { }

    public virtual void OnFixedUpdate() { }

    /// <summary>The task has ended, by its own result or because its parent or the tree stopped it.</summary>
    public virtual void OnEnd() { }

    public virtual void OnPause(bool paused) { }

    public virtual void OnBehaviorRestart() { }

    public virtual void OnBehaviorComplete() { }

    /// <summary>The tree has stopped; the task is back where it was after its awake.</summary>
    public virtual void OnReset() { }

    /// <summary>A contact message of the owner while the task runs; <paramref name="record"/> is the engine's record of it.</summary>
    public virtual void OnContact(ContactMessage message, object? record) { }

    /// <summary>The tree is gone; the task lets go of what it holds.</summary>
    public virtual void OnDestroy() { }

    /// <summary>The node's own work for one tick; parents run their children here.</summary>
    private protected virtual TaskStatus Execute() => Guarded(this, static t => t.OnUpdate(), TaskStatus.Failure);

    /// <summary>Resets the node's progress as it begins to run.</summary>
    private protected virtual void Begin() { }

    /// <summary>Stops the running children of a parent.</summary>
    private protected virtual void InterruptChildren() { }

    internal TaskStatus Run()
    {
        if (Status != TaskStatus.Running)
        {
            Status = TaskStatus.Running;
            Begin();
            Guard(this, static t => t.OnStart());
        }
        TaskStatus result = Execute();
        if (result == TaskStatus.Inactive) result = TaskStatus.Failure;
        if (result != TaskStatus.Running) Finish(result);
        return result;
    }

    /// <summary>Ends the task if it runs, its running children first.</summary>
    internal void Interrupt()
    {
        if (Status != TaskStatus.Running) return;
        InterruptChildren();
        Finish(TaskStatus.Inactive);
    }

    internal void Clear() => Status = TaskStatus.Inactive;

    private void Finish(TaskStatus result)
    {
        Status = result;
        Guard(this, static t => t.OnEnd());
    }

    internal static void Guard(BehaviourTask task, Action<BehaviourTask> step)
    {
        try
        {
            step(task);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    internal static void Guard<TArg>(BehaviourTask task, Action<BehaviourTask, TArg> step, TArg arg)
    {
        try
        {
            step(task, arg);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    private static TaskStatus Guarded(BehaviourTask task, Func<BehaviourTask, TaskStatus> step, TaskStatus onError)
    {
        try
        {
            return step(task);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
            return onError;
        }
    }
}
