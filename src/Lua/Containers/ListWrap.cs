using System.Collections;
using System.Runtime.InteropServices;
using static Lua.Native.LuaNative;

namespace Lua;

/// <summary>
/// Lua classes of host arrays and lists. Elements are reached with 0-based indices, as in the
/// host: <c>a[0]</c>, <c>a[0] = v</c>, <c>#a</c>; <c>ToTable()</c> copies them into a Lua sequence
/// (from 1). A value stored must be of the element type. One set of functions serves every
/// list type, so registering a list type is one call.
/// </summary>
public static unsafe class ListWrap
{
    /// <summary>Adds element access, length and <c>ToTable</c> to the library's array class (module System).</summary>
    internal static void RegisterArray(LuaRegistrar r)
    {
        r.BeginModule("System");
        r.BeginClass(typeof(Array), typeof(object), "Array");
        r.RegFunction("ToTable", &ToTable);
        r.RegFunction("__len", &Length);
        r.RegVar("Length", &GetLength, null);
        r.RegIndexer(&GetElement, &SetElement);
        r.EndClass();
        r.EndModule();
    }

    /// <summary>Registers a closed <c>List&lt;T&gt;</c> type as a class of the open module.</summary>
    public static void RegisterList(LuaRegistrar r, Type listType, string luaName)
    {
        if (!listType.IsGenericType || listType.GetGenericTypeDefinition() != typeof(List<>))
            throw new ArgumentException($"{TypeNames.Of(listType)} is not a List<T>", nameof(listType));
        r.BeginClass(listType, typeof(object), luaName);
        r.RegFunction("Add", &Add);
        r.RegFunction("Insert", &Insert);
        r.RegFunction("Remove", &Remove);
        r.RegFunction("RemoveAt", &RemoveAt);
        r.RegFunction("Clear", &Clear);
        r.RegFunction("Contains", &Contains);
        r.RegFunction("IndexOf", &IndexOf);
        r.RegFunction("get_Item", &GetItem);
        r.RegFunction("set_Item", &SetItem);
        r.RegFunction("ToTable", &ToTable);
        r.RegFunction("__len", &Length);
        r.RegFunction("__tostring", LuaRegistrar.ToStringFunction);
        r.RegVar("Count", &GetCount, null);
        r.RegIndexer(&GetElement, &SetElement);
        r.EndClass();
    }

    private static IList Self(in LuaStack s) =>
        s.ReadObject(1) as IList ?? throw new NullReferenceException("Object reference not set to an instance of an object.");

    private static int IndexArgument(in LuaStack s, int pos) =>
        ElementConversion.ReadIndex(s, pos) ?? throw s.TypeError(pos, "integer index");

    [UnmanagedCallersOnly]
    private static int GetLength(IntPtr l) => BindingCall.RunVar(l, "Length", static s => s.Push(Self(s).Count));

    [UnmanagedCallersOnly]
    private static int GetCount(IntPtr l) => BindingCall.RunVar(l, "Count", static s => s.Push(Self(s).Count));

    [UnmanagedCallersOnly]
    private static int Length(IntPtr l) => BindingCall.Run(l, static s => s.Push(Self(s).Count));

    /// <summary>Reads of keys no member has: an index gives its element (out of range fails), any other key nil.</summary>
    [UnmanagedCallersOnly]
    private static int GetElement(IntPtr l) => BindingCall.Run(l, static s =>
    {
        IList list = Self(s);
        int? index = ElementConversion.ReadIndex(s, 2);
        return index is { } i ? s.Push(list[i]) : s.PushNil();
    });

    [UnmanagedCallersOnly]
    private static int SetElement(IntPtr l) => BindingCall.Run(l, static s =>
    {
        IList list = Self(s);
        int index = ElementConversion.ReadIndex(s, 2)
            ?? throw new LuaException($"field or property {s.ReadString(2) ?? "?"} does not exist");
        list[index] = ElementConversion.Read(s, 3, ElementConversion.Of(list.GetType()));
        return 0;
    });

    [UnmanagedCallersOnly]
    private static int ToTable(IntPtr l) => BindingCall.Run(l, static s =>
    {
        s.CheckCount(1);
        IList list = Self(s);
        lua_createtable(s.L, list.Count, 0);
        for (int i = 0; i < list.Count; i++)
        {
            s.Push(list[i]);
            lua_rawseti(s.L, -2, i + 1);
        }
        return 1;
    });

    [UnmanagedCallersOnly]
    private static int Add(IntPtr l) => BindingCall.Run(l, static s =>
    {
        s.CheckCount(2);
        IList list = Self(s);
        list.Add(ElementConversion.Read(s, 2, ElementConversion.Of(list.GetType())));
        return 0;
    });

    [UnmanagedCallersOnly]
    private static int Insert(IntPtr l) => BindingCall.Run(l, static s =>
    {
        s.CheckCount(3);
        IList list = Self(s);
        int index = IndexArgument(s, 2);
        list.Insert(index, ElementConversion.Read(s, 3, ElementConversion.Of(list.GetType())));
        return 0;
    });

    [UnmanagedCallersOnly]
    private static int Remove(IntPtr l) => BindingCall.Run(l, static s =>
    {
        s.CheckCount(2);
        IList list = Self(s);
        int index = list.IndexOf(ElementConversion.Read(s, 2, ElementConversion.Of(list.GetType())));
        if (index >= 0) list.RemoveAt(index);
        return s.Push(index >= 0);
    });

    [UnmanagedCallersOnly]
    private static int RemoveAt(IntPtr l) => BindingCall.Run(l, static s =>
    {
        s.CheckCount(2);
        IList list = Self(s);
        list.RemoveAt(IndexArgument(s, 2));
        return 0;
    });

    [UnmanagedCallersOnly]
    private static int Clear(IntPtr l) => BindingCall.Run(l, static s =>
    {
        s.CheckCount(1);
        Self(s).Clear();
        return 0;
    });

    [UnmanagedCallersOnly]
    private static int Contains(IntPtr l) => BindingCall.Run(l, static s =>
    {
        s.CheckCount(2);
        IList list = Self(s);
        return s.Push(list.Contains(ElementConversion.Read(s, 2, ElementConversion.Of(list.GetType()))));
    });

    [UnmanagedCallersOnly]
    private static int IndexOf(IntPtr l) => BindingCall.Run(l, static s =>
    {
        s.CheckCount(2);
        IList list = Self(s);
        return s.Push(list.IndexOf(ElementConversion.Read(s, 2, ElementConversion.Of(list.GetType()))));
    });

    [UnmanagedCallersOnly]
    private static int GetItem(IntPtr l) => BindingCall.Run(l, static s =>
    {
        s.CheckCount(2);
        IList list = Self(s);
        return s.Push(list[IndexArgument(s, 2)]);
    });

    [UnmanagedCallersOnly]
    private static int SetItem(IntPtr l) => BindingCall.Run(l, static s =>
    {
        s.CheckCount(3);
        IList list = Self(s);
        int index = IndexArgument(s, 2);
        list[index] = ElementConversion.Read(s, 3, ElementConversion.Of(list.GetType()));
        return 0;
    });
}
