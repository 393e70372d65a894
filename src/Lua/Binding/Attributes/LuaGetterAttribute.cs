namespace Lua;

/// <summary>
/// The getter of the variable that the method's name gives after <c>get_</c>. With a typed first
/// parameter it is an object's variable (position 1 read without a test, a failure without an object
/// reported as the nil-object error); without one, a class variable.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class LuaGetterAttribute : Attribute;
