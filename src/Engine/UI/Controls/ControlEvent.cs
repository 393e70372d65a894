namespace Engine;

/// <summary>
/// A control's notification without argument: listeners run in the order added; one that
/// throws is logged and the rest still run.
/// </summary>
public class ControlEvent
{
    private readonly List<Action> _listeners = [];

    public void AddListener(Action call)
    {
        ArgumentNullException.ThrowIfNull(call);
        _listeners.Add(call);
    }

    public void RemoveListener(Action call) => _listeners.Remove(call);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        foreach (Action listener in _listeners.ToArray()) ControlEvents.Guard(listener);
    }
}
