namespace Lua;

/// <summary>
/// One module of a module list: its name (null for the global table) and its wrappers in
/// registration order. The generator gives the list class a <c>RegisterModules(LuaState)</c> that
/// registers the modules in the order of the attributes, and a binder class its <c>Bind</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class LuaModuleAttribute(string? name, params Type[] wrappers) : Attribute
{
    public string? Name { get; } = name;

    public IReadOnlyList<Type> Wrappers { get; } = wrappers;
}
