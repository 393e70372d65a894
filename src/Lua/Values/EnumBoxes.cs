using System.Collections.Concurrent;
using System.Text;

namespace Lua;

/// <summary>
/// One boxed object per enumeration value, so that a value pushed twice is the same host object
/// and therefore the same user object while Lua holds it; and each enumeration's values by name,
/// found from a script's UTF-8 name without making a string.
/// </summary>
internal static class EnumBoxes
{
    // Longer names than this are decoded on the heap.
    private const int StackNameLength = 128;

    // Boxed enumeration values compare by type and value.
    private static readonly ConcurrentDictionary<Enum, object> s_boxes = new();

    // A process-wide cache: an enumeration's names never change.
    private static readonly ConcurrentDictionary<Type, Dictionary<string, object>.AlternateLookup<ReadOnlySpan<char>>> s_byName = new();

    public static object Get(Enum value) => s_boxes.GetOrAdd(value, static v => v);

    public static object Get<T>(T value) where T : struct, Enum => PerType<T>.Boxes.GetOrAdd(value, static v => Get((Enum)v));

    /// <summary>The boxed value of the enumeration's member of exactly that name, or null when it has none.</summary>
    public static object? ByName(Type enumType, ReadOnlySpan<byte> utf8Name)
    {
        var names = s_byName.GetOrAdd(enumType, static type => NamesOf(type).GetAlternateLookup<ReadOnlySpan<char>>());
        Span<char> chars = utf8Name.Length <= StackNameLength ? stackalloc char[StackNameLength] : new char[utf8Name.Length];
        int count = Encoding.UTF8.GetChars(utf8Name, chars);
        return names.TryGetValue(chars[..count], out object? value) ? value : null;
    }

    private static Dictionary<string, object> NamesOf(Type enumType)
    {
        var names = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (string name in Enum.GetNames(enumType)) names[name] = Get((Enum)Enum.Parse(enumType, name));
        return names;
    }

    private static class PerType<T> where T : struct, Enum
    {
        public static readonly ConcurrentDictionary<T, object> Boxes = new();
    }
}
