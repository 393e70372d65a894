namespace Lua;

/// <summary>A class of a module list as it is registered: host class, base, Lua name and module (null: the global table).</summary>
public sealed record LuaClassInfo(Type Type, Type? Base, string LuaName, string? Module);
