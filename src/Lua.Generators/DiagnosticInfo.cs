/*
 * Carries a diagnostic without holding on to a syntax tree: Create copies the path and spans out
 * of a location, and ToDiagnostic builds a location from them again.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace Lua.Generators;

/// <summary>A diagnostic kept as plain values, so the generator's outputs compare by value between runs.</summary>
internal sealed record DiagnosticInfo(DiagnosticDescriptor Descriptor, string Message, string? FilePath, TextSpan Span, LinePositionSpan LineSpan)
{
    /// <summary>
    /// A symbol known only from metadata has no source location, so its diagnostic carries no
    /// position.
    /// </summary>
    public static DiagnosticInfo Create(DiagnosticDescriptor descriptor, ISymbol symbol, string message) =>
        Create(descriptor, symbol.Locations.FirstOrDefault(l => l.IsInSource), message);

    public static DiagnosticInfo Create(DiagnosticDescriptor descriptor, Location? location, string message) =>
        new(descriptor, message, location?.SourceTree?.FilePath, location?.SourceSpan ?? default, location?.GetLineSpan().Span ?? default);

    public Diagnostic ToDiagnostic()
    {
        // Without a path the spans are only defaults, so they are not used.
        Location location = FilePath is null ? Location.None : Location.Create(FilePath, Span, LineSpan);
        return Diagnostic.Create(Descriptor, location, Message);
    }
}
