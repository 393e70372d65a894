namespace Engine;

/// <summary>
/// The engine's one shared random source (xorshift128), seeded from the clock until
/// <see cref="InitState"/> fixes the sequence. Meant for the main thread.
/// </summary>
public static class Random
{
    private const float MantissaSteps = 8388607f; // 2^23 - 1: value takes 2^23 evenly spaced steps in [0, 1]

    private static uint s_x, s_y, s_z, s_w;

    static Random() => SeedFromClock();

    /// <summary>Seeds the sequence from the clock, as a new process does.</summary>
    internal static void SeedFromClock() => InitState(Environment.TickCount ^ (int)DateTime.UtcNow.Ticks);

    /// <summary>Restarts the sequence: the same seed gives the same numbers.</summary>
    public static void InitState(int seed)
    {
        // Spread the seed over the four words; the +1 keeps the state from being all zero.
        s_x = (uint)seed;
        s_y = s_x * 1812433253u + 1u;
        s_z = s_y * 1812433253u + 1u;
        s_w = s_z * 1812433253u + 1u;
    }

    /// <summary>A uniform number in [0, 1], both ends included.</summary>
    public static float value => (NextUInt() & 0x7FFFFFu) / MantissaSteps;

    /// <summary>A uniform number in [min, max], both ends included.</summary>
    public static float Range(float minInclusive, float maxInclusive)
    {
        float t = value;
        // Weighted form so that t = 0 and t = 1 give exactly min and max.
        return t * maxInclusive + (1f - t) * minInclusive;
    }

    /// <summary>
    /// A uniform integer in [min, max): max is excluded, min is returned when they are equal,
    /// and when max is below min the result lies in (max, min].
    /// </summary>
    public static int Range(int minInclusive, int maxExclusive)
    {
        if (minInclusive == maxExclusive) return minInclusive;
        if (minInclusive < maxExclusive)
            return (int)(minInclusive + (long)Below((ulong)((long)maxExclusive - minInclusive)));
        return (int)(minInclusive - (long)Below((ulong)((long)minInclusive - maxExclusive)));
    }

    /// <summary>A uniform point inside or on the unit circle.</summary>
    public static Vector2 insideUnitCircle
    {
        get
        {
            float angle = value * 2f * Mathf.PI;
            float radius = MathF.Sqrt(value);
            return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
    }

    /// <summary>A uniform point on the surface of the unit sphere.</summary>
    public static Vector3 onUnitSphere
    {
        get
        {
            float z = Range(-1f, 1f);
            float angle = value * 2f * Mathf.PI;
            float ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
            return new Vector3(MathF.Cos(angle) * ring, MathF.Sin(angle) * ring, z);
        }
    }

    /// <summary>A uniform point inside or on the unit sphere.</summary>
    public static Vector3 insideUnitSphere => onUnitSphere * MathF.Cbrt(value);

    /// <summary>A rotation drawn uniformly from all rotations.</summary>
    public static Quaternion rotation
    {
        get
        {
            float u1 = value, u2 = value * 2f * Mathf.PI, u3 = value * 2f * Mathf.PI;
            float a = MathF.Sqrt(1f - u1), b = MathF.Sqrt(u1);
            return new Quaternion(a * MathF.Sin(u2), a * MathF.Cos(u2), b * MathF.Sin(u3), b * MathF.Cos(u3));
        }
    }

    public static Quaternion rotationUniform => rotation;

    // A uniform integer in [0, range) for 0 < range <= 2^32, by multiply-and-shift.
    private static ulong Below(ulong range) => (NextUInt() * range) >> 32;

    private static uint NextUInt()
    {
        uint t = s_x ^ (s_x << 11);
        s_x = s_y;
        s_y = s_z;
        s_z = s_w;
        s_w = s_w ^ (s_w >> 19) ^ t ^ (t >> 8);
        return s_w;
    }
}
