namespace Lua;

/// <summary>What a key that no class of the chain knows reads as: called with (object, key).</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class LuaElementGetterAttribute : Attribute;
