namespace Lua;

/// <summary>A metamethod of the class, named as the method (<c>__len</c>, <c>__add</c>…); a typed first parameter is position 1 read without a test.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class LuaMetamethodAttribute : Attribute;
