/*
 * Carries 64-bit integers through Lua as userdata holding a tag and the raw bits, and supplies the
 * functions of the two class tables. Push creates such a value and TryRead recognises one. An
 * operator first settles signedness through IsUnsigned, then reads its arguments with Operand as
 * longs, casting to ulong only where the sign changes the result. Push needs the class references
 * that BaseTypeModules stores in the LuaState.
 */
using System.Globalization;
using static Lua.Native.LuaNative;

namespace Lua;

/// <summary>
/// 64-bit integers as the library's own userdata, so that <c>type(x)</c> is not "number" and no
/// precision is lost. The Lua class (arithmetic, comparison, text form, conversions) is
/// <c>int64</c> for signed values and <c>uint64</c> for unsigned ones.
/// </summary>
internal static unsafe partial class Int64Value
{
    private const long SignedMagic = 0x3436_746E_6961_4C01;
    private const long UnsignedMagic = 0x3436_746E_6975_4C02;
    private const int Size = 16;

    public static void Push(IntPtr l, LuaState state, long value, bool unsigned = false)
    {
        long* box = (long*)lua_newuserdatauv(l, Size, 0);
        box[0] = unsigned ? UnsignedMagic : SignedMagic;
        box[1] = value;
        if (!LuaState.TryPushRegistryTable(l, unsigned ? state.UInt64ClassRef : state.Int64ClassRef))
        {
            lua_pop(l, 1);
            throw LuaState.BrokenTable(unsigned ? "class of uint64" : "class of int64");
        }
        lua_setmetatable(l, -2);
    }

    public static bool TryRead(IntPtr l, int idx, out long value, out bool unsigned)
    {
        value = 0;
        unsigned = false;
        // The length is checked before the memory is read, so a shorter foreign userdata is not
        // read past its end; an absent argument gives false.
        if (lua_type(l, idx) != (int)LuaType.UserData || lua_rawlen(l, idx) != Size) return false;
        long* box = (long*)lua_touserdata(l, idx);
        if (box[0] != SignedMagic && box[0] != UnsignedMagic) return false;
        unsigned = box[0] == UnsignedMagic;
        value = box[1];
        return true;
    }

