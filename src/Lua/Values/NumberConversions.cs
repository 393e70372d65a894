namespace Lua;

/// <summary>Narrowing of Lua numbers to host parameter types.</summary>
public static class NumberConversions
{
    /// <summary>
    /// Toward zero, saturating at the 32-bit limits; NaN gives 0 and both infinities give
    /// int.MinValue (a plain cast gives int.MaxValue for +∞, so this is a helper of our own).
    /// </summary>
    public static int ToInt32(double value)
    {
        if (double.IsNaN(value)) return 0;
        if (double.IsInfinity(value)) return int.MinValue;
        if (value >= int.MaxValue) return int.MaxValue;
        if (value <= int.MinValue) return int.MinValue;
        return (int)value;
    }

    /// <summary>Rounding to the nearest single-precision value.</summary>
    public static float ToSingle(double value) => (float)value;

    /// <summary>Toward zero, saturating at the 64-bit limits; NaN gives 0.</summary>
    public static long ToInt64(double value)
    {
        if (double.IsNaN(value)) return 0;
        if (value >= long.MaxValue) return long.MaxValue;
        if (value <= long.MinValue) return long.MinValue;
        return (long)value;
    }
}
