namespace Engine;

/// <summary>A call that an event list keeps as data: a method, by name, of a target object.</summary>
public sealed class PersistentCall
{
    public PersistentCall(Object? target, string methodName)
    {
        ArgumentException.ThrowIfNullOrEmpty(methodName);
        this.target = target;
        this.methodName = methodName;
    }

    public Object? target { get; }

    public string methodName { get; }
}
