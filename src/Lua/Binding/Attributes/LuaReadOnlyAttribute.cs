namespace Lua;

/// <summary>Read-only variables that read the host class's field or property of the same name, written by the generator.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class LuaReadOnlyAttribute(params string[] names) : Attribute
{
    public IReadOnlyList<string> Names { get; } = names;
}
