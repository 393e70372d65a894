namespace Engine;

/// <summary>An event list whose invocations pass no argument.</summary>
public class PersistentEvent : PersistentEventBase
{
    private readonly ListenerList<Action> _listeners = new();

    protected override Type? ArgumentType => null;

    public void AddListener(Action call) => _listeners.Add(call);

    /// <summary>Removes the first listener equal to <paramref name="call"/>; nothing happens when there is none.</summary>
    public void RemoveListener(Action call) => _listeners.Remove(call);

    public override void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        InvokePersistent(null);
        InvokeEach(_listeners.Snapshot, 0, static (listener, _) => listener());
    }
}
