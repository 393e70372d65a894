using System.Collections;
using static Lua.Native.LuaNative;

namespace Lua;

/// <summary>
/// Lua classes of host lists. Elements are reached with 0-based indices, as in the host:
/// <c>l[0]</c>, <c>l[0] = v</c>, <c>#l</c>; <c>ToTable()</c> copies them into a Lua sequence (from 1).
/// A value stored must be of the element type. One set of functions serves every list type.
/// </summary>
[LuaClass(typeof(List<int>), "List_int")]
[LuaClass(typeof(List<string>), "List_string")]
[LuaClass(typeof(List<object>), "List_object")]
[LuaClass(typeof(List<Engine.SharedVariable>), "List_SharedVariable")]
internal static partial class ListWrap
{
    [LuaFunction(Count = 2)]
    private static void Add(in LuaStack s)
    {
        IList list = Self(s);
        list.Add(Element(s, list, 2));
    }

    [LuaFunction(Count = 3)]
    private static void Insert(in LuaStack s)
    {
        IList list = Self(s);
        int index = InRange(list, IndexArgument(s, 2), list.Count + 1);
        list.Insert(index, Element(s, list, 3));
    }

    [LuaFunction(Count = 2)]
    private static int Remove(in LuaStack s)
    {
        IList list = Self(s);
        int index = list.IndexOf(Element(s, list, 2));
        if (index >= 0) list.RemoveAt(index);
        return s.Push(index >= 0);
    }

    [LuaFunction(Count = 2)]
    private static void RemoveAt(in LuaStack s)
    {
        IList list = Self(s);
        list.RemoveAt(ElementIndex(list, IndexArgument(s, 2)));
    }

    [LuaFunction(Count = 1)]
    private static void Clear(in LuaStack s) => Self(s).Clear();

    [LuaFunction(Count = 2)]
    private static int Contains(in LuaStack s)
    {
        IList list = Self(s);
        return s.Push(list.Contains(Element(s, list, 2)));
    }

    [LuaFunction(Count = 2)]
    private static int IndexOf(in LuaStack s)
    {
        IList list = Self(s);
        return s.Push(list.IndexOf(Element(s, list, 2)));
    }

    [LuaFunction(Count = 2)]
    private static int get_Item(in LuaStack s)
    {
        IList list = Self(s);
        return s.Push(list[ElementIndex(list, IndexArgument(s, 2))]);
    }

    [LuaFunction(Count = 3)]
    private static void set_Item(in LuaStack s)
    {
        IList list = Self(s);
        int index = ElementIndex(list, IndexArgument(s, 2));
        list[index] = Element(s, list, 3);
    }

    [LuaFunction(Count = 1)]
    private static int ToTable(in LuaStack s) => CopyToTable(s, Self(s));

    internal static int CopyToTable(in LuaStack s, IList list)
    {
        // Pushing an element can run script finalizers, which may change the list: the copy is of the list as it was called.
        var elements = new object?[list.Count];
        for (int i = 0; i < elements.Length; i++) elements[i] = list[i];
        lua_createtable(s.L, elements.Length, 0);
        for (int i = 0; i < elements.Length; i++)
        {
            s.Push(elements[i]);
            lua_rawseti(s.L, -2, i + 1);
        }
        return 1;
    }

    [LuaMetamethod]
    private static int __len(in LuaStack s) => s.Push(Self(s).Count);

    [LuaGetter]
    private static int get_Count(IList self, in LuaStack s) => s.Push(self.Count);

    /// <summary>Reads of keys no member has: an index gives its element (one out of range fails with the index and the count), any other key nil.</summary>
    [LuaElementGetter]
    private static int GetElement(in LuaStack s) => ReadElement(s, Self(s));

    internal static int ReadElement(in LuaStack s, IList list)
    {
        int? index = ElementConversion.ReadIndex(s, 2);
        return index is { } i ? s.Push(list[ElementIndex(list, i)]) : s.PushNil();
    }

    [LuaElementSetter]
    private static void SetElement(in LuaStack s) => WriteElement(s, Self(s));

    internal static void WriteElement(in LuaStack s, IList list)
    {
        int index = ElementConversion.ReadIndex(s, 2)
            ?? throw new LuaException($"field or property {s.ReadString(2) ?? "?"} does not exist");
        list[ElementIndex(list, index)] = Element(s, list, 3);
    }

    // One set of functions serves every list class.
    private static IList Self(in LuaStack s) => s.SharedSelf<IList>("System.Collections.Generic.List<T>");

    private static int IndexArgument(in LuaStack s, int pos) =>
        ElementConversion.ReadIndex(s, pos) ?? throw s.TypeError(pos, "integer index");

    /// <summary>The index of one of the elements; any other fails with the index and the count, never the runtime's own text.</summary>
    private static int ElementIndex(IList list, int index) => InRange(list, index, list.Count);

    /// <summary>The index when it is at least 0 and below <paramref name="end"/>.</summary>
    private static int InRange(IList list, int index, int end) =>
        (uint)index < (uint)end ? index : throw LuaStack.IndexError(index, list.Count, list is Array ? "array" : "list");

    private static object? Element(in LuaStack s, IList list, int pos) => ElementConversion.Read(s, pos, ElementConversion.Of(list.GetType()));
}
