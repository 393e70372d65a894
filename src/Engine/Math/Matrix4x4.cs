/*
 * Builds, combines, inverts and takes apart the 4×4 transforms that position objects and project
 * them to clip space. The factories produce matrices, the multiplication operator chains them, and
 * the Multiply methods carry points and directions through the result. Indexed access goes through
 * one linear indexer, which the row and column setters, the product, the inverse and the text
 * output rely on. Determinant and inverse share one cofactor routine working in double, while the
 * rotation and scale getters recover their parts from the first three columns and hand the axes to
 * Quaternion. The struct is a mutable value, so setters change only the copy they are called on.
 */
using System.Globalization;

namespace Engine;

/// <summary>
/// 4×4 transform matrix acting on column vectors; field mRC is row R, column C. Linear indices and
/// the four-vector constructor go column by column.
/// </summary>
public struct Matrix4x4 : IEquatable<Matrix4x4>, IFormattable
{
    /// <summary>
    /// Declared column by column, and C# lays struct fields out in declaration order, so in memory
    /// these are 16 consecutive column-major floats. Reordering them changes that layout without
    /// any compile error.
    /// </summary>
    public float m00, m10, m20, m30;
    public float m01, m11, m21, m31;
    public float m02, m12, m22, m32;
    public float m03, m13, m23, m33;

    /// <summary>
    /// The arguments are columns, not rows; transpose depends on this by passing rows here.
    /// </summary>
    public Matrix4x4(Vector4 column0, Vector4 column1, Vector4 column2, Vector4 column3)
    {
        m00 = column0.x; m10 = column0.y; m20 = column0.z; m30 = column0.w;
        m01 = column1.x; m11 = column1.y; m21 = column1.z; m31 = column1.w;
        m02 = column2.x; m12 = column2.y; m22 = column2.z; m32 = column2.w;
        m03 = column3.x; m13 = column3.y; m23 = column3.z; m33 = column3.w;
    }

    /// <summary>
    /// All sixteen elements are 0, m33 included, so this is not a usable transform; inverse returns
    /// it to signal failure.
    /// </summary>
    public static Matrix4x4 zero => default;

    public static Matrix4x4 identity => new()
    {
        m00 = 1f,
        m11 = 1f,
        m22 = 1f,
        m33 = 1f,
    };

    /// <summary>
    /// Row and column must each be 0..3. Only the combined index is range-checked, so (4, 0)
    /// becomes index 4 and reaches m01.
    /// </summary>
    public float this[int row, int column]
    {
        // Four elements per column: row 1, column 2 gives 1 + 2 * 4 = 9, which is m12.
        readonly get => this[row + column * 4];
        set => this[row + column * 4] = value;
    }

    /// <summary>Element by column-major index 0..15.</summary>
    public float this[int index]
    {
        readonly get => index switch
        {
            0 => m00, 1 => m10, 2 => m20, 3 => m30,
            4 => m01, 5 => m11, 6 => m21, 7 => m31,
            8 => m02, 9 => m12, 10 => m22, 11 => m32,
            12 => m03, 13 => m13, 14 => m23, 15 => m33,
            _ => throw new IndexOutOfRangeException("Invalid matrix index!"),
        };
        set
        {
            // The cases must mirror the getter's table exactly, or a value written through an
            // index would be read back from another element.
            switch (index)
            {
                case 0: m00 = value; break;
                case 1: m10 = value; break;
                case 2: m20 = value; break;
                case 3: m30 = value; break;
                case 4: m01 = value; break;
                case 5: m11 = value; break;
                case 6: m21 = value; break;
                case 7: m31 = value; break;
                case 8: m02 = value; break;
                case 9: m12 = value; break;
                case 10: m22 = value; break;
                case 11: m32 = value; break;
                case 12: m03 = value; break;
                case 13: m13 = value; break;
                case 14: m23 = value; break;
                case 15: m33 = value; break;
                default: throw new IndexOutOfRangeException("Invalid matrix index!");
            }
        }
    }

    /// <summary>
    /// Reads the fields directly and checks the index itself, so an index outside 0..3 throws
    /// before anything is built.
    /// </summary>
    public readonly Vector4 GetColumn(int index) => index switch
    {
        0 => new Vector4(m00, m10, m20, m30),
        1 => new Vector4(m01, m11, m21, m31),
        2 => new Vector4(m02, m12, m22, m32),
        3 => new Vector4(m03, m13, m23, m33),
        _ => throw new IndexOutOfRangeException("Invalid column index!"),
    };

