using System.Runtime.CompilerServices;
using Engine;
using static Lua.Native.LuaNative;

namespace Lua;

// Checked reads: the value converted, or a LuaException with the text Lua sees.
public readonly unsafe partial struct LuaStack
{
    /// <summary>
    /// A user object of T or a derived class; nil and a user object whose host object is gone give
    /// null; another host object or any other value is an argument error.
    /// </summary>
    // Inlined into each entry point, so the class test is on a known T rather than through the
    // shared generic code's type lookup; the refusals stay out of line.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T? CheckObject<T>(int pos) where T : class
    {
        int slot = LuaState.SlotAt(L, pos);
        if (slot >= 0)
        {
            object? obj = State.Objects.Get(slot);
            if (obj is null or T) return (T?)obj;
        }
        return NotObject<T>(pos, slot);
    }

    /// <summary>
    /// The object of a method registered with the registrar's RegFunction with a count: the one the
    /// bridge found checked before the call, else what <see cref="CheckCount"/> (for a count of 0
    /// or more) and <see cref="CheckObject{T}"/> at 1 give.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T? CheckSelf<T>(int count) where T : class
    {
        int slot = LuaState.CheckedSlot(L);
        if (slot >= 0 && State.Objects.Get(slot) is T self) return self;
        return UncheckedSelf<T>(count);
    }

    private T? UncheckedSelf<T>(int count) where T : class
    {
        if (count >= 0) CheckCount(count);
        return CheckObject<T>(1);
    }

    /// <summary>
    /// The object at 1 of a function that one set serves to several classes: nil, or a user object
    /// whose host object is gone, is the null-reference failure; any other value that is no T is
    /// the type error naming <paramref name="expected"/>, the classes served.
    /// </summary>
    public T SharedSelf<T>(string expected) where T : class
    {
        int slot = LuaState.SlotAt(L, 1);
        object? obj = slot >= 0 ? State.Objects.Get(slot) : null;
        if (obj is T self) return self;
        if (obj is null && (slot >= 0 || lua_type(L, 1) == (int)LuaType.Nil)) throw new NullReferenceException();
        throw TypeError(1, expected);
    }

    // CheckObject's other cases: nil, or the refusal of what is there.
    private T? NotObject<T>(int pos, int slot) where T : class
    {
        if (slot >= 0) throw ArgError(pos, $"{TypeNames.Of(typeof(T))} expected, got {TypeNames.Of(State.Objects.Get(slot)!.GetType())}");
        if (lua_type(L, pos) == (int)LuaType.Nil) return null;
        throw TypeError(pos, TypeNames.Of(typeof(T)));
    }

    /// <summary>As <see cref="CheckObject{T}"/> for a type known at run time.</summary>
    public object? CheckObject(int pos, Type type)
    {
        int slot = LuaState.SlotAt(L, pos);
        if (slot >= 0)
        {
            object? obj = State.Objects.Get(slot);
            if (obj is null || type.IsInstanceOfType(obj)) return obj;
            throw ArgError(pos, $"{TypeNames.Of(type)} expected, got {TypeNames.Of(obj.GetType())}");
        }
        if (lua_type(L, pos) == (int)LuaType.Nil && !type.IsValueType) return null;
        throw TypeError(pos, TypeNames.Of(type));
    }

    /// <summary>As <see cref="CheckObject{T}"/>, and a destroyed engine object is refused with "{T} expected, got nil".</summary>
    public T? CheckEngineObject<T>(int pos) where T : Engine.Object
    {
        T? obj = CheckObject<T>(pos);
        if (obj is not null && !obj.Exists()) throw ArgError(pos, $"{TypeNames.Of(typeof(T))} expected, got nil");
        return obj;
    }

    /// <summary>A host value type held by a user object; nil is refused like any other value.</summary>
    public T CheckValue<T>(int pos) where T : struct
    {
        int slot = LuaState.SlotAt(L, pos);
        object? obj = slot >= 0 ? State.Objects.Get(slot) : null;
        if (obj is T value) return value;
        if (obj is not null) throw ArgError(pos, $"{TypeNames.Of(typeof(T))} expected, got {TypeNames.Of(obj.GetType())}");
        throw TypeError(pos, TypeNames.Of(typeof(T)));
    }

    /// <summary>An enumeration value of T; nil fails as a null reference, since nil never sets an enumeration.</summary>
    public T CheckEnum<T>(int pos) where T : struct, Enum
    {
        if (lua_type(L, pos) == (int)LuaType.Nil) throw new NullReferenceException();
        return CheckValue<T>(pos);
    }

    /// <summary>A type named by a System.Type user object or by a class table.</summary>
    public Type CheckType(int pos)
    {
        if (ReadObject(pos) is Type type) return type;
        return State.ClassTypeAt(L, pos) ?? throw TypeError(pos, TypeNames.Of(typeof(Type)));
    }

    /// <summary>A Lua number, or a string Lua converts to one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public double CheckNumber(int pos)
    {
        int isNumber;
        double value = lua_tonumberx(L, pos, &isNumber);
        if (isNumber == 0) throw TypeError(pos, "number");
        return value;
    }

    public int CheckInt(int pos) => NumberConversions.ToInt32(CheckNumber(pos));

    public float CheckFloat(int pos) => NumberConversions.ToSingle(CheckNumber(pos));

    /// <summary>A 64-bit integer value of the library, or a number truncated toward zero.</summary>
    public long CheckLong(int pos)
    {
        if (Int64Value.TryRead(L, pos, out long value, out _)) return value;
        int isInteger;
        long integer = lua_tointegerx(L, pos, &isInteger);
        if (isInteger != 0) return integer;
        int isNumber;
        double number = lua_tonumberx(L, pos, &isNumber);
        if (isNumber == 0) throw TypeError(pos, "long");
        return NumberConversions.ToInt64(number);
    }

    /// <summary>true or false; nil reads as false; anything else is refused.</summary>
    public bool CheckBoolean(int pos)
    {
        int type = lua_type(L, pos);
        if (type == (int)LuaType.Boolean) return lua_toboolean(L, pos) != 0;
        if (type == (int)LuaType.Nil) return false;
        throw TypeError(pos, "boolean");
    }

    /// <summary>true or false only; nil is refused too.</summary>
    public bool CheckStrictBoolean(int pos)
    {
        if (lua_type(L, pos) == (int)LuaType.Boolean) return lua_toboolean(L, pos) != 0;
        throw TypeError(pos, "boolean");
    }

    /// <summary>A string, a number in its Lua text form, or a user object holding a host string; nil gives null.</summary>
    public string? CheckString(int pos)
    {
        switch ((LuaType)lua_type(L, pos))
        {
            case LuaType.String:
            case LuaType.Number:
                return ToManagedString(L, pos);
            case LuaType.Nil:
                return null;
            default:
                // A user object holding a host string; one whose object is gone reads as no string.
                if (LuaState.SlotAt(L, pos) >= 0 && ReadObject(pos) is var obj and (null or string)) return (string?)obj;
                throw TypeError(pos, "string");
        }
    }

    /// <summary>A fresh copy of a string's bytes, or the very byte array a user object holds; nil gives null.</summary>
    public byte[]? CheckByteBuffer(int pos)
    {
        switch ((LuaType)lua_type(L, pos))
        {
            case LuaType.String:
            case LuaType.Number:
                return ToBytes(pos);
            case LuaType.Nil:
                return null;
            default:
                if (ReadObject(pos) is byte[] bytes) return bytes;
                throw TypeError(pos, "string or byte[]");
        }
    }

    /// <summary>A table of strings read from 1 up to the first nil, or a host string array; nil gives null.</summary>
    public string[]? CheckStringArray(int pos)
    {
        switch ((LuaType)lua_type(L, pos))
        {
            case LuaType.Nil:
                return null;
            case LuaType.Table:
                var list = new List<string>();
                for (int i = 1; ; i++)
                {
                    int type = lua_rawgeti(L, pos, i);
                    if (type == (int)LuaType.Nil)
                    {
                        lua_pop(L, 1);
                        return [.. list];
                    }
                    if (type != (int)LuaType.String)
                    {
                        lua_pop(L, 1);
                        throw TypeError(pos, "string[]");
                    }
                    list.Add(ToManagedString(L, -1)!);
                    lua_pop(L, 1);
                }
            default:
                if (ReadObject(pos) is string[] strings) return strings;
                throw TypeError(pos, "string[]");
        }
    }

    /// <summary>
    /// A table of numbers read from 1 up to the first nil, each rounded to the nearest integer
    /// (halves to even, overflow refused), or a host int array; nil gives null.
    /// </summary>
    public int[]? CheckIntArray(int pos)
    {
        switch ((LuaType)lua_type(L, pos))
        {
            case LuaType.Nil:
                return null;
            case LuaType.Table:
                var list = new List<int>();
                for (int i = 1; ; i++)
                {
                    int type = lua_rawgeti(L, pos, i);
                    if (type == (int)LuaType.Nil)
                    {
                        lua_pop(L, 1);
                        return [.. list];
                    }
                    if (type != (int)LuaType.Number)
                    {
                        lua_pop(L, 1);
                        throw TypeError(pos, TypeNames.Of(typeof(int[])));
                    }
                    double value = lua_tonumberx(L, -1, null);
                    lua_pop(L, 1);
                    list.Add(Convert.ToInt32(value));
                }
            default:
                if (ReadObject(pos) is int[] ints) return ints;
                throw TypeError(pos, TypeNames.Of(typeof(int[])));
        }
    }

    /// <summary>
    /// An array of T: a table read from 1 up to the first nil, each element matching T and
    /// converted, or a host T[] itself; nil gives null.
    /// </summary>
    public T[]? CheckArray<T>(int pos)
    {
        switch ((LuaType)lua_type(L, pos))
        {
            case LuaType.Nil:
                return null;
            case LuaType.Table:
                var list = new List<T>();
                for (int i = 1; ; i++)
                {
                    int top = lua_gettop(L);
                    if (lua_rawgeti(L, pos, i) == (int)LuaType.Nil)
                    {
                        lua_settop(L, top);
                        return [.. list];
                    }
                    try
                    {
                        if (!Matches(top + 1, typeof(T))) throw TypeError(pos, TypeNames.Of(typeof(T[])));
                        list.Add((T)ReadAs(top + 1, typeof(T))!);
                    }
                    finally
                    {
                        lua_settop(L, top);
                    }
                }
            default:
                if (ReadObject(pos) is T[] array) return array;
                throw TypeError(pos, TypeNames.Of(typeof(T[])));
        }
    }

    /// <summary>A function: its shared reference (count raised by one); nil gives null.</summary>
    public LuaFunction? CheckFunction(int pos)
    {
        int type = lua_type(L, pos);
        if (type == (int)LuaType.Function) return (LuaFunction)State.GetRef(L, pos, LuaType.Function);
        if (type == (int)LuaType.Nil) return null;
        throw TypeError(pos, "function");
    }

    /// <summary>A table: its shared reference (count raised by one); nil gives null.</summary>
    public LuaTable? CheckTable(int pos)
    {
        int type = lua_type(L, pos);
        if (type == (int)LuaType.Table) return (LuaTable)State.GetRef(L, pos, LuaType.Table);
        if (type == (int)LuaType.Nil) return null;
        throw TypeError(pos, "table");
    }

    /// <summary>
    /// A callback of kind TDelegate: a function becomes a new Lua-backed callback of the kind
    /// (<see cref="DelegateFactory"/>), a user object must hold such a callback; nil gives null.
    /// </summary>
    public TDelegate? CheckDelegate<TDelegate>(int pos) where TDelegate : Delegate
    {
        if (lua_type(L, pos) == (int)LuaType.Function) return DelegateFactory.Create<TDelegate>(CheckFunction(pos));
        return CheckObject<TDelegate>(pos);
    }

    private byte[] ToBytes(int pos) => ReadBytes(pos).ToArray();
}
