namespace Lua;

/// <summary>
/// One row of a table of forwarded functions on a <see cref="LuaClassAttribute"/> wrapper: the Lua
/// function <see cref="Name"/> calls the target's one static method of that name, the object first.
/// Its entry point tests the count of the method's parameters, reads the object with the class check
/// and each further argument as its parameter's type is read, calls the method and pushes its result.
/// <see cref="Arguments"/>, when given, overrides how every argument is read; a kind the parameter
/// cannot take is a compile error. Rows are registered in their order, before the wrapper's methods.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class LuaForwardAttribute(Type target, string name, params LuaArg[] arguments) : Attribute
{
    public Type Target { get; } = target;

    public string Name { get; } = name;

    public IReadOnlyList<LuaArg> Arguments { get; } = arguments;
}
