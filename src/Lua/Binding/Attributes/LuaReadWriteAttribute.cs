namespace Lua;

/// <summary>
/// Variables that read and write the host class's field or property of the same name, written by
/// the generator; the new value is read with the check of the member's type (number, boolean,
/// string, vector, colour, enumeration, host object).
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class LuaReadWriteAttribute(params string[] names) : Attribute
{
    public IReadOnlyList<string> Names { get; } = names;
}
