using System.Collections;
using static Lua.Native.LuaNative;

namespace Lua;

/// <summary>
/// Lua classes of host dictionaries with string keys. Besides the members, a key that names no
/// member reads as its value (nil when absent) and can be assigned: <c>d.score</c>,
/// <c>d["a key"] = v</c>. <c>ToTable()</c> copies the pairs into a Lua table. A value stored must
/// be of the value type; for object values any Lua value is read as the any-value read gives it.
/// </summary>
[LuaClass(typeof(Dictionary<string, string>), "Dictionary_string_string")]
[LuaClass(typeof(Dictionary<string, object>), "Dictionary_string_object")]
internal static partial class DictionaryWrap
{
    [LuaFunction(Count = 3)]
    private static void Add(in LuaStack s)
    {
        IDictionary dictionary = Self(s);
        dictionary.Add(Key(s, 2), Value(s, dictionary, 3));
    }

    [LuaFunction(Count = 2)]
    private static int Remove(in LuaStack s)
    {
        IDictionary dictionary = Self(s);
        string key = Key(s, 2);
        bool present = dictionary.Contains(key);
        dictionary.Remove(key);
        return s.Push(present);
    }

    [LuaFunction(Count = 2)]
    private static int ContainsKey(in LuaStack s) => s.Push(Self(s).Contains(Key(s, 2)));

    /// <summary>(dictionary, key, out value): the found flag, then the value (nil when absent); position 3 is not read.</summary>
    [LuaFunction(Count = 3)]
    private static int TryGetValue(in LuaStack s)
    {
        IDictionary dictionary = Self(s);
        string key = Key(s, 2);
        bool found = dictionary.Contains(key);
        s.Push(found);
        s.Push(found ? dictionary[key] : null);
        return 2;
    }

    [LuaFunction(Count = 1)]
    private static void Clear(in LuaStack s) => Self(s).Clear();

    [LuaFunction(Count = 2)]
    private static int get_Item(in LuaStack s)
    {
        IDictionary dictionary = Self(s);
        string key = Key(s, 2);
        if (!dictionary.Contains(key)) throw new KeyNotFoundException($"The given key '{key}' was not present in the dictionary.");
        return s.Push(dictionary[key]);
    }

    [LuaFunction(Count = 3)]
    private static void set_Item(in LuaStack s) => SetElement(s);

    [LuaFunction(Count = 1)]
    private static int ToTable(in LuaStack s)
    {
        // Pushing a key or value can run script finalizers, which may change the dictionary: the copy is of it as it was called.
        IDictionary dictionary = Self(s);
        var entries = new DictionaryEntry[dictionary.Count];
        dictionary.CopyTo(entries, 0);
        lua_createtable(s.L, 0, entries.Length);
        foreach (DictionaryEntry entry in entries)
        {
            s.Push((string)entry.Key);
            s.Push(entry.Value);
            lua_rawset(s.L, -3);
        }
        return 1;
    }

    [LuaGetter]
    private static int get_Count(IDictionary self, in LuaStack s) => s.Push(self.Count);

    [LuaElementGetter]
    private static int GetElement(in LuaStack s)
    {
        IDictionary dictionary = Self(s);
        if (s.TypeAt(2) is not (LuaType.String or LuaType.Number)) return s.PushNil();
        return s.Push(dictionary[s.ReadString(2)!]);
    }

    [LuaElementSetter]
    private static void SetElement(in LuaStack s)
    {
        IDictionary dictionary = Self(s);
        dictionary[Key(s, 2)] = Value(s, dictionary, 3);
    }

    // One set of functions serves every dictionary class.
    private static IDictionary Self(in LuaStack s) => s.SharedSelf<IDictionary>("System.Collections.Generic.Dictionary<System.String,T>");

    private static string Key(in LuaStack s, int pos) => s.CheckString(pos) ?? throw new ArgumentNullException("key");

    private static object? Value(in LuaStack s, IDictionary dictionary, int pos) =>
        ElementConversion.Read(s, pos, ElementConversion.Of(dictionary.GetType()));
}
