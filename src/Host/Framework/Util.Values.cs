using System.Globalization;

namespace AppFramework;

public partial class Util
{
    /// <summary>
    /// General conversion to a 32-bit integer: numbers round half to even, texts are parsed as
    /// whole numbers in the invariant culture, true/false give 1/0 and nil 0. Anything else,
    /// and values out of range, fail.
    /// </summary>
    public static int Int(object? value) => Convert.ToInt32(value, CultureInfo.InvariantCulture);

    public static long Long(object? value) => Convert.ToInt64(value, CultureInfo.InvariantCulture);

    /// <summary>Converts to single precision, then rounds to 2 decimals (half to even) in double precision.</summary>
    public static float Float(object? value)
    {
        float single = Convert.ToSingle(value, CultureInfo.InvariantCulture);
        return (float)Math.Round((double)single, 2, MidpointRounding.ToEven);
    }

    /// <summary>An integer from the engine's random source, min ≤ r &lt; max (min when they are equal).</summary>
    public static int Random(int min, int max) => Engine.Random.Range(min, max);

    /// <summary>A number from the engine's random source, min ≤ r ≤ max.</summary>
    public static float Random(float min, float max) => Engine.Random.Range(min, max);

    /// <summary>Milliseconds since 1970-01-01 UTC, truncated toward zero.</summary>
    public static long GetTime() => (DateTime.UtcNow - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerMillisecond;

    /// <summary>The part after the last "_" (all of it when there is none).</summary>
    public static string Uid(string uid)
    {
        ArgumentNullException.ThrowIfNull(uid);
        return uid[(uid.LastIndexOf('_') + 1)..];
    }
}
