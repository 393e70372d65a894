using Microsoft.CodeAnalysis;

namespace Lua.Generators;

/// <summary>The member attributes and the kinds they give.</summary>
internal static class EntryKinds
{
    private static readonly (string Attribute, EntryKind Kind)[] s_kinds =
    [
        (AttributeNames.Function, EntryKind.Function),
        (AttributeNames.Constructor, EntryKind.Constructor),
        (AttributeNames.Metamethod, EntryKind.Metamethod),
        (AttributeNames.Getter, EntryKind.Getter),
        (AttributeNames.Setter, EntryKind.Setter),
        (AttributeNames.ElementGetter, EntryKind.ElementGetter),
        (AttributeNames.ElementSetter, EntryKind.ElementSetter),
        (AttributeNames.Entry, EntryKind.Entry),
    ];

    /// <summary>The kinds a method's attributes give it, with the attribute of each.</summary>
    public static List<(EntryKind Kind, AttributeData Attribute)> Of(IMethodSymbol method)
    {
        var found = new List<(EntryKind, AttributeData)>();
        foreach (AttributeData attribute in method.GetAttributes())
        {
            foreach ((string name, EntryKind kind) in s_kinds)
                if (SymbolText.Is(attribute.AttributeClass, name)) found.Add((kind, attribute));
        }
        return found;
    }

    /// <summary>Variable accessors report a failure without an object as the nil-object error.</summary>
    public static bool IsAccessor(EntryKind kind) => kind is EntryKind.Getter or EntryKind.Setter;
}
