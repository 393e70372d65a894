using System.Collections.Concurrent;

namespace Lua;

/// <summary>
/// One boxed object per enumeration value, so that a value pushed twice is the same host object
/// and therefore the same user object while Lua holds it.
/// </summary>
internal static class EnumBoxes
{
    // Boxed enumeration values compare by type and value.
    private static readonly ConcurrentDictionary<Enum, object> s_boxes = new();

    public static object Get(Enum value) => s_boxes.GetOrAdd(value, static v => v);

    public static object Get<T>(T value) where T : struct, Enum => PerType<T>.Boxes.GetOrAdd(value, static v => Get((Enum)v));

    private static class PerType<T> where T : struct, Enum
    {
        public static readonly ConcurrentDictionary<T, object> Boxes = new();
    }
}
