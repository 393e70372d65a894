/*
 * Provides 3D vector arithmetic, turning and smoothing, and also does the smoothing for Vector2.
 * Slerp and RotateTowards split a vector into direction and length, ask TurnAxis for an axis,
 * rotate with Turn and scale to the new length; they fall back to straight-line movement when an
 * input is too short to have a direction. SmoothDamp advances a damped motion by one time step and
 * keeps its state in a velocity that the caller holds between calls. The instance methods Set,
 * Scale and Normalize change the value they are called on; the static ones return new values.
 */
using System.Globalization;

namespace Engine;

/// <summary>Three-component single-precision vector.</summary>
public struct Vector3 : IEquatable<Vector3>, IFormattable
{
    /// <summary>
    /// Shared lower limit on length for Normalize, Slerp and RotateTowards; TurnAxis compares it
    /// with a squared length instead.
    /// </summary>
    public const float kEpsilon = 1e-5f;
    /// <summary>
    /// Tiny limit used on a product of lengths in Angle and on a squared sine in TurnAxis.
    /// </summary>
    public const float kEpsilonNormalSqrt = 1e-15f;

    public float x;
    public float y;
    public float z;

    public Vector3(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public Vector3(float x, float y)
    {
        this.x = x;
        this.y = y;
        z = 0f;
    }

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            2 => z,
            _ => throw new IndexOutOfRangeException("Invalid Vector3 index!"),
        };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                case 2: z = value; break;
                default: throw new IndexOutOfRangeException("Invalid Vector3 index!");
            }
        }
    }

    public static Vector3 zero => new(0f, 0f, 0f);
    public static Vector3 one => new(1f, 1f, 1f);
    public static Vector3 up => new(0f, 1f, 0f);
    public static Vector3 down => new(0f, -1f, 0f);
    public static Vector3 left => new(-1f, 0f, 0f);
    public static Vector3 right => new(1f, 0f, 0f);
    public static Vector3 forward => new(0f, 0f, 1f);
    public static Vector3 back => new(0f, 0f, -1f);
    public static Vector3 positiveInfinity => new(float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity);
    public static Vector3 negativeInfinity => new(float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity);

    public readonly float magnitude => MathF.Sqrt(x * x + y * y + z * z);
    public readonly float sqrMagnitude => x * x + y * y + z * z;

    /// <summary>This vector scaled to length 1, or zero when it is too short to have a direction.</summary>
    public readonly Vector3 normalized => Normalize(this);

    public void Set(float newX, float newY, float newZ)
    {
        x = newX;
        y = newY;
        z = newZ;
    }

    public void Normalize() => this = Normalize(this);

    public static Vector3 Normalize(Vector3 value)
    {
        float mag = value.magnitude;
        return mag > kEpsilon ? value / mag : zero;
    }

    public static float Magnitude(Vector3 vector) => vector.magnitude;

    public static float SqrMagnitude(Vector3 vector) => vector.sqrMagnitude;

    public void Scale(Vector3 scale)
    {
        x *= scale.x;
        y *= scale.y;
        z *= scale.z;
    }

    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.x * b.x, a.y * b.y, a.z * b.z);

    public static float Dot(Vector3 lhs, Vector3 rhs) => lhs.x * rhs.x + lhs.y * rhs.y + lhs.z * rhs.z;

    /// <summary>
    /// The result is perpendicular to both inputs and their order matters: Cross(right, up) is
    /// forward, Cross(up, right) is back. Parallel inputs give zero.
    /// </summary>
    public static Vector3 Cross(Vector3 lhs, Vector3 rhs) => new(
        lhs.y * rhs.z - lhs.z * rhs.y,
        lhs.z * rhs.x - lhs.x * rhs.z,
        lhs.x * rhs.y - lhs.y * rhs.x);

    public static float Distance(Vector3 a, Vector3 b) => (a - b).magnitude;

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) =>
        new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t);

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        Vector3 delta = target - current;
        float sqrDistance = delta.sqrMagnitude;
        // Checked first because the step divides by the distance. A negative maxDistanceDelta
        // skips the arrival test, as its square would look like a long forward step, and moves
        // current away from target.
        if (sqrDistance == 0f || (maxDistanceDelta >= 0f && sqrDistance <= maxDistanceDelta * maxDistanceDelta))
            return target;
        return current + delta / MathF.Sqrt(sqrDistance) * maxDistanceDelta;
    }

    public static Vector3 ClampMagnitude(Vector3 vector, float maxLength)
    {
        float sqr = vector.sqrMagnitude;
        // An infinite maxLength squares to infinity, so nothing exceeds it and the vector is
        // returned unchanged; SmoothDamp relies on this for unlimited speed.
        if (sqr > maxLength * maxLength) return vector / MathF.Sqrt(sqr) * maxLength;
        return vector;
    }

    /// <summary>Unsigned angle in degrees between the two directions; 0 when either is too short.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        float denominator = MathF.Sqrt(from.sqrMagnitude * to.sqrMagnitude);
        if (denominator < kEpsilonNormalSqrt) return 0f;
        float cos = Mathf.Clamp(Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(cos) * Mathf.Rad2Deg;
    }

    /// <summary>Angle in degrees from one direction to the other, signed by the turn about axis.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        float angle = Angle(from, to);
        // Only the sign of the axis product counts, so axis need not be unit length: right to up
        // is 90 about forward and -90 about back. A zero product keeps the angle positive.
        return Dot(axis, Cross(from, to)) < 0f ? -angle : angle;
    }

    public static Vector3 Project(Vector3 vector, Vector3 onNormal)
    {
        float sqr = Dot(onNormal, onNormal);
        // Guards the division when onNormal is almost zero; ProjectOnPlane then subtracts nothing
        // and returns its vector unchanged.
        if (sqr < Mathf.Epsilon) return zero;
        // Dividing by the squared length means onNormal need not be normalised: (3, 4, 0) onto (2,
        // 0, 0) is 6 / 4 times (2, 0, 0), or (3, 0, 0).
        return onNormal * (Dot(vector, onNormal) / sqr);
    }

    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 planeNormal) => vector - Project(vector, planeNormal);

    public static Vector3 Reflect(Vector3 inDirection, Vector3 inNormal) =>
        inDirection - 2f * Dot(inNormal, inDirection) * inNormal;

    public static Vector3 Min(Vector3 a, Vector3 b) =>
        new(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Min(a.z, b.z));

    public static Vector3 Max(Vector3 a, Vector3 b) =>
        new(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y), MathF.Max(a.z, b.z));

    /// <summary>Spherical interpolation: the direction turns evenly and the length changes linearly.</summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t) => SlerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Vector3 SlerpUnclamped(Vector3 a, Vector3 b, float t)
    {
        float magA = a.magnitude;
        float magB = b.magnitude;
        if (magA < kEpsilon || magB < kEpsilon) return LerpUnclamped(a, b, t);
        Vector3 dirA = a / magA;
        float angle = MathF.Acos(Mathf.Clamp(Dot(dirA, b / magB), -1f, 1f));
        Vector3 axis = TurnAxis(dirA, b);
        // From (2, 0, 0) to (0, 4, 0) at t = 0.5, the direction turns 45 degrees and the length is
        // 3, giving about (2.12, 2.12, 0).
        return Turn(dirA, axis, angle * t) * (magA + (magB - magA) * t);
    }

    /// <summary>
    /// Turns current towards target by at most maxRadiansDelta and changes its length by at most
    /// maxMagnitudeDelta; a negative angle turns it away, until it points opposite.
    /// </summary>
    public static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxRadiansDelta, float maxMagnitudeDelta)
    {
        float magCurrent = current.magnitude;
        float magTarget = target.magnitude;
        if (magCurrent < kEpsilon || magTarget < kEpsilon) return MoveTowards(current, target, maxMagnitudeDelta);
        Vector3 dir = current / magCurrent;
        float angle = MathF.Acos(Mathf.Clamp(Dot(dir, target / magTarget), -1f, 1f));
        // The upper bound stops at the target and the lower one at its opposite. With 90 degrees
        // between them (1.57), a request of 0.5 is kept, 2 becomes 1.57 and -3 becomes -1.57.
        float step = Mathf.Clamp(maxRadiansDelta, angle - Mathf.PI, angle);
        float magnitude = Mathf.MoveTowards(magCurrent, magTarget, maxMagnitudeDelta);
        return Turn(dir, TurnAxis(dir, target), step) * magnitude;
    }

    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime) =>
        SmoothDamp(current, target, ref currentVelocity, smoothTime, float.PositiveInfinity, Time.deltaTime);

    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime,
        float maxSpeed) =>
        SmoothDamp(current, target, ref currentVelocity, smoothTime, maxSpeed, Time.deltaTime);

    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime,
        float maxSpeed, float deltaTime)
    {
        // The floor keeps the division below finite for a zero or negative smoothTime.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float decay = Mathf.SpringDecay(omega * deltaTime);
        Vector3 originalTarget = target;
        // Limits speed by shortening the offset to chase: maxSpeed 10 with smoothTime 0.5 allows
        // at most 5 units. target is then moved to match, which is why the real one is saved
        // first.
        Vector3 change = ClampMagnitude(current - target, maxSpeed * smoothTime);
        target = current - change;
        // Must be computed before currentVelocity is overwritten, since output needs the step
        // based on the old velocity.
        Vector3 temp = (currentVelocity + omega * change) * deltaTime;
        currentVelocity = (currentVelocity - omega * temp) * decay;
        Vector3 output = target + (change + temp) * decay;
        // Never pass the target.
        if (Dot(originalTarget - current, output - originalTarget) > 0f)
        {
            // The positive dot product means output lies beyond the target as seen from current.
            // Clearing the velocity as well lets the next call start at rest.
            output = originalTarget;
            currentVelocity = zero;
        }
        return output;
    }

    // Unit axis about which the unit vector from turns towards to; any perpendicular when they are parallel.
    private static Vector3 TurnAxis(Vector3 from, Vector3 to)
    {
        Vector3 axis = Cross(from, to);
        float sqr = axis.sqrMagnitude;
        // from is a unit vector, so the squared cross product is the squared length of to times
        // the squared sine of the angle; scaling the limit by that length makes the test depend on
        // the angle alone.
        if (sqr > kEpsilonNormalSqrt * to.sqrMagnitude) return axis / MathF.Sqrt(sqr);
        axis = Cross(from, right);
        // A from close to the x axis gives almost nothing when crossed with right, so up is used:
        // from = right yields forward.
        if (axis.sqrMagnitude < kEpsilon) axis = Cross(from, up);
        return axis.normalized;
    }

    // Rotates the unit vector v about the unit axis, which is perpendicular to it, by angle radians.
    private static Vector3 Turn(Vector3 v, Vector3 axis, float angle) =>
        v * MathF.Cos(angle) + Cross(axis, v) * MathF.Sin(angle);

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static Vector3 operator -(Vector3 a) => new(-a.x, -a.y, -a.z);
    public static Vector3 operator *(Vector3 a, float d) => new(a.x * d, a.y * d, a.z * d);
    public static Vector3 operator *(float d, Vector3 a) => new(a.x * d, a.y * d, a.z * d);
    public static Vector3 operator /(Vector3 a, float d) => new(a.x / d, a.y / d, a.z / d);

    /// <summary>Equal when the squared distance between them is below 1e-10.</summary>
    public static bool operator ==(Vector3 lhs, Vector3 rhs)
    {
        float dx = lhs.x - rhs.x;
        float dy = lhs.y - rhs.y;
        float dz = lhs.z - rhs.z;
        // Because of the tolerance, a == b and b == c do not imply a == c.
        return dx * dx + dy * dy + dz * dz < kEpsilon * kEpsilon;
    }

    public static bool operator !=(Vector3 lhs, Vector3 rhs) => !(lhs == rhs);

    // Equals is exact so that hashing stays consistent; == is the tolerant comparison.
    public readonly bool Equals(Vector3 other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z);
    public override readonly bool Equals(object? obj) => obj is Vector3 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z);

    public override readonly string ToString() => ToString(null, null);
    public readonly string ToString(string? format) => ToString(format, null);

    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        // Ray passes null arguments straight through to here and relies on these defaults.
        if (string.IsNullOrEmpty(format)) format = "F2";
        formatProvider ??= CultureInfo.InvariantCulture;
        return $"({x.ToString(format, formatProvider)}, {y.ToString(format, formatProvider)}, {z.ToString(format, formatProvider)})";
    }
}
