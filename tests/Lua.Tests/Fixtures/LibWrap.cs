namespace Lua.Tests.Fixtures;

/// <summary>Static library <c>Test.Lib</c>: class functions over the checked reads of arrays, numbers and byte strings.</summary>
[LuaStaticLib("Lib")]
public static partial class LibWrap
{
    [LuaFunction(Count = 1)]
    private static int Twice(in LuaStack s) => s.Push(s.CheckNumber(1) * 2);

    [LuaFunction]
    private static int Ints(in LuaStack s) => s.Push(Join(s.CheckIntArray(1)));

    [LuaFunction]
    private static int Strings(in LuaStack s) => s.Push(Join(s.CheckStringArray(1)));

    [LuaFunction]
    private static int Floats(in LuaStack s) => s.Push(Join(s.CheckArray<float>(1)));

    /// <summary>Bytes(true) gives the bytes a, NUL, b; Bytes(false) has no buffer to give.</summary>
    [LuaFunction]
    private static int Bytes(in LuaStack s) => s.PushBytes(s.CheckStrictBoolean(1) ? "a\0b"u8.ToArray() : null);

    private static string Join<T>(T[]? values) => values is null ? "none" : "[" + string.Join(",", values) + "]";
}
