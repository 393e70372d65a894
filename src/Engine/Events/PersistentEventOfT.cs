namespace Engine;

/// <summary>An event list whose invocations pass one argument.</summary>
public class PersistentEvent<T0> : PersistentEventBase
{
    private readonly ListenerList<Action<T0>> _listeners = new();

    protected override Type? ArgumentType => typeof(T0);

    public void AddListener(Action<T0> call) => _listeners.Add(call);

    /// <summary>Removes the first listener equal to <paramref name="call"/>; nothing happens when there is none.</summary>
    public void RemoveListener(Action<T0> call) => _listeners.Remove(call);

    public override void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T0 arg0)
    {
        InvokePersistent(arg0);
        InvokeEach(_listeners.Snapshot, arg0, static (listener, arg) => listener(arg));
    }
}
