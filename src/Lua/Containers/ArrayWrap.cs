namespace Lua;

/// <summary>
/// Lua class <c>System.Array</c>, for every host array: 0-based element access (<c>a[0]</c>,
/// <c>a[0] = v</c>), <c>#a</c>, <c>Length</c> and <c>ToTable()</c>, as host lists have them.
/// </summary>
[LuaClass(typeof(Array), "Array", Base = typeof(object))]
internal static partial class ArrayWrap
{
    [LuaFunction(Count = 1)]
    private static int ToTable(in LuaStack s) => ListWrap.CopyToTable(s, Self(s));

    [LuaMetamethod]
    private static int __len(in LuaStack s) => s.Push(Self(s).Length);

    [LuaGetter]
    private static int get_Length(Array self, in LuaStack s) => s.Push(self.Length);

    [LuaElementGetter]
    private static int GetElement(in LuaStack s) => ListWrap.ReadElement(s, Self(s));

    [LuaElementSetter]
    private static void SetElement(in LuaStack s) => ListWrap.WriteElement(s, Self(s));

    private static Array Self(in LuaStack s) => s.SharedSelf<Array>("System.Array");
}
