namespace Lua;

/// <summary>Puts the functions of a static partial class straight into the open module's table (the globals for the global module).</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class LuaModuleFunctionsAttribute : Attribute;
