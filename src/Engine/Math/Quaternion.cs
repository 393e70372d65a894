using System.Globalization;

namespace Engine;

/// <summary>
/// Rotation as a unit quaternion. Euler angles are degrees, applied Z first, then X, then Y
/// (the rotation is Y·X·Z).
/// </summary>
public struct Quaternion : IEquatable<Quaternion>, IFormattable
{
    public const float kEpsilon = 1e-6f;

    public float x;
    public float y;
    public float z;
    public float w;

    public Quaternion(float x, float y, float z, float w)
    {
        this.x = x;
        this.y = y;
        this.z = z;
        this.w = w;
    }

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            2 => z,
            3 => w,
            _ => throw new IndexOutOfRangeException("Invalid Quaternion index!"),
        };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                case 2: z = value; break;
                case 3: w = value; break;
                default: throw new IndexOutOfRangeException("Invalid Quaternion index!");
            }
        }
    }

    public static Quaternion identity => new(0f, 0f, 0f, 1f);

    public void Set(float newX, float newY, float newZ, float newW)
    {
        x = newX;
        y = newY;
        z = newZ;
        w = newW;
    }

    /// <summary>The rotation as Euler angles in degrees, each in [0, 360).</summary>
    public Vector3 eulerAngles
    {
        readonly get => ToEulerDegrees(this);
        set => this = Euler(value);
    }

    public readonly Quaternion normalized => Normalize(this);

    public void Normalize() => this = Normalize(this);

    public static Quaternion Normalize(Quaternion q)
    {
        float mag = MathF.Sqrt(Dot(q, q));
        if (mag < Mathf.Epsilon) return identity;
        return new Quaternion(q.x / mag, q.y / mag, q.z / mag, q.w / mag);
    }

    public static float Dot(Quaternion a, Quaternion b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;

    public static Quaternion Euler(float x, float y, float z) => FromEulerRadians(x * Mathf.Deg2Rad, y * Mathf.Deg2Rad, z * Mathf.Deg2Rad);

    public static Quaternion Euler(Vector3 euler) => Euler(euler.x, euler.y, euler.z);

    public static Quaternion AngleAxis(float angle, Vector3 axis)
    {
        float sqr = axis.sqrMagnitude;
        if (sqr < Vector3.kEpsilonNormalSqrt) return identity;
        float half = angle * Mathf.Deg2Rad * 0.5f;
        Vector3 v = axis * (MathF.Sin(half) / MathF.Sqrt(sqr));
        return new Quaternion(v.x, v.y, v.z, MathF.Cos(half));
    }

    /// <summary>Angle in degrees and unit axis of this rotation; the axis is (1, 0, 0) for no rotation.</summary>
    public readonly void ToAngleAxis(out float angle, out Vector3 axis)
    {
        Quaternion q = w < 0f ? new Quaternion(-x, -y, -z, -w) : Normalize(this);
        angle = 2f * MathF.Acos(Mathf.Clamp(q.w, -1f, 1f)) * Mathf.Rad2Deg;
        float s = MathF.Sqrt(MathF.Max(0f, 1f - q.w * q.w));
        axis = s > 1e-6f ? new Vector3(q.x / s, q.y / s, q.z / s) : Vector3.right;
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.up);

    /// <summary>
    /// The rotation that points the z axis along forward with the y axis as near to upwards as it can be.
    /// A zero forward gives identity; an upwards parallel to forward gives the shortest turn onto forward.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 upwards)
    {
        Vector3 f = forward.normalized;
        if (f.sqrMagnitude == 0f) return identity;
        Vector3 r = Vector3.Cross(upwards, f);
        float rSqr = r.sqrMagnitude;
        if (rSqr < Vector3.kEpsilonNormalSqrt * MathF.Max(1f, upwards.sqrMagnitude))
            return FromToRotation(Vector3.forward, f);
        r /= MathF.Sqrt(rSqr);
        Vector3 u = Vector3.Cross(f, r);
        return FromAxes(r, u, f);
    }

    public void SetLookRotation(Vector3 view) => this = LookRotation(view);

    public void SetLookRotation(Vector3 view, Vector3 up) => this = LookRotation(view, up);

    /// <summary>The shortest rotation that turns the direction from onto the direction to.</summary>
    public static Quaternion FromToRotation(Vector3 fromDirection, Vector3 toDirection)
    {
        Vector3 from = fromDirection.normalized;
        Vector3 to = toDirection.normalized;
        if (from.sqrMagnitude == 0f || to.sqrMagnitude == 0f) return identity;
        float dot = Vector3.Dot(from, to);
        if (dot >= 1f - kEpsilon) return identity;
        if (dot <= -1f + kEpsilon)
        {
            // Opposite: half a turn about any axis perpendicular to from.
            Vector3 axis = Vector3.Cross(Vector3.right, from);
            if (axis.sqrMagnitude < Vector3.kEpsilon) axis = Vector3.Cross(Vector3.up, from);
            axis.Normalize();
            return new Quaternion(axis.x, axis.y, axis.z, 0f);
        }
        Vector3 c = Vector3.Cross(from, to);
        return Normalize(new Quaternion(c.x, c.y, c.z, 1f + dot));
    }

    public void SetFromToRotation(Vector3 fromDirection, Vector3 toDirection) =>
        this = FromToRotation(fromDirection, toDirection);

    /// <summary>The opposite rotation; for a unit quaternion, its conjugate.</summary>
    public static Quaternion Inverse(Quaternion rotation)
    {
        float sqr = Dot(rotation, rotation);
        float scale = sqr > 0f ? 1f / sqr : 1f;
        return new Quaternion(-rotation.x * scale, -rotation.y * scale, -rotation.z * scale, rotation.w * scale);
    }

    /// <summary>Angle in degrees between the two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        float dot = MathF.Min(MathF.Abs(Dot(a, b)), 1f);
        return dot > 1f - kEpsilon ? 0f : MathF.Acos(dot) * 2f * Mathf.Rad2Deg;
    }

    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => SlerpUnclamped(a, b, Mathf.Clamp01(t));

    /// <summary>Interpolation at constant angular speed, along the shorter arc.</summary>
    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        float dot = Dot(a, b);
        if (dot < 0f)
        {
            dot = -dot;
            b = new Quaternion(-b.x, -b.y, -b.z, -b.w);
        }
        float wa, wb;
        if (dot > 0.9995f)
        {
            // Nearly the same rotation: the arc is a line and sin(theta) would lose precision.
            wa = 1f - t;
            wb = t;
        }
        else
        {
            float theta = MathF.Acos(dot);
            float sinTheta = MathF.Sin(theta);
            wa = MathF.Sin((1f - t) * theta) / sinTheta;
            wb = MathF.Sin(t * theta) / sinTheta;
        }
        return Normalize(new Quaternion(
            a.x * wa + b.x * wb, a.y * wa + b.y * wb, a.z * wa + b.z * wb, a.w * wa + b.w * wb));
    }

    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    /// <summary>Normalised linear blend, along the shorter arc.</summary>
    public static Quaternion LerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        float wb = Dot(a, b) < 0f ? -t : t;
        float wa = 1f - t;
        return Normalize(new Quaternion(
            a.x * wa + b.x * wb, a.y * wa + b.y * wb, a.z * wa + b.z * wb, a.w * wa + b.w * wb));
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegreesDelta)
    {
        float angle = Angle(from, to);
        // Arriving gives the target itself rather than its sign-flipped twin.
        if (angle <= maxDegreesDelta) return to;
        return SlerpUnclamped(from, to, maxDegreesDelta / angle);
    }

    public static Quaternion operator *(Quaternion lhs, Quaternion rhs) => new(
        lhs.w * rhs.x + lhs.x * rhs.w + lhs.y * rhs.z - lhs.z * rhs.y,
        lhs.w * rhs.y + lhs.y * rhs.w + lhs.z * rhs.x - lhs.x * rhs.z,
        lhs.w * rhs.z + lhs.z * rhs.w + lhs.x * rhs.y - lhs.y * rhs.x,
        lhs.w * rhs.w - lhs.x * rhs.x - lhs.y * rhs.y - lhs.z * rhs.z);

    /// <summary>The point rotated by this rotation.</summary>
    public static Vector3 operator *(Quaternion rotation, Vector3 point)
    {
        // v' = v + w·t + q×t with t = 2·(q×v), for a unit quaternion q.
        float tx = 2f * (rotation.y * point.z - rotation.z * point.y);
        float ty = 2f * (rotation.z * point.x - rotation.x * point.z);
        float tz = 2f * (rotation.x * point.y - rotation.y * point.x);
        return new Vector3(
            point.x + rotation.w * tx + rotation.y * tz - rotation.z * ty,
            point.y + rotation.w * ty + rotation.z * tx - rotation.x * tz,
            point.z + rotation.w * tz + rotation.x * ty - rotation.y * tx);
    }

    /// <summary>Equal when they are the same rotation up to float error (q and -q are not equal).</summary>
    public static bool operator ==(Quaternion lhs, Quaternion rhs) => Dot(lhs, rhs) > 1f - kEpsilon;

    public static bool operator !=(Quaternion lhs, Quaternion rhs) => !(lhs == rhs);

    private static Quaternion FromEulerRadians(float x, float y, float z)
    {
        float sx = MathF.Sin(x * 0.5f), cx = MathF.Cos(x * 0.5f);
        float sy = MathF.Sin(y * 0.5f), cy = MathF.Cos(y * 0.5f);
        float sz = MathF.Sin(z * 0.5f), cz = MathF.Cos(z * 0.5f);
        return new Quaternion(
            sx * cy * cz + cx * sy * sz,
            cx * sy * cz - sx * cy * sz,
            cx * cy * sz - sx * sy * cz,
            cx * cy * cz + sx * sy * sz);
    }

    // Rotation from three orthonormal axes (the columns of its matrix).
    internal static Quaternion FromAxes(Vector3 right, Vector3 up, Vector3 forward)
    {
        float m00 = right.x, m01 = up.x, m02 = forward.x;
        float m10 = right.y, m11 = up.y, m12 = forward.y;
        float m20 = right.z, m21 = up.z, m22 = forward.z;
        float trace = m00 + m11 + m22;
        Quaternion q;
        if (trace > 0f)
        {
            float s = MathF.Sqrt(trace + 1f) * 2f;
            q = new Quaternion((m21 - m12) / s, (m02 - m20) / s, (m10 - m01) / s, 0.25f * s);
        }
        else if (m00 > m11 && m00 > m22)
        {
            float s = MathF.Sqrt(1f + m00 - m11 - m22) * 2f;
            q = new Quaternion(0.25f * s, (m01 + m10) / s, (m02 + m20) / s, (m21 - m12) / s);
        }
        else if (m11 > m22)
        {
            float s = MathF.Sqrt(1f + m11 - m00 - m22) * 2f;
            q = new Quaternion((m01 + m10) / s, 0.25f * s, (m12 + m21) / s, (m02 - m20) / s);
        }
        else
        {
            float s = MathF.Sqrt(1f + m22 - m00 - m11) * 2f;
            q = new Quaternion((m02 + m20) / s, (m12 + m21) / s, 0.25f * s, (m10 - m01) / s);
        }
        return Normalize(q);
    }

    private static Vector3 ToEulerDegrees(Quaternion q)
    {
        // Work in double: near the poles the angles come from small differences of products.
        double x = q.x, y = q.y, z = q.z, w = q.w;
        double n = x * x + y * y + z * z + w * w;
        if (n == 0d) return Vector3.zero;
        double s = 2d / n;
        double m00 = 1d - s * (y * y + z * z), m01 = s * (x * y - w * z), m02 = s * (x * z + w * y);
        double m10 = s * (x * y + w * z), m11 = 1d - s * (x * x + z * z), m12 = s * (y * z - w * x);
        double m20 = s * (x * z - w * y), m21 = s * (y * z + w * x), m22 = 1d - s * (x * x + y * y);
        // For Y·X·Z: m12 = -sin(ex), m02 = sin(ey)cos(ex), m22 = cos(ey)cos(ex),
        // m10 = cos(ex)sin(ez), m11 = cos(ex)cos(ez).
        double sinX = System.Math.Clamp(-m12, -1d, 1d);
        double ex, ey, ez;
        if (System.Math.Abs(sinX) < 0.999999d)
        {
            ex = System.Math.Asin(sinX);
            ey = System.Math.Atan2(m02, m22);
            ez = System.Math.Atan2(m10, m11);
        }
        else
        {
            // Looking straight up or down: Y and Z turn about the same axis; put it all on Y.
            ex = sinX > 0d ? System.Math.PI / 2d : -System.Math.PI / 2d;
            ey = sinX > 0d ? System.Math.Atan2(m01, m00) : System.Math.Atan2(-m01, m00);
            ez = 0d;
        }
        return new Vector3(WrapDegrees(ex), WrapDegrees(ey), WrapDegrees(ez));
    }

    private static float WrapDegrees(double radians)
    {
        double degrees = radians * (180d / System.Math.PI) % 360d;
        // "<=" also sends -0 through here, so that no angle comes back as "-0.00".
        if (degrees <= 0d) degrees += 360d;
        var result = (float)degrees;
        return result >= 360f ? 0f : result;
    }

    // Equals is exact so that hashing stays consistent; == is the tolerant comparison.
    public readonly bool Equals(Quaternion other) =>
        x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z) && w.Equals(other.w);
    public override readonly bool Equals(object? obj) => obj is Quaternion other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);

    public override readonly string ToString() => ToString(null, null);
    public readonly string ToString(string? format) => ToString(format, null);

    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        if (string.IsNullOrEmpty(format)) format = "F5";
        formatProvider ??= CultureInfo.InvariantCulture;
        return $"({x.ToString(format, formatProvider)}, {y.ToString(format, formatProvider)}, " +
            $"{z.ToString(format, formatProvider)}, {w.ToString(format, formatProvider)})";
    }
}