    public readonly Vector4 GetRow(int index) => index switch
    {
        0 => new Vector4(m00, m01, m02, m03),
        1 => new Vector4(m10, m11, m12, m13),
        2 => new Vector4(m20, m21, m22, m23),
        3 => new Vector4(m30, m31, m32, m33),
        _ => throw new IndexOutOfRangeException("Invalid row index!"),
    };

    /// <summary>
    /// Writes through the two-argument indexer, so column.x lands in row 0 and column.w in row 3.
    /// </summary>
    public void SetColumn(int index, Vector4 column)
    {
        this[0, index] = column.x;
        this[1, index] = column.y;
        this[2, index] = column.z;
        this[3, index] = column.w;
    }

    /// <summary>
    /// The index must be 0..3. The four writes are four linear slots apart, one in each column.
    /// </summary>
    public void SetRow(int index, Vector4 row)
    {
        this[index, 0] = row.x;
        this[index, 1] = row.y;
        this[index, 2] = row.z;
        this[index, 3] = row.w;
    }

    /// <summary>
    /// Takes the top of the last column, where Translate and TRS put the offset; the bottom row
    /// plays no part.
    /// </summary>
    public readonly Vector3 GetPosition() => new(m03, m13, m23);

    /// <summary>
    /// Uses the == operator, so its strictness is that of Vector4's == and not that of Equals.
    /// </summary>
    public readonly bool isIdentity => this == identity;

    /// <summary>
    /// Feeds row R in as column R, which swaps mRC with mCR; this matrix stays unchanged.
    /// </summary>
    public readonly Matrix4x4 transpose => new(GetRow(0), GetRow(1), GetRow(2), GetRow(3));

    public readonly float determinant
    {
        get
        {
            // Scratch space that Cofactors has to fill; only its return value matters here. The
            // arithmetic stays in double and is narrowed to float once at the end.
            Span<double> c = stackalloc double[16];
            return (float)Cofactors(c);
        }
    }

    /// <summary>The inverse matrix, or the zero matrix when this one cannot be inverted.</summary>
    public readonly Matrix4x4 inverse
    {
        get
        {
            // Adjugate over determinant, in double so that near-singular TRS matrices keep precision.
            Span<double> c = stackalloc double[16];
            double det = Cofactors(c);
            // A zero determinant means the matrix flattens space, and infinite or NaN elements
            // make it non-finite; both end here, before the division. The test is for exactly
            // zero, so a tiny determinant still yields an inverse.
            if (det == 0d || !double.IsFinite(det)) return zero;
            double inv = 1d / det;
            var result = new Matrix4x4();
            // The swapped index c[column * 4 + row] transposes the cofactors into the adjugate.
            // For Scale(2, 4, 5) the determinant is 40 and c[0] is 4 * 5 * 1 = 20, so m00 becomes
            // 20 / 40 = 0.5.
            for (int row = 0; row < 4; row++)
                for (int column = 0; column < 4; column++)
                    result[row, column] = (float)(c[column * 4 + row] * inv);
            return result;
        }
    }

    /// <summary>The rotation part of a TRS matrix.</summary>
    public readonly Quaternion rotation
    {
        get
        {
            Vector3 scale = lossyScale;
            // A collapsed axis has no direction to recover and would mean dividing by zero below,
            // so identity stands in for the rotation.
            if (scale.x == 0f || scale.y == 0f || scale.z == 0f) return Quaternion.identity;
            // FromAxes needs orthonormal axes, so each column is divided by its length. For a
            // mirrored matrix scale.x is negative, which flips the x axis back and leaves a
            // right-handed set that a quaternion can represent.
            return Quaternion.FromAxes(
                new Vector3(m00, m10, m20) / scale.x,
                new Vector3(m01, m11, m21) / scale.y,
                new Vector3(m02, m12, m22) / scale.z);
        }
    }

    /// <summary>Lengths of the three axis columns; x is negative when the axes are mirrored.</summary>
    public readonly Vector3 lossyScale
    {
        get
        {
            var scale = new Vector3(
                new Vector3(m00, m10, m20).magnitude,
                new Vector3(m01, m11, m21).magnitude,
                new Vector3(m02, m12, m22).magnitude);
            // The triple product of the axis columns is the determinant of the upper 3×3 part, so
            // its sign tells whether an odd number of axes is mirrored.
            float handedness = Vector3.Dot(
                Vector3.Cross(new Vector3(m00, m10, m20), new Vector3(m01, m11, m21)), new Vector3(m02, m12, m22));
            // Which axis was mirrored can't be told from the matrix, so x takes the sign: a TRS
            // scale of (1, -1, 1) reads back as (-1, 1, 1), and two negative scales cancel out.
            // The rotation getter depends on this choice.
            if (handedness < 0f) scale.x = -scale.x;
            return scale;
        }
    }

