namespace Lua;

/// <summary>What an assignment to a key that no class of the chain knows does: called with (object, key, value).</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class LuaElementSetterAttribute : Attribute;