    /// <summary>An operand of the int64 class: a 64-bit value, an integer-valued number or a numeric string.</summary>
    private static long Operand(in LuaStack s, int pos, bool unsigned)
    {
        if (TryRead(s.L, pos, out long value, out _)) return value;
        if (s.TypeAt(pos) == LuaType.String)
        {
            string text = s.CheckString(pos)!.Trim();
            // With unsigned, "18446744073709551615" parses here into the bits of -1; "-1" fails
            // here and reaches the same bits through the signed parse below.
            if (unsigned && ulong.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out ulong u)) return (long)u;
            if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long parsed)) return parsed;
        }
        int isInteger;
        long integer = lua_tointegerx(s.L, pos, &isInteger);
        if (isInteger != 0) return integer;
        int isNumber;
        // Reached by fractions and by numbers outside the long range: 2.5 gives 2, and 1e30
        // saturates at long.MaxValue.
        double number = lua_tonumberx(s.L, pos, &isNumber);
        if (isNumber == 0) throw s.TypeError(pos, unsigned ? "uint64" : "int64");
        return NumberConversions.ToInt64(number);
    }

    /// <summary>
    /// One unsigned operand makes the whole operation unsigned, so int64 -1 compared with a uint64
    /// counts as 18446744073709551615.
    /// </summary>
    private static bool IsUnsigned(in LuaStack s) =>
        (TryRead(s.L, 1, out _, out bool u1) && u1) || (TryRead(s.L, 2, out _, out bool u2) && u2);

    private static int Binary(in LuaStack s, Func<long, long, bool, long> op)
    {
        bool unsigned = IsUnsigned(s);
        long result = op(Operand(s, 1, unsigned), Operand(s, 2, unsigned), unsigned);
        Push(s.L, s.State, result, unsigned);
        return 1;
    }

    private static int Compare(in LuaStack s, Func<int, bool> test)
    {
        bool unsigned = IsUnsigned(s);
        long a = Operand(s, 1, unsigned), b = Operand(s, 2, unsigned);
        int order = unsigned ? ((ulong)a).CompareTo((ulong)b) : a.CompareTo(b);
        return s.Push(test(order));
    }

    /// <summary>
    /// Two's complement addition gives the same bits for both kinds, so the flag is ignored;
    /// long.MaxValue + 1 wraps to long.MinValue.
    /// </summary>
    [LuaEntry] private static int Add(in LuaStack s) => Binary(s, static (a, b, _) => unchecked(a + b));

    [LuaEntry] private static int Sub(in LuaStack s) => Binary(s, static (a, b, _) => unchecked(a - b));

    [LuaEntry] private static int Mul(in LuaStack s) => Binary(s, static (a, b, _) => unchecked(a * b));

    [LuaEntry]
    private static int Div(in LuaStack s) => Binary(s, static (a, b, u) =>
    {
        if (b == 0) throw new DivideByZeroException();
        // The same bits divide differently: all ones over 2 gives 0 when signed and
        // 9223372036854775807 when unsigned. Signed division truncates toward zero, so -7 / 2
        // gives -3.
        return u ? (long)((ulong)a / (ulong)b) : a / b;
    });

    [LuaEntry]
    private static int Mod(in LuaStack s) => Binary(s, static (a, b, u) =>
    {
        if (b == 0) throw new DivideByZeroException();
        // A signed remainder takes the dividend's sign: -7 % 2 gives -1.
        return u ? (long)((ulong)a % (ulong)b) : a % b;
    });

    /// <summary>
    /// Lua passes the operand of a unary minus twice, so Binary finds a second one to read.
    /// </summary>
    [LuaEntry] private static int Unm(in LuaStack s) => Binary(s, static (a, _, _) => unchecked(-a));

    /// <summary>
    /// Lua calls __eq only for two userdata or two tables, so == with a plain number is false
    /// without reaching this.
    /// </summary>
    [LuaEntry] private static int Eq(in LuaStack s) => Compare(s, static order => order == 0);

    [LuaEntry] private static int Lt(in LuaStack s) => Compare(s, static order => order < 0);

    [LuaEntry] private static int Le(in LuaStack s) => Compare(s, static order => order <= 0);

    [LuaEntry]
    private static int ToText(in LuaStack s)
    {
        bool unsigned = IsUnsigned(s);
        long value = Operand(s, 1, unsigned);
        return s.Push(unsigned ? ((ulong)value).ToString(CultureInfo.InvariantCulture) : value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>int64.new(value) / uint64.new(value): from a number, a numeric string or another 64-bit value.</summary>
    [LuaEntry] private static int NewSigned(in LuaStack s) => Make(s, false);

    [LuaEntry] private static int NewUnsigned(in LuaStack s) => Make(s, true);

    /// <summary>
    /// The class called decides the signedness, not the argument: uint64.new(-1) holds
    /// 18446744073709551615.
    /// </summary>
    private static int Make(in LuaStack s, bool unsigned)
    {
        s.CheckCount(1);
        Push(s.L, s.State, Operand(s, 1, unsigned), unsigned);
        return 1;
    }

    /// <summary>x:tonumber(): the value as a Lua number (an integer when it fits).</summary>
    [LuaEntry]
    private static int ToNumber(in LuaStack s)
    {
        s.CheckCount(1);
        bool unsigned = IsUnsigned(s);
        long value = Operand(s, 1, unsigned);
        // A set top bit means 2^63 or more, beyond a Lua integer, so the value becomes a float and
        // may lose low digits.
        if (unsigned && value < 0) lua_pushnumber(s.L, (ulong)value);
        else lua_pushinteger(s.L, value);
        return 1;
    }
}