    /// <summary>The point transformed, with the division by w of a projection.</summary>
    public readonly Vector3 MultiplyPoint(Vector3 point)
    {
        float px = m00 * point.x + m01 * point.y + m02 * point.z + m03;
        float py = m10 * point.x + m11 * point.y + m12 * point.z + m13;
        float pz = m20 * point.x + m21 * point.y + m22 * point.z + m23;
        float pw = m30 * point.x + m31 * point.y + m32 * point.z + m33;
        // With a bottom row of (0, 0, 0, 1) pw is 1 and this changes nothing; with a Perspective
        // matrix pw is -point.z. A pw of 0 doesn't throw, as float division gives infinity or NaN.
        float inv = 1f / pw;
        return new Vector3(px * inv, py * inv, pz * inv);
    }

    /// <summary>The point transformed by an affine matrix (the bottom row is ignored).</summary>
    public readonly Vector3 MultiplyPoint3x4(Vector3 point) => new(
        m00 * point.x + m01 * point.y + m02 * point.z + m03,
        m10 * point.x + m11 * point.y + m12 * point.z + m13,
        m20 * point.x + m21 * point.y + m22 * point.z + m23);

    /// <summary>The direction transformed: rotation and scale, no translation.</summary>
    public readonly Vector3 MultiplyVector(Vector3 vector) => new(
        m00 * vector.x + m01 * vector.y + m02 * vector.z,
        m10 * vector.x + m11 * vector.y + m12 * vector.z,
        m20 * vector.x + m21 * vector.y + m22 * vector.z);

    public static Matrix4x4 Translate(Vector3 vector)
    {
        // The identity property builds a new value on each read, so editing this local cannot
        // alter later identities.
        var m = identity;
        m.m03 = vector.x;
        m.m13 = vector.y;
        m.m23 = vector.z;
        return m;
    }

    public static Matrix4x4 Scale(Vector3 vector)
    {
        var m = identity;
        m.m00 = vector.x;
        m.m11 = vector.y;
        m.m22 = vector.z;
        return m;
    }

    /// <summary>
    /// Goes through TRS so that the quaternion-to-matrix formula exists in one place; q must be of
    /// unit length there.
    /// </summary>
    public static Matrix4x4 Rotate(Quaternion q) => TRS(Vector3.zero, q, Vector3.one);

    /// <summary>Translation × rotation × scale: scales first, then rotates, then moves.</summary>
    public static Matrix4x4 TRS(Vector3 pos, Quaternion q, Vector3 s)
    {
        // Doubling first puts the factor 2 of the rotation formula into every product below, so 1
        // - (yy + zz) is 1 - 2(y² + z²). This holds only for a unit q, which is not normalised
        // here. For 90° about z, q is about (0, 0, 0.707, 0.707), zz and wz are 1, and the first
        // column becomes (0, s.x, 0): x turns onto y.
        float x2 = q.x * 2f, y2 = q.y * 2f, z2 = q.z * 2f;
        float xx = q.x * x2, yy = q.y * y2, zz = q.z * z2;
        float xy = q.x * y2, xz = q.x * z2, yz = q.y * z2;
        float wx = q.w * x2, wy = q.w * y2, wz = q.w * z2;
        return new Matrix4x4
        {
            m00 = (1f - (yy + zz)) * s.x,
            m10 = (xy + wz) * s.x,
            m20 = (xz - wy) * s.x,
            m01 = (xy - wz) * s.y,
            m11 = (1f - (xx + zz)) * s.y,
            m21 = (yz + wx) * s.y,
            m02 = (xz + wy) * s.z,
            m12 = (yz - wx) * s.z,
            m22 = (1f - (xx + yy)) * s.z,
            m03 = pos.x,
            m13 = pos.y,
            m23 = pos.z,
            m33 = 1f,
        };
    }

    /// <summary>
    /// Replaces all sixteen elements, the bottom row included, so nothing of the earlier matrix
    /// survives.
    /// </summary>
    public void SetTRS(Vector3 pos, Quaternion q, Vector3 s) => this = TRS(pos, q, s);

