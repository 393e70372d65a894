namespace Lua;

/// <summary>Lua values read as elements of a host container, and the element types of containers.</summary>
internal static class ElementConversion
{
    private static readonly Dictionary<Type, Type> s_elementTypes = [];

    /// <summary>The value at pos as an element of the given type; a value that cannot be one is an argument error.</summary>
    public static object? Read(in LuaStack s, int pos, Type elementType)
    {
        if (!s.Matches(pos, elementType)) throw s.TypeError(pos, TypeNames.Of(elementType));
        return s.ReadAs(pos, elementType);
    }

    /// <summary>A 0-based index: an integral Lua number within the 32-bit range, else null.</summary>
    public static int? ReadIndex(in LuaStack s, int pos)
    {
        if (s.TypeAt(pos) != LuaType.Number) return null;
        double value = s.ReadNumber(pos);
        if (value != Math.Floor(value) || value < int.MinValue || value > int.MaxValue) return null;
        return (int)value;
    }

    /// <summary>The element type of an array or of a generic list or dictionary (its value type).</summary>
    public static Type Of(Type containerType)
    {
        lock (s_elementTypes)
        {
            if (!s_elementTypes.TryGetValue(containerType, out Type? element))
            {
                element = containerType.IsArray ? containerType.GetElementType()! : containerType.GetGenericArguments()[^1];
                s_elementTypes[containerType] = element;
            }
            return element;
        }
    }
}
