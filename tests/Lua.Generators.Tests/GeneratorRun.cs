/*
 * Compiles a source text with WrapperGenerator attached and keeps what tests look at: the
 * generator's own diagnostics, the errors of the combined compilation and the generated text. The
 * constructor does all the work, so an instance is a finished result.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Lua.Generators.Tests;

/// <summary>Runs the wrapper generator over one source text against the binding library, as the build does.</summary>
internal sealed class GeneratorRun
{
    /// <summary>
    /// Built once and shared by all runs. The runtime's own list of platform assemblies supplies
    /// the base library, so the sources compile against the running framework.
    /// </summary>
    private static readonly ImmutableArray<MetadataReference> s_references =
    [
        .. ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator).Select(p => MetadataReference.CreateFromFile(p)),
        MetadataReference.CreateFromFile(typeof(LuaClassAttribute).Assembly.Location),
        MetadataReference.CreateFromFile(typeof(Engine.Object).Assembly.Location),
    ];

    public GeneratorRun(string source)
    {
        // Unsafe code has to be allowed because the generated registration takes the addresses of
        // functions.
        var options = new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, allowUnsafe: true, nullableContextOptions: NullableContextOptions.Enable);
        var parseOptions = new CSharpParseOptions(LanguageVersion.Preview);
        CSharpCompilation compilation = CSharpCompilation.Create("Wrappers", [CSharpSyntaxTree.ParseText(source, parseOptions)], s_references, options);
        // The driver gets the same parse options as the source, since a compilation rejects trees
        // of differing language versions.
        GeneratorDriver driver = CSharpGeneratorDriver.Create([new WrapperGenerator().AsSourceGenerator()], parseOptions: parseOptions)
            .RunGeneratorsAndUpdateCompilation(compilation, out Compilation output, out ImmutableArray<Diagnostic> generatorDiagnostics);
        GeneratorDiagnostics = generatorDiagnostics;
        Errors = [.. output.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error)];
        Generated = string.Join("\n", driver.GetRunResult().GeneratedTrees.Select(t => t.ToString()));
    }

    public ImmutableArray<Diagnostic> GeneratorDiagnostics { get; }

    /// <summary>Errors of the compilation with the generated code in it.</summary>
    public ImmutableArray<Diagnostic> Errors { get; }

    public string Generated { get; }
}
