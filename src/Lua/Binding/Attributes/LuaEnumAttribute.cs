namespace Lua;

/// <summary>
/// Makes a static partial class the wrapper of an enumeration: its values as read-only class
/// variables, <c>IntToEnum</c> and the text form, and whatever members the class declares.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class LuaEnumAttribute(Type enumType, string luaName) : Attribute
{
    public Type EnumType { get; } = enumType;

    public string LuaName { get; } = luaName;
}
