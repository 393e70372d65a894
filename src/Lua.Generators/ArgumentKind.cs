namespace Lua.Generators;

/// <summary>
/// The binding library's <c>LuaArg</c>, by name: an explicit argument kind of a forwarded row. The
/// generator matches the attribute's value to these names, never to the enumeration's numbers.
/// </summary>
internal enum ArgumentKind
{
    EngineObject,
    Function,
    Table,
    String,
    Boolean,
    Float,
    Integer,
}
