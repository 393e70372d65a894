using Microsoft.CodeAnalysis;

namespace Lua.Generators;

/// <summary>
/// One [LuaForward] row resolved against its target: the target's one static method of that name,
/// and how each argument after the object is read, from the parameter's type or from the row's
/// explicit kind where it gives one.
/// </summary>
internal sealed class ForwardRow
{
    private ForwardRow(INamedTypeSymbol target, IMethodSymbol method, List<ForwardArgument> arguments)
    {
        Target = target;
        Method = method;
        Arguments = arguments;
    }

    public INamedTypeSymbol Target { get; }

    public IMethodSymbol Method { get; }

    /// <summary>The arguments after the object, from position 2.</summary>
    public IReadOnlyList<ForwardArgument> Arguments { get; }

    /// <summary>The row resolved, or the reason it cannot be (the text of the error).</summary>
    public static ForwardRow? Resolve(AttributeData row, Compilation compilation, string wrapperName, out string? error)
    {
        error = null;
        if (row.ConstructorArguments.Length != 3 || row.ConstructorArguments[0].Value is not INamedTypeSymbol target
            || row.ConstructorArguments[1].Value is not string name)
        {
            error = $"{wrapperName}: a forwarded row names its target class and function";
            return null;
        }
        IMethodSymbol[] methods = [.. target.GetMembers(name).OfType<IMethodSymbol>().Where(m => m.IsStatic && m.MethodKind == MethodKind.Ordinary)];
        if (methods.Length != 1 || methods[0].Parameters.Length == 0)
        {
            error = methods.Length > 1
                ? $"{wrapperName}: {name} forwards to {target.Name}.{name}, which has {methods.Length} overloads; write it as an entry"
                : $"{wrapperName}: {name} forwards to no static {target.Name}.{name} that takes the object first";
            return null;
        }
        IMethodSymbol method = methods[0];
        if (method.Parameters.Any(p => p.RefKind != RefKind.None))
        {
            error = $"{wrapperName}: {name} forwards to {target.Name}.{name}, whose parameters are not all passed by value";
            return null;
        }
        TypedConstant[] kinds = [.. row.ConstructorArguments[2].Values];
        if (kinds.Length > 0 && kinds.Length != method.Parameters.Length - 1)
        {
            error = $"{wrapperName}: {name} gives {kinds.Length} argument kinds, and {target.Name}.{name} takes {method.Parameters.Length - 1} arguments after the object";
            return null;
        }
        var arguments = new List<ForwardArgument>();
        for (int i = 1; i < method.Parameters.Length; i++)
        {
            IParameterSymbol parameter = method.Parameters[i];
            bool notNullable = parameter.Type.IsReferenceType && parameter.NullableAnnotation != NullableAnnotation.Annotated;
            if (kinds.Length == 0)
            {
                arguments.Add(new(ValueChecks.Read(parameter.Type, i + 1), ValueChecks.HoldsReference(parameter.Type), notNullable));
                continue;
            }
            ArgumentKind? kind = KindOf(kinds[i - 1]);
            if (kind is null || !ValueChecks.Agrees(kind.Value, parameter.Type, compilation))
            {
                error = $"{wrapperName}: {name} reads argument {i + 1} as {kind?.ToString() ?? "an unknown kind"}, which {target.Name}.{name}'s parameter {parameter.Name} of type {parameter.Type.ToDisplayString()} cannot take";
                return null;
            }
            arguments.Add(new(ValueChecks.Read(kind.Value, parameter.Type, i + 1), kind is ArgumentKind.Function or ArgumentKind.Table, notNullable));
        }
        return new ForwardRow(target, method, arguments);
    }

    /// <summary>The kind a value of the attribute names, matched by the enumeration member's name.</summary>
    private static ArgumentKind? KindOf(TypedConstant value)
    {
        string? name = value.Type?.GetMembers().OfType<IFieldSymbol>()
            .FirstOrDefault(f => f.HasConstantValue && Equals(f.ConstantValue, value.Value))?.Name;
        return Enum.TryParse(name, out ArgumentKind kind) ? kind : null;
    }
}
