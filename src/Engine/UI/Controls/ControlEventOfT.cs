/*
 * Keeps listeners in a list and calls them in order with the argument, each through
 * ControlEvents.Guard.
 */
namespace Engine;

/// <summary>A control's notification with one argument; see <see cref="ControlEvent"/>.</summary>
public class ControlEvent<T0>
{
    private readonly List<Action<T0>> _listeners = [];

    public void AddListener(Action<T0> call)
    {
        ArgumentNullException.ThrowIfNull(call);
        _listeners.Add(call);
    }

    public void RemoveListener(Action<T0> call) => _listeners.Remove(call);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T0 arg0)
    {
        // Iterating over a copy lets a listener add or remove listeners during the call.
        foreach (Action<T0> listener in _listeners.ToArray()) ControlEvents.Guard(() => listener(arg0));
    }
}
