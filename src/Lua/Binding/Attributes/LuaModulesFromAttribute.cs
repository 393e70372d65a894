namespace Lua;

/// <summary>In a module list: the modules of another list (of another assembly, say), registered at this place.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class LuaModulesFromAttribute(Type moduleList) : Attribute
{
    public Type ModuleList { get; } = moduleList;
}
