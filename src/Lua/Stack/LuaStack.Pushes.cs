using System.Runtime.CompilerServices;
using Engine;
using static Lua.Native.LuaNative;

namespace Lua;

// Pushes of results. Each returns 1, the count a binding function returns: `return s.Push(x);`.
public readonly unsafe partial struct LuaStack
{
    public int PushNil()
    {
        lua_pushnil(L);
        return 1;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Push(bool value)
    {
        lua_pushboolean(L, value ? 1 : 0);
        return 1;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Push(int value)
    {
        lua_pushinteger(L, value);
        return 1;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Push(uint value)
    {
        lua_pushinteger(L, value);
        return 1;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Push(float value)
    {
        lua_pushnumber(L, value);
        return 1;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Push(double value)
    {
        lua_pushnumber(L, value);
        return 1;
    }

    /// <summary>A 64-bit integer: the library's int64 value, not a Lua number.</summary>
    public int Push(long value)
    {
        Int64Value.Push(L, State, value);
        return 1;
    }

    public int Push(ulong value)
    {
        Int64Value.Push(L, State, (long)value, unsigned: true);
        return 1;
    }

    /// <summary>The UTF-8 text cut at its first NUL; null gives nil.</summary>
    public int Push(string? value)
    {
        if (value is null) lua_pushnil(L);
        else PushString(L, value);
        return 1;
    }

    /// <summary>An engine object's user object; nil when it is missing or destroyed.</summary>
    public int Push(Engine.Object? value)
    {
        if (value.Exists()) State.PushObject(L, value);
        else lua_pushnil(L);
        return 1;
    }

    /// <summary>The referenced Lua value; nil when there is none or it was released.</summary>
    public int Push(LuaRef? value)
    {
        if (value is null) lua_pushnil(L);
        else value.PushValue(L);
        return 1;
    }

    /// <summary>Exactly these bytes as a Lua string; a missing buffer is a null-reference failure, never nil.</summary>
    public int PushBytes(byte[]? bytes)
    {
        if (bytes is null) throw new NullReferenceException();
        Native.LuaNative.PushBytes(L, bytes);
        return 1;
    }

    public int Push(LuaByteBuffer buffer) => PushBytes(buffer.Buffer);

    /// <summary>The one user object of this enumeration value (the same value gives the same Lua value).</summary>
    public int PushEnum<T>(T value) where T : struct, Enum
    {
        State.PushObject(L, EnumBoxes.Get(value));
        return 1;
    }

    /// <summary>A host object's user object (its runtime class); null and a destroyed engine object give nil.</summary>
    public int PushObject(object? value)
    {
        if (value is null || (value is Engine.Object engineObject && !engineObject.Exists())) lua_pushnil(L);
        else State.PushObject(L, value);
        return 1;
    }

    /// <summary>
    /// A host object that Lua comes to own (a handle the host made for the script): when Lua
    /// collects its user object, or the state closes, the object is disposed. Null gives nil.
    /// </summary>
    public int PushOwned(IDisposable? value)
    {
        if (value is null) lua_pushnil(L);
        else State.PushOwned(L, value);
        return 1;
    }

    /// <summary>
    /// A value whose type is known only now, by its run-time type: nil, boolean, enumeration value,
    /// 64-bit integer, number, engine value table, string, reference, byte buffer, or user object.
    /// </summary>
    public int Push(object? value)
    {
        switch (value)
        {
            case null: return PushNil();
            case string s: return Push(s);
            case bool b: return Push(b);
            case double d: return Push(d);
            case float f: return Push(f);
            case int i: return Push(i);
            case long n: return Push(n);
            case ulong u: return Push(u);
            case Engine.Object o: return Push(o);
            case LuaRef r: return Push(r);
            case LuaByteBuffer buffer: return Push(buffer);
            case Enum e: return PushObject(EnumBoxes.Get(e));
            case IntPtr p:
                lua_pushlightuserdata(L, (void*)p);
                return 1;
            case sbyte or byte or short or ushort or uint or char:
                lua_pushinteger(L, Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture));
                return 1;
            case decimal m: return Push((double)m);
        }
        return TryPushValue(value) ? 1 : PushObject(value);
    }

    /// <summary>Pushes a value of a generic type without boxing the common kinds.</summary>
    public int PushValue<T>(T value)
    {
        if (typeof(T) == typeof(double)) return Push(Unsafe.As<T, double>(ref value));
        if (typeof(T) == typeof(float)) return Push(Unsafe.As<T, float>(ref value));
        if (typeof(T) == typeof(int)) return Push(Unsafe.As<T, int>(ref value));
        if (typeof(T) == typeof(bool)) return Push(Unsafe.As<T, bool>(ref value));
        if (typeof(T) == typeof(long)) return Push(Unsafe.As<T, long>(ref value));
        if (typeof(T) == typeof(Vector3)) return Push(Unsafe.As<T, Vector3>(ref value));
        if (typeof(T) == typeof(Vector2)) return Push(Unsafe.As<T, Vector2>(ref value));
        if (typeof(T) == typeof(Quaternion)) return Push(Unsafe.As<T, Quaternion>(ref value));
        if (typeof(T) == typeof(Color)) return Push(Unsafe.As<T, Color>(ref value));
        if (typeof(T) == typeof(string)) return Push(Unsafe.As<T, string>(ref value));
        return Push((object?)value);
    }
}
