using System.Text;

namespace Lua;

/// <summary>
/// Type names as messages show them: the full name with nested classes joined by "." and the
/// global namespace giving the bare name; generic arguments in angle brackets.
/// </summary>
public static class TypeNames
{
    private static readonly Dictionary<Type, string> s_names = [];
    private static readonly string[] s_luaNames =
        ["no value", "nil", "boolean", "userdata", "number", "string", "table", "function", "userdata", "thread"];

    public static string Of(Type type)
    {
        lock (s_names)
        {
            if (!s_names.TryGetValue(type, out string? name))
            {
                name = Build(type);
                s_names[type] = name;
            }
            return name;
        }
    }

    /// <summary>Lua's own name of a basic type, as <c>type()</c> gives it.</summary>
    public static string Of(LuaType type) => s_luaNames[(int)type + 1];

    private static string Build(Type type)
    {
        if (type.IsArray) return Of(type.GetElementType()!) + "[" + new string(',', type.GetArrayRank() - 1) + "]";
        if (type.IsGenericParameter) return type.Name;
        string name = type.Name;
        int tick = name.IndexOf('`');
        if (tick >= 0) name = name[..tick];
        string prefix = type.DeclaringType is { } outer ? Of(outer.IsGenericType ? outer.GetGenericTypeDefinition() : outer) + "."
            : string.IsNullOrEmpty(type.Namespace) ? "" : type.Namespace + ".";
        if (!type.IsGenericType || type.IsGenericTypeDefinition) return prefix + name;
        var builder = new StringBuilder(prefix).Append(name).Append('<');
        Type[] arguments = type.GetGenericArguments();
        for (int i = 0; i < arguments.Length; i++)
        {
            if (i > 0) builder.Append(',');
            builder.Append(Of(arguments[i]));
        }
        return builder.Append('>').ToString();
    }
}
