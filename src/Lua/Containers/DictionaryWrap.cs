using System.Collections;
using System.Runtime.InteropServices;
using static Lua.Native.LuaNative;

namespace Lua;

/// <summary>
/// Lua classes of host dictionaries with string keys. Besides the members, a key that names no
/// member reads as its value (nil when absent) and can be assigned: <c>d.score</c>,
/// <c>d["a key"] = v</c>. <c>ToTable()</c> copies the pairs into a Lua table. A value stored must
/// be of the value type; for object values any Lua value is read as the any-value read gives it.
/// </summary>
public static unsafe class DictionaryWrap
{
    /// <summary>Registers a closed <c>Dictionary&lt;string, TValue&gt;</c> type as a class of the open module.</summary>
    public static void RegisterDictionary(LuaRegistrar r, Type dictionaryType, string luaName)
    {
        if (!dictionaryType.IsGenericType || dictionaryType.GetGenericTypeDefinition() != typeof(Dictionary<,>)
            || dictionaryType.GetGenericArguments()[0] != typeof(string))
            throw new ArgumentException($"{TypeNames.Of(dictionaryType)} is not a Dictionary<string, TValue>", nameof(dictionaryType));
        r.BeginClass(dictionaryType, typeof(object), luaName);
        r.RegFunction("Add", &Add);
        r.RegFunction("Remove", &Remove);
        r.RegFunction("ContainsKey", &ContainsKey);
        r.RegFunction("TryGetValue", &TryGetValue);
        r.RegFunction("Clear", &Clear);
        r.RegFunction("get_Item", &GetItem);
        r.RegFunction("set_Item", &SetItem);
        r.RegFunction("ToTable", &ToTable);
        r.RegFunction("__tostring", LuaRegistrar.ToStringFunction);
        r.RegVar("Count", &GetCount, null);
        r.RegIndexer(&GetElement, &SetElement);
        r.EndClass();
    }

    private static IDictionary Self(in LuaStack s) => s.ReadObject(1) as IDictionary ?? throw new NullReferenceException();

    private static string Key(in LuaStack s, int pos) => s.CheckString(pos) ?? throw new ArgumentNullException("key");

    private static object? Value(in LuaStack s, IDictionary dictionary, int pos) =>
        ElementConversion.Read(s, pos, ElementConversion.Of(dictionary.GetType()));

    [UnmanagedCallersOnly]
    private static int GetCount(IntPtr l) => BindingCall.RunVar(l, "Count", static s => s.Push(Self(s).Count));

    [UnmanagedCallersOnly]
    private static int GetElement(IntPtr l) => BindingCall.Run(l, static s =>
    {
        IDictionary dictionary = Self(s);
        if (s.TypeAt(2) is not (LuaType.String or LuaType.Number)) return s.PushNil();
        return s.Push(dictionary[s.ReadString(2)!]);
    });

    [UnmanagedCallersOnly]
    private static int SetElement(IntPtr l) => BindingCall.Run(l, static s =>
    {
        IDictionary dictionary = Self(s);
        dictionary[Key(s, 2)] = Value(s, dictionary, 3);
        return 0;
    });

    [UnmanagedCallersOnly]
    private static int Add(IntPtr l) => BindingCall.Run(l, static s =>
    {
        s.CheckCount(3);
        IDictionary dictionary = Self(s);
        dictionary.Add(Key(s, 2), Value(s, dictionary, 3));
        return 0;
    });

    [UnmanagedCallersOnly]
    private static int Remove(IntPtr l) => BindingCall.Run(l, static s =>
    {
        s.CheckCount(2);
        IDictionary dictionary = Self(s);
        string key = Key(s, 2);
        bool present = dictionary.Contains(key);
        dictionary.Remove(key);
        return s.Push(present);
    });

    [UnmanagedCallersOnly]
    private static int ContainsKey(IntPtr l) => BindingCall.Run(l, static s =>
    {
        s.CheckCount(2);
        return s.Push(Self(s).Contains(Key(s, 2)));
    });

    /// <summary>(dictionary, key, out value): the found flag, then the value (nil when absent); position 3 is not read.</summary>
    [UnmanagedCallersOnly]
    private static int TryGetValue(IntPtr l) => BindingCall.Run(l, static s =>
    {
        s.CheckCount(3);
        IDictionary dictionary = Self(s);
        string key = Key(s, 2);
        bool found = dictionary.Contains(key);
        s.Push(found);
        s.Push(found ? dictionary[key] : null);
        return 2;
    });

    [UnmanagedCallersOnly]
    private static int Clear(IntPtr l) => BindingCall.Run(l, static s =>
    {
        s.CheckCount(1);
        Self(s).Clear();
        return 0;
    });

    [UnmanagedCallersOnly]
    private static int GetItem(IntPtr l) => BindingCall.Run(l, static s =>
    {
        s.CheckCount(2);
        IDictionary dictionary = Self(s);
        string key = Key(s, 2);
        if (!dictionary.Contains(key)) throw new KeyNotFoundException($"The given key '{key}' was not present in the dictionary.");
        return s.Push(dictionary[key]);
    });

    [UnmanagedCallersOnly]
    private static int SetItem(IntPtr l) => BindingCall.Run(l, static s =>
    {
        s.CheckCount(3);
        IDictionary dictionary = Self(s);
        dictionary[Key(s, 2)] = Value(s, dictionary, 3);
        return 0;
    });

    [UnmanagedCallersOnly]
    private static int ToTable(IntPtr l) => BindingCall.Run(l, static s =>
    {
        s.CheckCount(1);
        IDictionary dictionary = Self(s);
        lua_createtable(s.L, 0, dictionary.Count);
        foreach (DictionaryEntry entry in dictionary)
        {
            s.Push((string)entry.Key);
            s.Push(entry.Value);
            lua_rawset(s.L, -3);
        }
        return 1;
    });
}
