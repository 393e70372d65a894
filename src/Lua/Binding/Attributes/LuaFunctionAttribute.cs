namespace Lua;

/// <summary>
/// A Lua function named as the method. With <see cref="Count"/> set, the entry point first tests
/// the count of values (the object included); a typed first parameter is the object at position 1,
/// read with the class check.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class LuaFunctionAttribute : Attribute
{
    /// <summary>The count of values the function takes; negative (the default): not tested.</summary>
    public int Count { get; set; } = -1;
}
