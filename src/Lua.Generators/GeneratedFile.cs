using System.Collections.Immutable;
using Microsoft.CodeAnalysis;

namespace Lua.Generators;

/// <summary>One generated source file and the diagnostics met while writing it.</summary>
internal sealed record GeneratedFile(string HintName, string Source, string DiagnosticsKey, ImmutableArray<DiagnosticInfo> Diagnostics)
{
    public static GeneratedFile Create(string hintName, string source, IReadOnlyCollection<DiagnosticInfo> diagnostics) =>
        new(hintName, source, string.Join("\n", diagnostics.Select(d => d.ToString())), [.. diagnostics]);

    public void AddTo(SourceProductionContext context)
    {
        foreach (DiagnosticInfo diagnostic in Diagnostics) context.ReportDiagnostic(diagnostic.ToDiagnostic());
        if (Source.Length > 0) context.AddSource(HintName, Source);
    }

    // The array compares by reference; its text stands in for it.
    public bool Equals(GeneratedFile? other) =>
        other is not null && HintName == other.HintName && Source == other.Source && DiagnosticsKey == other.DiagnosticsKey;

    public override int GetHashCode() => (HintName, Source, DiagnosticsKey).GetHashCode();
}
