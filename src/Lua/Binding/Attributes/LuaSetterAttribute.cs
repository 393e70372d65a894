namespace Lua;

/// <summary>The setter of the variable that the method's name gives after <c>set_</c>; the value is at position 2. Object and class variables as for <see cref="LuaGetterAttribute"/>.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class LuaSetterAttribute : Attribute;
