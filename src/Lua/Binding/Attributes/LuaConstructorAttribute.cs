namespace Lua;

/// <summary>The class's <c>New</c>; the method is named <c>New</c>. With <see cref="Count"/> set, another count is the constructor error.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class LuaConstructorAttribute : Attribute
{
    /// <summary>The count of arguments the constructor takes; negative (the default): not tested.</summary>
    public int Count { get; set; } = -1;
}
