/*
 * Defines the generator's error rules, which differ only in id and title.
 */
using Microsoft.CodeAnalysis;

namespace Lua.Generators;

/// <summary>What the generator refuses in a wrapper or a module list.</summary>
internal static class Diagnostics
{
    public static readonly DiagnosticDescriptor BadWrapper = Rule("LUAW001", "Invalid Lua wrapper");
    public static readonly DiagnosticDescriptor BadEntry = Rule("LUAW002", "Invalid Lua entry");
    public static readonly DiagnosticDescriptor BadVariable = Rule("LUAW003", "Invalid declared Lua variable");
    public static readonly DiagnosticDescriptor BadModuleList = Rule("LUAW004", "Invalid Lua module list");

    /// <summary>
    /// The format is a bare placeholder: DiagnosticInfo passes its finished message as the one
    /// argument, so braces in that message are not read as format items.
    /// </summary>
    private static DiagnosticDescriptor Rule(string id, string title) =>
        new(id, title, "{0}", "LuaWrappers", DiagnosticSeverity.Error, isEnabledByDefault: true);
}
