using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Lua.Generators;

/// <summary>How symbols are written into generated code.</summary>
internal static class SymbolText
{
    private static readonly SymbolDisplayFormat s_qualified = SymbolDisplayFormat.FullyQualifiedFormat
        .WithMiscellaneousOptions(SymbolDisplayMiscellaneousOptions.EscapeKeywordIdentifiers | SymbolDisplayMiscellaneousOptions.UseSpecialTypes);

    /// <summary>The fully qualified name, without nullable annotations.</summary>
    public static string Qualified(ITypeSymbol type) => type.WithNullableAnnotation(NullableAnnotation.NotAnnotated).ToDisplayString(s_qualified);

    /// <summary>An identifier as C# needs it written: reserved words get their @.</summary>
    public static string Identifier(string name) =>
        SyntaxFacts.GetKeywordKind(name) != Microsoft.CodeAnalysis.CSharp.SyntaxKind.None ? "@" + name : name;

    public static string Literal(string? text) =>
        text is null ? "null" : SymbolDisplay.FormatLiteral(text, quote: true);

    public static string HintName(INamedTypeSymbol type) =>
        new string([.. type.ToDisplayString().Select(c => char.IsLetterOrDigit(c) || c == '.' ? c : '_')]) + ".g.cs";

    /// <summary>Whether the type is the named one (namespace and name, as the binding library writes them).</summary>
    public static bool Is(ITypeSymbol? type, string fullName) => type is not null && type.ToDisplayString() == fullName;

    public static AttributeData? Attribute(ISymbol symbol, string metadataName) =>
        symbol.GetAttributes().FirstOrDefault(a => Is(a.AttributeClass, metadataName));

    public static int NamedInt(AttributeData attribute, string name, int fallback)
    {
        foreach (KeyValuePair<string, TypedConstant> argument in attribute.NamedArguments)
            if (argument.Key == name && argument.Value.Value is int value) return value;
        return fallback;
    }

    public static T? Named<T>(AttributeData attribute, string name) where T : class
    {
        foreach (KeyValuePair<string, TypedConstant> argument in attribute.NamedArguments)
            if (argument.Key == name) return argument.Value.Value as T;
        return null;
    }

    public static bool NamedBool(AttributeData attribute, string name)
    {
        foreach (KeyValuePair<string, TypedConstant> argument in attribute.NamedArguments)
            if (argument.Key == name && argument.Value.Value is bool value) return value;
        return false;
    }

    /// <summary>The source position of a symbol, for keeping declaration order.</summary>
    public static (string File, int Start) Position(ISymbol symbol)
    {
        Location? location = symbol.Locations.FirstOrDefault(l => l.IsInSource);
        return (location?.SourceTree?.FilePath ?? "", location?.SourceSpan.Start ?? 0);
    }
}
