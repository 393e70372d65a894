/*
 * Gives scripts float maths: thin wrappers over MathF, plus clamping, interpolation, angle
 * wrapping, damped springs and powers of two. Trigonometry works in radians, while the methods
 * with Angle in their name use degrees and rest on Repeat, directly or through DeltaAngle. The
 * SmoothDamp and SmoothDampAngle overloads all end in the longest SmoothDamp, the shorter ones
 * supplying Time.deltaTime. The class keeps no state: a spring's velocity belongs to the caller,
 * who must pass the same variable on each step.
 */
namespace Engine;

/// <summary>Single-precision maths helpers with the game-engine semantics scripts expect.</summary>
public static class Mathf
{
    public const float PI = MathF.PI;
    public const float Infinity = float.PositiveInfinity;
    public const float NegativeInfinity = float.NegativeInfinity;
    public const float Deg2Rad = PI / 180f;
    public const float Rad2Deg = 180f / PI;
    /// <summary>
    /// The smallest positive float, not a rounding tolerance: 1 + Epsilon is still 1. Approximately
    /// is the comparison that scales with its operands.
    /// </summary>
    public const float Epsilon = float.Epsilon;

    public static float Sin(float f) => MathF.Sin(f);
    public static float Cos(float f) => MathF.Cos(f);
    public static float Tan(float f) => MathF.Tan(f);
    public static float Asin(float f) => MathF.Asin(f);
    public static float Acos(float f) => MathF.Acos(f);
    public static float Atan(float f) => MathF.Atan(f);
    public static float Atan2(float y, float x) => MathF.Atan2(y, x);
    public static float Sqrt(float f) => MathF.Sqrt(f);
    public static float Abs(float f) => MathF.Abs(f);
    /// <summary>
    /// Throws OverflowException for int.MinValue, which has no positive counterpart.
    /// </summary>
    public static int Abs(int value) => System.Math.Abs(value);
    public static float Pow(float f, float p) => MathF.Pow(f, p);
    public static float Exp(float power) => MathF.Exp(power);
    public static float Log(float f) => MathF.Log(f);
    public static float Log(float f, float p) => MathF.Log(f, p);
    public static float Log10(float f) => MathF.Log10(f);

    /// <summary>
    /// A comparison with NaN is false, so b is returned: Min(NaN, 1) is 1 but Min(1, NaN) is NaN.
    /// MathF.Min would give NaN both times.
    /// </summary>
    public static float Min(float a, float b) => a < b ? a : b;
    public static int Min(int a, int b) => a < b ? a : b;
    public static float Max(float a, float b) => a > b ? a : b;
    public static int Max(int a, int b) => a > b ? a : b;

    /// <summary>Smallest of the values; 0 when none are given.</summary>
    public static float Min(params float[] values)
    {
        if (values.Length == 0) return 0f;
        float m = values[0];
        // A NaN in first place stays the result, since nothing compares below it; a later NaN is
        // skipped.
        for (int i = 1; i < values.Length; i++) if (values[i] < m) m = values[i];
        return m;
    }

    public static int Min(params int[] values)
    {
        if (values.Length == 0) return 0;
        int m = values[0];
        for (int i = 1; i < values.Length; i++) if (values[i] < m) m = values[i];
        return m;
    }

    /// <summary>Largest of the values; 0 when none are given.</summary>
    public static float Max(params float[] values)
    {
        if (values.Length == 0) return 0f;
        float m = values[0];
        for (int i = 1; i < values.Length; i++) if (values[i] > m) m = values[i];
        return m;
    }

    public static int Max(params int[] values)
    {
        if (values.Length == 0) return 0;
        int m = values[0];
        for (int i = 1; i < values.Length; i++) if (values[i] > m) m = values[i];
        return m;
    }

