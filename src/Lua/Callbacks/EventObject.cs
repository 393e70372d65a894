namespace Lua;

/// <summary>The operation an event record carries to an event variable's setter.</summary>
public enum EventOperation
{
    None = 0,
    Add = 1,
    Remove = 2,
}

/// <summary>
/// What reading an event variable gives: the event's full name, and after <c>+</c> or <c>-</c>
/// a Lua function with the operation. Assigning it back to the variable adds or removes the listener.
/// </summary>
public sealed class EventObject(string name)
{
    public string Name { get; } = name;

    public EventOperation Operation { get; internal set; }

    public LuaFunction? Function { get; internal set; }

    public override string ToString() => Name;
}