    /// <summary>Orthographic projection onto the clip cube [-1, 1]³, looking down -z.</summary>
    public static Matrix4x4 Ortho(float left, float right, float bottom, float top, float zNear, float zFar)
    {
        // Starting from identity keeps the bottom row (0, 0, 0, 1), so w stays 1 and no
        // perspective shrinking occurs.
        var m = identity;
        // Scale and offset work as a pair: left = 0 and right = 10 give m00 = 0.2 and m03 = -1,
        // which sends x = 0 to -1 and x = 10 to 1. The two bounds of each pair must differ, since
        // their difference is the divisor.
        m.m00 = 2f / (right - left);
        m.m11 = 2f / (top - bottom);
        // The minus sign is there because visible points have negative z: z = -zNear maps to -1
        // and z = -zFar to 1.
        m.m22 = -2f / (zFar - zNear);
        m.m03 = -(right + left) / (right - left);
        m.m13 = -(top + bottom) / (top - bottom);
        m.m23 = -(zFar + zNear) / (zFar - zNear);
        return m;
    }

    /// <summary>Perspective projection with a vertical field of view in degrees, looking down -z.</summary>
    public static Matrix4x4 Perspective(float fov, float aspect, float zNear, float zFar)
    {
        // Cotangent of half the angle: a field of view of 90 gives 1 / tan(45°) = 1, so a point as
        // high as it is far lands on the clip edge.
        float f = 1f / MathF.Tan(fov * Mathf.Deg2Rad * 0.5f);
        float depth = zNear - zFar;
        // Built from zeros, not identity: m33 must be 0 so that m32 alone makes w equal to -z.
        // With zNear = 1 and zFar = 3, m22 is -2 and m23 is -3; z = -1 gives -1 / 1 = -1 and z =
        // -3 gives 3 / 3 = 1.
        return new Matrix4x4
        {
            m00 = f / aspect,
            m11 = f,
            m22 = (zFar + zNear) / depth,
            m23 = 2f * zFar * zNear / depth,
            m32 = -1f,
        };
    }

    /// <summary>Places an object at from with its z axis looking at to.</summary>
    public static Matrix4x4 LookAt(Vector3 from, Vector3 to, Vector3 up) =>
        TRS(from, Quaternion.LookRotation(to - from, up), Vector3.one);

    /// <summary>
    /// The right operand acts first: (lhs * rhs) applied to a vector equals lhs applied to (rhs
    /// applied to it). Swapping operands generally changes the result.
    /// </summary>
    public static Matrix4x4 operator *(Matrix4x4 lhs, Matrix4x4 rhs)
    {
        var result = new Matrix4x4();
        for (int row = 0; row < 4; row++)
            for (int column = 0; column < 4; column++)
                result[row, column] =
                    lhs[row, 0] * rhs[0, column] + lhs[row, 1] * rhs[1, column] +
                    lhs[row, 2] * rhs[2, column] + lhs[row, 3] * rhs[3, column];
        return result;
    }

    /// <summary>
    /// Leaves w undivided, unlike MultiplyPoint. An input w of 1 picks up the translation column,
    /// and a w of 0 ignores it.
    /// </summary>
    public static Vector4 operator *(Matrix4x4 lhs, Vector4 vector) => new(
        lhs.m00 * vector.x + lhs.m01 * vector.y + lhs.m02 * vector.z + lhs.m03 * vector.w,
        lhs.m10 * vector.x + lhs.m11 * vector.y + lhs.m12 * vector.z + lhs.m13 * vector.w,
        lhs.m20 * vector.x + lhs.m21 * vector.y + lhs.m22 * vector.z + lhs.m23 * vector.w,
        lhs.m30 * vector.x + lhs.m31 * vector.y + lhs.m32 * vector.z + lhs.m33 * vector.w);

    /// <summary>
    /// Compares columns with Vector4's == operator, whereas Equals goes through Vector4.Equals;
    /// hashing pairs with the latter.
    /// </summary>
    public static bool operator ==(Matrix4x4 lhs, Matrix4x4 rhs) =>
        lhs.GetColumn(0) == rhs.GetColumn(0) && lhs.GetColumn(1) == rhs.GetColumn(1) &&
        lhs.GetColumn(2) == rhs.GetColumn(2) && lhs.GetColumn(3) == rhs.GetColumn(3);

    public static bool operator !=(Matrix4x4 lhs, Matrix4x4 rhs) => !(lhs == rhs);

