using static Lua.Native.LuaNative;

namespace Lua;

/// <summary>
/// Entry points many classes share: the text form, the engine objects' equality, and the value
/// getter and <c>IntToEnum</c> of every enumeration class.
/// </summary>
internal static partial class SharedFunctions
{
    /// <summary>Shared __tostring: the host object's text form; "nil" when the object is gone (Lua 5.4 wants a string).</summary>
    [LuaEntry]
    private static int ToText(in LuaStack s)
    {
        object? obj = s.ReadObject(1);
        return s.Push(obj is null ? "nil" : TextOf(obj));
    }

    /// <summary>The object's own text; a class without one, or whose text fails, shows its class name.</summary>
    private static string TextOf(object obj)
    {
        try
        {
            string? text = obj.ToString();
            return text is null || text == obj.GetType().ToString() ? TypeNames.Of(obj.GetType()) : text;
        }
        catch (Exception)
        {
            return TypeNames.Of(obj.GetType());
        }
    }

    /// <summary>Shared __eq of engine objects: two engine objects (or none) compare by the engine; any other host value is unequal.</summary>
    [LuaEntry]
    private static int EngineEquals(in LuaStack s)
    {
        s.CheckCount(2);
        object? left = s.ReadAny(1);
        object? right = s.ReadAny(2);
        return s.Push(left is Engine.Object or null && right is Engine.Object or null && (Engine.Object?)left == (Engine.Object?)right);
    }

    /// <summary>Getter of an enumeration's value: the class table (or a value of it) at 1, the name at 2.</summary>
    [LuaEntry]
    private static int EnumValue(in LuaStack s)
    {
        Type type = s.State.ClassTypeAt(s.L, 1) ?? s.ReadObject(1)?.GetType() ?? throw new NullReferenceException();
        // A script reads the same few names every frame: found by their bytes, they make no string.
        if (s.TypeAt(2) == LuaType.String && EnumBoxes.ByName(type, s.ReadBytes(2)) is { } known) return s.PushObject(known);
        var value = (Enum)Enum.Parse(type, s.ReadString(2)!);
        return s.PushObject(EnumBoxes.Get(value));
    }

    /// <summary>E.IntToEnum(n): the value of number n (read without a check, truncated); the class table is upvalue 2.</summary>
    [LuaEntry]
    private static int IntToEnum(in LuaStack s)
    {
        Type type = s.State.ClassTypeAt(s.L, UpvalueIndex(2)) ?? throw new InvalidOperationException("the enumeration of this IntToEnum is broken");
        var value = (Enum)Enum.ToObject(type, s.ReadInt(1));
        return s.PushObject(EnumBoxes.Get(value));
    }
}
