namespace Engine;

/// <summary>An event list whose invocations pass no argument.</summary>
public class UnityEvent : UnityEventBase
{
    private readonly List<Action> _listeners = [];
    private Action[]? _snapshot;

    protected override Type? ArgumentType => null;

    public void AddListener(Action call)
    {
        ArgumentNullException.ThrowIfNull(call);
        _listeners.Add(call);
        _snapshot = null;
    }

    /// <summary>Removes the first listener equal to <paramref name="call"/>; nothing happens when there is none.</summary>
    public void RemoveListener(Action call)
    {
        if (_listeners.Remove(call)) _snapshot = null;
    }

    public override void RemoveAllListeners()
    {
        _listeners.Clear();
        _snapshot = null;
    }

    public void Invoke()
    {
        InvokePersistent(null);
        InvokeEach(_snapshot ??= [.. _listeners], 0, static (listener, _) => listener());
    }
}
