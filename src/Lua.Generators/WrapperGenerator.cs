using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Lua.Generators;

/// <summary>
/// Writes the native entry points of Lua wrappers (each inside the one failure frame), their
/// registration in declaration order, and the registration of module lists and binders.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class WrapperGenerator : IIncrementalGenerator
{
    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        foreach (string kind in AttributeNames.WrapperKinds)
        {
            IncrementalValuesProvider<GeneratedFile> wrappers = context.SyntaxProvider.ForAttributeWithMetadataName(kind,
                static (node, _) => node is ClassDeclarationSyntax,
                (syntax, _) => WrapperEmitter.Emit((INamedTypeSymbol)syntax.TargetSymbol, kind, syntax.SemanticModel.Compilation));
            context.RegisterSourceOutput(wrappers, static (output, file) => file.AddTo(output));
        }

        // Classes that only hold entry points for tables built by hand.
        IncrementalValueProvider<System.Collections.Immutable.ImmutableArray<GeneratedFile>> entryHolders = context.SyntaxProvider
            .ForAttributeWithMetadataName(AttributeNames.Entry,
                static (node, _) => node is MethodDeclarationSyntax,
                static (syntax, _) => WrapperEmitter.EmitEntryHolder(syntax.TargetSymbol.ContainingType, syntax.SemanticModel.Compilation))
            .Collect();
        context.RegisterSourceOutput(entryHolders, static (output, files) =>
        {
            foreach (GeneratedFile file in files.Distinct()) file.AddTo(output);
        });

        IncrementalValuesProvider<GeneratedFile> moduleLists = context.SyntaxProvider.ForAttributeWithMetadataName(AttributeNames.Module,
            static (node, _) => node is ClassDeclarationSyntax,
            static (syntax, _) => ModuleListEmitter.Emit((INamedTypeSymbol)syntax.TargetSymbol));
        context.RegisterSourceOutput(moduleLists, static (output, file) => file.AddTo(output));

        // Lists made only of other lists; one that also names modules of its own is written above.
        IncrementalValuesProvider<GeneratedFile> composedLists = context.SyntaxProvider.ForAttributeWithMetadataName(AttributeNames.ModulesFrom,
            static (node, _) => node is ClassDeclarationSyntax,
            static (syntax, _) => SymbolText.Attribute(syntax.TargetSymbol, AttributeNames.Module) is null
                ? ModuleListEmitter.Emit((INamedTypeSymbol)syntax.TargetSymbol)
                : GeneratedFile.Create(SymbolText.HintName((INamedTypeSymbol)syntax.TargetSymbol) + ".modules", "", []));
        context.RegisterSourceOutput(composedLists, static (output, file) => file.AddTo(output));
    }
}
