using System.Globalization;
using System.Runtime.InteropServices;
using static Lua.Native.LuaNative;

namespace Lua;

/// <summary>
/// 64-bit integers as the library's own userdata, so that <c>type(x)</c> is not "number" and no
/// precision is lost. The Lua class (arithmetic, comparison, text form, conversions) is
/// <c>int64</c> for signed values and <c>uint64</c> for unsigned ones.
/// </summary>
internal static unsafe class Int64Value
{
    private const long SignedMagic = 0x3436_746E_6961_4C01;
    private const long UnsignedMagic = 0x3436_746E_6975_4C02;
    private const int Size = 16;

    public static void Push(IntPtr l, LuaState state, long value, bool unsigned = false)
    {
        long* box = (long*)lua_newuserdatauv(l, Size, 0);
        box[0] = unsigned ? UnsignedMagic : SignedMagic;
        box[1] = value;
        lua_rawgeti(l, RegistryIndex, unsigned ? state.UInt64ClassRef : state.Int64ClassRef);
        lua_setmetatable(l, -2);
    }

    public static bool TryRead(IntPtr l, int idx, out long value, out bool unsigned)
    {
        value = 0;
        unsigned = false;
        if (lua_type(l, idx) != (int)LuaType.UserData || lua_rawlen(l, idx) != Size) return false;
        long* box = (long*)lua_touserdata(l, idx);
        if (box[0] != SignedMagic && box[0] != UnsignedMagic) return false;
        unsigned = box[0] == UnsignedMagic;
        value = box[1];
        return true;
    }

    /// <summary>An operand of the int64 class: a 64-bit value, an integer-valued number or a numeric string.</summary>
    private static long Operand(LuaStack s, int pos, bool unsigned)
    {
        if (TryRead(s.L, pos, out long value, out _)) return value;
        if (s.TypeAt(pos) == LuaType.String)
        {
            string text = s.CheckString(pos)!.Trim();
            if (unsigned && ulong.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out ulong u)) return (long)u;
            if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long parsed)) return parsed;
        }
        int isInteger;
        long integer = lua_tointegerx(s.L, pos, &isInteger);
        if (isInteger != 0) return integer;
        int isNumber;
        double number = lua_tonumberx(s.L, pos, &isNumber);
        if (isNumber == 0) throw s.TypeError(pos, unsigned ? "uint64" : "int64");
        return NumberConversions.ToInt64(number);
    }

    private static bool IsUnsigned(LuaStack s) =>
        (TryRead(s.L, 1, out _, out bool u1) && u1) || (TryRead(s.L, 2, out _, out bool u2) && u2);

    private static int Binary(IntPtr l, Func<long, long, bool, long> op)
    {
        try
        {
            var s = new LuaStack(l);
            bool unsigned = IsUnsigned(s);
            long result = op(Operand(s, 1, unsigned), Operand(s, 2, unsigned), unsigned);
            Push(l, s.State, result, unsigned);
            return 1;
        }
        catch (Exception e)
        {
            return LuaStack.Fail(l, e);
        }
    }

    private static int Compare(IntPtr l, Func<int, bool> test)
    {
        try
        {
            var s = new LuaStack(l);
            bool unsigned = IsUnsigned(s);
            long a = Operand(s, 1, unsigned), b = Operand(s, 2, unsigned);
            int order = unsigned ? ((ulong)a).CompareTo((ulong)b) : a.CompareTo(b);
            return s.Push(test(order));
        }
        catch (Exception e)
        {
            return LuaStack.Fail(l, e);
        }
    }

    [UnmanagedCallersOnly] internal static int Add(IntPtr l) => Binary(l, static (a, b, _) => unchecked(a + b));

    [UnmanagedCallersOnly] internal static int Sub(IntPtr l) => Binary(l, static (a, b, _) => unchecked(a - b));

    [UnmanagedCallersOnly] internal static int Mul(IntPtr l) => Binary(l, static (a, b, _) => unchecked(a * b));

    [UnmanagedCallersOnly]
    internal static int Div(IntPtr l) => Binary(l, static (a, b, u) =>
    {
        if (b == 0) throw new DivideByZeroException();
        return u ? (long)((ulong)a / (ulong)b) : a / b;
    });

    [UnmanagedCallersOnly]
    internal static int Mod(IntPtr l) => Binary(l, static (a, b, u) =>
    {
        if (b == 0) throw new DivideByZeroException();
        return u ? (long)((ulong)a % (ulong)b) : a % b;
    });

    [UnmanagedCallersOnly] internal static int Unm(IntPtr l) => Binary(l, static (a, _, _) => unchecked(-a));

    [UnmanagedCallersOnly] internal static int Eq(IntPtr l) => Compare(l, static order => order == 0);

    [UnmanagedCallersOnly] internal static int Lt(IntPtr l) => Compare(l, static order => order < 0);

    [UnmanagedCallersOnly] internal static int Le(IntPtr l) => Compare(l, static order => order <= 0);

    [UnmanagedCallersOnly]
    internal static int ToText(IntPtr l)
    {
        try
        {
            var s = new LuaStack(l);
            bool unsigned = IsUnsigned(s);
            long value = Operand(s, 1, unsigned);
            return s.Push(unsigned ? ((ulong)value).ToString(CultureInfo.InvariantCulture) : value.ToString(CultureInfo.InvariantCulture));
        }
        catch (Exception e)
        {
            return LuaStack.Fail(l, e);
        }
    }

    /// <summary>int64.new(value) / uint64.new(value): from a number, a numeric string or another 64-bit value.</summary>
    [UnmanagedCallersOnly] internal static int NewSigned(IntPtr l) => Make(l, false);

    [UnmanagedCallersOnly] internal static int NewUnsigned(IntPtr l) => Make(l, true);

    private static int Make(IntPtr l, bool unsigned)
    {
        try
        {
            var s = new LuaStack(l);
            s.CheckCount(1);
            Push(l, s.State, Operand(s, 1, unsigned), unsigned);
            return 1;
        }
        catch (Exception e)
        {
            return LuaStack.Fail(l, e);
        }
    }

    /// <summary>x:tonumber(): the value as a Lua number (an integer when it fits).</summary>
    [UnmanagedCallersOnly]
    internal static int ToNumber(IntPtr l)
    {
        try
        {
            var s = new LuaStack(l);
            s.CheckCount(1);
            bool unsigned = IsUnsigned(s);
            long value = Operand(s, 1, unsigned);
            if (unsigned && value < 0) lua_pushnumber(l, (ulong)value);
            else lua_pushinteger(l, value);
            return 1;
        }
        catch (Exception e)
        {
            return LuaStack.Fail(l, e);
        }
    }
}
