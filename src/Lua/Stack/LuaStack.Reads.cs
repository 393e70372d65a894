using System.Runtime.CompilerServices;
using static Lua.Native.LuaNative;

namespace Lua;

// Reads without a check: used after an overload test, or where the conventions read plainly.
public readonly unsafe partial struct LuaStack
{
    /// <summary>The object at 1 of an accessor: the one the bridge found before the call, else <see cref="ReadObject"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public object? ReadSelf()
    {
        int slot = LuaState.CheckedSlot(L);
        return slot >= 0 ? State.Objects.Get(slot) : ReadObject(1);
    }

    /// <summary>The host object of a user object; null for any other value and for a user object whose object is gone.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public object? ReadObject(int pos)
    {
        int slot = LuaState.SlotAt(L, pos);
        return slot >= 0 ? State.Objects.Get(slot) : null;
    }

    /// <summary>Lua's conversion to a number, 0 when there is none.</summary>
    public double ReadNumber(int pos) => lua_tonumberx(L, pos, null);

    public int ReadInt(int pos) => NumberConversions.ToInt32(lua_tonumberx(L, pos, null));

    public float ReadFloat(int pos) => NumberConversions.ToSingle(lua_tonumberx(L, pos, null));

    public long ReadLong(int pos)
    {
        if (Int64Value.TryRead(L, pos, out long value, out _)) return value;
        int isInteger;
        long integer = lua_tointegerx(L, pos, &isInteger);
        return isInteger != 0 ? integer : NumberConversions.ToInt64(lua_tonumberx(L, pos, null));
    }

    /// <summary>Lua truth: false for nil and false, true otherwise.</summary>
    public bool ReadBoolean(int pos) => lua_toboolean(L, pos) != 0;

    /// <summary>A string or number as text, a user object as its host string (a cast failure for another class), else null.</summary>
    public string? ReadString(int pos)
    {
        int type = lua_type(L, pos);
        if (type is (int)LuaType.String or (int)LuaType.Number) return ToManagedString(L, pos);
        return (string?)ReadObject(pos);
    }

    /// <summary>
    /// The bytes of the string or number at the position (a number becomes a string there, as
    /// <c>lua_tolstring</c> does), read in place: valid while the value stays on the stack. Empty for
    /// anything else.
    /// </summary>
    internal ReadOnlySpan<byte> ReadBytes(int pos)
    {
        nuint length;
        byte* p = lua_tolstring(L, pos, &length);
        return p is null ? default : new ReadOnlySpan<byte>(p, (int)length);
    }

    /// <summary>A function's shared reference; null for anything else.</summary>
    public LuaFunction? ReadFunction(int pos) =>
        lua_type(L, pos) == (int)LuaType.Function ? (LuaFunction)State.GetRef(L, pos, LuaType.Function) : null;

    /// <summary>
    /// A callback of kind TDelegate without a test: a function becomes a new Lua-backed callback;
    /// anything else is read as a host object, which must be such a callback (a cast failure otherwise).
    /// </summary>
    public TDelegate? ReadDelegate<TDelegate>(int pos) where TDelegate : Delegate =>
        lua_type(L, pos) == (int)LuaType.Function
            ? DelegateFactory.Create<TDelegate>((LuaFunction)State.GetRef(L, pos, LuaType.Function))
            : (TDelegate?)ReadObject(pos);

    /// <summary>A table's shared reference; null for anything else.</summary>
    public LuaTable? ReadTable(int pos) =>
        lua_type(L, pos) == (int)LuaType.Table ? (LuaTable)State.GetRef(L, pos, LuaType.Table) : null;

    /// <summary>
    /// The any-value read: nil → null, boolean, number (double), string, a tagged table → its engine
    /// value (touch and hit records → null), another table → LuaTable, function → LuaFunction,
    /// 64-bit integer → long/ulong, user object → its host object, light userdata → IntPtr,
    /// thread → LuaThread.
    /// </summary>
    public object? ReadAny(int pos)
    {
        switch ((LuaType)lua_type(L, pos))
        {
            case LuaType.Boolean:
                return lua_toboolean(L, pos) != 0;
            case LuaType.Number:
                return lua_tonumberx(L, pos, null);
            case LuaType.String:
                return ToManagedString(L, pos);
            case LuaType.Table:
                ValueKind kind = (ValueKind)bridge_valuekind(L, pos, State.ValueKeys);
                if (kind == ValueKind.None) return State.GetRef(L, pos, LuaType.Table);
                return ReadValue(pos, kind);
            case LuaType.Function:
                return State.GetRef(L, pos, LuaType.Function);
            case LuaType.UserData:
                if (Int64Value.TryRead(L, pos, out long value, out bool unsigned)) return unsigned ? (ulong)value : value;
                return ReadObject(pos);
            case LuaType.LightUserData:
                return (IntPtr)lua_touserdata(L, pos);
            case LuaType.Thread:
                return State.GetRef(L, pos, LuaType.Thread);
            default:
                return null;
        }
    }

    /// <summary>All positions from 'from' on through the any-value read; null (not empty) when none remain.</summary>
    public object?[]? ReadParams(int from)
    {
        int count = lua_gettop(L) - from + 1;
        if (count <= 0) return null;
        var values = new object?[count];
        for (int i = 0; i < count; i++) values[i] = ReadAny(from + i);
        return values;
    }

    /// <summary>The value at pos read as a parameter of the given type, after an overload test passed.</summary>
    public object? ReadAs(int pos, Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (lua_type(L, pos) == (int)LuaType.Nil) return null;
        switch (Type.GetTypeCode(type))
        {
            case TypeCode.Boolean: return ReadBoolean(pos);
            case TypeCode.Int32 when !type.IsEnum: return ReadInt(pos);
            case TypeCode.Single: return ReadFloat(pos);
            case TypeCode.Double: return ReadNumber(pos);
            case TypeCode.Int64 when !type.IsEnum: return ReadLong(pos);
            case TypeCode.UInt64 when !type.IsEnum: return (ulong)ReadLong(pos);
            case TypeCode.String: return ReadString(pos);
            case TypeCode.SByte or TypeCode.Byte or TypeCode.Int16 or TypeCode.UInt16 or TypeCode.UInt32 or TypeCode.Char
                when !type.IsEnum:
                return Convert.ChangeType(ReadLong(pos), type, System.Globalization.CultureInfo.InvariantCulture);
        }
        if (type == typeof(byte[]) && lua_type(L, pos) == (int)LuaType.String) return ToBytes(pos);
        if (type == typeof(LuaFunction)) return ReadFunction(pos);
        if (type == typeof(LuaTable)) return ReadTable(pos);
        return ReadAny(pos);
    }
}
