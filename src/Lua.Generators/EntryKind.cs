namespace Lua.Generators;

/// <summary>What a wrapper method is to Lua.</summary>
internal enum EntryKind
{
    Function,
    Constructor,
    Metamethod,
    Getter,
    Setter,
    ElementGetter,
    ElementSetter,
    Entry,
}
