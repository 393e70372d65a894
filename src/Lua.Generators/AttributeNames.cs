/*
 * Spells out, as namespace-qualified strings, the attributes and types the generator looks for in
 * the code it reads. EntryKinds pairs the member attributes with entry kinds and compares these
 * names with each attribute's class. The compiler does not check the strings against the types
 * they name, so a renamed attribute would just stop being recognised.
 */
namespace Lua.Generators;

/// <summary>Metadata names of the binding library's wrapper attributes.</summary>
internal static class AttributeNames
{
    public const string Class = "Lua.LuaClassAttribute";
    public const string Enum = "Lua.LuaEnumAttribute";
    public const string StaticLib = "Lua.LuaStaticLibAttribute";
    public const string ModuleFunctions = "Lua.LuaModuleFunctionsAttribute";
    /// <summary>
    /// The names from here to Entry each have a row in EntryKinds; a member attribute without one
    /// there gives its method no kind.
    /// </summary>
    public const string Function = "Lua.LuaFunctionAttribute";
    public const string Constructor = "Lua.LuaConstructorAttribute";
    public const string Metamethod = "Lua.LuaMetamethodAttribute";
    public const string Getter = "Lua.LuaGetterAttribute";
    public const string Setter = "Lua.LuaSetterAttribute";
    public const string ElementGetter = "Lua.LuaElementGetterAttribute";
    public const string ElementSetter = "Lua.LuaElementSetterAttribute";
    public const string Entry = "Lua.LuaEntryAttribute";
    public const string Forward = "Lua.LuaForwardAttribute";
    public const string ReadOnly = "Lua.LuaReadOnlyAttribute";
    public const string ReadWrite = "Lua.LuaReadWriteAttribute";
    public const string Module = "Lua.LuaModuleAttribute";
    public const string ModulesFrom = "Lua.LuaModulesFromAttribute";
    public const string UnmanagedCallersOnly = "System.Runtime.InteropServices.UnmanagedCallersOnlyAttribute";
    public const string LuaStack = "Lua.LuaStack";
    public const string LuaBinder = "Lua.LuaBinder";

    /// <summary>The class attributes, one of which makes a wrapper; a class carries at most one kind.</summary>
    public static readonly string[] WrapperKinds = [Class, Enum, StaticLib, ModuleFunctions];
}