    // Cofactor C[r,c] stored at c[r * 4 + c]; returns the determinant (expansion along row 0).
    private readonly double Cofactors(Span<double> c)
    {
        // Widening before any multiplication matters: products formed in float would already have
        // lost the digits the subtractions below depend on.
        double a00 = m00, a01 = m01, a02 = m02, a03 = m03;
        double a10 = m10, a11 = m11, a12 = m12, a13 = m13;
        double a20 = m20, a21 = m21, a22 = m22, a23 = m23;
        double a30 = m30, a31 = m31, a32 = m32, a33 = m33;
        // 2×2 minors of the lower two rows and of the upper two rows.
        double l01 = a20 * a31 - a21 * a30, l02 = a20 * a32 - a22 * a30, l03 = a20 * a33 - a23 * a30;
        double l12 = a21 * a32 - a22 * a31, l13 = a21 * a33 - a23 * a31, l23 = a22 * a33 - a23 * a32;
        // The digits name the two columns used, so u01 comes from columns 0 and 1. Each minor
        // serves several cofactors, which saves expanding every 3×3 determinant from scratch.
        double u01 = a00 * a11 - a01 * a10, u02 = a00 * a12 - a02 * a10, u03 = a00 * a13 - a03 * a10;
        double u12 = a01 * a12 - a02 * a11, u13 = a01 * a13 - a03 * a11, u23 = a02 * a13 - a03 * a12;
        // Cofactors of rows 0 and 1 leave both lower rows in place, so they combine the l minors
        // with the remaining upper row. Signs alternate as (-1)^(r + c).
        c[0] = a11 * l23 - a12 * l13 + a13 * l12;
        c[1] = -(a10 * l23 - a12 * l03 + a13 * l02);
        c[2] = a10 * l13 - a11 * l03 + a13 * l01;
        c[3] = -(a10 * l12 - a11 * l02 + a12 * l01);
        c[4] = -(a01 * l23 - a02 * l13 + a03 * l12);
        c[5] = a00 * l23 - a02 * l03 + a03 * l02;
        c[6] = -(a00 * l13 - a01 * l03 + a03 * l01);
        c[7] = a00 * l12 - a01 * l02 + a02 * l01;
        // For rows 2 and 3 the roles swap: both upper rows remain, so the u minors combine with
        // the one lower row left.
        c[8] = a31 * u23 - a32 * u13 + a33 * u12;
        c[9] = -(a30 * u23 - a32 * u03 + a33 * u02);
        c[10] = a30 * u13 - a31 * u03 + a33 * u01;
        c[11] = -(a30 * u12 - a31 * u02 + a32 * u01);
        c[12] = -(a21 * u23 - a22 * u13 + a23 * u12);
        c[13] = a20 * u23 - a22 * u03 + a23 * u02;
        c[14] = -(a20 * u13 - a21 * u03 + a23 * u01);
        c[15] = a20 * u12 - a21 * u02 + a22 * u01;
        // Reuses the first four cofactors, so they must be stored before this line.
        return a00 * c[0] + a01 * c[1] + a02 * c[2] + a03 * c[3];
    }

    public readonly bool Equals(Matrix4x4 other) =>
        GetColumn(0).Equals(other.GetColumn(0)) && GetColumn(1).Equals(other.GetColumn(1)) &&
        GetColumn(2).Equals(other.GetColumn(2)) && GetColumn(3).Equals(other.GetColumn(3));
    public override readonly bool Equals(object? obj) => obj is Matrix4x4 other && Equals(other);
    /// <summary>
    /// Hashes the same four columns that Equals compares; keep the two in step, or equal matrices
    /// could miss each other in a dictionary.
    /// </summary>
    public override readonly int GetHashCode() =>
        HashCode.Combine(GetColumn(0), GetColumn(1), GetColumn(2), GetColumn(3));

    public override readonly string ToString() => ToString(null, null);
    public readonly string ToString(string? format) => ToString(format, null);

    /// <summary>Four tab-separated rows, one per line.</summary>
    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        // A null or empty format means five decimals, and a missing provider means the invariant
        // culture, so default output doesn't vary with the machine's locale.
        if (string.IsNullOrEmpty(format)) format = "F5";
        formatProvider ??= CultureInfo.InvariantCulture;
        var text = new System.Text.StringBuilder();
        for (int row = 0; row < 4; row++)
        {
            for (int column = 0; column < 4; column++)
            {
                if (column > 0) text.Append('\t');
                text.Append(this[row, column].ToString(format, formatProvider));
            }
            // Added after the last row too, so the text ends with a line break.
            text.Append('\n');
        }
        return text.ToString();
    }
}