    // Rounding of halves goes to the even neighbour, as the engine API does.
    public static float Round(float f) => MathF.Round(f);
    public static float Floor(float f) => MathF.Floor(f);
    public static float Ceil(float f) => MathF.Ceiling(f);
    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    public static int RoundToInt(float f) => (int)MathF.Round(f);
    /// <summary>
    /// Floor must come before the cast, which cuts towards zero: -1.5 gives -2 here, but -1 by the
    /// cast alone.
    /// </summary>
    public static int FloorToInt(float f) => (int)MathF.Floor(f);
    public static int CeilToInt(float f) => (int)MathF.Ceiling(f);

    /// <summary>1 for zero and positive values, -1 for negative ones.</summary>
    public static float Sign(float f) => f >= 0f ? 1f : -1f;

    /// <summary>
    /// Expects min &lt;= max. NaN fails both tests and passes through unchanged.
    /// </summary>
    public static float Clamp(float value, float min, float max)
    {
        if (value < min) return min;
        if (value > max) return max;
        return value;
    }

    public static int Clamp(int value, int min, int max)
    {
        if (value < min) return min;
        if (value > max) return max;
        return value;
    }

    public static float Clamp01(float value)
    {
        if (value < 0f) return 0f;
        if (value > 1f) return 1f;
        return value;
    }

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Lerp that takes the short way round when the angles wrap at 360 degrees.</summary>
    public static float LerpAngle(float a, float b, float t)
    {
        // From 350 to 10 the raw difference of -340 wraps to 20, so t 0.5 gives 360; the result is
        // not wrapped back into [0, 360).
        float delta = Repeat(b - a, 360f);
        if (delta > 180f) delta -= 360f;
        return a + delta * Clamp01(t);
    }

    /// <summary>Where t lies between a and b, clamped to [0, 1]; 0 when a equals b.</summary>
    public static float InverseLerp(float a, float b, float value) =>
        a != b ? Clamp01((value - a) / (b - a)) : 0f;

