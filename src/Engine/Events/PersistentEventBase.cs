using System.Reflection;

namespace Engine;

/// <summary>
/// An event list: persistent calls (a target object and a method name, set by code or scene
/// data) and run-time listeners. Invoking runs the persistent calls, then the listeners, each in
/// the order added; one that throws is logged and the rest still run. Listeners added or removed
/// during an invocation take effect from the next one.
/// </summary>
public abstract class PersistentEventBase
{
    private const BindingFlags MethodFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;

    private List<PersistentCall> _persistent = [];

    /// <summary>The type of the argument that invocations pass, or none for an event without argument.</summary>
    protected abstract Type? ArgumentType { get; }

    public int GetPersistentEventCount() => _persistent.Count;

    public Object? GetPersistentTarget(int index) => _persistent[CheckPersistent(index)].target;

    public string GetPersistentMethodName(int index) => _persistent[CheckPersistent(index)].methodName;

    /// <summary>Adds a call of the target's method of that name, taking the event's argument or none.</summary>
    public void AddPersistentListener(Object? target, string methodName) => _persistent.Add(new PersistentCall(target, methodName));

    public void RemovePersistentListener(int index) => _persistent.RemoveAt(CheckPersistent(index));

    /// <summary>Removes the run-time listeners; the persistent calls stay.</summary>
    public abstract void RemoveAllListeners();

    /// <summary>Runs the persistent calls with the argument (ignored for an event without one).</summary>
    protected void InvokePersistent(object? argument)
    {
        if (_persistent.Count == 0) return;
        foreach (PersistentCall call in _persistent.ToArray())
        {
            try
            {
                Call(call, argument);
            }
            catch (Exception e)
            {
                Debug.LogException(e is TargetInvocationException { InnerException: { } inner } ? inner : e);
            }
        }
    }

    /// <summary>Runs every listener of the snapshot, logging the one that throws.</summary>
    protected static void InvokeEach<TListener, TArg>(TListener[] listeners, TArg argument, Action<TListener, TArg> invoke)
    {
        foreach (TListener listener in listeners)
        {
            try
            {
                invoke(listener, argument);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }

    /// <summary>A copy with the persistent calls only, their targets passed through <paramref name="remap"/>.</summary>
    internal PersistentEventBase CopyPersistent(Func<Object, Object> remap)
    {
        var copy = (PersistentEventBase)Activator.CreateInstance(GetType(), nonPublic: true)!;
        copy._persistent = [.. _persistent.Select(c => new PersistentCall(c.target is { } t ? remap(t) : null, c.methodName))];
        return copy;
    }

    private void Call(PersistentCall call, object? argument)
    {
        Object? target = call.target;
        if (!target.Exists())
            throw new InvalidOperationException($"The persistent call '{call.methodName}' has no target object.");
        Type type = target.GetType();
        Type? argumentType = ArgumentType;
        if (argumentType is not null && type.GetMethod(call.methodName, MethodFlags, [argumentType]) is { } withArgument)
        {
            withArgument.Invoke(target, [argument]);
            return;
        }
        MethodInfo method = type.GetMethod(call.methodName, MethodFlags, Type.EmptyTypes)
            ?? throw new MissingMethodException($"'{type.FullName}' has no method '{call.methodName}' that this event can call.");
        method.Invoke(target, null);
    }

    private int CheckPersistent(int index) =>
        index >= 0 && index < _persistent.Count ? index : throw new ArgumentOutOfRangeException(nameof(index), $"The event has no persistent call {index}; it has {_persistent.Count}.");
}
