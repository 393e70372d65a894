namespace Engine;

/// <summary>
/// Work that finishes on a later frame. <see cref="completed"/> is raised on the main thread;
/// a handler added after completion is called at once.
/// </summary>
public class AsyncOperation : YieldInstruction
{
    private Action<AsyncOperation>? _completed;

    protected internal AsyncOperation()
    {
    }

    public bool isDone { get; private set; }

    public float progress { get; protected internal set; }

    public int priority { get; set; }

    public bool allowSceneActivation { get; set; } = true;

    public event Action<AsyncOperation> completed
    {
        add
        {
            if (isDone) Notify(value);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    /// <summary>Marks the work done; from another thread the completion is posted to the main thread.</summary>
    protected internal void Complete()
    {
        if (!MainThread.IsMainThread)
        {
            MainThread.Post(Complete);
            return;
        }
        if (isDone) return;
        isDone = true;
        progress = 1f;
        Action<AsyncOperation>? handlers = _completed;
        _completed = null;
        if (handlers is null) return;
        foreach (Delegate handler in handlers.GetInvocationList()) Notify((Action<AsyncOperation>)handler);
    }

    private void Notify(Action<AsyncOperation> handler)
    {
        try
        {
            handler(this);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }
}