    public static float MoveTowards(float current, float target, float maxDelta)
    {
        // Landing on target exactly stops the value from swinging around it. A negative maxDelta
        // never passes this test and pushes the value away from target.
        if (Abs(target - current) <= maxDelta) return target;
        return current + Sign(target - current) * maxDelta;
    }

    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        float delta = DeltaAngle(current, target);
        // Within reach, target is returned as given; otherwise the angle continues from current.
        // From 350 to 10, a maxDelta of 30 gives 10, while 5 gives 355.
        if (-maxDelta < delta && delta < maxDelta) return target;
        return MoveTowards(current, current + delta, maxDelta);
    }

    /// <summary>Hermite ease between from and to, t clamped to [0, 1].</summary>
    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        // The cubic 3t² - 2t³ is flat at both ends; t 0.25 becomes 0.156.
        t = -2f * t * t * t + 3f * t * t;
        return to * t + from * (1f - t);
    }

    /// <summary>
    /// Equality up to a relative error of one millionth, or eight times the smallest float near zero.
    /// </summary>
    public static bool Approximately(float a, float b) =>
        Abs(b - a) < Max(1e-6f * Max(Abs(a), Abs(b)), Epsilon * 8f);

    /// <summary>t wrapped into [0, length).</summary>
    public static float Repeat(float t, float length) =>
        Clamp(t - Floor(t / length) * length, 0f, length);

    /// <summary>t bounced back and forth between 0 and length.</summary>
    public static float PingPong(float t, float length)
    {
        // One full swing is twice the length: for t 5 and length 3, Repeat leaves 5 and the result
        // is 3 - 2 = 1.
        t = Repeat(t, length * 2f);
        return length - Abs(t - length);
    }

    /// <summary>Shortest signed difference from current to target, in degrees, within (-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        float delta = Repeat(target - current, 360f);
        // Differences over half a turn go the other way: 10 to 350 wraps to 340 and becomes -20.
        // Exactly 180 stays positive.
        if (delta > 180f) delta -= 360f;
        return delta;
    }

    public static float SmoothDamp(float current, float target, ref float currentVelocity, float smoothTime) =>
        SmoothDamp(current, target, ref currentVelocity, smoothTime, Infinity, Time.deltaTime);

    public static float SmoothDamp(float current, float target, ref float currentVelocity, float smoothTime,
        float maxSpeed) =>
        SmoothDamp(current, target, ref currentVelocity, smoothTime, maxSpeed, Time.deltaTime);

    /// <summary>
    /// Critically damped spring towards target: reaches it in roughly smoothTime without overshoot.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float currentVelocity, float smoothTime,
        float maxSpeed, float deltaTime)
    {
        // Keeps the division below away from zero and negative times.
        smoothTime = Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float decay = SpringDecay(omega * deltaTime);
        float originalTarget = target;
        // Speed is limited by capping the distance the spring sees; an infinite maxSpeed leaves it
        // uncapped.
        float maxChange = maxSpeed * smoothTime;
        float change = Clamp(current - target, -maxChange, maxChange);
        // Moves the working target to the capped distance; originalTarget is kept for the
        // overshoot test.
        target = current - change;
        // One step of the closed-form spring solution. From 0 to 10 at rest, smoothTime 1 and
        // deltaTime 0.5: omega is 2, decay 0.368, change -10 and temp -10, so output is 10 - 20 *
        // 0.368 = 2.63 and the velocity 7.37.
        float temp = (currentVelocity + omega * change) * deltaTime;
        currentVelocity = (currentVelocity - omega * temp) * decay;
        float output = target + (change + temp) * decay;
        // Never pass the target.
        if (originalTarget - current > 0f == output > originalTarget)
        {
            // The two tests agree when a rising value went above the target or a falling one
            // reached or passed it. Clearing the velocity keeps the next step from carrying on
            // beyond it.
            output = originalTarget;
            currentVelocity = 0f;
        }
        return output;
    }

    /// <summary>Polynomial fit of e^-x used by the damped springs; x = spring rate × time step.</summary>
    internal static float SpringDecay(float x) => 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);

    public static float SmoothDampAngle(float current, float target, ref float currentVelocity, float smoothTime) =>
        SmoothDampAngle(current, target, ref currentVelocity, smoothTime, Infinity, Time.deltaTime);

    public static float SmoothDampAngle(float current, float target, ref float currentVelocity, float smoothTime,
        float maxSpeed) =>
        SmoothDampAngle(current, target, ref currentVelocity, smoothTime, maxSpeed, Time.deltaTime);

    public static float SmoothDampAngle(float current, float target, ref float currentVelocity, float smoothTime,
        float maxSpeed, float deltaTime)
    {
        // Replaces target by its nearest equivalent: from 350, a target of 10 becomes 370, so
        // results can go beyond 360.
        target = current + DeltaAngle(current, target);
        return SmoothDamp(current, target, ref currentVelocity, smoothTime, maxSpeed, deltaTime);
    }

    /// <summary>
    /// Clearing the lowest set bit leaves 0 only for a single bit: 8 &amp; 7 is 0, 6 &amp; 5 is 4.
    /// The sign test rules out 0 and int.MinValue, which would also pass.
    /// </summary>
    public static bool IsPowerOfTwo(int value) => value > 0 && (value & (value - 1)) == 0;

    public static int NextPowerOfTwo(int value)
    {
        if (value <= 1) return 1;
        // Subtracting first lets a power of two map to itself. The shifts then copy the top bit
        // into all lower ones: 5 becomes 4, then 7, and the result is 8. Value must not exceed
        // 2^30, the largest power an int holds.
        value--;
        value |= value >> 1;
        value |= value >> 2;
        value |= value >> 4;
        value |= value >> 8;
        value |= value >> 16;
        return value + 1;
    }

    public static int ClosestPowerOfTwo(int value)
    {
        int next = NextPowerOfTwo(value);
        int previous = next >> 1;
        // A tie goes up: 6 lies 2 from both 4 and 8 and gives 8, while 5 gives 4. For values of 1
        // or less previous is 0, so the result is 1.
        return previous > 0 && value - previous < next - value ? previous : next;
    }
}
