namespace Lua;

/// <summary>Makes a static partial class a static library: a plain table of its functions inside the open module.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class LuaStaticLibAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
