namespace Engine;

/// <summary>An event list whose invocations pass one argument.</summary>
public class UnityEvent<T0> : UnityEventBase
{
    private readonly List<Action<T0>> _listeners = [];
    private Action<T0>[]? _snapshot;

    protected override Type? ArgumentType => typeof(T0);

    public void AddListener(Action<T0> call)
    {
        ArgumentNullException.ThrowIfNull(call);
        _listeners.Add(call);
        _snapshot = null;
    }

    /// <summary>Removes the first listener equal to <paramref name="call"/>; nothing happens when there is none.</summary>
    public void RemoveListener(Action<T0> call)
    {
        if (_listeners.Remove(call)) _snapshot = null;
    }

    public override void RemoveAllListeners()
    {
        _listeners.Clear();
        _snapshot = null;
    }

    public void Invoke(T0 arg0)
    {
        InvokePersistent(arg0);
        InvokeEach(_snapshot ??= [.. _listeners], arg0, static (listener, arg) => listener(arg));
    }
}
