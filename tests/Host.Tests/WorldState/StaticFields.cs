using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using Engine;

namespace Host.Tests.WorldState;

/// <summary>
/// Every static field of the given assemblies, read as a text that two values of the same state
/// share: plain values by their text, engine objects by their type and whether they still exist,
/// delegates by the methods they call, collections by their elements, and other objects by their
/// fields, a few levels deep.
/// </summary>
internal static class StaticFields
{
    private const BindingFlags DeclaredStatic = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly;
    private const BindingFlags Instance = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;
    private const int Depth = 3;
    private const int ElementsRead = 50;

    /// <summary>Each field's name ("Type.field") and its value's text.</summary>
    public static Dictionary<string, string> Read(IEnumerable<Assembly> assemblies) =>
        Fields(assemblies).ToDictionary(Name, f => Describe(f.GetValue(null), Depth));

    public static string Name(FieldInfo field) => $"{field.DeclaringType!.FullName}.{field.Name}";

    private static IEnumerable<FieldInfo> Fields(IEnumerable<Assembly> assemblies) =>
        from type in assemblies.SelectMany(a => a.GetTypes()).SelectMany(ClosedTypes).Distinct()
        where !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.Name.StartsWith('<')
        from field in type.GetFields(DeclaredStatic)
        where !field.IsLiteral && !field.IsDefined(typeof(CompilerGeneratedAttribute)) || IsAutoProperty(field)
        select field;

    private static bool IsAutoProperty(FieldInfo field) => !field.IsLiteral && field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal);

    /// <summary>The type itself when it has no open type parameters, and the closed generic bases it derives from (one static set per argument).</summary>
    private static IEnumerable<Type> ClosedTypes(Type type)
    {
        if (!type.ContainsGenericParameters) yield return type;
        for (Type? b = type.BaseType; b is not null; b = b.BaseType)
        {
            if (b.IsGenericType && !b.ContainsGenericParameters && b.Assembly == type.Assembly) yield return b;
        }
    }

    private static string Describe(object? value, int depth)
    {
        switch (value)
        {
            case null: return "null";
            case string s: return '"' + s + '"';
            case Type t: return "type " + t.FullName;
            case Engine.Object o: return $"{o.GetType().Name}{(o.Exists() ? "" : " (destroyed)")}";
            case Delegate d: return "delegate " + string.Join(" + ", d.GetInvocationList().Select(m => $"{m.Method.DeclaringType?.Name}.{m.Method.Name}"));
            case IFormattable f when value.GetType().IsPrimitive || value.GetType().IsEnum: return f.ToString(null, CultureInfo.InvariantCulture);
            case bool or char: return value.ToString()!;
            case IEnumerable items when value is Array or ICollection || IsCollection(value.GetType()): return DescribeItems(value.GetType(), items, depth);
        }
        Type type = value.GetType();
        if (depth == 0 || type.IsPointer || type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true && !type.IsValueType) return type.Name;
        var text = new StringBuilder(type.Name).Append(" {");
        foreach (FieldInfo field in AllInstanceFields(type))
        {
            object? member;
            try { member = field.GetValue(value); }
            catch (Exception e) when (e is NotSupportedException or FieldAccessException) { continue; }
            text.Append(' ').Append(field.Name).Append('=').Append(Describe(member, depth - 1)).Append(';');
        }
        return text.Append(" }").ToString();
    }

    private static bool IsCollection(Type type) => type.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IReadOnlyCollection<>));

    private static string DescribeItems(Type type, IEnumerable items, int depth)
    {
        var text = new StringBuilder(type.Name).Append(" [");
        int count = 0;
        foreach (object? item in items)
        {
            if (count++ < ElementsRead && depth > 0) text.Append(' ').Append(Describe(item, depth - 1)).Append(',');
        }
        return text.Append(" ] count ").Append(count).ToString();
    }

    private static IEnumerable<FieldInfo> AllInstanceFields(Type type)
    {
        for (Type? t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (FieldInfo field in t.GetFields(Instance | BindingFlags.DeclaredOnly)) yield return field;
        }
    }
}
