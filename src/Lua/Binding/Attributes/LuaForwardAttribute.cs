namespace Lua;

/// <summary>
/// One row of a table of forwarded functions on a <see cref="LuaClassAttribute"/> wrapper: the Lua
/// function <see cref="Name"/> tests the count (the object included), reads the object with the class
/// check and the further arguments by their kinds, calls the target's static method of the same name
/// with them and pushes its result. Rows are registered in their order, before the wrapper's methods.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class LuaForwardAttribute(Type target, string name, int count, params LuaArg[] arguments) : Attribute
{
    public Type Target { get; } = target;

    public string Name { get; } = name;

    public int Count { get; } = count;

    public IReadOnlyList<LuaArg> Arguments { get; } = arguments;
}
